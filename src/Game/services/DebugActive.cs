using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>Keeps its object visible exactly when the debug menu is on (read once, when started).</summary>
public sealed class DebugActive : Component
{
    private bool _debugMenu;

    protected override void Start()
    {
        _debugMenu = CallActivity.DebugMenu;
        Apply();
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        if (GameObject.ActiveSelf != _debugMenu) GameObject.SetActive(_debugMenu);
    }
}
