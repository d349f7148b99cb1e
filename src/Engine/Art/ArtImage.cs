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

    /// <summary>The picture at a smaller scale (pixels per SVG unit), each new pixel the coverage-weighted mean of the pixels it covers, on the canvas scaled alike; the same picture for a scale not below its own.</summary>
    /// <remarks>Averaged with premultiplied alpha, so a shape's edge thins out instead of darkening; the trimmed rectangle grows to whole new pixels, so nothing is cut.</remarks>
    public ArtImage Shrunk(float scale)
    {
        if (!(scale > 0f)) throw new ArgumentOutOfRangeException(nameof(scale));
        if (scale >= Scale) return this;
        double f = scale / Scale;
        var fullW = Math.Max(1, Up(FullWidth * f));
        var fullH = Math.Max(1, Up(FullHeight * f));
        var x0 = Math.Min(Down(OffsetX * f), fullW - 1);
        var y0 = Math.Min(Down(OffsetY * f), fullH - 1);
        var w = Math.Clamp(Up((OffsetX + Width) * f), x0 + 1, fullW) - x0;
        var h = Math.Clamp(Up((OffsetY + Height) * f), y0 + 1, fullH) - y0;
        var (colX, wX) = Spread(OffsetX, Width, x0, w, f);
        var (rowY, wY) = Spread(OffsetY, Height, y0, h, f);
        // Each source pixel spans f < 1 new pixels, so it lands in at most two per axis: splatted row by row in
        // premultiplied floats. One guard column and row take what rounding pushes past the last pixel.
        var stride = (w + 1) * 4;
        var sum = new float[stride * (h + 1)];
        var row = new float[stride];
        var src = Pixels;
        for (var y = 0; y < Height; y++)
        {
            Array.Clear(row);
            var any = false;
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width + x) * 4;
                float a = src[i + 3];
                if (a == 0f) continue;
                any = true;
                var pr = src[i] * a / 255f;
                var pg = src[i + 1] * a / 255f;
                var pb = src[i + 2] * a / 255f;
                var o = colX[x] * 4;
                for (var k = 0; k < 2; k++, o += 4)
                {
                    var weight = wX[x * 2 + k];
                    row[o] += pr * weight;
                    row[o + 1] += pg * weight;
                    row[o + 2] += pb * weight;
                    row[o + 3] += a * weight;
                }
            }
            if (!any) continue;
            for (var k = 0; k < 2; k++)
            {
                var weight = wY[y * 2 + k];
                if (weight == 0f) continue;
                var o = (rowY[y] + k) * stride;
                for (var j = 0; j < stride; j++) sum[o + j] += row[j] * weight;
            }
        }
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var i = y * stride + x * 4;
            var a = sum[i + 3];
            if (a < 0.5f) continue;
            var p = (y * w + x) * 4;
            pixels[p] = Unpremultiplied(sum[i], a);
            pixels[p + 1] = Unpremultiplied(sum[i + 1], a);
            pixels[p + 2] = Unpremultiplied(sum[i + 2], a);
            pixels[p + 3] = (byte)MathF.Min(255f, MathF.Round(a));
        }
        return new ArtImage(Path, pixels, w, h, x0, y0, fullW, fullH, scale, IsPlaceholder);
    }

    // Edges on whole pixels stay there: 100 × 0.3f makes 30 pixels, not 31 from the float's last bits.
    private static int Up(double v) => (int)Math.Ceiling(v - 1e-3);
    private static int Down(double v) => (int)Math.Floor(v + 1e-3);

    private static byte Unpremultiplied(float premultiplied, float alpha) => (byte)MathF.Min(255f, MathF.Round(premultiplied * 255f / alpha));

    // For every source pixel along one axis: the first new pixel it covers (from the new trimmed edge) and its shares of that pixel and the next.
    private static (int[] First, float[] Weights) Spread(int offset, int count, int newOffset, int newCount, double f)
    {
        var first = new int[count];
        var weights = new float[count * 2];
        for (var i = 0; i < count; i++)
        {
            var start = (offset + i) * f;
            var end = (offset + i + 1) * f;
            var cell = Down(start);
            first[i] = Math.Clamp(cell - newOffset, 0, newCount - 1);
            var split = Math.Clamp(cell + 1, start, end);
            weights[i * 2] = (float)(split - start);
            weights[i * 2 + 1] = (float)(end - split);
        }
        return (first, weights);
    }

    /// <summary>A sprite of the trimmed pixels placed so that the canvas point (fractions from the full canvas's bottom-left corner) is its origin; one SVG unit is one world unit.</summary>
    public Sprite ToSprite(float canvasPivotX = 0.5f, float canvasPivotY = 0.5f) =>
        Layout.ToSprite(Texture.Create(Image, keepPixels: false, name: Path), Path, canvasPivotX, canvasPivotY);

    /// <summary>The trimmed rectangle's place on the canvas and the scale.</summary>
    internal ArtLayout Layout => new(Width, Height, OffsetX, OffsetY, FullWidth, FullHeight, Scale);
}
