using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Refreshes the editing screen of a scene type after the shop closes or purchases are restored.</summary>
public static class EditingScreens
{
    private static readonly Action Unbound = () => Log.WarnOnce("shop-studio-refresh", "EditingScreens: the studio screen was asked to refresh, but no studio is bound yet.");

    /// <summary>Refreshes the studio screen; the studio binds it.</summary>
    public static Action StudioRefresh { get; set; } = Unbound;

    public static void Refresh(SceneType _sceneType)
    {
        if (_sceneType == SceneType.custom) CustomMgr.Instance?.UpdateMgr();
        else StudioRefresh();
    }

    /// <summary>Forgets a bound studio refresh (tests).</summary>
    public static void Reset() => StudioRefresh = Unbound;
}
