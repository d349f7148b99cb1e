/*
 * Checks when a tooltip's name bubble opens and closes, and where it is placed around its button.
 * Build makes a canvas with one button and returns the presenter; tests move the pointer, let time
 * pass in fixed frames, and read the presenter's state. Waits are written relative to the
 * presenter's delay with a frame or two of slack, so they hold if the delay changes. Opening needs
 * a resting pointer that isn't part of a press, and a name that isn't empty.
 */
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine.Tests.UI;

public class TooltipTests
{
    /// <summary>
    /// Length of one host frame in seconds, and the unit of slack around the delay.
    /// </summary>
    private const float Dt = 0.05f;

    /// <summary>A surface of 1242 × 2208 (canvas units = pixels) with one icon button of 150 × 150 whose bottom-left corner is at the point.</summary>
    private static (HeadlessHost Host, Button Button, TooltipPresenter Presenter) Build(Vector2 corner, string name = "Settings")
    {
        var host = new HeadlessHost(Dt);
        var canvas = Canvas.Create("ui");
        var button = Ui.Button(canvas.RectTransform, "icon", null, new Vector2(150, 150));
        button.RectTransform.Place(Vector2.Zero, corner, new Vector2(150, 150));
        Tooltip.Add(button.GameObject, () => name);
        host.Step();
        // Read last, after the tooltip is added and a frame has run; the presenter is expected to
        // exist by then.
        return (host, button, TooltipPresenter.Current!);
    }

    /// <summary>
    /// The comparisons are strict, so rects that only share an edge don't overlap.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    private static Vector2 Centre(Button b) => b.RectTransform.WorldRect.Center;

    [Fact]
    public void TheNameOpensOnlyAfterThePointerRestsForTheDelay()
    {
        var (host, button, tips) = Build(new Vector2(500, 1000));
        var c = Centre(button);
        host.PointerMove(c.X, c.Y);
        host.StepSeconds(TooltipPresenter.Delay - 2 * Dt);
        Assert.False(tips.IsShowing);
        // The total rest is now one frame over the delay, after being two frames short of it.
        host.StepSeconds(3 * Dt);
        Assert.True(tips.IsShowing);
        Assert.Equal("Settings", tips.ShownText);
        host.PointerMove(1100, 200);
        host.Step();
        Assert.False(tips.IsShowing);
    }

    [Fact]
    public void TheDelayRunsInRealTimeSoAPausedGameStillShowsNames()
    {
        var (host, button, tips) = Build(new Vector2(500, 1000));
        // TimeScale is static, so the finally block must restore it or later tests would run with
        // time stopped.
        Time.TimeScale = 0f;
        try
        {
            var c = Centre(button);
            host.PointerMove(c.X, c.Y);
            host.StepSeconds(TooltipPresenter.Delay + 2 * Dt);
            Assert.True(tips.IsShowing);
        }
        finally { Time.TimeScale = 1f; }
    }

    [Theory]
    [InlineData(500f, 1000f, true)]     // room above: the bubble sits above the button
    [InlineData(500f, 2200f - 150f, false)] // at the top edge: below it
    [InlineData(0f, 1000f, true)]       // at the left edge: pushed inside the surface
    [InlineData(1242f - 150f, 60f, true)]
    public void TheBubbleNeverCoversTheButtonOrLeavesTheSurface(float x, float y, bool above)
    {
        var (host, button, tips) = Build(new Vector2(x, y), "A rather long button name");
        var c = Centre(button);
        host.PointerMove(c.X, c.Y);
        host.StepSeconds(TooltipPresenter.Delay + 2 * Dt);
        Assert.True(tips.IsShowing);
        var bubble = tips.ShownRect;
        var target = button.RectTransform.WorldRect;
        Assert.False(Overlaps(bubble, target), $"bubble {bubble} covers the button {target}");
        Assert.Equal(above, bubble.YMin >= target.YMax);
        Assert.True(bubble.XMin >= 0 && bubble.XMax <= Screen.Width && bubble.YMin >= 0 && bubble.YMax <= Screen.Height, $"bubble {bubble} leaves the surface");
        // The bubble takes no hits: the element under it is still what the pointer meets.
        Assert.Null(EventSystem.Raycast(bubble.Center));
    }

    [Fact]
    public void PressesAndDragsNeverOpenANameUntilThePointerMovesOn()
    {
        var (host, button, tips) = Build(new Vector2(500, 1000));
        var other = Ui.Button(button.RectTransform.ParentRect!, "other", null, new Vector2(150, 150));
        other.RectTransform.Place(Vector2.Zero, new Vector2(800, 1000), new Vector2(150, 150));
        Tooltip.Add(other.GameObject, () => "Shop");
        var c = Centre(button);

        // A touch-like drag sliding onto the button and resting there while held.
        host.PointerPress(100, 1075);
        host.Step();
        for (var i = 1; i <= 10; i++) { host.PointerMove(100 + (c.X - 100) * i / 10f, c.Y); host.Step(); }
        host.StepSeconds(2 * TooltipPresenter.Delay);
        Assert.False(tips.IsShowing);
        // Released on it: still nothing, the gesture was not a hover.
        host.PointerRelease(c.X, c.Y);
        host.StepSeconds(2 * TooltipPresenter.Delay);
        Assert.False(tips.IsShowing);

        // Moving on to another element re-arms the delay; a press there closes the open bubble.
        var o = Centre(other);
        host.PointerMove(o.X, o.Y);
        host.StepSeconds(TooltipPresenter.Delay + 2 * Dt);
        Assert.Equal("Shop", tips.ShownText);
        host.PointerPress(o.X, o.Y);
        host.Step();
        Assert.False(tips.IsShowing);
        host.PointerRelease(o.X, o.Y);
        // The pointer still rests on the same element after the release, and that must not open
        // the name again.
        host.StepSeconds(2 * TooltipPresenter.Delay);
        Assert.False(tips.IsShowing);
    }

    [Fact]
    public void AnEmptyNameOrAHiddenButtonShowsNothing()
    {
        var (host, button, tips) = Build(new Vector2(500, 1000), "");
        var c = Centre(button);
        host.PointerMove(c.X, c.Y);
        host.StepSeconds(2 * TooltipPresenter.Delay);
        Assert.False(tips.IsShowing);
        // The name comes from a delegate, so it can be replaced on the existing tooltip.
        button.GetComponent<Tooltip>()!.Text = () => "Back";
        // Leaving the button and coming back starts a new rest for the new name.
        host.PointerMove(1100, 100); host.Step();
        host.PointerMove(c.X, c.Y);
        host.StepSeconds(TooltipPresenter.Delay + 2 * Dt);
        Assert.True(tips.IsShowing);
        // The pointer stays where it is, so only the hiding of the button can close the bubble.
        button.GameObject.SetActive(false);
        host.Step();
        Assert.False(tips.IsShowing);
    }
}
