namespace Sorbeline.Engine;

/// <summary>Plays a clip (looping or once, now or after a delay) and one-shot effects that overlap on the same source.</summary>
/// <remarks>
/// Playback time runs in real (unscaled) seconds and stops while paused, locally or by
/// <see cref="AudioListener.Pause"/>. Disabling the source stops it. One-shots follow the source's
/// volume and are stopped by <see cref="Stop"/>.
/// </remarks>
public sealed class AudioSource : Component
{
    private sealed class OneShot
    {
        public required IAudioVoice? Voice;
        public required float Scale;
        public required float Remaining;
    }

    // Frame steps are floats: a clip ends when less than this is left, so 3 × 0.1 s finishes a 0.3 s clip.
    private const float EndTolerance = 1e-4f;

    private readonly List<OneShot> _oneShots = new();
    private IAudioVoice? _voice;
    private float _volume = 1f;
    private float _delay;
    private bool _scheduled;
    private bool _playing;
    private bool _paused;

    /// <summary>The clip Play starts.</summary>
    public AudioClip? Clip { get; set; }
    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop { get; set; }
    /// <summary>Volume 0–1; applies at once to what is playing, one-shots included.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); ApplyVolume(); }
    }

    /// <summary>True while the clip plays or waits for its delay (false while paused with Pause).</summary>
    public bool IsPlaying => (_playing || _scheduled) && !_paused;
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }
    /// <summary>Number of one-shots still sounding.</summary>
    public int OneShotCount => _oneShots.Count;

    /// <summary>Starts the clip from the beginning (restarting it when it already plays); nothing happens without a clip.</summary>
    public void Play() => PlayDelayed(0f);

    /// <summary>Starts the clip from the beginning after the given real seconds.</summary>
    public void PlayDelayed(float delay)
    {
        StopMain();
        if (Clip == null) return;
        _paused = false;
        Time = 0f;
        if (delay > 0f) { _scheduled = true; _delay = delay; }
        else StartMain();
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        var scale = Math.Clamp(volumeScale, 0f, 1f);
        var voice = AudioListener.Backend.Play(clip, _volume * scale * AudioListener.Volume, false);
        if (AudioListener.Pause) voice?.Pause();
        _oneShots.Add(new OneShot { Voice = voice, Scale = scale, Remaining = clip.Length });
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var o in _oneShots) o.Voice?.Stop();
        _oneShots.Clear();
        _paused = false;
    }

    /// <summary>Holds the clip at its position; UnPause continues it.</summary>
    public void Pause()
    {
        if (_paused || (!_playing && !_scheduled)) return;
        _paused = true;
        _voice?.Pause();
    }

    /// <summary>Continues after Pause.</summary>
    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        if (!AudioListener.Pause) _voice?.Resume();
    }

    private void StartMain()
    {
        _scheduled = false;
        _playing = true;
        Time = 0f;
        if (!IsActiveAndEnabled) { _playing = false; return; }
        _voice = AudioListener.Backend.Play(Clip!, _volume * AudioListener.Volume, Loop);
        if (AudioListener.Pause) _voice?.Pause();
    }

    private void StopMain()
    {
        _voice?.Stop();
        _voice = null;
        _playing = _scheduled = false;
        Time = 0f;
    }

    internal void ApplyVolume()
    {
        _voice?.SetVolume(_volume * AudioListener.Volume);
        foreach (var o in _oneShots) o.Voice?.SetVolume(_volume * o.Scale * AudioListener.Volume);
    }

    internal void ApplyPause()
    {
        if (AudioListener.Pause)
        {
            _voice?.Pause();
            foreach (var o in _oneShots) o.Voice?.Pause();
        }
        else
        {
            if (!_paused) _voice?.Resume();
            foreach (var o in _oneShots) o.Voice?.Resume();
        }
    }

    protected override void OnEnable() => AudioListener.Register(this);

    protected override void OnDisable()
    {
        Stop();
        AudioListener.Unregister(this);
    }

    protected override void Update()
    {
        if (AudioListener.Pause) return;
        var dt = Engine.Time.UnscaledDeltaTime;
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var o = _oneShots[i];
            o.Remaining -= dt;
            if (o.Remaining <= EndTolerance) { o.Voice?.Stop(); _oneShots.RemoveAt(i); }
        }
        if (_paused) return;
        if (_scheduled)
        {
            _delay -= dt;
            if (_delay <= 0f) StartMain();
            return;
        }
        if (!_playing || Clip == null) return;
        Time += dt;
        var length = Clip.Length;
        if (Time < length - EndTolerance) return;
        if (Loop && length > 0f) Time = Math.Max(0f, (Time - length) % length);
        else StopMain();
    }
}
