using QNTOOL;

namespace Qn;

/// <summary>The SDK's remote configuration, word filter, pages and named queries.</summary>
public sealed class CoreManager : QnMonoSingleton<CoreManager>
{
    private Action<bool>? _configCallback;

    /// <summary>Fetches the remote configuration; the callback runs once with true on success. A later call replaces a held callback.</summary>
    public void InitGameConfig(int id, Action<bool> callback)
    {
        _configCallback = callback;
        SdkBridge.Backend.InitGameConfig(id);
    }

    /// <summary>The SDK's answer to <see cref="InitGameConfig"/>.</summary>
    public void ConfigCallBack(bool result)
    {
        var callback = _configCallback;
        _configCallback = null;
        callback?.Invoke(result);
    }

    public string GetConfigValue(string key) => SdkBridge.Backend.GetConfigValue(key);
    public string GetCustomSwitch(string key) => SdkBridge.Backend.GetCustomSwitch(key);
    public string getConfigPeloraValue(string key) => SdkBridge.Backend.GetConfigPeloraValue(key);
    /// <summary>The text with forbidden words masked by "*".</summary>
    public string wordFilter(string text) => SdkBridge.Backend.WordFilter(text);
    public void OpenUserAgreementByWeb() => SdkBridge.Backend.OpenUserAgreementByWeb();
    public void OpenPrivacyPolicy() => SdkBridge.Backend.OpenPrivacyPolicy();
    public void ShowYXDebugDialog() => SdkBridge.Backend.ShowYXDebugDialog();
    /// <summary>A named yes/no query of the SDK.</summary>
    public bool Query(string name) => SdkBridge.Backend.Query(name);
}
