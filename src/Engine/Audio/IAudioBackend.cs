namespace Sorbeline.Engine;

/// <summary>Plays clips on some output; the engine keeps timing itself, so a backend only starts, pauses, re-levels and stops voices.</summary>
public interface IAudioBackend
{
    /// <summary>A short name for logs ("openal", "silent").</summary>
    string Name { get; }

    /// <summary>Starts a clip at a volume (0–1), looping or once; null when it could not start.</summary>
    IAudioVoice? Play(AudioClip clip, float volume, bool loop);
}
