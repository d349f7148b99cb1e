/*
 * Renders small scenes on an offscreen GL device and checks the resulting pixels: blending,
 * sorting, viewports, render textures, overlays and read-back. Each test opens a GlScene first,
 * since it resets the engine and attaches the device, and its disposal detaches the device again.
 * Objects are then set up, Host.Step runs a whole frame including the draw phase, and the surface
 * or a render texture is read back and sampled. On the default 64 × 128 surface a PixelCamera maps
 * world (x, y) to pixel (32 + x, 64 + y) from the bottom left, which is how the sample points are
 * derived.
 */
using System.Collections;
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine.Tests.Drawing;

public class DrawingGlTests
{
    private static readonly ColorF Red = new(1, 0, 0);
    private static readonly ColorF Blue = new(0, 0, 1);
    private static readonly ColorF Green = new(0, 1, 0);

    /// <summary>
    /// Compares each channel, alpha included, by absolute difference. The default 0.02 is about
    /// five steps of an 8-bit channel, enough for rounding but not for a wrong blend.
    /// </summary>
    private static void Near(ColorF expected, ColorF actual, float tolerance = 0.02f)
    {
        var ok = MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance &&
                 MathF.Abs(expected.B - actual.B) <= tolerance && MathF.Abs(expected.A - actual.A) <= tolerance;
        Assert.True(ok, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Later_sorting_orders_cover_earlier_ones_and_tints_multiply()
    {
        using var gl = new GlScene();
        GlScene.PixelCamera(ColorF.White);
        // Blue is created first yet has the higher order, so creation order alone would give red
        // in the overlap.
        GlScene.Square("blue-on-top", Blue, 0, 0, 20, order: 2);
        GlScene.Square("red-below", Red, 8, 8, 20, order: 1);
        var tinted = GlScene.Square("white-tinted", ColorF.White, -20, -40, 10);
        // Square bakes its colour into the texture, so the tint is a separate factor; over white
        // the product is the tint itself.
        tinted.Color = new ColorF(0.5f, 1f, 0.25f);
        gl.Host.Step();
        var img = GlScene.ReadSurface();
        // Surface 64 × 128, world origin at pixel (32, 64) counted from the bottom left.
        Near(Blue, img.GetPixelBottomUp(34, 66));    // overlap: blue drawn last
        Near(Red, img.GetPixelBottomUp(48, 80));     // red only
        Near(ColorF.White, img.GetPixelBottomUp(5, 120));
        Near(new ColorF(0.5f, 1f, 0.25f), img.GetPixelBottomUp(12, 24));
    }

    [Fact]
    public void A_sorting_group_draws_its_members_together_between_outside_renderers()
    {
        using var gl = new GlScene();
        GlScene.PixelCamera(ColorF.White);
        var doll = new GameObject("doll");
        var group = doll.AddComponent<SortingGroup>();
        group.SortingOrder = 5;
        var inner = GlScene.Square("inner", Red, 0, 0, 20, order: -100);
        // Parenting comes after creation, so group membership has to follow the hierarchy as it
        // stands when the frame is drawn.
        inner.Transform.SetParent(doll.Transform);
        GlScene.Square("below", Green, 0, 0, 30, order: 4);
        GlScene.Square("above", Blue, 12, 0, 10, order: 6);
        gl.Host.Step();
        var img = GlScene.ReadSurface();
        Near(Red, img.GetPixelBottomUp(32, 64));     // the group's -100 only counts inside the group
        // x 19 lies within below's columns 17 to 47 but left of inner's 22 to 42, so green shows
        // that below was drawn and merely covered in the middle.
        Near(Green, img.GetPixelBottomUp(32 - 13, 64));
        Near(Blue, img.GetPixelBottomUp(32 + 14, 64));
    }

    [Fact]
    public void Half_transparent_red_over_white_reads_back_pink_and_edges_never_darken()
    {
        using var gl = new GlScene();
        GlScene.PixelCamera(ColorF.White);
        GlScene.Square("half", Red.WithAlpha(0.5f), -16, 32, 16);
        // Opaque red next to a transparent black texel, stretched with linear filtering: the blend
        // across the edge must fade red into white, never through a dark fringe.
        var edge = new PixelImage(2, 1);
        edge.SetPixel(0, 0, Red);
        edge.SetPixel(1, 0, ColorF.Clear);
        var r = new GameObject("edge").AddComponent<SpriteRenderer>();
        // Two texels at 2/40 pixels per unit make the sprite 40 units wide and 20 high, filling
        // columns 12 to 52 and rows 24 to 44 of the surface.
        r.Sprite = Sprite.Create(Texture.Create(edge), 2f / 40f);
        r.Transform.LocalPosition = new Vector3(0, -30, 0);
        // Dark red at half alpha: premultiplied once it gives (0.75, 0.5, 0.5); unpremultiplied it would saturate to pink.
        GlScene.Square("dark", new ColorF(0.5f, 0f, 0f, 0.5f), 16, 32, 16);
        // Into a transparent render texture: read-back gives straight alpha back.
        var target = new RenderTexture(8, 8);
        var rtCam = new GameObject("rt").AddComponent<Camera>();
        rtCam.TargetTexture = target;
        rtCam.BackgroundColor = ColorF.Clear;
        rtCam.OrthographicSize = 4;
        // Only layer 2 reaches this camera, which keeps the other squares out of the render
        // texture. The in-rt square also sits clear of the surface pixels sampled below, so it
        // cannot disturb them.
        rtCam.CullingMask = 1 << 2;
        var inRt = GlScene.Square("in-rt", new ColorF(1f, 0f, 0f, 0.5f), 0, 0, 8);
        inRt.GameObject.Layer = 2;
        gl.Host.Step();
        var img = GlScene.ReadSurface();
        Near(new ColorF(1f, 0.5f, 0.5f), img.GetPixelBottomUp(16, 96));
        Near(new ColorF(0.75f, 0.5f, 0.5f), img.GetPixelBottomUp(48, 96));
        // The stored red is already multiplied by alpha, about 0.5, and read-back divides it out
        // again to give 1. That division enlarges 8-bit rounding, which the wider tolerance allows
        // for.
        Near(new ColorF(1f, 0f, 0f, 0.5f), target.ReadPixels()!.GetPixel(4, 4), 0.03f);
        // Covers the sprite's columns except the outermost. Red over white keeps R at 1 for any
        // alpha; filtering straight colours instead would give (0.5, 0, 0) at alpha 0.5 mid-edge,
        // and R would drop to 0.25 + 0.5 = 0.75.
        for (var x = 13; x < 52; x++)
        {
            var c = img.GetPixelBottomUp(x, 34);
            Assert.True(c.R > 0.97f, $"dark fringe at x {x}: {c}");
            Assert.True(MathF.Abs(c.G - c.B) < 0.02f, $"colour shift at x {x}: {c}");
        }
    }

    [Fact]
    public void A_camera_clears_and_draws_only_inside_its_viewport()
    {
        using var gl = new GlScene();
        var back = GlScene.PixelCamera(ColorF.White, "back");
        // The back camera has to go first: it clears the whole surface and would otherwise wipe
        // out the inset.
        back.Depth = -1;
        var inset = GlScene.PixelCamera(Green, "inset");
        inset.ViewportRect = new Rect(0.25f, 0.5f, 0.5f, 0.25f); // pixels x 16..48, y 64..96 from the bottom
        inset.OrthographicSize = 16f;                            // 32 px high viewport: one unit per pixel
        inset.CullingMask = 1 << 3;
        var seenByInset = GlScene.Square("dot", Red, 0, 0, 8);
        seenByInset.GameObject.Layer = 3;
        gl.Host.Step();
        var img = GlScene.ReadSurface();
        Near(Red, img.GetPixelBottomUp(32, 80));       // inset's centre
        Near(Green, img.GetPixelBottomUp(17, 65));     // inset's corner
        // Just outside the left edge at 16, and the next sample just above the top edge at 96; a
        // clear that ignored the viewport would turn both green.
        Near(ColorF.White, img.GetPixelBottomUp(15, 80));
        Near(ColorF.White, img.GetPixelBottomUp(32, 97));
        // The back camera draws the dot in rows 60 to 68, and the inset's clear covers it from row
        // 64 up, leaving row 62 visible.
        Near(Red, img.GetPixelBottomUp(32, 62));       // the back camera sees the dot at its own centre, below the inset
        Near(ColorF.White, img.GetPixelBottomUp(32, 58));
    }

    [Fact]
    public void Render_once_captures_the_state_of_the_frame_it_was_asked_in()
    {
        using var gl = new GlScene();
        var target = new RenderTexture(16, 16, "portrait");
        var cam = new GameObject("portrait-cam").AddComponent<Camera>();
        cam.OrthographicSize = 8;
        cam.BackgroundColor = ColorF.Clear;
        cam.TargetTexture = target;
        cam.Enabled = false;
        var doll = GlScene.Square("doll", ColorF.White, 0, 0, 8);
        var hook = new GameObject("hook").AddComponent<FrameHook>();
        gl.Host.Step(); // lets the hook start

        // Frame A: asked in Update → this frame's draw renders the red doll.
        hook.OnUpdate = () => { doll.Color = Red; cam.RenderOnce(); };
        gl.Host.Step();
        Near(Red, target.ReadPixels()!.GetPixelBottomUp(8, 8));
        Near(ColorF.Clear, target.ReadPixels()!.GetPixelBottomUp(0, 0));

        // Frame B: no request → the disabled camera leaves the old picture.
        hook.OnUpdate = () => doll.Color = Blue;
        gl.Host.Step();
        Near(Red, target.ReadPixels()!.GetPixelBottomUp(8, 8));

        // Asked after the draw phase (end of frame C) → drawn in frame D with D's state.
        hook.OnUpdate = null;
        hook.StartCoroutine(AskAtEndOfFrame(cam));
        gl.Host.Step();
        // The coroutine resumes only after this frame's drawing, so the picture is still frame A's
        // red although the doll has been blue since frame B.
        Near(Red, target.ReadPixels()!.GetPixelBottomUp(8, 8));
        // Set after the request was made but before the next draw, so green proves that the
        // picture uses the state at drawing time, not at request time.
        doll.Color = Green;
        gl.Host.Step();
        Near(Green, target.ReadPixels()!.GetPixelBottomUp(8, 8));
    }

    /// <summary>
    /// Waits until the frame's draw phase is over before asking, so the request stays pending for
    /// the following frame.
    /// </summary>
    private static IEnumerator AskAtEndOfFrame(Camera cam)
    {
        yield return new WaitForEndOfFrame();
        cam.RenderOnce();
    }

    [Fact]
    public void Read_back_takes_rectangles_from_the_bottom_left_with_the_top_row_first_and_survives_png()
    {
        using var gl = new GlScene();
        GlScene.PixelCamera(ColorF.White);
        GlScene.Square("top-left", Blue, -16, 48, 32);      // fills x 0..32, y 96..128 from the bottom
        GlScene.Square("bottom-right", Red, 16, -48, 32);   // fills x 32..64, y 0..32
        gl.Host.Step();
        // The arguments are x, y from the bottom, width and height. Image row 0 is surface row
        // 127, so blue fills image rows 0 to 31 and row 32 is surface row 95, below the square.
        var quarter = DrawPass.Surface!.ReadPixels(0, 64, 32, 64)!;
        Assert.Equal((32, 64), (quarter.Width, quarter.Height));
        Near(Blue, quarter.GetPixel(0, 0));
        Near(Blue, quarter.GetPixel(31, 31));
        Near(ColorF.White, quarter.GetPixel(0, 32));
        Near(ColorF.White, quarter.GetPixel(31, 63));
        var strip = DrawPass.Surface.ReadPixels(40, 0, 10, 40)!;
        // The strip covers surface rows 0 to 39, so its row 39 is the surface's lowest row and its
        // row 0 lies above the red square's top at 32.
        Near(Red, strip.GetPixel(0, 39));  // bottom row of the strip
        Near(ColorF.White, strip.GetPixel(0, 0)); // top row, above the red square
        var decoded = Png.TryDecode(Png.Encode(strip))!;
        // Compared byte for byte without tolerance, because PNG is lossless.
        Assert.Equal(strip.Pixels, decoded.Pixels);
    }

    [Fact]
    public void A_render_texture_shows_upright_on_a_sprite_and_overlays_draw_over_cameras_with_clipping()
    {
        using var gl = new GlScene();
        var target = new RenderTexture(20, 20);
        var cam = new GameObject("rt-cam").AddComponent<Camera>();
        cam.OrthographicSize = 10;
        cam.BackgroundColor = Green;
        cam.TargetTexture = target;
        cam.CullingMask = 1 << 1;
        var marker = GlScene.Square("marker", Red, 0, 5, 10);   // upper half of the render texture
        marker.GameObject.Layer = 1;
        var main = GlScene.PixelCamera(ColorF.White);
        // Leaves layer 0 only, so the marker can reach the surface solely through the render
        // texture.
        main.CullingMask = 1;
        var shown = new GameObject("shown").AddComponent<SpriteRenderer>();
        shown.Sprite = Sprite.Create(target, 20f / 40f);        // 40 × 40 at the centre
        var overlayA = new FillOverlay(2, new Rect(0, 0, 64, 20), Blue, clip: new Rect(0, 0, 10, 10));
        var overlayB = new FillOverlay(1, new Rect(0, 0, 64, 20), Red, clip: null);
        // Added in the reverse of their OverlayOrder, so blue over red shows that the order value
        // decides, not the sequence of adding.
        DrawPass.AddOverlay(overlayA);
        DrawPass.AddOverlay(overlayB);
        gl.Host.Step();
        var img = GlScene.ReadSurface();
        // The 40-unit sprite starts at row 44 and doubles each texel, so row 76 shows texture row
        // 16 from the bottom, inside the marker's 10 to 20. Row 52 shows texture row 4, plain
        // background.
        Near(Red, img.GetPixelBottomUp(32, 64 + 12));   // the marker stays in the upper half
        Near(Green, img.GetPixelBottomUp(32, 64 - 12));
        Near(Blue, img.GetPixelBottomUp(5, 5));         // overlay 2 over overlay 1, clipped to 10 × 10
        Near(Red, img.GetPixelBottomUp(15, 5));
        Near(Red, img.GetPixelBottomUp(5, 15));
        Near(ColorF.White, img.GetPixelBottomUp(5, 25));
        // The property starts at -1, so 0 shows both that the overlay ran and that its clip was
        // popped.
        Assert.Equal(0, overlayA.ClipDepthAfter);
    }

    [Fact]
    public void Blit_stretches_a_render_texture_to_a_square_and_keeps_it_upright_and_transparent_where_it_was()
    {
        using var gl = new GlScene();
        var wide = new RenderTexture(40, 20);
        var cam = new GameObject("wide-cam").AddComponent<Camera>();
        cam.TargetTexture = wide;
        cam.OrthographicSize = 10;
        cam.BackgroundColor = ColorF.Clear;
        GlScene.Square("left-top", Red, -10, 5, 10);    // upper left quarter of the wide texture
        GlScene.Square("right", Blue.WithAlpha(0.5f), 10, 0, 20);
        gl.Host.Step();
        var square = new RenderTexture(8, 8);
        // The target is 8 × 8, so 40 columns shrink by 5 and 20 rows by 2.5: red from columns 5 to
        // 15 and the top ten rows lands on columns 1 to 3 and rows 0 to 4.
        Assert.True(Graphics.Blit(wide, square));
        var img = square.ReadPixels()!;
        Near(Red, img.GetPixel(1, 1));                      // top row stays on top
        Near(ColorF.Clear, img.GetPixel(1, 6));
        Near(Blue.WithAlpha(0.5f), img.GetPixel(6, 4), 0.03f);
        Graphics.Attach(null);
        // With no device attached Blit reports false instead of throwing.
        Assert.False(Graphics.Blit(wide, square));
    }

    [Fact]
    public void Free_texture_coordinates_clamp_to_the_edge_and_an_uploaded_texture_without_a_cpu_copy_reads_back_from_the_gpu()
    {
        using var gl = new GlScene();
        GlScene.PixelCamera(ColorF.White);
        var mask = new PixelImage(2, 2);
        mask.Fill(Red);
        mask.SetPixel(1, 1, Blue); // bottom-right texel
        var texture = Texture.Create(mask, keepPixels: false);
        // Without filtering a sample is exactly one texel, so red and blue do not mix at their
        // border.
        texture.PointFilter = true;
        var overlay = new UvOverlay(texture);
        DrawPass.AddOverlay(overlay);
        gl.Host.Step();
        // The CPU copy is gone once the frame has uploaded the texture, so the read-back on the
        // next line can only come from the GPU.
        Assert.Null(texture.Pixels);
        Assert.Equal(mask.Pixels, texture.ReadPixels()!.Pixels);
        var img = GlScene.ReadSurface();
        // uv 0..2 over 0..32 px: the first quarter shows the texture, the rest repeats its edge.
        Near(Red, img.GetPixelBottomUp(2, 30));
        Near(Blue, img.GetPixelBottomUp(30, 2));
        // One uv unit spans 16 pixels, so this pixel has uv of about (1.28, 1.34), which clamps to
        // the blue bottom-right texel. Repeating the texture would give (0.28, 0.34), a red one.
        Near(Blue, img.GetPixelBottomUp(20, 10));
    }

    private sealed class UvOverlay(Texture texture) : IOverlayRenderer
    {
        public int OverlayOrder => 0;
        public void DrawOverlay(DrawContext context) =>
            context.DrawQuadUV(texture, Vector2.Zero, new Vector2(2, 2), new Rect(0, 0, 32, 32), ColorF.White);
    }

    /// <summary>
    /// Fills a rectangle, inside a clip when one is given. Push and pop hang on the same condition
    /// and must stay paired, or the clip would leak into whatever is drawn next; ClipDepthAfter
    /// records the depth left behind.
    /// </summary>
    private sealed class FillOverlay(int order, Rect rect, ColorF color, Rect? clip) : IOverlayRenderer
    {
        public int OverlayOrder => order;
        public int ClipDepthAfter { get; private set; } = -1;

        public void DrawOverlay(DrawContext context)
        {
            if (clip is { } c) context.PushClip(c);
            context.FillRect(rect, color);
            if (clip != null) context.PopClip();
            ClipDepthAfter = context.ClipDepth;
        }
    }
}
