using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>Tweens for UI elements: size, anchored position, colour and fades; each is bound to its element, so Tween.Kill(element) stops it.</summary>
public static class UiTween
{
    /// <summary>Tweens a rect's size delta.</summary>
    public static Tweener Size(RectTransform rt, Vector2 end, float duration) =>
        Tween.To(() => rt.SizeDelta, v => rt.SizeDelta = v, end, duration).SetTarget(rt);

    /// <summary>Tweens a rect's anchored position.</summary>
    public static Tweener AnchorPos(RectTransform rt, Vector2 end, float duration) =>
        Tween.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, end, duration).SetTarget(rt);

    /// <summary>Tweens a graphic's tint colour.</summary>
    public static Tweener Color(Graphic graphic, ColorF end, float duration) =>
        Tween.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    /// <summary>Tweens a graphic's alpha.</summary>
    public static Tweener Fade(Graphic graphic, float end, float duration) =>
        Tween.To(() => graphic.Alpha, a => graphic.Alpha = a, end, duration).SetTarget(graphic);

    /// <summary>Tweens a canvas group's alpha.</summary>
    public static Tweener Fade(CanvasGroup group, float end, float duration) =>
        Tween.To(() => group.Alpha, a => group.Alpha = a, end, duration).SetTarget(group);
}
