/*
 * Builds a toast on its own high-order canvas and lets it time itself out. Show destroys the
 * previous toast, creates the new one and hands it back for the caller to pass in next time.
 * Update then ages it, fades the plate and destroys the whole canvas object.
 */
using Microsoft.Xna.Framework;
using Sorbeline;
using Sorbeline.Engine;

namespace Qn;

/// <summary>The desktop SDK's toast: a short line low on the screen for 2 s of real time, then it fades; a new toast replaces the old.</summary>
public sealed class NativeToast : Component
{
    private const float ShowSeconds = 2f;
    private const float FadeSeconds = 0.3f;

    private float _age;
    private CanvasGroup? _group;

    /// <summary>The toast's text.</summary>
    public string Text { get; private set; } = "";

    public static NativeToast Show(string text, NativeToast? previous)
    {
        // The previous toast may already have destroyed itself when its time ran out.
        if (previous != null && !previous.IsDestroyed) GameObject.Destroy(previous.GameObject);
        var canvas = Canvas.Create("NativeToast", 21_000);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var toast = canvas.GameObject.AddComponent<NativeToast>();
        toast.Text = text;
        var plate = Ui.Image(canvas.RectTransform, "Plate", UiKit.Sliced("UI/Plate/plate"), new Vector2(1000, 150), new ColorF(0.45f, 0.32f, 0.38f, 0.94f));
        plate.RectTransform.Set(Ui.Bottom, Ui.Bottom, Ui.Bottom, new Vector2(0, 260), new Vector2(1000, 150));
        plate.RaycastTarget = false;
        var label = Ui.Label(plate.Transform, "Text", text, 40f, Vector2.Zero, ColorF.White);
        label.RectTransform.Stretch(40, 10, 40, 10);
        label.Wrap = true;
        toast._group = plate.GameObject.AddComponent<CanvasGroup>();
        // Touches pass through to whatever lies under the toast.
        toast._group.BlocksRaycasts = false;
        return toast;
    }

    protected override void Update()
    {
        // Unscaled time lets the toast expire even while the game's time scale is zero.
        _age += Time.UnscaledDeltaTime;
        // At age 2.15 s this gives 1 - 0.15 / 0.3 = 0.5, half faded.
        if (_group != null && _age > ShowSeconds) _group.Alpha = 1f - (_age - ShowSeconds) / FadeSeconds;
        if (_age >= ShowSeconds + FadeSeconds) GameObject.Destroy(GameObject);
    }
}
