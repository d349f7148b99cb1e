using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>
/// Shows the <see cref="Tooltip"/> of the element under a resting mouse pointer in a bubble above it (below when
/// there is no room), never over the element itself and never taking hits. A press, a drag or the wheel closes it,
/// and it stays closed until the pointer moves to another element, so touch-like gestures never open one.
/// </summary>
public sealed class TooltipPresenter : Component
{
    /// <summary>The canvas order of the bubbles: above every screen and dialog.</summary>
    public const int SortOrder = 32_000;

    private const float Margin = 16f, Gap = 14f, PadX = 28f, PadY = 14f, MaxWidth = 900f;

    private Tooltip? _target;
    private double _since;
    private bool _suppressed;
    private Image? _bubble;
    private Label? _label;

    /// <summary>Seconds the pointer rests on an element before its bubble opens (real time, so paused games still show names).</summary>
    public static float Delay { get; set; } = 0.5f;
    /// <summary>The bubble's nine-sliced background; null draws a plain plate in BubbleColor.</summary>
    public static Sprite? BubbleSprite { get; set; }
    /// <summary>The bubble's tint.</summary>
    public static ColorF BubbleColor { get; set; } = new(0.25f, 0.18f, 0.22f, 0.94f);
    /// <summary>The text colour.</summary>
    public static ColorF TextColor { get; set; } = ColorF.White;
    /// <summary>The text size in canvas units.</summary>
    public static float FontSize { get; set; } = 44f;

    /// <summary>The live presenter, or null before any tooltip was enabled.</summary>
    public static TooltipPresenter? Current { get; private set; }

    /// <summary>True while a bubble is open.</summary>
    public bool IsShowing => _bubble is { GameObject.ActiveSelf: true };

    /// <summary>The open bubble's text, or null.</summary>
    public string? ShownText => IsShowing ? _label!.Text : null;

    /// <summary>The open bubble's bounds in surface pixels (empty when closed).</summary>
    public Rect ShownRect => IsShowing ? _bubble!.RectTransform.WorldRect : default;

    internal static void EnsureExists()
    {
        if (Current is { IsDestroyed: false }) return;
        var canvas = Canvas.Create("Tooltips", SortOrder);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        canvas.GameObject.AddComponent<TooltipPresenter>();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Current = this;
        var root = (RectTransform)Transform;
        _bubble = Ui.Image(root, "Bubble", BubbleSprite, Vector2.Zero, BubbleColor);
        _bubble.RaycastTarget = false;
        var rt = _bubble.RectTransform;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0f);
        _label = Ui.Label(rt, "Text", "", FontSize, Vector2.Zero, TextColor);
        _label.RaycastTarget = false;
        _label.RectTransform.Stretch(PadX, PadY, PadX, PadY);
        _bubble.GameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnDestroy() { if (Current == this) Current = null; }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var pointer = EventSystem.Current?.Pointer;
        var tip = Find(pointer?.PointerCurrentRaycast);
        if (tip != _target)
        {
            _target = tip;
            _since = Time.UnscaledTime;
            _suppressed = false;
            Hide();
        }
        if (_target == null) return;
        // A press, a held button sliding over (a touch-like drag) or the wheel is not a hover: no name until the pointer moves on.
        if (Input.PointerHeld || Input.PointerDown || Input.ScrollDelta != 0f || pointer is { Dragging: true })
        {
            _suppressed = true;
            Hide();
            return;
        }
        if (!_suppressed && !IsShowing && Time.UnscaledTime - _since >= Delay) Show(_target);
    }

    private static Tooltip? Find(GameObject? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Tooltip>() is { IsActiveAndEnabled: true } tip) return tip;
        return null;
    }

    private void Hide()
    {
        if (IsShowing) _bubble!.GameObject.SetActive(false);
    }

    private void Show(Tooltip tip)
    {
        var text = tip.Text?.Invoke();
        if (string.IsNullOrWhiteSpace(text) || _bubble == null || _label == null || tip.Transform is not RectTransform target) return;
        var canvas = Canvas.Of((RectTransform)Transform);
        var scale = canvas == null || canvas.ScaleFactor <= 0 ? 1f : canvas.ScaleFactor;
        float cw = Screen.Width / scale, ch = Screen.Height / scale;
        _bubble.Sprite = BubbleSprite;
        _bubble.Color = BubbleColor;
        _label.Color = TextColor;
        _label.FontSize = FontSize;
        _label.Text = text;
        _label.Wrap = false;
        var width = _label.PreferredWidth;
        var maxText = MathF.Min(MaxWidth, cw - 2 * Margin) - 2 * PadX;
        if (width > maxText)
        {
            _label.Wrap = true;
            width = maxText;
        }
        var rt = _bubble.RectTransform;
        // The label wraps at the width of the bubble it is stretched in, so the width goes first.
        rt.SizeDelta = new Vector2(width + 2 * PadX, _label.LineHeight + 2 * PadY);
        var size = new Vector2(width + 2 * PadX, (_label.Wrap ? _label.PreferredHeight : _label.LineHeight) + 2 * PadY);

        var r = target.WorldRect;
        float top = r.YMax / scale, bottom = r.YMin / scale;
        // Above the element; below it when the top of the screen is in the way; it never covers the element.
        var y = top + Gap + size.Y <= ch - Margin ? top + Gap : bottom - Gap - size.Y;
        var x = Math.Clamp(r.Center.X / scale, Margin + size.X / 2, MathF.Max(Margin + size.X / 2, cw - Margin - size.X / 2));
        rt.SizeDelta = size;
        rt.AnchoredPosition = new Vector2(x, y);
        _bubble.GameObject.SetActive(true);
    }
}
