using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The sound object as the first scene brings it: the two music sources, the effect source and every clip of the game.</summary>
public static class SoundTemplates
{
    /// <summary>Resource paths of the clips the game plays, music first.</summary>
    public static readonly string[] ClipPaths = ["Audio/bgm", "Audio/click", "Audio/buy", "Audio/delete_item", "Audio/screenshot"];

    /// <summary>Seconds an effect stays blocked: long enough to swallow a double request, short enough for quick taps.</summary>
    public const float SoundDelay = 0.1f;

    /// <summary>Creates the sound object; when one exists already the new one removes itself and the first stays.</summary>
    public static SoundManager SoundObject()
    {
        var go = new GameObject("SoundManager");
        return go.AddComponent(new SoundManager
        {
            BGMAudioSource1 = Source(go, "BGM1"),
            BGMAudioSource2 = Source(go, "BGM2"),
            SFXAudioSource = Source(go, "SFX"),
            SFXAudioClipList = SoundManager.LoadClips(ClipPaths),
            soundDelay = SoundDelay,
            buttonSoundKey = nameof(SFXSoundType.click),
        });
    }

    private static AudioSource Source(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform);
        return go.AddComponent<AudioSource>();
    }
}
