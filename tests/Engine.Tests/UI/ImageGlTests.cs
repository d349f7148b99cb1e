/*
 * Renders small UI scenes on a 128 × 128 GL surface and compares single pixels read back from it.
 * Each test sets up a white world camera, builds canvases whose reference resolution equals the
 * surface, so one UI unit is one pixel, steps the host once to draw, and only then reads the
 * surface. Sample points count from the bottom left, like the rects.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine.Tests.Drawing;

namespace Sorbeline.Engine.Tests.UI;

public class ImageGlTests
{
    private static readonly ColorF Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    /// <summary>
    /// Allows 0.03 per channel, about 7 of 255 steps, for rounding in blending and 8-bit storage.
    /// Alpha is not compared.
    /// </summary>
    private static void Near(ColorF expected, ColorF actual)
    {
        var ok = MathF.Abs(expected.R - actual.R) <= 0.03f && MathF.Abs(expected.G - actual.G) <= 0.03f && MathF.Abs(expected.B - actual.B) <= 0.03f;
        Assert.True(ok, $"expected {expected}, got {actual}");
    }

    // 12 × 12 plate: 4-pixel red corners, green edges, blue middle.
    private static Sprite Plate()
    {
        var img = new PixelImage(12, 12);
        for (var y = 0; y < 12; y++)
            for (var x = 0; x < 12; x++)
            {
                // Both true is a corner, one true an edge, none the middle: (2, 6) has only edgeX
                // and is green, (5, 5) has neither and is blue.
                var edgeX = x < 4 || x >= 8; var edgeY = y < 4 || y >= 8;
                var c = edgeX && edgeY ? Red : edgeX || edgeY ? Green : Blue;
                // Rows of four bytes per pixel; the alpha is written as 255, so the plate is
                // opaque.
                var i = (y * 12 + x) * 4;
                img.Pixels[i] = (byte)(c.R * 255); img.Pixels[i + 1] = (byte)(c.G * 255); img.Pixels[i + 2] = (byte)(c.B * 255); img.Pixels[i + 3] = 255;
            }
        var sprite = Sprite.Create(Texture.Create(img, name: "plate"));
        // Must equal the 4-pixel corners painted above, or the slices would cut through the
        // colours and the samples would no longer tell stretched from unstretched parts.
        sprite.Border = new Vector4(4, 4, 4, 4);
        return sprite;
    }

    [Fact]
    public void Nine_sliced_plate_keeps_its_corners_when_stretched_and_draws_over_the_world()
    {
        using var gl = new GlScene(128, 128);
        GlScene.PixelCamera(ColorF.White);
        var canvas = Canvas.Create("ui");
        canvas.ReferenceResolution = new Vector2(128, 128);
        var rt = UiFixture.Rect(canvas.RectTransform, "plate", 10, 10, 100, 60);
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = Plate();
        image.Type = ImageType.Sliced;
        var simpleRt = UiFixture.Rect(canvas.RectTransform, "simple", 10, 80, 48, 24);
        // Type is left unset here, so the same sprite is drawn stretched as a whole, for contrast
        // with the sliced one.
        simpleRt.GameObject.AddComponent<Image>().Sprite = image.Sprite;
        gl.Host.Step();
        var px = GlScene.ReadSurface();

        Near(Red, px.GetPixelBottomUp(11, 11));     // corners stay 4 pixels
        // The plate ends at (110, 70), so its top right corner covers 106 to 110 by 66 to 70.
        Near(Red, px.GetPixelBottomUp(108, 68));
        Near(Green, px.GetPixelBottomUp(30, 11));   // past a corner: the edge
        Near(Green, px.GetPixelBottomUp(60, 68));
        Near(Green, px.GetPixelBottomUp(11, 40));
        Near(Blue, px.GetPixelBottomUp(60, 40));    // the middle stretches
        // Outside both images, where the world's white must remain.
        Near(ColorF.White, px.GetPixelBottomUp(5, 5));
        // A simple image stretches its corners with the rect (48 / 12 × 4 = 16 pixels).
        Near(Red, px.GetPixelBottomUp(16, 82));
    }

    [Fact]
    public void Masks_clip_their_subtree_groups_fade_it_and_higher_canvases_draw_on_top()
    {
        using var gl = new GlScene(128, 128);
        GlScene.PixelCamera(ColorF.White);
        var canvas = Canvas.Create("ui", sortOrder: 1);
        canvas.ReferenceResolution = new Vector2(128, 128);
        var viewport = UiFixture.Rect(canvas.RectTransform, "viewport", 0, 0, 64, 64);
        viewport.GameObject.AddComponent<RectMask>();
        // Spans 32 to 96 under a mask that ends at 64: (40, 40) shows red, while (80, 80) lies in
        // the square but is clipped.
        UiFixture.Rect(viewport, "red", 32, 32, 64, 64).GameObject.AddComponent<Image>().Color = Red;
        var faded = UiFixture.Rect(canvas.RectTransform, "faded", 70, 0, 40, 40);
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // The blue square sits in a nested canvas under the faded group: drawn once, in its own turn, still faded.
        var nested = UiFixture.Rect(faded, "nested", 0, 0, 40, 40);
        nested.GameObject.AddComponent(new Canvas { SortOrder = 3 });
        UiFixture.Rect(nested, "blue", 0, 0, 40, 40).GameObject.AddComponent<Image>().Color = Blue;
        var top = Canvas.Create("top", sortOrder: 2);
        top.ReferenceResolution = new Vector2(128, 128);
        // Order 2 against the first canvas's 1, and placed inside the visible part of the red
        // square, so it shows only if it is drawn later.
        UiFixture.Rect(top.RectTransform, "green", 56, 56, 4, 4).GameObject.AddComponent<Image>().Color = Green;
        gl.Host.Step();
        var px = GlScene.ReadSurface();

        Near(Red, px.GetPixelBottomUp(40, 40));
        Near(ColorF.White, px.GetPixelBottomUp(80, 80));     // the red square's part outside the mask
        // Blue at half alpha over white gives 0.5, 0.5, 1. Drawing it twice would leave 0.25 in
        // red and green, and applying the fade twice would leave 0.75.
        Near(new ColorF(0.5f, 0.5f, 1f), px.GetPixelBottomUp(80, 10));
        Near(Green, px.GetPixelBottomUp(57, 57));            // the later canvas covers the red
    }
}
