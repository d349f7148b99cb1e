using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>A template animation: tweens of scale, position, size and alpha on an object or its named children, started together.</summary>
/// <remarks>
/// Build it once with the fluent methods and register it on any number of animators. It works on UI
/// elements and on world objects alike: position is the anchored position of a rect and the local
/// position otherwise; alpha is a canvas group's, else a UI graphic's, else a sprite renderer's.
/// </remarks>
public sealed class UiAnimationClip
{
    private enum Kind { Scale, Position, Size, Alpha }

    private readonly record struct Track(Kind Kind, string? Child, Vector3? From, Vector3 To, float Duration, float Delay, Ease Ease);

    private readonly List<Track> _tracks = new();

    /// <summary>Seconds from start until the last track ends.</summary>
    public float Length { get; private set; }

    /// <summary>True when the clip starts again each time it ends, until another trigger or Stop.</summary>
    public bool Loops { get; private set; }

    /// <summary>Makes the clip repeat (an "idle" or attention pulse).</summary>
    public UiAnimationClip Looping() { Loops = true; return this; }

    /// <summary>Tweens the local scale (uniform in x and y), optionally from a start value.</summary>
    public UiAnimationClip Scale(float to, float duration, float? from = null, float delay = 0, Ease ease = Ease.Default, string? child = null) =>
        Add(new Track(Kind.Scale, child, from is { } f ? new Vector3(f, f, 1) : null, new Vector3(to, to, 1), duration, delay, ease));

    /// <summary>Tweens the anchored position.</summary>
    public UiAnimationClip Move(Vector2 to, float duration, Vector2? from = null, float delay = 0, Ease ease = Ease.Default, string? child = null) =>
        Add(new Track(Kind.Position, child, from is { } f ? new Vector3(f, 0) : null, new Vector3(to, 0), duration, delay, ease));

    /// <summary>Tweens the size delta.</summary>
    public UiAnimationClip Size(Vector2 to, float duration, Vector2? from = null, float delay = 0, Ease ease = Ease.Default, string? child = null) =>
        Add(new Track(Kind.Size, child, from is { } f ? new Vector3(f, 0) : null, new Vector3(to, 0), duration, delay, ease));

    /// <summary>Tweens the alpha of the element's canvas group (or, without one, of its graphic).</summary>
    public UiAnimationClip Fade(float to, float duration, float? from = null, float delay = 0, Ease ease = Ease.Default, string? child = null) =>
        Add(new Track(Kind.Alpha, child, from is { } f ? new Vector3(f, 0, 0) : null, new Vector3(to, 0, 0), duration, delay, ease));

    private UiAnimationClip Add(Track t)
    {
        _tracks.Add(t);
        Length = MathF.Max(Length, t.Delay + t.Duration);
        return this;
    }

    internal void Play(Transform root, object owner)
    {
        foreach (var t in _tracks)
        {
            var target = t.Child == null ? root : FindPath(root, t.Child);
            if (target == null) { Log.WarnOnce($"clip-child-{t.Child}", $"Animation track for missing child '{t.Child}' under '{root.GameObject.Name}'."); continue; }
            var tween = Start(t, target);
            tween?.SetDelay(t.Delay).SetEase(t.Ease).SetTarget(owner);
        }
    }

    private static Tweener? Start(Track t, Transform tr)
    {
        var rt = tr as RectTransform;
        switch (t.Kind)
        {
            case Kind.Scale:
                if (t.From is { } s) tr.LocalScale = s;
                return Tween.To(() => tr.LocalScale, v => tr.LocalScale = v, t.To, t.Duration);
            case Kind.Position when rt != null:
                if (t.From is { } p) rt.AnchoredPosition = new Vector2(p.X, p.Y);
                return Tween.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, new Vector2(t.To.X, t.To.Y), t.Duration);
            case Kind.Position:
                if (t.From is { } q) tr.LocalPosition = q with { Z = tr.LocalPosition.Z };
                return Tween.To(() => tr.LocalPosition, v => tr.LocalPosition = v, t.To with { Z = tr.LocalPosition.Z }, t.Duration);
            case Kind.Size:
                if (rt == null) return null;
                if (t.From is { } z) rt.SizeDelta = new Vector2(z.X, z.Y);
                return Tween.To(() => rt.SizeDelta, v => rt.SizeDelta = v, new Vector2(t.To.X, t.To.Y), t.Duration);
            default:
                return Fade(t, tr.GameObject);
        }
    }

    private static Tweener? Fade(Track t, GameObject go)
    {
        if (go.GetComponent<CanvasGroup>() is { } group)
        {
            if (t.From is { } a) group.Alpha = a.X;
            return Tween.To(() => group.Alpha, v => group.Alpha = v, t.To.X, t.Duration);
        }
        if (go.GetComponent<Graphic>() is { } graphic)
        {
            if (t.From is { } b) graphic.Alpha = b.X;
            return Tween.To(() => graphic.Alpha, v => graphic.Alpha = v, t.To.X, t.Duration);
        }
        if (go.GetComponent<SpriteRenderer>() is { } sprite)
        {
            if (t.From is { } c) sprite.Color = sprite.Color.WithAlpha(c.X);
            return Tween.To(() => sprite.Color.A, v => sprite.Color = sprite.Color.WithAlpha(v), t.To.X, t.Duration);
        }
        return null;
    }

    // A child path such as "plate/icon", by object names.
    private static Transform? FindPath(Transform root, string path)
    {
        Transform? t = root;
        foreach (var part in path.Split('/'))
        {
            t = t.Find(part);
            if (t == null) return null;
        }
        return t;
    }
}
