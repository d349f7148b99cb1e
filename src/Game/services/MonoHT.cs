using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>Hides the "mini_video" strip while its object is active; with <see cref="isAuto"/> it lets it back when inactive.</summary>
public sealed class MonoHT : Component
{
    public bool isAuto;

    protected override void OnEnable() => YuansHTPanel.Instance?.HTState = false;

    protected override void OnDisable()
    {
        if (isAuto) YuansHTPanel.Instance?.HTState = true;
    }
}
