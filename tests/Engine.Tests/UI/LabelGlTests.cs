/*
 * Renders one label through a GL scene and checks the pixels read back, so text layout, colour
 * runs and inline sprites are tested together. The label's own measured width for HHH says where
 * the text ends, and the sprite and background samples are placed from that point. The sprite
 * lookup is a static hook, so the test puts the previous one back even when an assertion fails.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine.Tests.Drawing;

namespace Sorbeline.Engine.Tests.UI;

public class LabelGlTests
{
    /// <summary>
    /// Compares each colour channel within 0.03, about 7 steps of an 8-bit channel, and ignores
    /// alpha.
    /// </summary>
    private static void Near(ColorF expected, ColorF actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) < 0.03f && MathF.Abs(expected.G - actual.G) < 0.03f && MathF.Abs(expected.B - actual.B) < 0.03f,
            $"expected {expected}, got {actual}");

    [Fact]
    public void Colour_runs_and_inline_sprites_draw_where_the_layout_puts_them_at_half_canvas_scale()
    {
        var green = Sprite.Create(Texture.Solid(8, 8, new ColorF(0, 1, 0), "box"), name: "box");
        var previous = Label.SpriteResolver;
        Label.SpriteResolver = n => n == "box" ? green : null;
        try
        {
            using var gl = new GlScene(256, 128);
            GlScene.PixelCamera(ColorF.White);
            var canvas = Canvas.Create("ui");
            canvas.ReferenceResolution = new Vector2(512, 256);   // half scale: 2 canvas units per surface pixel
            var rt = UiFixture.Rect(canvas.RectTransform, "label", 0, 0, 512, 256);
            var label = rt.GameObject.AddComponent<Label>();
            label.FontSize = 80;
            label.Alignment = TextAnchor.MiddleLeft;
            label.Text = "<color=#FF0000>HHH</color><sprite name=\"box\">";
            gl.Host.Step();
            var px = GlScene.ReadSurface();

            var textWidth = label.MeasurePrefix("HHH", 3) / 2f;   // in surface pixels
            var reds = 0;
            for (var x = 0; x < (int)textWidth; x++)
                for (var y = 40; y < 88; y++)
                {
                    var c = px.GetPixelBottomUp(x, y);
                    // The white background also has full red, so low green and blue are what tell
                    // a glyph pixel from it.
                    if (c.R > 0.8f && c.G < 0.5f && c.B < 0.5f) reds++;
                }
            Assert.True(reds > 50, $"{reds} red pixels");
            // The sprite box is one font size wide (40 surface pixels) right after the text, centred vertically.
            var sx = (int)(textWidth + 20);
            Near(new ColorF(0, 1, 0), px.GetPixelBottomUp(sx, 64));
            Near(ColorF.White, px.GetPixelBottomUp(sx, 120));
            // The sprite covers the 40 pixels after the text, so 60 lies 20 pixels past its right
            // edge.
            Near(ColorF.White, px.GetPixelBottomUp((int)(textWidth + 60), 64));
        }
        finally { Label.SpriteResolver = previous; }
    }
}
