using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The scene's settings screen; opened by the settings buttons of the screens.</summary>
public class SettingMgr : Component
{
    private static readonly List<SettingMgr> _live = new();

    /// <summary>The first live settings manager of the loaded scenes.</summary>
    public static SettingMgr? Instance
    {
        get
        {
            foreach (var mgr in _live)
                if (!mgr.IsDestroyed) return mgr;
            return null;
        }
    }

    public SettingCanvas? settingCanvas;

    protected override void Awake() => _live.Add(this);

    protected override void OnDestroy() => _live.Remove(this);

    public void OpenSetting() => settingCanvas?.OpenSetting();
}
