/*
 * Checks scrolling by position and by pointer in a 400 x 400 view over content 1600 tall, which
 * leaves a range of 1200. The content's anchored y is 0 at the top and grows as the content moves
 * up, while the normalized position runs the other way, from 1 to 0. Build steps one frame before
 * a test reads anything, and Drag plays a press, even moves and a release with a frame after each.
 */
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine.Tests.UI;

public class ScrollRectTests
{
    // A 400 × 400 view at the surface origin over content 1600 tall, top aligned.
    private static (HeadlessHost Host, ScrollRect Scroll) Build(ScrollMovement movement = ScrollMovement.Elastic)
    {
        var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var scroll = Ui.ScrollView(canvas.RectTransform, "view", new Vector2(400, 400));
        scroll.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 400));
        scroll.Content!.SizeDelta = new Vector2(0, 1600);
        scroll.MovementType = movement;
        host.Step();
        return (host, scroll);
    }

    private static void Drag(HeadlessHost host, float fromY, float toY, int frames)
    {
        host.PointerPress(200, fromY); host.Step();
        // More frames mean a slower drag: 200 pixels in 4 frames is 50 per frame.
        for (var i = 1; i <= frames; i++) { host.PointerMove(200, fromY + (toY - fromY) * i / frames); host.Step(); }
        host.PointerRelease(200, toY); host.Step();
    }

    [Fact]
    public void Normalized_position_maps_the_ends_and_sets_the_content()
    {
        var (_, scroll) = Build();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(1200f, scroll.Content!.AnchoredPosition.Y, 1);
        scroll.VerticalNormalizedPosition = 0.25f;
        // A quarter of the way up from the bottom is (1 - 0.25) * 1200 = 900.
        Assert.Equal(900f, scroll.Content.AnchoredPosition.Y, 1);
        Assert.Equal(0.25f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_flick_keeps_moving_after_release_and_slows_down()
    {
        var (host, scroll) = Build();
        Drag(host, 50, 250, 4);
        var atRelease = scroll.Content!.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 100, $"velocity {scroll.Velocity.Y}");
        host.Step(10);
        var later = scroll.Content.AnchoredPosition.Y;
        Assert.True(later > atRelease + 20, $"{atRelease} → {later}");
        host.Step(600);
        // Exact equality, so the motion must end in a full stop and not just fade to a small
        // remainder.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    public void Pulling_past_the_top_springs_back_or_stops_at_the_end(ScrollMovement movement)
    {
        var (host, scroll) = Build(movement);
        Drag(host, 300, 100, 4);   // content pulled down past its top
        var pulled = scroll.Content!.AnchoredPosition.Y;
        if (movement == ScrollMovement.Elastic)
        {
            Assert.True(pulled < -20 && pulled > -200, $"rubber band {pulled}");   // resisted, not the full 200
            host.Step(90);
        }
        // Elastic content gets 90 frames to return; clamped content must be at the end already.
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 0);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 2);
    }
}
