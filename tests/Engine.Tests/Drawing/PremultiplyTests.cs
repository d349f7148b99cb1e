/*
 * Compares Texture's premultiplication with plain integer arithmetic for all 65,536 pairs of
 * colour value and alpha, both into a new buffer and in place, and for a picture of only three
 * pixels.
 */
namespace Sorbeline.Engine.Tests.Drawing;

public class PremultiplyTests
{
    // Every colour value under every alpha, in pixel order (c, c, c, a), with a few pixels past a multiple of four
    // so the scalar tail runs too.
    private static byte[] AllPairs(int extraPixels)
    {
        var bytes = new byte[(256 * 256 + extraPixels) * 4];
        for (var n = 0; n < bytes.Length / 4; n++)
        {
            // Past pixel 65,535 alpha wraps to 0. The three channels differ, as in 10, 245, 80 for
            // c = 10, so swapped channels would show.
            var (c, a) = (n % 256, n / 256 % 256);
            bytes[n * 4] = (byte)c;
            bytes[n * 4 + 1] = (byte)(255 - c);
            bytes[n * 4 + 2] = (byte)(c ^ 0x5A);
            bytes[n * 4 + 3] = (byte)a;
        }
        return bytes;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void Every_colour_under_every_alpha_is_rounded_as_c_times_a_over_255_and_alpha_is_kept(int extraPixels, bool inPlace)
    {
        var straight = AllPairs(extraPixels);
        // A copy, because the in-place cases overwrite it while straight must keep the input for
        // the check.
        var source = (byte[])straight.Clone();
        var result = Texture.PremultiplyInto(source, inPlace ? source : new byte[source.Length]);
        if (!inPlace) Assert.Equal(straight, source);
        for (var i = 0; i < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            // Adding 127 before the integer division rounds to nearest: 200 under alpha 128 is
            // 25727 / 255 = 100.
            for (var k = 0; k < 3; k++)
                Assert.True((straight[i + k] * a + 127) / 255 == result[i + k], $"pixel {i / 4} channel {k}: {straight[i + k]} under alpha {a} gave {result[i + k]}");
            Assert.Equal(a, result[i + 3]);
        }
    }

    [Fact]
    public void A_picture_smaller_than_four_pixels_takes_the_scalar_path_alone()
    {
        var straight = new byte[] { 200, 100, 50, 128, 255, 255, 255, 0, 10, 20, 30, 255 };
        Assert.Equal(new byte[] { 100, 50, 25, 128, 0, 0, 0, 0, 10, 20, 30, 255 }, Texture.Premultiply(straight));
    }
}
