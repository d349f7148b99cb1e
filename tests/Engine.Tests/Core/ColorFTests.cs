/*
 * Checks ColorF.FromHsv to four decimals, with hue as a fraction of a full turn, so that 0 and 1
 * are both red.
 */
namespace Sorbeline.Engine.Tests.Core;

public class ColorFTests
{
    /// <summary>
    /// Hue 1/12 lies halfway through the first sixth: the lowest channel is 0.8 * (1 - 0.5) = 0.4,
    /// and green sits midway to 0.8, at 0.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(1f / 3f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(2f / 3f, 1f, 1f, 0f, 0f, 1f)]
    [InlineData(1f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0.4f, 0.4f, 0.4f, 0.4f)]
    [InlineData(1f / 12f, 0.5f, 0.8f, 0.8f, 0.6f, 0.4f)]
    [InlineData(0.75f, 1f, 0.5f, 0.25f, 0f, 0.5f)]
    public void Hsv_converts_to_opaque_rgb(float h, float s, float v, float r, float g, float b)
    {
        var c = ColorF.FromHsv(h, s, v);
        Assert.Equal(r, c.R, 4);
        Assert.Equal(g, c.G, 4);
        Assert.Equal(b, c.B, 4);
        Assert.Equal(1f, c.A);
    }
}
