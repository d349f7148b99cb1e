using Qn;
using Sorbeline;

namespace QNTOOL;

/// <summary>The SDK's answers about review and debug modes, the simulated-ads switch and the support contact.</summary>
public static class CallActivity
{
    /// <summary>The debug menu is enabled ("ISDEBGMENU").</summary>
    public static bool DebugMenu => CoreManager.Instance.Query("ISDEBGMENU");

    /// <summary>The app is in review mode ("IsPingCe").</summary>
    public static bool IsPingCe => CoreManager.Instance.Query("IsPingCe");

    /// <summary>The debug switch for simulated ads ("DEBUGVIDEO" nonzero); setting it stores 1 or 0.</summary>
    public static bool AdVideo
    {
        get => LocalStore.GetInt(SaveKeys.DebugVideo, 0) != 0;
        set => LocalStore.SetInt(SaveKeys.DebugVideo, value ? 1 : 0);
    }

    /// <summary>Ads are simulated: the debug menu with its ad switch on, or review mode.</summary>
    public static bool IsAdDebug => (DebugMenu && AdVideo) || IsPingCe;

    /// <summary>The support contact line, or empty.</summary>
    public static string GetEmial
    {
        get
        {
            if (CoreManager.Instance.Query("GetEmailVivo")) return "客服邮箱:" + CoreManager.Instance.getConfigPeloraValue("Email");
            if (CoreManager.Instance.Query("GetEmailOppo")) return "客服QQ:" + CoreManager.Instance.getConfigPeloraValue("QQ");
            return "";
        }
    }
}
