/*
 * Checks the box drawn by TofuGlyph at three sizes: GetMetrics gives the bitmap bounds, Rasterize
 * fills a caller-owned buffer, and every pixel is compared with an outline of the reported
 * thickness.
 */
namespace Sorbeline.Engine.Tests.Text;

public class TofuGlyphTests
{
    [Theory]
    [InlineData(12f)]
    [InlineData(48f)]
    [InlineData(200f)]
    public void TheBoxIsAnOutlineInsideItsBitmap(float size)
    {
        TofuGlyph.GetMetrics(size, out var advance, out var x0, out var y0, out var x1, out var y1);
        // The stride is three bytes wider than the box, so a write past a row's end shows up as a
        // nonzero byte.
        int w = x1 - x0, h = y1 - y0, stride = w + 3;
        Assert.True(w >= 3 && h >= 4 && advance > w);
        var buffer = new byte[stride * h + 5];
        TofuGlyph.Rasterize(size, buffer, 5, w, h, stride);
        var t = TofuGlyph.Thickness(size);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < stride; x++)
            {
                var value = buffer[5 + y * stride + x];
                var inside = x < w;
                var edge = inside && (x < t || x >= w - t || y < t || y >= h - t);
                Assert.Equal(edge ? 255 : 0, value);
            }
        Assert.Equal(0, buffer[0]);
    }
}
