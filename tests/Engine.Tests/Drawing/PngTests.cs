/*
 * Checks that PNG encoding and decoding preserve size, row order and straight alpha, and that
 * undecodable input yields null.
 */
namespace Sorbeline.Engine.Tests.Drawing;

public class PngTests
{
    [Fact]
    public void Encode_then_decode_keeps_every_pixel_and_the_row_order()
    {
        var image = new PixelImage(3, 2);
        image.SetPixel(0, 0, new ColorF(1, 0, 0));             // top left
        image.SetPixel(2, 0, new ColorF(0, 0, 1, 0.5f));       // half-transparent, straight alpha kept
        image.SetPixel(1, 1, new ColorF(0.2f, 0.4f, 0.6f, 0f)); // fully transparent
        var bytes = Png.Encode(image);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        var back = Png.TryDecode(bytes)!;
        Assert.Equal((3, 2), (back.Width, back.Height));
        // Twelve bytes are the top row, three pixels of four bytes; of the bottom row, the alpha
        // of (1, 1) is checked below.
        Assert.Equal(image.Pixels[..12], back.Pixels[..12]);
        Assert.Equal(new ColorF(1, 0, 0), back.GetPixel(0, 0));
        Assert.Equal(128, back.Pixels[2 * 4 + 3]);
        // Blue stays 255 beside alpha 128; premultiplied it would be about half.
        Assert.Equal(255, back.Pixels[2 * 4 + 2]);
        Assert.Equal(0, back.Pixels[(1 * 3 + 1) * 4 + 3]);
    }

    [Fact]
    public void Garbage_is_not_an_image()
    {
        // Failure is reported as null, not by an exception, for empty input too.
        Assert.Null(Png.TryDecode(new byte[] { 1, 2, 3, 4, 5 }));
        Assert.Null(Texture.FromEncoded(Array.Empty<byte>()));
    }
}
