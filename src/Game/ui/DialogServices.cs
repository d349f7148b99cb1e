using Qn;
using QNTOOL;

namespace Sorbeline;

/// <summary>Where the dialogs reach the publisher services: the advertisement manager, the strip panel, statistics and the SDK's filter and toast (tests put a recorder here).</summary>
public static class DialogServices
{
    private static IDialogServices _current = new Publisher();

    public static IDialogServices Current
    {
        get => _current;
        set => _current = value ?? new Publisher();
    }

    /// <summary>Goes back to the publisher services.</summary>
    public static void Reset() => _current = new Publisher();

    private sealed class Publisher : IDialogServices
    {
        public void OpenAd(ADNAME placement) => AdManager.Instance.OpenAd(placement);

        public void SetNativeStrip(bool show) => YuansHTPanel.Instance?.SetYuans(show, YUANSTYPE.DOWN);

        public void SaveItemStatistics() => TJ.SaveItem();

        public string WordFilter(string text) => CoreManager.Instance.wordFilter(text);

        public void ShowToast(string text) => ToolManager.Instance.ShowToast(text);
    }
}
