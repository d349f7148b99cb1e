using Sorbeline.Engine;

namespace Qn;

/// <summary>The backend that shows nothing: every ad ready, texts empty, the SDK's own exit dialog claimed, no more-games button, every other call ignored.</summary>
public sealed class PlainSdkBackend : ISdkBackend
{
    public bool IsAdReady(string positionName) => true;
    public void OpenAd(string positionName) { }
    public void CloseAd(string positionName) { }
    public void OpenYsAd(Rect rect, string positionName) { }
    public void InitGameConfig(int id) { }
    public string GetConfigValue(string key) => "";
    public string GetCustomSwitch(string key) => "";
    public string GetConfigPeloraValue(string key) => "";
    public string WordFilter(string text) => text;
    public void OpenUserAgreementByWeb() { }
    public void OpenPrivacyPolicy() { }
    public void ShowYXDebugDialog() { }
    public bool IsSupportExit() => true;
    public void OpenExitGame() { }
    public bool IsMoreGameBtn() => false;
    public void OpenMoreGame() { }
    public void CustomEvent(string eventId, IReadOnlyDictionary<string, string>? attributes) { }
    public void ShowToast(string text) { }
    public void ApplicationExit() { }
    public bool Query(string name) => false;
}
