namespace Sorbeline.Engine;

/// <summary>Clips the drawing and the hit-testing of its descendants to its own rect (the viewport of a scroll view).</summary>
public sealed class RectMask : Component
{
    /// <summary>The rect that clips.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;
}
