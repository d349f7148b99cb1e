namespace Sorbeline.Engine;

/// <summary>A rendered picture in CPU memory: premultiplied RGBA pixels of the trimmed rectangle, and where that rectangle sits on the full canvas.</summary>
/// <remarks>
/// Pixels are premultiplied (straight from Skia), row-major from the top row down, 4 bytes per pixel in R, G, B, A order.
/// They are uploaded as they are and drawn with premultiplied blending; a multiplicative tint stays correct on them.
/// Offsets are in rendered pixels from the top-left corner of the full canvas (y down, as in the SVG).
/// </remarks>
public sealed class ArtImage
{
    /// <summary>Makes an image from its parts; the pixel array must hold width × height × 4 bytes.</summary>
    public ArtImage(string path, byte[] pixels, int width, int height, int offsetX, int offsetY, int fullWidth, int fullHeight, float scale, bool isPlaceholder = false)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixel array does not match the size", nameof(pixels));
        Path = path;
        Pixels = pixels;
        Width = width;
        Height = height;
        OffsetX = offsetX;
        OffsetY = offsetY;
        FullWidth = fullWidth;
        FullHeight = fullHeight;
        Scale = scale;
        IsPlaceholder = isPlaceholder;
    }

    /// <summary>The art path the picture was asked for (relative to the art folder, without ".svg").</summary>
    public string Path { get; }
    /// <summary>Premultiplied RGBA pixels of the trimmed rectangle.</summary>
    public byte[] Pixels { get; }
    /// <summary>Width of the trimmed rectangle in pixels.</summary>
    public int Width { get; }
    /// <summary>Height of the trimmed rectangle in pixels.</summary>
    public int Height { get; }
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

    /// <summary>The straight-alpha RGBA colour of a pixel of the trimmed rectangle, for checks and read-back.</summary>
    public (byte R, byte G, byte B, byte A) GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        var a = Pixels[i + 3];
        if (a == 0) return (0, 0, 0, 0);
        if (a == 255) return (Pixels[i], Pixels[i + 1], Pixels[i + 2], 255);
        return ((byte)Math.Min(255, Pixels[i] * 255 / a), (byte)Math.Min(255, Pixels[i + 1] * 255 / a), (byte)Math.Min(255, Pixels[i + 2] * 255 / a), a);
    }
}
