namespace Sorbeline.Engine;

/// <summary>Something drawn over the cameras' pictures on the surface in surface pixels (screen-space UI); register with <see cref="DrawPass.AddOverlay"/>.</summary>
public interface IOverlayRenderer
{
    /// <summary>Overlays draw in ascending order; equal orders keep their registration order.</summary>
    int OverlayOrder { get; }

    /// <summary>Draws into the surface; the context's space is surface pixels, origin bottom left, y up.</summary>
    void DrawOverlay(DrawContext context);
}
