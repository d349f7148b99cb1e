using System.Collections;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>
/// The one sound service of the run: music on two alternating sources with a cross-fade, effects as one-shots on a third,
/// a per-effect guard against the same effect starting again too soon, and the two volumes kept in the local store.
/// </summary>
/// <remarks>
/// Fades, delays and the guard count real (unscaled) seconds, as the sources themselves do, so a dialog that stops
/// game time (the exit panel sets the time scale to 0) neither freezes a fade half-way nor blocks an effect for good.
/// </remarks>
public sealed class SoundManager : Component
{
    private static SoundManager? _instance;

    private readonly List<string> _guardNames = new();
    private Coroutine? _crossFade;
    private AudioSource? _fadingOut, _next;

    /// <summary>Music volume, 0 to 1.</summary>
    public float bgmVolume = SaveKeys.BgmVolumeDefault;
    /// <summary>Effect volume, 0 to 1.</summary>
    public float sfxVolume = SaveKeys.SfxVolumeDefault;
    /// <summary>The music source that plays now.</summary>
    public AudioSource? currentBGMAudioSource;
    public AudioSource? BGMAudioSource1;
    public AudioSource? BGMAudioSource2;
    public AudioSource? SFXAudioSource;
    /// <summary>Every clip that can be played, music and effects alike, found by name.</summary>
    public List<AudioClip> SFXAudioClipList = new();
    /// <summary>Seconds an effect name stays blocked after it was asked for.</summary>
    public float soundDelay;
    /// <summary>Seconds of a music cross-fade.</summary>
    public float crossFadeTime = 1f;
    /// <summary>Effect name → seconds left in its block.</summary>
    public readonly Dictionary<string, float> dictionaryCurrentPlaySound = new(StringComparer.Ordinal);
    /// <summary>The clip name of the plain button sound.</summary>
    public string buttonSoundKey = nameof(SFXSoundType.click);

    /// <summary>The sound service, or null before the sound object exists.</summary>
    public static SoundManager? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    protected override void Awake()
    {
        if (Instance != null)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        _instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        UiSound.Player = PlayUiSound;
        LoadLocalVolumeData();
        currentBGMAudioSource = BGMAudioSource1;
    }

    protected override void OnDestroy()
    {
        if (_instance != this) return;
        _instance = null;
        UiSound.Reset();
    }

    // Bound once for the run; it follows whichever instance is current.
    private static void PlayUiSound(string name) => Instance?.PlaySFX(name, 0f);

    /// <summary>Plays the music clip named <paramref name="audio"/>, cross-fading from what plays when asked to switch.</summary>
    public void PlayBGM(string audio, bool _loop = true, bool _switchAudioSource = true, float _delay = 0f)
    {
        if (_switchAudioSource && currentBGMAudioSource is { IsPlaying: true })
        {
            SwitchBGMAudioSource();
            if (currentBGMAudioSource != null) currentBGMAudioSource.Volume = 0f;
        }
        else if (currentBGMAudioSource != null) currentBGMAudioSource.Volume = bgmVolume;
        if (currentBGMAudioSource == null) return;
        currentBGMAudioSource.Clip = FindClip(audio);
        currentBGMAudioSource.Loop = _loop;
        currentBGMAudioSource.PlayDelayed(_delay);
    }

    /// <summary>Fades the music out over <see cref="crossFadeTime"/> while the idle source fades in with no clip.</summary>
    public void StopBGM() => SwitchBGMAudioSource();

    /// <summary>Makes the other music source current and cross-fades to it.</summary>
    public void SwitchBGMAudioSource()
    {
        if (BGMAudioSource1 == null || BGMAudioSource2 == null) return;
        // Two fades side by side each end by clearing the source they fade out, which may be the one the other
        // raises, so a quick second switch could leave both sources silent or bring back the old music. A switch
        // during a fade therefore ends the running fade at once and then switches from that settled state.
        if (_crossFade != null)
        {
            StopCoroutine(_crossFade);
            EndFade(_fadingOut!, _next!);
        }
        var (fadingOut, next) = BGMAudioSource1.IsPlaying ? (BGMAudioSource1, BGMAudioSource2) : (BGMAudioSource2, BGMAudioSource1);
        currentBGMAudioSource = next;
        (_fadingOut, _next) = (fadingOut, next);
        _crossFade = StartCoroutine(CrossFade(fadingOut, next));
    }

    private IEnumerator CrossFade(AudioSource fadingOut, AudioSource next)
    {
        var t = 0f;
        while (t < crossFadeTime)
        {
            t += Time.UnscaledDeltaTime;
            next.Volume = bgmVolume * t / crossFadeTime;
            fadingOut.Volume = bgmVolume - next.Volume;
            yield return null;
        }
        EndFade(fadingOut, next);
    }

    private void EndFade(AudioSource fadingOut, AudioSource next)
    {
        fadingOut.Clip = null;
        fadingOut.Stop();
        fadingOut.Volume = 0f;
        next.Volume = bgmVolume;
        _crossFade = null;
        _fadingOut = _next = null;
    }

