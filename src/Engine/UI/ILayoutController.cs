namespace Sorbeline.Engine;

/// <summary>A component that sets rect sizes or positions during a layout rebuild (parents before children).</summary>
public interface ILayoutController
{
    /// <summary>Sets widths and horizontal positions.</summary>
    void SetLayoutHorizontal();
    /// <summary>Sets heights and vertical positions.</summary>
    void SetLayoutVertical();
}
