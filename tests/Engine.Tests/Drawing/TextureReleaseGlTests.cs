/*
 * Draws two sprites in a GL scene, leaves both undrawn past the idle limit, and checks that the
 * texture with a Reload callback leaves the GPU while the other stays. Drawing the first one again
 * must bring it back with the same colour.
 */
namespace Sorbeline.Engine.Tests.Drawing;

public class TextureReleaseGlTests
{
    [Fact]
    public void AnIdleReloadableTextureLeavesTheGpuAndComesBackWhenDrawnAgain()
    {
        using var gl = new GlScene(32, 32);
        var reloads = 0;
        var red = ColorF.FromBytes(220, 30, 30);
        var texture = Texture.Create(Solid(red), keepPixels: false, name: "red");
        // The counter tells a release alone (0 reloads) from a release followed by a redraw (1).
        texture.Reload = () => { reloads++; return Solid(red); };
        var kept = Texture.Create(Solid(ColorF.White), keepPixels: false, name: "plain");
        GlScene.PixelCamera(ColorF.Black);
        var r = new GameObject("sprite").AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Create(texture, 4f / 32f);
        var k = new GameObject("kept").AddComponent<SpriteRenderer>();
        k.Sprite = Sprite.Create(kept, 4f / 32f);
        gl.Host.Step();
        Assert.True(texture.IsResident);

        r.Enabled = false;
        k.Enabled = false;
        // Both renderers are off, so neither texture is drawn during these frames, and the extra
        // 61 carry the idle time past the limit.
        gl.Host.Step(DrawPass.IdleTextureFrames + 61);
        Assert.False(texture.IsResident);
        // A texture without a way back keeps its copy.
        Assert.True(kept.IsResident);
        Assert.Equal(0, reloads);

        r.Enabled = true;
        gl.Host.Step();
        Assert.True(texture.IsResident);
        Assert.Equal(1, reloads);
        var px = GlScene.ReadSurface().GetPixel(16, 16);
        Assert.Equal(red.R, px.R, 2);
        Assert.Equal(red.G, px.G, 2);
    }

    private static PixelImage Solid(ColorF color)
    {
        var image = new PixelImage(4, 4);
        image.Fill(color);
        return image;
    }
}
