using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>Text in a rect: size, colour, alignment, wrapping, overflow, the rich-text tags (colour runs and inline sprites) and a preferred size for fitters.</summary>
/// <remarks>
/// Glyphs are rasterized at the canvas's pixel size (font size × canvas scale) so they stay sharp, and the
/// layout is rebuilt only when the text, size, style or width changes.
/// </remarks>
public class Label : Graphic, ILayoutElement, ITextLabel
{
    private readonly TextLayout _layout = new();
    private readonly TextLayout _unwrapped = new();
    private readonly Action<string, Vector2, float, float> _drawSprite;
    private string _text = "";
    private float _fontSize = 36f;
    private FontStyle _style = FontStyle.Regular;
    private bool _wrap = true;
    private bool _richText = true;
    private float _lineSpacing = 1f;
    private IReadOnlyList<RichTextRun>? _runs;
    private bool _layoutValid, _unwrappedValid, _builtEllipsis;
    private float _builtScale, _builtWidth;
    private DrawContext? _drawingContext;
    private float _drawingAlpha;

    /// <summary>Creates a label.</summary>
    public Label() => _drawSprite = DrawInlineSprite;

    /// <summary>Looks up the sprites named by &lt;sprite&gt; tags; the game sets it once (null shows nothing for them).</summary>
    public static Func<string, Sprite?>? SpriteResolver { get; set; }

    /// <summary>The fonts used; defaults to the shipped fonts.</summary>
    public FontService? Fonts { get; set; }

    /// <summary>The text, with rich-text tags when RichText is on.</summary>
    public string Text { get => _text; set { value ??= ""; if (_text == value) return; _text = value; _runs = null; Invalidate(); } }

    /// <summary>Font size in canvas units (the em height).</summary>
    public float FontSize { get => _fontSize; set { if (_fontSize == value) return; _fontSize = MathF.Max(1f, value); Invalidate(); } }

    /// <summary>Regular or bold.</summary>
    public FontStyle Style { get => _style; set { if (_style == value) return; _style = value; Invalidate(); } }

    /// <summary>Where the text block sits in the rect, and how each line aligns.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at the rect's width.</summary>
    public bool Wrap { get => _wrap; set { if (_wrap == value) return; _wrap = value; Invalidate(); } }

    /// <summary>What happens to text larger than the rect.</summary>
    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>Interprets &lt;color&gt; and &lt;sprite&gt; tags (off for text typed by the player).</summary>
    public bool RichText { get => _richText; set { if (_richText == value) return; _richText = value; _runs = null; Invalidate(); } }

    /// <summary>Multiplier of the line height.</summary>
    public float LineSpacing { get => _lineSpacing; set { if (_lineSpacing == value) return; _lineSpacing = value; Invalidate(); } }

    /// <summary>The text's size laid out at the rect's width, in canvas units.</summary>
    public Vector2 TextSize { get { EnsureLayout(); return _layout.Size / _builtScale; } }

    /// <summary>Height of one line in canvas units.</summary>
    public float LineHeight => Service.LineHeight(_fontSize, _style) * _lineSpacing;

    /// <summary>The laid out lines (in pixel units at the canvas scale), for tests and tools.</summary>
    public TextLayout Layout { get { EnsureLayout(); return _layout; } }

    private FontService Service => Fonts ?? FontService.Shared;

    private float CanvasScale
    {
        get
        {
            var c = Canvas.Of(RectTransform);
            var s = c?.ScaleFactor ?? 1f;
            return s > 0 ? s : 1f;
        }
    }

    /// <summary>Width in canvas units of the first count characters of a one-line plain text (for carets).</summary>
    public float MeasurePrefix(string text, int count) =>
        count <= 0 ? 0f : Service.MeasureWidth(text, 0, Math.Min(count, text.Length), _fontSize, _style);

    private void Invalidate()
    {
        _layoutValid = _unwrappedValid = false;
        SetLayoutDirty();
    }

    private IReadOnlyList<RichTextRun> Runs()
    {
        if (_runs != null) return _runs;
        _runs = _richText ? Engine.RichText.Parse(_text) : Engine.RichText.Plain(_text);
        return _runs;
    }

    private float SpriteAspect(string name)
    {
        var s = SpriteResolver?.Invoke(name);
        return s != null && s.Rect.Height > 0 ? s.Rect.Width / s.Rect.Height : 1f;
    }

