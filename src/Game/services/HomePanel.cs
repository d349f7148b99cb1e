using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>The publisher's home corner: its debug button shows only with the debug menu, and opens the debug panel.</summary>
public sealed class HomePanel : Component
{
    public Button? debugButton;

    protected override void Start()
    {
        if (debugButton == null) return;
        debugButton.GameObject.SetActive(CallActivity.DebugMenu);
        debugButton.Clicked += () => QnUIManager.Inst?.Show(typeof(DebugPanel));
    }
}
