using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The sound objects as the first scene brings them: the game's sound service with every clip, and the publisher toolkit's player.</summary>
public static class SoundTemplates
{
    /// <summary>Resource paths of the clips the game plays, music first.</summary>
    public static readonly string[] ClipPaths = ["Audio/bgm", "Audio/click", "Audio/buy", "Audio/delete_item", "Audio/screenshot"];

    /// <summary>Seconds an effect stays blocked: long enough to swallow a double request, short enough for quick taps.</summary>
    public const float SoundDelay = 0.1f;

    /// <summary>Creates both sound objects for the run.</summary>
    public static void Create()
    {
        var sound = SoundObject();
        PublisherPlayer(sound.SFXAudioClipList);
    }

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

    /// <summary>The publisher player with a button, a purchase and a photo sound taken from the clips by name.</summary>
    public static AudioManager PublisherPlayer(IReadOnlyList<AudioClip> clips)
    {
        var go = new GameObject("AudioManager");
        var items = new List<AudioItem>();
        foreach (var (type, clip) in new[] { (AudioType.CLICK_BTN, SFXSoundType.click), (AudioType.SOTRE_BUY, SFXSoundType.buy), (AudioType.GAME_PHOTO, SFXSoundType.screenshot) })
        {
            var source = Source(go, type.ToString());
            source.Clip = clips.FirstOrDefault(c => c.Name == clip.ToString());
            items.Add(source.GameObject.AddComponent(new AudioItem { M_audioType = type }));
        }
        return go.AddComponent(new AudioManager { m_audioSource = items });
    }

    private static AudioSource Source(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform);
        return go.AddComponent<AudioSource>();
    }
}