    private void EnsureLayout()
    {
        var scale = CanvasScale;
        var ellipsis = Overflow == TextOverflow.Ellipsis && !_wrap;
        // The rect's width matters when wrapping or cutting with an ellipsis; otherwise the layout ignores it.
        var width = _wrap || ellipsis ? RectTransform.Rect.Width : float.PositiveInfinity;
        if (_layoutValid && scale == _builtScale && width == _builtWidth && ellipsis == _builtEllipsis) return;
        var runs = Runs();
        if (ellipsis) runs = Ellipsize(runs, width);
        _layout.Build(Service, runs, _fontSize * scale, _style, _wrap ? width * scale : float.PositiveInfinity, _lineSpacing, SpriteAspect);
        _builtScale = scale;
        _builtWidth = width;
        _builtEllipsis = ellipsis;
        _layoutValid = true;
    }

    // Cuts a one-line plain text so that it and "…" fit the width; rich runs are kept as they are.
    private IReadOnlyList<RichTextRun> Ellipsize(IReadOnlyList<RichTextRun> runs, float width)
    {
        if (runs.Count != 1 || runs[0].IsSprite) return runs;
        var text = runs[0].Text;
        var fonts = Service;
        if (fonts.MeasureWidth(text, 0, text.Length, _fontSize, _style) <= width) return runs;
        var dots = fonts.MeasureWidth("…", 0, 1, _fontSize, _style);
        var n = text.Length;
        while (n > 0 && fonts.MeasureWidth(text, 0, n, _fontSize, _style) + dots > width) n--;
        if (n > 0 && char.IsHighSurrogate(text[n - 1])) n--;
        return [runs[0] with { Text = string.Concat(text.AsSpan(0, n), "…") }];
    }

    private Vector2 UnwrappedSize()
    {
        if (!_wrap) return TextSize;
        var scale = CanvasScale;
        if (!_unwrappedValid || scale != _builtScale)
        {
            _unwrapped.Build(Service, Runs(), _fontSize * scale, _style, float.PositiveInfinity, _lineSpacing, SpriteAspect);
            _unwrappedValid = true;
        }
        return _unwrapped.Size / scale;
    }

    /// <inheritdoc />
    public override void Draw(DrawContext context, float groupAlpha)
    {
        if (_text.Length == 0) return;
        var color = DrawColor(groupAlpha);
        if (color.A <= 0f) return;
        var rt = RectTransform;
        EnsureLayout();
        var s = _builtScale;
        var r = rt.Rect;
        var clip = Overflow == TextOverflow.Clip;
        if (clip) context.PushClip(rt.WorldRect);
        context.Transform = Matrix.CreateScale(1f / s, 1f / s, 1f) * rt.LocalToWorld;
        var box = new Rect(r.X * s, r.Y * s, r.Width * s, r.Height * s);
        var top = box.YMax - (box.Height - _layout.Size.Y) * Alignment.FromTop();
        _drawingContext = context;
        _drawingAlpha = color.A;
        _layout.Draw(context, Service, new Vector2(box.X, top), box.Width, Alignment.Horizontal(), color, yUp: true, _drawSprite);
        _drawingContext = null;
        if (clip) context.PopClip();
    }

    private void DrawInlineSprite(string name, Vector2 topLeft, float width, float height)
    {
        var sprite = SpriteResolver?.Invoke(name);
        if (sprite == null || _drawingContext == null) return;
        _drawingContext.DrawQuad(sprite.Texture, sprite.SourceRectangle, new Rect(topLeft.X, topLeft.Y - height, width, height), ColorF.White.WithAlpha(_drawingAlpha));
    }

    /// <inheritdoc />
    public void CalculateLayoutInputHorizontal() { }
    /// <inheritdoc />
    public void CalculateLayoutInputVertical() { }
    /// <inheritdoc />
    public float MinWidth => 0;
    /// <inheritdoc />
    public float PreferredWidth => UnwrappedSize().X;
    /// <inheritdoc />
    public float FlexibleWidth => -1;
    /// <inheritdoc />
    public float MinHeight => 0;
    /// <inheritdoc />
    public float PreferredHeight => TextSize.Y;
    /// <inheritdoc />
    public float FlexibleHeight => -1;
    /// <inheritdoc />
    public int LayoutPriority => 0;
}
