using Sorbeline.Engine;
using Sorbeline.Game.Tests.doll;

namespace Sorbeline.Game.Tests.pictures;

public class PortraitGlTests
{
    [Theory]
    [InlineData(1242, 2208, 512)]
    [InlineData(360, 780, 512)]
    [InlineData(640, 1136, 300)]
    public void A_portrait_is_512_square_whatever_the_window_and_target(int surfaceW, int surfaceH, int target)
    {
        using var run = new DollRun(new SolidSprites().Add(DollBuilder.BodyArtPath, ColorF.White, 600f), gl: true);
        _ = new HeadlessHost(surfaceWidth: surfaceW, surfaceHeight: surfaceH, keepScenes: true);
        OffscreenGraphics.Attach();
        var mgr = CharCaptureMgr.Create(targetSize: target);
        mgr.InitMgr();
        var state = new UserCharacterState();
        var ended = 0;
        mgr.StartCapture(state, () => ended++);
        Runtime.Step(1f / 60f);
        Assert.Equal(0, ended);
        Assert.True(mgr.character!.GameObject.ActiveSelf);
        Runtime.Step(1f / 60f);
        Assert.Equal(1, ended);
        Assert.False(mgr.character.GameObject.ActiveSelf);
        Assert.False(mgr.captureCamera!.GameObject.ActiveSelf);

        var tex = state.charSprite!.Texture;
        Assert.Equal((512, 512), (tex.Width, tex.Height));
        Assert.Equal(new Rect(0, 0, 512, 512), state.charSprite.Rect);
        var pixels = tex.ReadPixels()!;
        // the body, in skin palette entry 0 (the character has no skin item)
        Assert.Equal(ColorLoader.Instance.GetSkinColorInfo(0).color, pixels.GetPixel(256, 256));
        Assert.Equal(0f, pixels.GetPixel(10, 10).A);

        // a new portrait of the same character replaces the old one and releases it
        mgr.StartCapture(state, null);
        Runtime.Step(1f / 60f);
        Runtime.Step(1f / 60f);
        Assert.NotSame(tex, state.charSprite.Texture);
        Assert.True(tex.IsDisposed);
        Assert.False(state.charSprite.Texture.IsDisposed);
    }

    [Fact]
    public void A_target_that_is_not_square_is_stretched_to_the_square()
    {
        using var run = new DollRun(gl: true);
        var image = new PixelImage(200, 100);
        for (var y = 0; y < 100; y++)
            for (var x = 0; x < 200; x++) image.SetPixel(x, y, x < 100 ? new ColorF(1, 0, 0) : new ColorF(0, 0, 1));
        using var rt = new RenderTexture(200, 100);
        Assert.True(Graphics.Blit(Texture.Create(image), rt));
        var square = TextureFunction.GetTextureFromRender(rt, 512).ReadPixels()!;
        Assert.Equal((512, 512), (square.Width, square.Height));
        Assert.Equal(new ColorF(1, 0, 0), square.GetPixel(100, 20));
        Assert.Equal(new ColorF(1, 0, 0), square.GetPixel(100, 490));
        Assert.Equal(new ColorF(0, 0, 1), square.GetPixel(400, 256));
    }
}
