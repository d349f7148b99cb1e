/*
 * Draws text with FontService on a real graphics device and judges the result by reading pixels
 * back. The simpler tests go through Render, which draws into an off-screen target, and count
 * covered pixels with Ink or compare whole images. The atlas tests shrink the pages to 128 pixels,
 * so that a few dozen glyphs fill them, and compare a glyph drawn before and after. The last two
 * tests put a TextLayout on a DrawPass overlay through LayoutOverlay, step a HeadlessHost and read
 * the finished surface.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Sorbeline.Engine.Tests.Text;

public class FontServiceGlTests
{
    /// <summary>
    /// Attach must run before Graphics.Device is read, since the non-null result depends on it;
    /// Render repeats the pair on each call.
    /// </summary>
    private static GraphicsDevice Device()
    {
        OffscreenGraphics.Attach();
        return Graphics.Device!;
    }

    /// <summary>Draws white text at (x, y) into a cleared target and returns its pixels (top row first).</summary>
    private static Color[] Render(FontService fonts, string text, float size, int width = 160, int height = 96, float x = 10, float y = 10)
    {
        var device = Device();
        using var target = new RenderTarget2D(device, width, height);
        using var batch = new SpriteBatch(device);
        device.SetRenderTarget(target);
        device.Clear(Color.Transparent);
        batch.Begin();
        fonts.Draw(batch, text, new Vector2(x, y), Color.White, size);
        batch.End();
        // The target has to be taken off the device before GetData may read it. Pixel (x, y) then
        // lies at index y * width + x.
        device.SetRenderTarget(null);
        var pixels = new Color[width * height];
        target.GetData(pixels);
        return pixels;
    }

    /// <summary>
    /// Counts pixels that are more than half opaque, so faint antialiased edges don't add to the
    /// ink.
    /// </summary>
    private static int Ink(Color[] pixels) => pixels.Count(p => p.A > 128);

    [Fact]
    public void ACharacterNoFontHasIsDrawnAsAHollowBox()
    {
        using var fonts = TextFixtures.Isolated();
        const float size = 48;
        var pixels = Render(fonts, "\uE000", size);
        TofuGlyph.GetMetrics(size, out _, out var x0, out var y0, out var x1, out _);
        // Render puts the top of the line at y = 10, so the baseline lies one ascent lower, cut to
        // a whole pixel.
        var baseline = 10 + (int)fonts.Ascent(size);
        // The glyph box is relative to the pen at x = 10 and to the baseline, with y growing
        // downwards, so y0 is negative. x1 is exclusive, hence the - 1 for the last covered
        // column.
        int left = 10 + x0, right = 10 + x1 - 1, top = baseline + y0, bottom = baseline - 1;
        var midY = (top + bottom) / 2;
        var midX = (left + right) / 2;
        // 160 is Render's default width; the index is wrong if the text is rendered at another
        // one.
        Color At(int px, int py) => pixels[py * 160 + px];
        Assert.True(At(left, midY).A > 200, "left edge");
        Assert.True(At(right, midY).A > 200, "right edge");
        Assert.True(At(midX, top).A > 200, "top edge");
        Assert.True(At(midX, bottom).A > 200, "bottom edge");
        Assert.True(At(midX, midY).A < 20, "hollow inside");
        Assert.True(At(left - 3, midY).A < 20, "nothing outside");
    }

    [Fact]
    public void RealGlyphsOfEveryScriptLeaveInk()
    {
        using var fonts = TextFixtures.Isolated();
        foreach (var text in new[] { "A", "가", "あ", "加" })
            Assert.True(Ink(Render(fonts, text, 40)) > 60, text);
        // A zero-width joiner and a carriage return must leave no ink at all, not even the box for
        // missing characters.
        Assert.Equal(0, Ink(Render(fonts, "\u200D\r", 40)));
        // A broken string (lone surrogate) draws its box instead of failing the frame.
        Assert.True(Ink(Render(fonts, "a\uD83Db", 40)) > Ink(Render(fonts, "ab", 40)));
    }

    [Fact]
    public void FullAtlasPagesOpenNewOnesAndGlyphsStayIntact()
    {
        // A tiny page holds a handful of 40 px glyphs, so filling it takes a few dozen characters.
        using var fonts = TextFixtures.Isolated(atlasSize: 128);
        // Drawn while the atlas is nearly empty, then drawn again at the end: equal pixels show
        // that opening new pages did not disturb a glyph placed earlier.
        var reference = Render(fonts, "나", 40);
        Assert.True(Ink(reference) > 60);
        // Thirty different Hangul syllables, 97 code points apart, from U+AC00 to U+B6FD.
        var syllables = string.Concat(Enumerable.Range(0, 30).Select(i => (char)(0xAC00 + i * 97)));
        Render(fonts, syllables, 40, width: 2048);
        Assert.InRange(fonts.AtlasPageCount, 2, FontService.MaxAtlasPages);
        Assert.Equal(0, fonts.AtlasResets);
        Assert.Equal(reference, Render(fonts, "나", 40));
    }

    [Fact]
    public void TooManyPagesStartTheAtlasOverWithoutGarbage()
    {
        using var fonts = TextFixtures.Isolated(atlasSize: 128);
        var reference = Render(fonts, "나", 40);
        for (var round = 0; round < 8; round++)
        {
            // A round spans 39 * 23 = 897 code points and rounds start 1000 apart, so the 320
            // syllables never repeat and each one needs new room in the atlas.
            var syllables = string.Concat(Enumerable.Range(0, 40).Select(i => (char)(0xB000 + round * 1000 + i * 23)));
            Render(fonts, syllables, 40, width: 2048);
        }
        // The atlas has started over by now, so this glyph had to be made again and must still
        // match its first drawing.
        Assert.Equal(reference, Render(fonts, "나", 40));
        Assert.True(fonts.AtlasResets > 0);
        Assert.True(fonts.AtlasPageCount < FontService.MaxAtlasPages + 4, $"pages {fonts.AtlasPageCount}");
    }

    /// <summary>
    /// Puts a layout on the overlay pass with y pointing up and records the sprites that the layout
    /// hands to its callback. Sprites is never cleared, so a test that expects a single entry must
    /// draw one frame only.
    /// </summary>
    private sealed class LayoutOverlay(FontService fonts, TextLayout layout, Vector2 topLeft) : IOverlayRenderer
    {
        public int OverlayOrder => 0;
        public List<(string Name, Vector2 At, float W, float H)> Sprites { get; } = new();

        public void DrawOverlay(DrawContext context) =>
            layout.Draw(context, fonts, topLeft, 200, 0, ColorF.White, yUp: true, (n, at, w, h) => Sprites.Add((n, at, w, h)));
    }

    [Fact]
    public void RichTextOnAYUpOverlayRunsDownwardsWithItsColours()
    {
        var host = new HeadlessHost(surfaceWidth: 240, surfaceHeight: 160);
        OffscreenGraphics.Attach();
        using var fonts = TextFixtures.Isolated();
        var layout = new TextLayout();
        layout.Build(fonts, RichText.Parse("<sprite=icon_ads>가\n<color=#FF0000>나</color>"), 40);
        var overlay = new LayoutOverlay(fonts, layout, new Vector2(10, 150));
        DrawPass.AddOverlay(overlay);
        host.Step();
        var image = DrawPass.Surface!.ReadPixels()!;

        // Line one (white) sits just under y = 150, line two (red) one line lower: measured from the top row.
        var lineTop = 160 - 150;
        var line = (int)layout.LineAdvance;
        int white = 0, red = 0;
        for (var y = lineTop; y < lineTop + line; y++)
            for (var x = 0; x < 240; x++)
                if (image.GetPixel(x, y) is { R: > 0.8f, G: > 0.8f }) white++;
        for (var y = lineTop + line; y < lineTop + 2 * line && y < 160; y++)
            for (var x = 0; x < 240; x++)
                if (image.GetPixel(x, y) is { R: > 0.8f, G: < 0.2f }) red++;
        Assert.True(white > 60, $"white {white}");
        Assert.True(red > 60, $"red {red}");
        var sprite = Assert.Single(overlay.Sprites);
        Assert.Equal("icon_ads", sprite.Name);
        Assert.Equal(10f, sprite.At.X);
        // With y pointing up, the first line reaches from 150 down to 150 - line, and the sprite
        // must lie within it.
        Assert.True(sprite.At.Y <= 150 && sprite.At.Y > 150 - line);
    }

    [Fact]
    public void KeptQuadsAreMadeAgainAfterTheAtlasStartsOver()
    {
        var host = new HeadlessHost(surfaceWidth: 240, surfaceHeight: 160);
        OffscreenGraphics.Attach();
        using var fonts = TextFixtures.Isolated(atlasSize: 128);
        var layout = new TextLayout();
        layout.Build(fonts, RichText.Parse("나<color=#FF0000>다</color>"), 40);
        DrawPass.AddOverlay(new LayoutOverlay(fonts, layout, new Vector2(10, 150)));
        host.Step();
        var before = DrawPass.Surface!.ReadPixels()!.Pixels.ToArray();
        // Each pixel takes four bytes with alpha last. The check makes sure there is text in the
        // picture, since two empty images would also compare equal.
        Assert.True(before.Where((b, i) => i % 4 == 3 && b > 128).Count() > 60);

        // Fill the atlas past its limit in two frames: the second start-over frees the pages of the first,
        // so quads kept from before would point at freed textures.
        for (var frame = 0; frame < 2; frame++)
        {
            // Read anew for each frame, so the check below proves that the atlas started over
            // during this very frame.
            var generation = fonts.AtlasGeneration;
            for (var round = 0; round < 8; round++)
                Render(fonts, string.Concat(Enumerable.Range(0, 40).Select(i => (char)(0xC000 + frame * 5000 + round * 600 + i * 13))), 40, width: 2048);
            Render(fonts, "가", 40);
            Assert.NotEqual(generation, fonts.AtlasGeneration);
            // The layout was built once, before the loop, so this step has to notice the new atlas
            // generation and make its quads again. The picture must stay the same and the kept
            // textures must be current pages.
            host.Step();
            Assert.Equal(before, DrawPass.Surface!.ReadPixels()!.Pixels);
            Assert.All(layout.KeptTextures, t => Assert.True(fonts.IsCurrentPage(t)));
        }
    }
}
