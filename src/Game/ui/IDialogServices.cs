using QNTOOL;

namespace Sorbeline;

/// <summary>The publisher services the dialogs call: advertisement placements, the lower native strip, statistics, the word filter and the publisher's toast.</summary>
public interface IDialogServices
{
    /// <summary>Asks the advertisement manager to open a placement.</summary>
    void OpenAd(ADNAME placement);

    /// <summary>Shows or hides the native-advertisement strip in its lower position.</summary>
    void SetNativeStrip(bool show);

    /// <summary>Reports the recorded item choices and the elapsed time to statistics.</summary>
    void SaveItemStatistics();

    /// <summary>The text with blocked words masked by "*".</summary>
    string WordFilter(string text);

    /// <summary>Shows the publisher's own toast.</summary>
    void ShowToast(string text);
}
