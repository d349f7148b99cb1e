namespace Sorbeline.Engine;

/// <summary>The hollow box drawn for a character no font has, so a missing glyph is visible rather than silently blank.</summary>
internal static class TofuGlyph
{
    /// <summary>Metrics in the rasterizer's convention: y grows downwards from the baseline, so the top is negative.</summary>
    public static void GetMetrics(float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        advance = Math.Max(4, (int)MathF.Round(fontSize * 0.62f));
        x0 = Math.Max(1, (int)MathF.Round(fontSize * 0.08f));
        x1 = Math.Max(x0 + 3, advance - x0);
        y0 = -Math.Max(4, (int)MathF.Round(fontSize * 0.74f));
        y1 = 0;
    }

    /// <summary>Stroke width of the box outline at a size.</summary>
    public static int Thickness(float fontSize) => Math.Max(1, (int)MathF.Round(fontSize / 14f));

    /// <summary>Writes the box outline as 8-bit coverage into a glyph bitmap.</summary>
    public static void Rasterize(float fontSize, byte[] buffer, int startIndex, int width, int height, int stride)
    {
        var t = Math.Min(Thickness(fontSize), Math.Max(1, Math.Min(width, height) / 3));
        for (var y = 0; y < height; y++)
        {
            var row = startIndex + y * stride;
            var edgeRow = y < t || y >= height - t;
            for (var x = 0; x < width; x++)
                buffer[row + x] = edgeRow || x < t || x >= width - t ? (byte)255 : (byte)0;
        }
    }
}
