using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>Pointer gestures on UI elements for tests and tools driving a headless host.</summary>
public static class HeadlessHostUiExtensions
{
    /// <summary>The centre of an element's rect in surface pixels.</summary>
    public static Vector2 ScreenCenter(this RectTransform rt) => rt.LocalToScreen(rt.Rect.Center);

    /// <summary>Clicks the centre of an element (a component on an object with a rect transform).</summary>
    public static void Click(this HeadlessHost host, Component target)
    {
        var c = RectOf(target).ScreenCenter();
        host.Click(c.X, c.Y);
    }

    /// <summary>Presses at one surface point, moves to another over the given frames and releases there.</summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int frames = 10)
    {
        frames = Math.Max(1, frames);
        host.PointerPress(from.X, from.Y);
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            host.PointerMove(p.X, p.Y);
            host.Step();
        }
        host.PointerRelease(to.X, to.Y);
        host.Step();
    }

    /// <summary>Turns the wheel over an element, one notch per frame (negative scrolls down).</summary>
    public static void ScrollOver(this HeadlessHost host, Component target, int notches)
    {
        var c = RectOf(target).ScreenCenter();
        host.PointerMove(c.X, c.Y);
        var step = Math.Sign(notches);
        for (var i = 0; i < Math.Abs(notches); i++) { host.Scroll(step); host.Step(); }
    }

    private static RectTransform RectOf(Component target) =>
        target.Transform as RectTransform ?? throw new ArgumentException($"'{target.GameObject.Name}' has no RectTransform.", nameof(target));
}
