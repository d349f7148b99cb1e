namespace Sorbeline.Engine;

/// <summary>Plays registered template animations on its object when a named trigger is set (for example SetTrigger("active")); UI elements and world objects alike.</summary>
public sealed class UiAnimator : Component
{
    private readonly Dictionary<string, UiAnimationClip> _clips = new(StringComparer.Ordinal);

    /// <summary>The trigger whose clip played last, or null.</summary>
    public string? CurrentTrigger { get; private set; }

    /// <summary>True while a clip's tweens run.</summary>
    public bool IsPlaying => Tween.IsTweening(this);

    /// <summary>Raised with the trigger name when its clip has finished.</summary>
    public event Action<string>? ClipFinished;

    /// <summary>Registers the clip a trigger plays (replacing an earlier one).</summary>
    public UiAnimator AddClip(string trigger, UiAnimationClip clip)
    {
        _clips[trigger] = clip;
        return this;
    }

    /// <summary>True when the trigger has a clip.</summary>
    public bool HasTrigger(string trigger) => _clips.ContainsKey(trigger);

    /// <summary>Stops the running clip and plays the trigger's clip from its start; an unknown trigger logs once and does nothing.</summary>
    public void SetTrigger(string trigger)
    {
        if (!_clips.TryGetValue(trigger, out var clip))
        {
            Log.WarnOnce($"animator-{GameObject.Name}-{trigger}", $"UiAnimator on '{GameObject.Name}' has no clip for trigger '{trigger}'.");
            return;
        }
        Tween.Kill(this);
        CurrentTrigger = trigger;
        Play(trigger, clip);
    }

    private void Play(string trigger, UiAnimationClip clip)
    {
        clip.Play(Transform, this);
        Tween.DelayedCall(clip.Length, () =>
        {
            ClipFinished?.Invoke(trigger);
            if (clip.Loops && CurrentTrigger == trigger && IsActiveAndEnabled) Play(trigger, clip);
        }).SetTarget(this);
    }

    /// <summary>Stops the running clip where it is.</summary>
    public void Stop()
    {
        Tween.Kill(this);
        CurrentTrigger = null;
    }

    /// <inheritdoc />
    protected override void OnDisable() => Tween.Kill(this);
}
