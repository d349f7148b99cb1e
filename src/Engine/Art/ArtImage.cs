namespace Sorbeline.Engine;

/// <summary>A rendered picture in CPU memory: straight-alpha RGBA pixels of the trimmed rectangle, and where that rectangle sits on the full canvas.</summary>
/// <remarks>
/// Pixels are straight alpha like every PixelImage: Skia renders premultiplied and the trim step divides it
/// out; the one premultiplication for drawing happens when a Texture uploads them (Texture.Create(image.Image)).
/// Offsets are in rendered pixels from the top-left corner of the full canvas (y down, as in the SVG).
/// </remarks>
public sealed class ArtImage
{
    /// <summary>Makes an image from its parts; the pixel array must hold width × height × 4 bytes.</summary>
    public ArtImage(string path, byte[] pixels, int width, int height, int offsetX, int offsetY, int fullWidth, int fullHeight, float scale, bool isPlaceholder = false)
    {
        Path = path;
        Image = new PixelImage(width, height, pixels);
        OffsetX = offsetX;
        OffsetY = offsetY;
        FullWidth = fullWidth;
        FullHeight = fullHeight;
        Scale = scale;
        IsPlaceholder = isPlaceholder;
    }

    /// <summary>The art path the picture was asked for (relative to the art folder, without ".svg").</summary>
    public string Path { get; }
    /// <summary>The trimmed rectangle's pixels, ready for Texture.Create.</summary>
    public PixelImage Image { get; }
    /// <summary>Straight-alpha RGBA bytes of the trimmed rectangle, top row first.</summary>
    public byte[] Pixels => Image.Pixels;
    /// <summary>Width of the trimmed rectangle in pixels.</summary>
    public int Width => Image.Width;
    /// <summary>Height of the trimmed rectangle in pixels.</summary>
    public int Height => Image.Height;
    /// <summary>Left edge of the trimmed rectangle on the full canvas, in pixels.</summary>
    public int OffsetX { get; }
    /// <summary>Top edge of the trimmed rectangle on the full canvas, in pixels (y down).</summary>
    public int OffsetY { get; }
    /// <summary>Width of the whole rendered canvas in pixels.</summary>
    public int FullWidth { get; }
    /// <summary>Height of the whole rendered canvas in pixels.</summary>
    public int FullHeight { get; }
    /// <summary>Rendered pixels per SVG unit.</summary>
    public float Scale { get; }
    /// <summary>True for the checker that stands in for a missing or unreadable picture.</summary>
    public bool IsPlaceholder { get; }
    /// <summary>True when the picture has no visible pixel (an intentionally empty layer); it is then stored as one transparent pixel.</summary>
    public bool IsEmpty => Width == 1 && Height == 1 && Pixels[3] == 0;

    /// <summary>A sprite of the trimmed pixels placed so that the canvas point (fractions from the full canvas's bottom-left corner) is its origin; one SVG unit is one world unit.</summary>
    public Sprite ToSprite(float canvasPivotX = 0.5f, float canvasPivotY = 0.5f)
    {
        var texture = Texture.Create(Image, keepPixels: false, name: Path);
        var bottom = FullHeight - OffsetY - Height;
        var pivot = new Microsoft.Xna.Framework.Vector2(
            (canvasPivotX * FullWidth - OffsetX) / Width,
            (canvasPivotY * FullHeight - bottom) / Height);
        return Sprite.Create(texture, new Rect(0, 0, Width, Height), pivot, Scale, Path);
    }
}
