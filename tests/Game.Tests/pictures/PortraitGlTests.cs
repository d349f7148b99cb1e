/*
 * Renders character portraits through DollRun with its gl option on, then reads the finished
 * textures back pixel by pixel. StartCapture and RenderCharacter do not deliver at once:
 * Runtime.Step has to advance the frames until the callback runs. The portrait tests set up in the
 * same order, with DollRun first, then HeadlessHost, then OffscreenGraphics.Attach, and the object
 * that captures last. The sprites are plain colours, so the colour at the centre of a portrait
 * tells which picture was drawn on top.
 */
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
        // White art makes the tint visible: the colour read at the centre further down is the skin
        // colour itself.
        using var run = new DollRun(new SolidSprites().Add(DollBuilder.BodyArtPath, ColorF.White, 600f), gl: true);
        _ = new HeadlessHost(surfaceWidth: surfaceW, surfaceHeight: surfaceH, keepScenes: true);
        OffscreenGraphics.Attach();
        var mgr = CharCaptureMgr.Create(targetSize: target);
        mgr.InitMgr();
        var state = new UserCharacterState();
        var ended = 0;
        mgr.StartCapture(state, () => ended++);
        // A capture takes two frames. After the first step the callback has not run and the
        // character is still active; after the second it has run once, and the character and the
        // capture camera are switched off.
        Runtime.Step(1f / 60f);
        Assert.Equal(0, ended);
        Assert.True(mgr.character!.GameObject.ActiveSelf);
        Runtime.Step(1f / 60f);
        Assert.Equal(1, ended);
        Assert.False(mgr.character.GameObject.ActiveSelf);
        Assert.False(mgr.captureCamera!.GameObject.ActiveSelf);

        var tex = state.charSprite!.Texture;
        // The third case asks for a target of 300 and still gets 512 by 512, so neither targetSize
        // nor the window decides the size of the finished texture.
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
    public void Portraits_one_after_another_leave_only_the_last_outfits_pictures_on_the_gpu()
    {
        // The sprites are reloadable, so a picture can leave the GPU and be read again later;
        // Reloads counts those reads by path.
        var sprites = new SolidSprites(reloadable: true).Add(DollBuilder.BodyArtPath, ColorF.White, 600f);
        var tops = new[] { ("top_3", new ColorF(0, 0, 1)), ("top_4", new ColorF(1, 0, 0)), ("top_5", new ColorF(0, 1, 0)) };
        foreach (var (key, color) in tops) sprites.Add("Custom/" + key, color, 200f);
        using var run = new DollRun(sprites, gl: true);
        _ = new HeadlessHost(keepScenes: true);
        OffscreenGraphics.Attach();
        var mgr = CharCaptureMgr.Create();
        mgr.InitMgr();
        var characters = UserCharacterLoader.Instance.GetUserCharacterStates();
        foreach (var (key, _) in tops)
        {
            var state = new UserCharacterState();
            UserCharacterLoader.Instance.WearItem(state, DollRun.Item(key));
            characters.Add(state);
        }

        // As the title makes them: one portrait, then the next a frame after it ended.
        foreach (var state in characters)
        {
            var done = false;
            mgr.StartCapture(state, () => done = true);
            // The limit of ten frames turns a capture that does not end into a failed assertion
            // instead of an endless loop.
            for (var i = 0; i < 10 && !done; i++) Runtime.Step(1f / 60f);
            Assert.True(done);
            Runtime.Step(1f / 60f);
        }

        for (var i = 0; i < tops.Length; i++)
        {
            // The earlier portraits must still show their own top although the picture it was
            // drawn from has left the GPU.
            Assert.Equal(tops[i].Item2, characters[i].charSprite!.Texture.ReadPixels()!.GetPixel(256, 256));
            // Residency is expected for index 2 alone: top_3 and top_4 have been released by the
            // time the portrait with top_5 is done.
            Assert.Equal(i == tops.Length - 1, sprites.GetSprite("Custom/" + tops[i].Item1)!.Texture.IsResident);
        }
        // The body every portrait draws stayed, never read again.
        Assert.True(sprites.GetSprite(DollBuilder.BodyArtPath)!.Texture.IsResident);
        // A path that was not read again has no entry in Reloads, so the default of 0 stands for
        // no reload.
        Assert.Equal(0, sprites.Reloads.GetValueOrDefault(DollBuilder.BodyArtPath));
    }

    [Fact]
    public void A_portrait_lets_go_of_the_pictures_of_the_last_outfit_it_does_not_wear_unless_they_show_elsewhere()
    {
        var sprites = new SolidSprites(reloadable: true).Add(DollBuilder.BodyArtPath, ColorF.White, 600f);
        var tops = new[] { ("top_3", new ColorF(0, 0, 1)), ("top_4", new ColorF(1, 0, 0)), ("top_5", new ColorF(0, 1, 0)) };
        foreach (var (key, color) in tops) sprites.Add("Custom/" + key, color, 200f);
        using var run = new DollRun(sprites, gl: true);
        _ = new HeadlessHost(keepScenes: true);
        OffscreenGraphics.Attach();
        // This test drives PortraitRenderer directly, without CharCaptureMgr, so it prepares the
        // doll with InitChar itself before the first render.
        var renderer = PortraitRenderer.CreateHidden();
        renderer.Doll!.InitChar();
        // The second outfit's top also shows on the screen (as a wardrobe card would).
        new GameObject("Camera").AddComponent<Camera>().OrthographicSize = 100f;
        new GameObject("Card").AddComponent<SpriteRenderer>().Sprite = sprites.GetSprite("Custom/top_4");
        var portraits = new List<Sprite>();
        foreach (var (key, _) in tops)
        {
            var state = new UserCharacterState();
            UserCharacterLoader.Instance.WearItem(state, DollRun.Item(key));
            Sprite? made = null;
            // The sprite comes back through the callback; made stays null until then, which is
            // what the loop below waits on.
            renderer.RenderCharacter(state, s => made = s);
            for (var i = 0; i < 10 && made == null; i++) Runtime.Step(1f / 60f);
            portraits.Add(made!);
            Runtime.Step(1f / 60f);
        }

        for (var i = 0; i < tops.Length; i++) Assert.Equal(tops[i].Item2, portraits[i].Texture.ReadPixels()!.GetPixel(256, 256));
        // top_3 is neither in the last outfit nor on the screen, so it goes. top_4 is held by the
        // card, and top_5 belongs to the last outfit.
        Assert.Equal([false, true, true], tops.Select(t => sprites.GetSprite("Custom/" + t.Item1)!.Texture.IsResident));
        Assert.True(sprites.GetSprite(DollBuilder.BodyArtPath)!.Texture.IsResident);
        Assert.Empty(sprites.Reloads);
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
        // Fitting 200 by 100 into the square with its shape kept would fill rows 128 to 383 only.
        // Red at rows 20 and 490 shows that the height is stretched too. Column 100 comes from
        // about source column 39, in the red half, and column 400 from about 156, in the blue
        // half.
        Assert.Equal(new ColorF(1, 0, 0), square.GetPixel(100, 20));
        Assert.Equal(new ColorF(1, 0, 0), square.GetPixel(100, 490));
        Assert.Equal(new ColorF(0, 0, 1), square.GetPixel(400, 256));
    }
}
