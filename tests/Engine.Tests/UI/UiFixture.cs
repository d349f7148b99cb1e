/*
 * Places named rects under a parent and compares rects within a tolerance. The caller makes the
 * host and canvas first, then passes the canvas's transform, or a rect made earlier, as the
 * parent.
 */
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine.Tests.UI;

/// <summary>Small builders for UI tests: a canvas on a fresh headless host and rects placed by their edges.</summary>
internal static class UiFixture
{
    public static RectTransform Rect(Transform parent, string name, float x, float y, float w, float h)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return rt;
    }

    public static T With<T>(RectTransform rt) where T : Component, new() => rt.GameObject.AddComponent<T>();

    /// <summary>
    /// The position and both sizes are checked separately, and a difference equal to the tolerance
    /// already fails. A NaN fails too, since comparing it gives false.
    /// </summary>
    public static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
            && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}");
    }
}
