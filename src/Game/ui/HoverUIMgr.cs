using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The scene's pointer-held flag: true while a HoverUI object is pressed (the item list ignores taps then).</summary>
public class HoverUIMgr : Component
{
    private static HoverUIMgr? _instance;

    public bool hovered;

    /// <summary>The newest manager.</summary>
    public static HoverUIMgr? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
