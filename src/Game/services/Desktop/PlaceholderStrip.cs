/*
 * Builds a plate with a translated label on a canvas of its own, over the given surface rectangle,
 * in one static call that returns the component to the caller.
 */
using Microsoft.Xna.Framework;
using Sorbeline;
using Sorbeline.Engine;

namespace Qn;

/// <summary>A clearly marked stand-in for a native ad strip, drawn in a surface rectangle; it takes no taps.</summary>
public sealed class PlaceholderStrip : Component
{
    public static PlaceholderStrip Show(string positionName, Rect rect)
    {
        var canvas = Canvas.Create("PlaceholderStrip " + positionName, 19_000);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var strip = canvas.GameObject.AddComponent<PlaceholderStrip>();
        // Dividing surface pixels by the scale gives canvas units: at scale 2 a 600 x 100
        // rectangle becomes 300 x 50. A scale of zero or less counts as 1.
        var scale = canvas.ScaleFactor <= 0 ? 1f : canvas.ScaleFactor;
        var plate = Ui.Image(canvas.RectTransform, "Plate", UiKit.Sliced("UI/Plate/plate"), Vector2.Zero, new ColorF(0.93f, 0.9f, 0.97f, 0.92f));
        plate.RectTransform.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, rect.Position / scale, rect.Size / scale);
        plate.RaycastTarget = false;
        var label = Ui.Label(plate.Transform, "Text", LanguageManager.TranslateLanguage("sdk_strip_placeholder", "Ad space · placeholder"), 34f, Vector2.Zero, new ColorF(0.5f, 0.42f, 0.6f));
        label.RectTransform.Stretch(16, 4, 16, 4);
        return strip;
    }
}
