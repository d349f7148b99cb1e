/*
 * Checks, without a graphics device, the ordering and arithmetic that drawing rests on: which
 * renderers are listed and in what sequence, which camera goes first, and how viewport fractions,
 * world points and sprite sizes turn into pixels. Tests that need a scene create a HeadlessHost
 * before their first GameObject, because a new host replaces engine-wide state such as the scene
 * and the sorting layer list. They then compare the names DrawPass reports as one joined string,
 * so a single assertion covers both membership and order.
 */
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine.Tests.Drawing;

public class DrawOrderTests
{
    private static readonly Sprite Dot = Sprite.Create(Texture.Solid(2, 2, ColorF.White, "dot"));

    private static SpriteRenderer Renderer(string name, string layer = "Default", int order = 0, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Dot;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// With a null camera no culling mask is applied; passing a camera also drops the layers its
    /// mask leaves out.
    /// </summary>
    private static string Names(Camera? camera = null) => string.Join(" ", DrawPass.DrawOrder(camera).Select(r => r.GameObject.Name));

    [Fact]
    public void Layer_then_order_then_scene_order()
    {
        _ = new HeadlessHost();
        Renderer("ui", "UI");
        Renderer("c5", "Character", 5);
        Renderer("c1a", "Character", 1);
        Renderer("bg", "Background", 100);
        Renderer("c1b", "Character", 1);
        Renderer("def", "Default", 1000);
        // Layer outranks order, so def at 1000 still precedes bg at 100. c1a and c1b tie at
        // Character 1 and keep the order they were created in.
        Assert.Equal("def bg c1a c1b c5 ui", Names());
    }

    [Fact]
    public void Sorting_group_sorts_as_one_unit_and_orders_its_members_among_themselves()
    {
        _ = new HeadlessHost();
        var doll = new GameObject("doll");
        var group = doll.AddComponent<SortingGroup>();
        group.SortingLayerName = "Character";
        group.SortingOrder = 3;
        // UI 50 would draw after everything else here if it were compared with the outside
        // renderers; within the group it ranks only against its siblings.
        Renderer("in-high", "UI", 50, doll.Transform);
        Renderer("in-low", "Default", -5, doll.Transform);
        var nested = new GameObject("nested");
        nested.Transform.SetParent(doll.Transform);
        var inner = nested.AddComponent<SortingGroup>();
        inner.SortingLayerName = "Default";
        inner.SortingOrder = 7;
        // Created before nested-a but with the higher order, so the result shows that order
        // decides before scene order inside a nested group too.
        Renderer("nested-b", "Default", 2, nested.Transform);
        Renderer("nested-a", "Default", 1, nested.Transform);
        Renderer("char-2", "Character", 2);
        Renderer("char-4", "Character", 4);
        // The group sits between orders 2 and 4 of its layer; its members ignore the outer world.
        // Inside: in-low (Default, -5) < nested group (Default, 7) < in-high (UI).
        Assert.Equal("char-2 in-low nested-a nested-b in-high char-4", Names());
    }

    [Fact]
    public void Hidden_disabled_spriteless_and_culled_renderers_are_not_drawn()
    {
        _ = new HeadlessHost();
        Renderer("shown");
        Renderer("disabled").Enabled = false;
        Renderer("inactive").GameObject.SetActive(false);
        Renderer("no-sprite").Sprite = null;
        // Zero alpha alone takes a renderer off the list, even though it is enabled and has a
        // sprite.
        Renderer("invisible").Color = ColorF.White.WithAlpha(0f);
        var culled = Renderer("layer5");
        culled.GameObject.Layer = 5;
        var cam = new GameObject("cam").AddComponent<Camera>();
        // The complement sets every mask bit except bit 5, so only layer5 disappears for this
        // camera.
        cam.CullingMask = ~(1 << 5);
        Assert.Equal("shown layer5", Names());
        Assert.Equal("shown", Names(cam));
    }

    [Fact]
    public void Unknown_layer_draws_on_the_first_layer_and_the_list_is_configurable()
    {
        _ = new HeadlessHost();
        Renderer("a", "Top");
        Renderer("b", "Nope", -1);
        Renderer("c", "Bottom");
        // The renderers were given their layer names before this call, so sorting must follow the
        // new list. "Nope" is not in it and counts as Bottom, where order -1 puts b ahead of c at
        // 0.
        SortingLayers.Configure(new[] { "Bottom", "Top" });
        Assert.Equal("b c a", Names());
        Assert.Throws<ArgumentException>(() => SortingLayers.Configure(new[] { "x", "x" }));
        // The layer list is shared engine state; a new host puts the defaults back, which keeps
        // this test from affecting later ones.
        _ = new HeadlessHost();
        Assert.Equal(SortingLayers.DefaultNames, SortingLayers.Names);
    }

    [Fact]
    public void Cameras_with_targets_draw_first_then_by_depth_then_enabling_order()
    {
        _ = new HeadlessHost();
        Camera Cam(string name, float depth, bool target = false)
        {
            var c = new GameObject(name).AddComponent<Camera>();
            c.Depth = depth;
            if (target) c.TargetTexture = new RenderTexture(4, 4);
            return c;
        }
        Cam("main", 0);
        Cam("overlay", 5);
        Cam("back", -1);
        Cam("portrait", 10, target: true);
        Cam("main2", 0);
        var off = Cam("off", -9);
        off.Enabled = false;
        // portrait leads despite depth 10 because it has a target. main and main2 tie at depth 0
        // and keep their enabling order; off is disabled and absent.
        Assert.Equal("portrait back main main2 overlay", string.Join(" ", DrawPass.CameraOrder().Select(c => c.GameObject.Name)));
        // The request lists the disabled camera again. Having no target it stays behind portrait,
        // and depth -9 puts it ahead of back at -1.
        off.RenderOnce();
        Assert.Equal("off", DrawPass.CameraOrder()[1].GameObject.Name);
    }

    [Fact]
    public void Render_once_is_consumed_by_the_next_draw_phase_even_without_a_device()
    {
        var host = new HeadlessHost();
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.Enabled = false;
        cam.RenderOnce();
        // A second request before the draw phase does not add a second entry.
        cam.RenderOnce();
        Assert.Single(DrawPass.CameraOrder());
        host.Step();
        Assert.Empty(DrawPass.CameraOrder());
    }

    [Theory]
    // fractions → pixels on a 1242 × 2691 surface (bars above and below a 9:16 picture)
    [InlineData(0f, 0.0897f, 1f, 0.8205f, 0, 241, 1242, 2208)]
    [InlineData(0.125f, 0f, 0.75f, 1f, 155, 0, 932, 2691)]
    [InlineData(-0.5f, 0.5f, 1f, 1f, 0, 1346, 621, 1345)]
    [InlineData(0.2f, 0.2f, 0f, 0.5f, 248, 538, 0, 1346)]
    public void Viewport_fractions_become_whole_pixels_clamped_to_the_target(float x, float y, float w, float h, int px, int py, int pw, int ph)
    {
        // In the third row the left edge -0.5 is held at 0 and the right edge is 0.5 × 1242 = 621.
        // The top, 1345.5, rounds to 1346 and the far edge is held at 2691, leaving 1345 rows.
        Assert.Equal(new Rectangle(px, py, pw, ph), Camera.ViewportPixels(new Rect(x, y, w, h), 1242, 2691));
    }

    [Fact]
    public void World_and_screen_points_convert_through_position_rotation_and_viewport()
    {
        _ = new HeadlessHost(surfaceWidth: 1242, surfaceHeight: 2691);
        var cam = new GameObject("cam").AddComponent<Camera>();
        // Pixels per unit is the viewport height over twice the orthographic size, so these 2208
        // rows give 2208 / (2 × 552) = 2 once the size is set to 552 below.
        cam.ViewportRect = new Rect(0, (1 - 2208f / 2691f) / 2, 1, 2208f / 2691f);
        // One unit per surface pixel, origin at the centre of the viewport.
        Assert.Equal(1f, cam.PixelsPerUnit, 3);
        var centre = cam.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(621f, centre.X, 2);
        // The bars are 241.5 rows each, not a whole number, so the centre is compared to whole
        // pixels only and later heights are measured from centre.Y.
        Assert.Equal(1345.5f, centre.Y, 0);
        var ppu = cam.PixelsPerUnit;
        var p = cam.WorldToScreenPoint(new Vector3(100, -50, 7));
        Assert.Equal(621f + 100f * ppu, p.X, 2);
        Assert.Equal(centre.Y - 50f * ppu, p.Y, 2);
        cam.Transform.LocalPosition = new Vector3(30, 40, -10);
        cam.Transform.LocalRotation = 90f;
        cam.OrthographicSize = 552f; // two pixels per unit
        var world = new Vector3(-12.5f, 77f, 0f);
        // The round trip runs with the camera moved, turned and zoomed, so the two conversions
        // must undo each other in all three respects.
        var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(world));
        Assert.Equal(world.X, back.X, 2);
        Assert.Equal(world.Y, back.Y, 2);
        // A point one unit to the camera's right (world +y after a 90° turn) is two pixels right of centre.
        var right = cam.WorldToScreenPoint(new Vector3(30, 41, 0));
        Assert.Equal(centre.X + 2f, right.X, 1);
    }

    [Fact]
    public void Sprite_quad_follows_pivot_pixels_per_unit_and_transform()
    {
        _ = new HeadlessHost();
        var tex = Texture.Solid(40, 20, ColorF.White);
        var r = new GameObject("s").AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Create(tex, new Rect(0, 0, 40, 20), new Vector2(0.25f, 0f), 2f);
        r.Transform.LocalPosition = new Vector3(100, 200, 0);
        r.Transform.LocalScale = new Vector3(3, 1, 1);
        // 40 pixels at 2 per unit are 20 units, tripled to 60 by the scale. Pivot 0.25 leaves 15
        // to the left and 45 to the right; the 10 units of height rise from pivot 0.
        Assert.Equal(Rect.MinMax(100 - 15, 200, 100 + 45, 210), r.Bounds);
        // Columns 30 to 50 run past the 40-pixel width, which is refused rather than clamped.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(tex, new Rect(30, 0, 20, 20), Vector2.Zero));
        Assert.Equal(new Rectangle(10, 5, 20, 10), Sprite.Create(tex, new Rect(10, 5, 20, 10), Vector2.Zero).SourceRectangle);
    }
}
