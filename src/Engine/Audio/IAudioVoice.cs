namespace Sorbeline.Engine;

/// <summary>One playing sound of a backend.</summary>
public interface IAudioVoice
{
    /// <summary>Sets the output volume (0–1).</summary>
    void SetVolume(float volume);
    /// <summary>Holds playback at its position.</summary>
    void Pause();
    /// <summary>Continues after Pause.</summary>
    void Resume();
    /// <summary>Ends playback and frees the voice.</summary>
    void Stop();
}
