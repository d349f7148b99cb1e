namespace Sorbeline.Engine;

/// <summary>Where a rendered picture's trimmed rectangle sits on its full canvas, in rendered pixels (y down), and its pixels per SVG unit: all a sprite needs besides the pixels.</summary>
internal readonly record struct ArtLayout(int Width, int Height, int OffsetX, int OffsetY, int FullWidth, int FullHeight, float Scale)
{
    /// <summary>A sprite of the texture placed so that the canvas point (fractions from the full canvas's bottom-left corner) is its origin; one SVG unit is one world unit.</summary>
    public Sprite ToSprite(Texture texture, string path, float canvasPivotX = 0.5f, float canvasPivotY = 0.5f)
    {
        var bottom = FullHeight - OffsetY - Height;
        var pivot = new Microsoft.Xna.Framework.Vector2(
            (canvasPivotX * FullWidth - OffsetX) / Width,
            (canvasPivotY * FullHeight - bottom) / Height);
        return Sprite.Create(texture, new Rect(0, 0, Width, Height), pivot, Scale, path);
    }
}
