namespace Sorbeline.Engine;

/// <summary>A CPU image of 8-bit straight-alpha RGBA pixels, rows stored top row first (as in PNG files).</summary>
public sealed class PixelImage
{
    /// <summary>Wraps or allocates pixels; the array must hold width × height × 4 bytes.</summary>
    public PixelImage(int width, int height, byte[]? rgba = null)
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width), "Image size cannot be negative.");
        rgba ??= new byte[width * height * 4];
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Expected {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }
    /// <summary>RGBA bytes, row by row from the top row.</summary>
    public byte[] Pixels { get; }

    /// <summary>The pixel at column x and row y counted from the top.</summary>
    public ColorF GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return ColorF.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>The pixel at column x and row y counted from the bottom, as screen coordinates count.</summary>
    public ColorF GetPixelBottomUp(int x, int y) => GetPixel(x, Height - 1 - y);

    /// <summary>Sets the pixel at column x and row y counted from the top.</summary>
    public void SetPixel(int x, int y, ColorF c)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.R);
        Pixels[i + 1] = ToByte(c.G);
        Pixels[i + 2] = ToByte(c.B);
        Pixels[i + 3] = ToByte(c.A);
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(ColorF c)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) SetPixel(x, y, c);
    }

    internal static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
