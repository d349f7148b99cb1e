/*
 * Checks the picture helpers of TextureFunction: cutting a centred square sprite out of a texture,
 * and turning a texture into PNG bytes and back.
 */
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.pictures;

public class TextureFunctionTests
{
    /// <summary>
    /// The side is the shorter edge and the offset is half the excess, rounded down: 301 - 200 =
    /// 101 gives 50, and 201 - 100 = 101 gives 50 as well.
    /// </summary>
    [Theory]
    [InlineData(300, 200, 50, 0, 200)]
    [InlineData(200, 301, 0, 50, 200)]
    [InlineData(512, 512, 0, 0, 512)]
    [InlineData(201, 100, 50, 0, 100)]
    public void The_square_sprite_sits_on_the_centred_square(int w, int h, int x, int y, int side)
    {
        var sprite = TextureFunction.GetTexture2dToSprite(Texture.Solid(w, h, ColorF.White));
        Assert.Equal(new Rect(x, y, side, side), sprite.Rect);
        Assert.Equal(new Microsoft.Xna.Framework.Vector2(0.5f, 0.5f), sprite.Pivot);
    }

    [Fact]
    public void Png_bytes_decode_to_the_same_pixels_and_junk_gives_null()
    {
        var image = new PixelImage(3, 2);
        image.SetPixel(0, 0, new ColorF(1, 0, 0));
        image.SetPixel(2, 1, new ColorF(0, 0, 1, 0.5f));
        var bytes = TextureFunction.GetTexture2DToByteArr(Texture.Create(image))!;
        var back = TextureFunction.GetTextureFromByte(bytes)!;
        Assert.Equal((3, 2), (back.Width, back.Height));
        Assert.Equal(image.Pixels, back.ReadPixels()!.Pixels);
        // Bytes that are no picture must give null rather than throw.
        Assert.Null(TextureFunction.GetTextureFromByte([1, 2, 3, 4]));
    }
}
