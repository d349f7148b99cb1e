namespace Sorbeline.Engine;

/// <summary>The backend of a machine without an audio device: nothing is heard, sources still keep time.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private sealed class Voice : IAudioVoice
    {
        public void SetVolume(float volume) { }
        public void Pause() { }
        public void Resume() { }
        public void Stop() { }
    }

    private static readonly Voice _voice = new();

    /// <inheritdoc />
    public string Name => "silent";

    /// <inheritdoc />
    public IAudioVoice? Play(AudioClip clip, float volume, bool loop) => _voice;
}
