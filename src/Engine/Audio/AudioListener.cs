namespace Sorbeline.Engine;

/// <summary>The global audio state: the backend, a master volume and a pause that holds every source.</summary>
public static class AudioListener
{
    private static readonly List<AudioSource> _sources = new();
    private static bool _paused;
    private static float _volume = 1f;

    /// <summary>The backend in use; silent until a host starts a real one.</summary>
    public static IAudioBackend Backend { get; private set; } = new SilentAudioBackend();

    /// <summary>While true every source holds its position (delays too) and nothing is heard.</summary>
    public static bool Pause
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            foreach (var s in _sources) s.ApplyPause();
        }
    }

    /// <summary>Master volume (0–1) multiplied into every source.</summary>
    public static float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            foreach (var s in _sources) s.ApplyVolume();
        }
    }

    /// <summary>Switches to another backend; sources playing on the old one are stopped.</summary>
    public static void UseBackend(IAudioBackend backend)
    {
        foreach (var s in _sources.ToArray()) s.Stop();
        Backend = backend;
    }

    /// <summary>Starts OpenAL, or the silent backend when the machine has no audio device (said once in the log); returns the backend chosen.</summary>
    public static IAudioBackend StartDefaultBackend() => StartDefaultBackend(MonoGameAudioBackend.TryCreate());

    /// <summary>Bringing OpenAL up takes a while (half a second without a device): hosts start it beside their own start and finish with <see cref="StartDefaultBackend(Task{MonoGameAudioBackend})"/>.</summary>
    public static Task<MonoGameAudioBackend?> OpenDefaultBackendAsync() => Task.Run(MonoGameAudioBackend.TryCreate);

    /// <summary>Uses the backend opened by OpenDefaultBackendAsync (waiting for it), or the silent one; returns the backend chosen.</summary>
    public static IAudioBackend StartDefaultBackend(Task<MonoGameAudioBackend?> opening) => StartDefaultBackend(opening.GetAwaiter().GetResult());

    private static IAudioBackend StartDefaultBackend(MonoGameAudioBackend? opened)
    {
        IAudioBackend backend = (IAudioBackend?)opened ?? new SilentAudioBackend();
        if (backend is SilentAudioBackend) Log.WarnOnce("audio:no-device", "No audio device found; the game runs without sound.");
        UseBackend(backend);
        return backend;
    }

    internal static void Register(AudioSource s) { if (!_sources.Contains(s)) _sources.Add(s); }
    internal static void Unregister(AudioSource s) => _sources.Remove(s);

    internal static void Reset()
    {
        foreach (var s in _sources.ToArray()) s.Stop();
        _sources.Clear();
        _paused = false;
        _volume = 1f;
    }
}
