using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>The phone-shaped surface inside a window: its size for a window shape, where it sits in the window, and pointer conversion.</summary>
public static class SurfaceLayout
{
    /// <summary>The surface is always this many pixels wide.</summary>
    public const int SurfaceWidth = 1242;
    /// <summary>Widest surface shape, width / height (9:16).</summary>
    public const float WidestAspect = 9f / 16f;
    /// <summary>Narrowest surface shape, width / height (9:19.5).</summary>
    public const float NarrowestAspect = 9f / 19.5f;

    /// <summary>The surface shape for a window: the window's own width / height clamped to 9:19.5 … 9:16; 9:16 for an empty window.</summary>
    public static float AspectFor(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return WidestAspect;
        return Math.Clamp(windowWidth / (float)windowHeight, NarrowestAspect, WidestAspect);
    }

    /// <summary>The surface size for a window: 1242 wide, round(1242 / aspect) high.</summary>
    public static Point SurfaceSizeFor(int windowWidth, int windowHeight) =>
        new(SurfaceWidth, (int)MathF.Round(SurfaceWidth / AspectFor(windowWidth, windowHeight)));

    /// <summary>Where the surface is drawn in the window (pixels, origin top left): centred, scaled to fit, bars on the spare sides; empty for an empty window.</summary>
    public static Rectangle Fit(int windowWidth, int windowHeight, Point surface)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || surface.X <= 0 || surface.Y <= 0) return Rectangle.Empty;
        var scale = MathF.Min(windowWidth / (float)surface.X, windowHeight / (float)surface.Y);
        var w = Math.Max(1, (int)MathF.Round(surface.X * scale));
        var h = Math.Max(1, (int)MathF.Round(surface.Y * scale));
        return new Rectangle((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window position (pixels, origin top left) in surface pixels (origin bottom left, y up); null when the surface has no area on screen. Positions on the bars fall outside 0…size.</summary>
    public static Vector2? WindowToSurface(Vector2 window, Rectangle fitted, Point surface)
    {
        if (fitted.Width <= 0 || fitted.Height <= 0) return null;
        var x = (window.X - fitted.X) * surface.X / fitted.Width;
        var yDown = (window.Y - fitted.Y) * surface.Y / fitted.Height;
        return new Vector2(x, surface.Y - yDown);
    }
}
