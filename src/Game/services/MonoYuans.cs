using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>Holds the lower "load_msg" strip open while its object is active.</summary>
public sealed class MonoYuans : Component
{
    protected override void OnEnable() => YuansHTPanel.Instance?.SetYuans(true, YUANSTYPE.DOWN);

    protected override void OnDisable() => YuansHTPanel.Instance?.SetYuans(false, YUANSTYPE.DOWN);
}
