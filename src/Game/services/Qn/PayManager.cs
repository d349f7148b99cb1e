using QNTOOL;

namespace Qn;

/// <summary>The SDK's exit dialog and more-games page.</summary>
public sealed class PayManager : QnMonoSingleton<PayManager>
{
    /// <summary>True when the SDK has an exit dialog of its own.</summary>
    public bool IsSupportExit() => SdkBridge.Backend.IsSupportExit();
    public void OpenExitGame() => SdkBridge.Backend.OpenExitGame();
    /// <summary>True when a more-games button is to be shown.</summary>
    public bool IsMoreGameBtn() => SdkBridge.Backend.IsMoreGameBtn();
    public void OpenMoreGame() => SdkBridge.Backend.OpenMoreGame();
}
