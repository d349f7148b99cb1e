using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The title's way to the music of the sound service, which this build does not have yet: the request is logged once.</summary>
internal static class SoundCalls
{
    /// <summary>Asks for a music clip (SoundManager.PlayBGM).</summary>
    public static void PlayBGM(string audio, bool loop, bool switchAudioSource, float delay) =>
        Log.WarnOnce("sound:bgm:" + audio, $"PlayBGM(\"{audio}\", {loop}, {switchAudioSource}, {delay}): no SoundManager in this build; the music is silent.");
}
