using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>Base of the UI elements that draw something in their rect: a tint colour and whether the pointer hits it.</summary>
public abstract class Graphic : Component
{
    private ColorF _color = ColorF.White;

    /// <summary>Tint multiplied into what is drawn.</summary>
    public ColorF Color { get => _color; set => _color = value; }

    /// <summary>The tint's alpha alone.</summary>
    public float Alpha { get => _color.A; set => _color = _color.WithAlpha(value); }

    /// <summary>Extra tint set by a control's state transition (pressed, disabled), multiplied with Color.</summary>
    public ColorF TransitionTint { get; set; } = ColorF.White;

    /// <summary>The colour drawn with: Color × TransitionTint, with the alpha of the canvas groups above.</summary>
    public ColorF EffectiveColor
    {
        get
        {
            var c = _color * TransitionTint;
            return c.WithAlpha(c.A * CanvasGroup.AlphaOf(GameObject));
        }
    }

    /// <summary>When true the element takes pointer events (and blocks what lies beneath).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element's rect.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>True when a surface point hits this graphic; the default is its whole rect.</summary>
    public virtual bool Raycast(Vector2 surfacePoint) => RectTransform.ContainsScreenPoint(surfacePoint);

    /// <summary>Draws the element; the canvas calls it in tree order with the alpha of the canvas groups above, and resets the context's transform afterwards.</summary>
    public abstract void Draw(DrawContext context, float groupAlpha);

    /// <summary>Sets the context to the element's local space and gives the colour and rect to draw; false when nothing would show.</summary>
    protected bool BeginDraw(DrawContext context, float groupAlpha, out ColorF color, out Rect rect)
    {
        color = DrawColor(groupAlpha);
        var rt = RectTransform;
        rect = rt.Rect;
        if (color.A <= 0f || rect.Width <= 0 || rect.Height <= 0) return false;
        context.Transform = rt.LocalToWorld;
        return true;
    }

    /// <summary>Color × TransitionTint with the group alpha applied.</summary>
    protected ColorF DrawColor(float groupAlpha)
    {
        var c = _color * TransitionTint;
        return c.WithAlpha(c.A * groupAlpha);
    }

    /// <summary>Marks the canvas's layout for a rebuild (after a change of the element's preferred size).</summary>
    protected void SetLayoutDirty() { if (Transform is RectTransform rt) LayoutRebuilder.MarkDirty(rt); }

    internal override void Attach(GameObject go)
    {
        if (go.Transform is not Sorbeline.Engine.RectTransform) throw new InvalidOperationException($"{GetType().Name} needs an object with a RectTransform.");
        base.Attach(go);
    }

    /// <inheritdoc />
    protected override void OnEnable() => SetLayoutDirty();
}
