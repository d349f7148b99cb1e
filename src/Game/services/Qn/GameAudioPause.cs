using Sorbeline.Engine;

namespace Qn;

/// <summary>The pause of all game audio that an advertisement holds while it shows. The sound layer may replace the two hooks; by default they are the engine's global pause.</summary>
public static class GameAudioPause
{
    /// <summary>Reads whether game audio is paused.</summary>
    public static Func<bool> IsPaused { get; set; } = () => AudioListener.Pause;

    /// <summary>Pauses (true) or resumes (false) game audio.</summary>
    public static Action<bool> SetPaused { get; set; } = paused => AudioListener.Pause = paused;
}
