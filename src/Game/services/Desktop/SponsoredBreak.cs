/*
 * Open builds the whole dialog in code, stores the length and the callback on the component, and
 * returns it already counting. From then on Update adds real time to the elapsed seconds, and
 * Refresh turns them into the bar's fill and the countdown text. Close and Dismiss both destroy
 * the canvas object, but only Close passes an answer to the callback. Both empty the callback
 * field first, so a break answers at most once.
 */
using Microsoft.Xna.Framework;
using Sorbeline;
using QNTOOL;
using Sorbeline.Engine;

namespace Qn;

/// <summary>
/// The desktop's sponsored break: the game's own featured item and a tip, a countdown and a progress bar in real
/// time, and a close button. Closed after the countdown it answers watched; closed before, not watched.
/// </summary>
public sealed class SponsoredBreak : Component
{
    /// <summary>
    /// The random pick runs over the array's length, so a key added here joins the draw without
    /// another change.
    /// </summary>
    private static readonly string[] TipKeys = ["ad_break_tip_0", "ad_break_tip_1", "ad_break_tip_2", "ad_break_tip_3"];

    private float _seconds;
    /// <summary>
    /// Real seconds shown so far, capped at _seconds; Completed, the bar and the text all derive
    /// from it.
    /// </summary>
    private float _elapsed;
    private Action<bool>? _ended;
    private Image? _fill;
    private Label? _countdown;
    /// <summary>
    /// Whole second now on the label. The start value -1 differs from any count of zero or more, so
    /// the first Refresh writes the text.
    /// </summary>
    private int _shownSecond = -1;

    /// <summary>The position the break shows for.</summary>
    public string PositionName { get; private set; } = "";

    /// <summary>True once the countdown has run out.</summary>
    public bool Completed => _elapsed >= _seconds;

    /// <summary>The close button.</summary>
    public Button? CloseButton { get; private set; }

    /// <summary>Builds and shows a break on a canvas of its own, kept across scene loads.</summary>
    public static SponsoredBreak Open(string positionName, float seconds, bool rewarded, Action<bool> ended)
    {
        var canvas = Canvas.Create("SponsoredBreak", 20_000);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var root = canvas.RectTransform;
        var brk = canvas.GameObject.AddComponent<SponsoredBreak>();
        brk.PositionName = positionName;
        brk._seconds = seconds;
        brk._ended = ended;

        var dim = Ui.Image(root, "Dim", null, Vector2.Zero, new ColorF(0.16f, 0.1f, 0.14f, 0.72f));
        dim.RectTransform.Stretch();
        var plate = Ui.Image(root, "Plate", UiKit.Sliced("UI/Plate/sponsored_plate"), new Vector2(1060, 1480));
        var p = plate.Transform;

        var ribbon = Ui.Image(p, "Ribbon", UiKit.Sprite("UI/Plate/sponsored_ribbon"), new Vector2(720, 160));
        ribbon.RectTransform.AnchoredPosition = new Vector2(0, 720);
        ribbon.RaycastTarget = false;
        var title = PublisherText.Label(ribbon.Transform, "Title", "ad_break_title", 56f, Vector2.Zero, ColorF.White);
        title.RectTransform.Stretch(40, 30, 40, 30);
        var kind = PublisherText.Label(p, "Kind", rewarded ? "ad_break_rewarded" : "ad_break_short", 38f, new Vector2(900, 70), new ColorF(0.55f, 0.42f, 0.62f));
        kind.RectTransform.AnchoredPosition = new Vector2(0, 590);

        var card = Ui.Image(p, "Card", UiKit.Sliced("UI/Card/card_normal"), new Vector2(640, 640));
        card.RectTransform.AnchoredPosition = new Vector2(0, 220);
        var featured = Featured();
        // With no picture to show, the card stays as an empty frame and the rest of the layout is
        // unchanged.
        if (featured != null)
        {
            var pic = Ui.Image(card.Transform, "Featured", featured, new Vector2(560, 560));
            pic.PreserveAspect = true;
            pic.Type = ImageType.Simple;
            pic.RaycastTarget = false;
        }
        var pickLabel = PublisherText.Label(p, "Pick", "ad_break_pick", 40f, new Vector2(860, 60), UiKit.TextColor);
        pickLabel.RectTransform.AnchoredPosition = new Vector2(0, -140);
        var tip = PublisherText.Label(p, "Tip", TipKeys[Random.Shared.Next(TipKeys.Length)], 38f, new Vector2(860, 200), new ColorF(0.45f, 0.35f, 0.38f));
        tip.Wrap = true;
        tip.RectTransform.AnchoredPosition = new Vector2(0, -290);

        var track = Ui.Image(p, "Track", UiKit.Sliced("UI/Loading/loading_track", 24f), new Vector2(860, 56));
        track.RectTransform.AnchoredPosition = new Vector2(0, -470);
        // The pink tint is used only when the fill sprite is missing; otherwise null is passed as
        // the colour.
        var fill = Ui.Image(track.Transform, "Fill", UiKit.Sliced("UI/Loading/loading_fill", 24f), Vector2.Zero, UiKit.Sprite("UI/Loading/loading_fill") == null ? new ColorF(0.98f, 0.6f, 0.7f) : null);
        fill.RectTransform.Stretch(6, 6, 6, 6);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        brk._fill = fill;
        brk._countdown = Ui.Label(p, "Countdown", "", 44f, new Vector2(860, 80), UiKit.TextColor);
        brk._countdown.RectTransform.AnchoredPosition = new Vector2(0, -570);

        var close = Ui.Button(p, "Close", UiKit.Sprite("UI/Button/round_cream"), new Vector2(130, 130));
        close.RectTransform.Set(Ui.TopRight, Ui.TopRight, new Vector2(0.5f), new Vector2(-40, -40), new Vector2(130, 130));
        var icon = Ui.Image(close.Transform, "Icon", UiKit.Sprite("UI/Icon/close"), new Vector2(72, 72));
        icon.RaycastTarget = false;
        Tooltip.Add(close.GameObject, () => PublisherText.Get("ad_break_close"));
        close.Clicked += brk.Close;
        // Esc goes through the button's own click, so it gives the same answer as a tap; the Enter
        // action is null.
        DialogKeys.Add(canvas.GameObject, null, close.Click, awaitsAnswer: false);
        brk.CloseButton = close;
        // Sets the bar and the text before the first Update, so the label does not start out
        // empty.
        brk.Refresh();
        return brk;
    }

