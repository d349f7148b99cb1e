using Sorbeline.Engine;

namespace Qn;

/// <summary>The publisher SDK behind the bridge. Answers that take time come back on the main loop through <see cref="ADManager.VideoCallBack"/> and <see cref="CoreManager.ConfigCallBack"/>.</summary>
public interface ISdkBackend
{
    bool IsAdReady(string positionName);
    /// <summary>Shows the advertisement; a video or interstitial ends with a record sent to <see cref="ADManager.VideoCallBack"/>.</summary>
    void OpenAd(string positionName);
    void CloseAd(string positionName);
    /// <summary>Shows a native advertisement inside a surface rectangle (pixels, origin bottom left).</summary>
    void OpenYsAd(Rect rect, string positionName);
    /// <summary>Starts fetching the remote configuration; the answer goes to <see cref="CoreManager.ConfigCallBack"/>.</summary>
    void InitGameConfig(int id);
    string GetConfigValue(string key);
    string GetCustomSwitch(string key);
    string GetConfigPeloraValue(string key);
    string WordFilter(string text);
    void OpenUserAgreementByWeb();
    void OpenPrivacyPolicy();
    void ShowYXDebugDialog();
    bool IsSupportExit();
    void OpenExitGame();
    bool IsMoreGameBtn();
    void OpenMoreGame();
    void CustomEvent(string eventId, IReadOnlyDictionary<string, string>? attributes);
    void ShowToast(string text);
    void ApplicationExit();
    /// <summary>A named yes/no query ("IsPingCe", "ISDEBGMENU", "LOGENABLE", "GetEmailVivo", "GetEmailOppo").</summary>
    bool Query(string name);
}
