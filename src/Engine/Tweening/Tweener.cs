namespace Sorbeline.Engine;

/// <summary>One running tween or delayed call; configure it with the fluent setters right after creating it.</summary>
public sealed class Tweener
{
    private readonly Action<float> _apply;
    private readonly Action _capture;
    private Action? _onComplete;
    private Action? _onUpdate;
    private float _elapsed;
    private bool _started;
    private int _played;

    internal Tweener(float duration, Action capture, Action<float> apply)
    {
        Duration = Math.Max(0f, duration);
        _capture = capture;
        _apply = apply;
    }

    /// <summary>Seconds from start to end, without the delay.</summary>
    public float Duration { get; }
    /// <summary>Seconds to wait before the tween starts (and captures its start value).</summary>
    public float Delay { get; private set; }
    /// <summary>The curve applied to time.</summary>
    public Ease Ease { get; private set; } = Ease.Default;
    /// <summary>True when the tween runs on real time, ignoring the time scale.</summary>
    public bool IgnoreTimeScale { get; private set; }
    /// <summary>The object the tween belongs to, for Tween.Kill(target).</summary>
    public object? Target { get; private set; }
    /// <summary>True once the tween ended normally.</summary>
    public bool IsComplete { get; private set; }
    /// <summary>True once the tween was killed or completed.</summary>
    public bool IsDone { get; private set; }
    /// <summary>Number of times to play; -1 repeats forever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>Sets the ease curve.</summary>
    public Tweener SetEase(Ease ease) { Ease = ease; return this; }
    /// <summary>Sets a start delay in seconds.</summary>
    public Tweener SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }
    /// <summary>Runs on real time (true) or scaled game time (false, the default).</summary>
    public Tweener SetUpdate(bool ignoreTimeScale) { IgnoreTimeScale = ignoreTimeScale; return this; }
    /// <summary>Binds the tween to a target so Tween.Kill(target) stops it.</summary>
    public Tweener SetTarget(object? target) { Target = target; return this; }
    /// <summary>Plays the tween the given number of times (restarting from the start value); -1 repeats forever.</summary>
    public Tweener SetLoops(int loops) { Loops = loops; return this; }
    /// <summary>Adds a callback that runs once when the tween completes (not when killed).</summary>
    public Tweener OnComplete(Action callback) { _onComplete += callback; return this; }
    /// <summary>Adds a callback that runs after each applied step.</summary>
    public Tweener OnUpdate(Action callback) { _onUpdate += callback; return this; }

    /// <summary>Stops the tween; with complete it jumps to the end and runs the completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone) return;
        if (complete)
        {
            if (!_started) { _started = true; _capture(); }
            _apply(1f);
            IsComplete = true;
            IsDone = true;
            _onComplete?.Invoke();
            return;
        }
        IsDone = true;
    }

    internal void Advance(float scaled, float unscaled)
    {
        if (IsDone) return;
        var dt = IgnoreTimeScale ? unscaled : scaled;
        _elapsed += dt;
        if (_elapsed < Delay) return;
        if (!_started) { _started = true; _capture(); }
        var t = Duration <= 0f ? 1f : (_elapsed - Delay) / Duration;
        if (t >= 1f)
        {
            _played++;
            if (Loops < 0 || _played < Loops)
            {
                _apply(Easing.Evaluate(Ease, 1f));
                _elapsed = Delay + (_elapsed - Delay - Duration);
                _onUpdate?.Invoke();
                return;
            }
            _apply(1f);
            _onUpdate?.Invoke();
            IsComplete = true;
            IsDone = true;
            _onComplete?.Invoke();
            return;
        }
        _apply(Easing.Evaluate(Ease, t));
        _onUpdate?.Invoke();
    }
}