    protected override void Update()
    {
        // A finished break stays on screen until it is closed; only the counting stops.
        if (Completed) return;
        // Unscaled time keeps the countdown running while Time.TimeScale is 0. The cap stops an
        // overshoot: 14.99 + 0.02 of 15 becomes 15, so the fill ends at exactly 1.
        _elapsed = MathF.Min(_seconds, _elapsed + Time.UnscaledDeltaTime);
        Refresh();
    }

    /// <summary>Ends the break: watched when the countdown has run out.</summary>
    public void Close() => End(Completed);

    /// <summary>Removes the break without answering.</summary>
    public void Dismiss()
    {
        // Dropped first, so a Close that still arrives finds no callback to answer.
        _ended = null;
        GameObject.Destroy(GameObject);
    }

    private void End(bool watched)
    {
        // The callback is moved to a local and the field cleared before the call, so a callback
        // that closes the break again cannot be answered twice.
        var ended = _ended;
        _ended = null;
        GameObject.Destroy(GameObject);
        ended?.Invoke(watched);
    }

    private void Refresh()
    {
        // A length of zero or less shows a full bar instead of dividing by zero.
        if (_fill != null) _fill.FillAmount = _seconds <= 0 ? 1f : _elapsed / _seconds;
        // Rounded up, so 14.6 s left reads 15 and 0.2 s left reads 1; 0 appears only when the time
        // is used up.
        var left = (int)MathF.Ceiling(_seconds - _elapsed);
        // The text is looked up again only when the whole second changes, not on each frame.
        if (left == _shownSecond || _countdown == null) return;
        _shownSecond = left;
        _countdown.Text = left > 0 ? PublisherText.Get("ad_break_left", left) : PublisherText.Get("ad_break_done");
    }

    /// <summary>
    /// Prefers the item's thum and falls back to its sprite; null when no item was picked or it has
    /// neither.
    /// </summary>
    private static Sprite? Featured() => FeaturedItem.Pick() is { } item ? item.thum ?? item.sprite : null;
}
