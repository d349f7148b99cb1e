/*
 * Checks how anchors, pivot, anchored position and size delta turn into local and world rects, and
 * how changes of parent, scale or surface reach them. World rects are in surface pixels, while
 * sizes are set in canvas units. The two agree on the default 1242 x 2208 surface and differ by
 * the canvas scale factor on others. Rects are read straight after each change, with no frame
 * stepped in between, so they must be current on demand.
 */
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine.Tests.UI;

public class RectTransformTests
{
    [Fact]
    public void Canvas_spans_the_surface_in_reference_units_matching_width()
    {
        _ = new HeadlessHost(surfaceWidth: 621, surfaceHeight: 1344);
        var canvas = Canvas.Create("ui");
        // The canvas is 1242 units wide, so 621 pixels give 0.5, and the height becomes 1344 / 0.5
        // = 2688 units. Its rect starts at minus half the size because the pivot is in the centre.
        Assert.Equal(0.5f, canvas.ScaleFactor);
        UiFixture.AssertRect(new Rect(-621, -1344, 1242, 2688), canvas.RectTransform.Rect);

        var full = RectTransform.Create("full", canvas.Transform);
        full.Stretch();
        UiFixture.AssertRect(new Rect(0, 0, 621, 1344), full.WorldRect);
    }

    // Parent 400 x 200 with its pivot at the lower left corner, so its local rect starts at the origin.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10f, 20f, 100f, 50f, 160f, 95f, 100f, 50f)]     // centred point anchor
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]                  // lower-left anchor and pivot
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 290f, 130f, 100f, 50f)]              // upper-right anchor and pivot
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 10f, 20f, 380f, 160f)]              // stretched with a margin
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 30f, 0f, 170f, 400f, 30f)]                     // top bar stretched across
    [InlineData(0.25f, 0f, 0.75f, 1f, 0f, 0f, 5f, 0f, 10f, 0f, 105f, 0f, 210f, 200f)]                // half-width column
    public void Anchors_pivot_position_and_size_place_the_rect(
        float aminX, float aminY, float amaxX, float amaxY, float pivX, float pivY,
        float posX, float posY, float sdX, float sdY,
        float ex, float ey, float ew, float eh)
    {
        _ = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var parent = UiFixture.Rect(canvas.RectTransform, "parent", 0, 0, 400, 200);
        // Moves only the anchors to the canvas centre; the pivot stays at the lower left, so that
        // corner lands on pixel (621, 1104).
        parent.AnchorMin = parent.AnchorMax = new Vector2(0.5f);
        parent.AnchoredPosition = Vector2.Zero;
        var child = RectTransform.Create("child", parent);
        child.Set(new(aminX, aminY), new(amaxX, amaxY), new(pivX, pivY), new(posX, posY), new(sdX, sdY));

        // In the parent's local space (the parent's pivot is its lower left corner).
        var r = child.Rect;
        var lp = child.LocalPosition;
        UiFixture.AssertRect(new Rect(ex, ey, ew, eh), new Rect(lp.X + r.X, lp.Y + r.Y, r.Width, r.Height));
        // In surface pixels: the parent's lower left corner sits at the surface centre.
        UiFixture.AssertRect(new Rect(621 + ex, 1104 + ey, ew, eh), child.WorldRect);
    }

    [Fact]
    public void Offsets_move_edges_and_changes_of_the_parent_reach_the_child()
    {
        _ = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var parent = UiFixture.Rect(canvas.RectTransform, "parent", 0, 0, 400, 200);
        var child = RectTransform.Create("child", parent);
        // The margins are left, bottom, right and top. The right and top ones appear negated in
        // OffsetMax, as it is measured from the upper-right anchor.
        child.Stretch(10, 20, 30, 40);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);
        UiFixture.AssertRect(new Rect(10, 20, 360, 140), child.WorldRect);

        child.OffsetMax = new Vector2(0, -52);
        // The right edge now meets the parent's at 400 and the top is 200 - 52 = 148, leaving 390
        // x 128.
        UiFixture.AssertRect(new Rect(10, 20, 390, 128), child.WorldRect);

        // The offsets stay fixed while the parent grows, so the child takes up the extra 200 x
        // 100.
        parent.SizeDelta = new Vector2(600, 300);
        UiFixture.AssertRect(new Rect(10, 20, 590, 228), child.WorldRect);

        // Scale and position of the parent carry into world corners.
        parent.LocalScale = new Vector3(2, 2, 1);
        // The parent scales about its pivot at the surface origin, so position and size both
        // double.
        UiFixture.AssertRect(new Rect(20, 40, 1180, 456), child.WorldRect);
    }

    [Fact]
    public void World_rect_follows_a_surface_resize_and_hit_test_uses_surface_pixels()
    {
        _ = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var box = RectTransform.Create("box", canvas.Transform);
        box.Set(new(1, 0), new(1, 0), new(1, 0), new(-100, 100), new(200, 100));
        // The box hangs from the lower-right corner: its right edge is 1242 - 100 = 1142 and its
        // left edge 200 less.
        UiFixture.AssertRect(new Rect(942, 100, 200, 100), box.WorldRect);
        Assert.True(box.ContainsScreenPoint(new Vector2(1000, 150)));
        Assert.False(box.ContainsScreenPoint(new Vector2(1000, 250)));

        // Half the surface width halves the scale factor, and with it the position and size in
        // pixels.
        Screen.SetSurface(621, 1104);
        UiFixture.AssertRect(new Rect(471, 50, 100, 50), box.WorldRect);
    }

    [Fact]
    public void Setting_local_position_moves_the_anchored_position()
    {
        _ = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var box = RectTransform.Create("box", canvas.Transform);
        box.AnchoredPosition = new Vector2(5, 5);
        var before = box.LocalPosition;
        box.LocalPosition = before + new Vector3(10, -20, 0);
        // The anchors don't move, so the local shift of (10, -20) adds directly to (5, 5).
        Assert.Equal(new Vector2(15, -15), box.AnchoredPosition);
    }
}