    /// <summary>Plays the effect clip named <paramref name="audio"/> once after <paramref name="_delay"/> seconds (at least the next frame), unless the name is blocked.</summary>
    public void PlaySFX(string audio, float _delay = 0f)
    {
        if (dictionaryCurrentPlaySound.ContainsKey(audio)) return;
        var clip = FindClip(audio);
        if (IsActiveAndEnabled) StartCoroutine(PlayLater(clip, _delay));
        dictionaryCurrentPlaySound[audio] = soundDelay;
    }

    private IEnumerator PlayLater(AudioClip? clip, float delay)
    {
        if (delay > 0f) yield return new WaitForSecondsRealtime(delay);
        else yield return null;
        SFXAudioSource?.PlayOneShot(clip);
    }

    /// <summary>Plays the plain button sound now.</summary>
    public void PlayButton() => PlaySFX(buttonSoundKey, 0f);

    /// <summary>Does nothing: a started effect plays to its end.</summary>
    public void StopSFX() { }

    /// <summary>The music volume.</summary>
    public float GetBGMVolume() => bgmVolume;

    /// <summary>Sets the music volume, stores both volumes and applies them.</summary>
    public void SetBGMVolume(float volume)
    {
        bgmVolume = Sanitize(volume, SaveKeys.BgmVolumeDefault);
        SaveLocalVolumeData();
    }

    /// <summary>The effect volume.</summary>
    public float GetSFXVolume() => sfxVolume;

    /// <summary>Sets the effect volume, stores both volumes and applies them.</summary>
    public void SetSFXVolume(float volume)
    {
        sfxVolume = Sanitize(volume, SaveKeys.SfxVolumeDefault);
        SaveLocalVolumeData();
    }

    /// <summary>Writes both volumes to the store and applies them to the sources.</summary>
    public void SaveLocalVolumeData()
    {
        LocalStore.SetFloat(SaveKeys.BgmVolume, bgmVolume);
        LocalStore.SetFloat(SaveKeys.SfxVolume, sfxVolume);
        ApplyVolumes();
    }

    /// <summary>Reads both volumes from the store (0.5 and 1.0 when absent) and applies them to the sources.</summary>
    public void LoadLocalVolumeData()
    {
        bgmVolume = LocalStore.HasKey(SaveKeys.BgmVolume)
            ? Sanitize(LocalStore.GetFloat(SaveKeys.BgmVolume, SaveKeys.BgmVolumeDefault), SaveKeys.BgmVolumeDefault)
            : SaveKeys.BgmVolumeDefault;
        sfxVolume = LocalStore.HasKey(SaveKeys.SfxVolume)
            ? Sanitize(LocalStore.GetFloat(SaveKeys.SfxVolume, SaveKeys.SfxVolumeDefault), SaveKeys.SfxVolumeDefault)
            : SaveKeys.SfxVolumeDefault;
        ApplyVolumes();
    }

    // A damaged stored value must not leave a volume outside 0..1, where the mute switches would never read it as off.
    private static float Sanitize(float volume, float fallback) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : fallback;

    private void ApplyVolumes()
    {
        if (BGMAudioSource1 != null) BGMAudioSource1.Volume = bgmVolume;
        if (BGMAudioSource2 != null) BGMAudioSource2.Volume = bgmVolume;
        if (SFXAudioSource != null) SFXAudioSource.Volume = sfxVolume;
    }

    /// <summary>Pauses the current and both music sources and the effect source.</summary>
    public void Pause()
    {
        currentBGMAudioSource?.Pause();
        BGMAudioSource1?.Pause();
        BGMAudioSource2?.Pause();
        SFXAudioSource?.Pause();
    }

    /// <summary>Resumes what <see cref="Pause"/> held.</summary>
    public void Resume()
    {
        currentBGMAudioSource?.UnPause();
        BGMAudioSource1?.UnPause();
        BGMAudioSource2?.UnPause();
        SFXAudioSource?.UnPause();
    }

    /// <summary>Sets the length of a music cross-fade in seconds.</summary>
    public void SetBGMFadeDuration(float t) => crossFadeTime = Math.Max(0f, t);

    /// <summary>Replaces the clip list with the audio clips at the resource paths, in order; paths that hold no audio clip are skipped.</summary>
    public void SettingAudioClip(IEnumerable<string> paths) => SFXAudioClipList = LoadClips(paths);

    /// <summary>The audio clips found at the resource paths, in order; paths that hold no audio clip are left out.</summary>
    public static List<AudioClip> LoadClips(IEnumerable<string> paths)
    {
        var clips = new List<AudioClip>();
        foreach (var path in paths)
        {
            var clip = Resources.LoadAudioClip(path);
            if (clip != null) clips.Add(clip);
        }
        return clips;
    }

    private AudioClip? FindClip(string name)
    {
        foreach (var clip in SFXAudioClipList)
            if (string.Equals(clip.Name, name, StringComparison.Ordinal)) return clip;
        return null;
    }

    // The guard refresh: runs every frame from the first one after start-up.
    protected override void Update()
    {
        if (dictionaryCurrentPlaySound.Count == 0) return;
        _guardNames.Clear();
        _guardNames.AddRange(dictionaryCurrentPlaySound.Keys);
        var dt = Time.UnscaledDeltaTime;
        foreach (var name in _guardNames)
        {
            var left = dictionaryCurrentPlaySound[name] - dt;
            if (left <= 0f) dictionaryCurrentPlaySound.Remove(name);
            else dictionaryCurrentPlaySound[name] = left;
        }
    }
}
