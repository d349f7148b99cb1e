using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>Creates and runs tweens and delayed calls; they advance once per frame after Update.</summary>
public static class Tween
{
    private static readonly List<Tweener> _running = new();
    private static readonly List<Tweener> _added = new();

    /// <summary>Number of live tweens, for diagnostics and tests.</summary>
    public static int Count => _running.Count + _added.Count;

    private static Tweener Add(Tweener t) { _added.Add(t); return t; }

    /// <summary>Tweens a float from its value when the tween starts to the end value.</summary>
    public static Tweener To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        float from = 0f;
        return Add(new Tweener(duration, () => from = getter(), k => setter(from + (end - from) * k)));
    }

    /// <summary>Tweens a 2D vector.</summary>
    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    {
        var from = Vector2.Zero;
        return Add(new Tweener(duration, () => from = getter(), k => setter(from + (end - from) * k)));
    }

    /// <summary>Tweens a 3D vector.</summary>
    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    {
        var from = Vector3.Zero;
        return Add(new Tweener(duration, () => from = getter(), k => setter(from + (end - from) * k)));
    }

    /// <summary>Tweens a colour channel-wise.</summary>
    public static Tweener To(Func<ColorF> getter, Action<ColorF> setter, ColorF end, float duration)
    {
        var from = ColorF.White;
        return Add(new Tweener(duration, () => from = getter(), k => setter(ColorF.LerpUnclamped(from, end, k))));
    }

    /// <summary>Calls back after a delay in scaled time, or in real time when ignoreTimeScale.</summary>
    public static Tweener DelayedCall(float delay, Action callback, bool ignoreTimeScale = false) =>
        Add(new Tweener(0f, () => { }, _ => { })).SetDelay(delay).SetUpdate(ignoreTimeScale).OnComplete(callback);

    /// <summary>Tweens a transform's local position.</summary>
    public static Tweener LocalMove(Transform t, Vector3 end, float duration) =>
        To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    /// <summary>Tweens a transform's world position.</summary>
    public static Tweener Move(Transform t, Vector3 end, float duration) =>
        To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    /// <summary>Tweens a transform's local scale.</summary>
    public static Tweener Scale(Transform t, Vector3 end, float duration) =>
        To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    /// <summary>Kills every tween bound to the target; with complete they jump to their end first.</summary>
    public static int Kill(object target, bool complete = false)
    {
        // Every destroyed component asks; most have no tween, and those pay no copy of the lists.
        if (!IsTweening(target)) return 0;
        var n = 0;
        foreach (var list in new[] { _running, _added })
            foreach (var t in list.ToArray())
                if (!t.IsDone && ReferenceEquals(t.Target, target)) { t.Kill(complete); n++; }
        return n;
    }

    /// <summary>True while a live tween is bound to the target.</summary>
    public static bool IsTweening(object target)
    {
        foreach (var t in _running) if (!t.IsDone && ReferenceEquals(t.Target, target)) return true;
        foreach (var t in _added) if (!t.IsDone && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    internal static void Tick()
    {
        if (_added.Count > 0) { _running.AddRange(_added); _added.Clear(); }
        var scaled = Time.DeltaTime;
        var unscaled = Time.UnscaledDeltaTime;
        for (var i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (t.IsDone) continue;
            try { t.Advance(scaled, unscaled); }
            catch (Exception e) { Log.Error($"Tween failed: {e}"); t.Kill(); }
        }
        _running.RemoveAll(t => t.IsDone);
    }

    internal static void Reset() { _running.Clear(); _added.Clear(); }
}
