using QNTOOL;

namespace Qn;

/// <summary>The SDK's native toast and application exit.</summary>
public sealed class ToolManager : QnMonoSingleton<ToolManager>
{
    public void ShowToast(string text) => SdkBridge.Backend.ShowToast(text);
    public void ApplicationExit() => SdkBridge.Backend.ApplicationExit();
}
