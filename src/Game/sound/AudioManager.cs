using Qn;
using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>The publisher toolkit's small player: plays its items' sources by type and pauses all game audio while its "BGM" switch is off.</summary>
public sealed class AudioManager : Component
{
    private static AudioManager? _instance;
    private readonly Dictionary<AudioType, AudioSource> _sources = new();

    /// <summary>Set when the object is created; it survives scene loads.</summary>
    public static AudioManager? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>Set on the template: at most one item per type.</summary>
    public List<AudioItem> m_audioSource = new();

    protected override void Awake()
    {
        _instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        foreach (var item in m_audioSource)
        {
            var source = item.audioSource;
            if (source == null) continue;
            if (!_sources.TryAdd(item.M_audioType, source)) Log.Error($"AudioManager: {item.M_audioType} is listed twice; the first is kept.");
        }
        SetAudioMute();
    }

    /// <summary>Pauses all game audio when the "BGM" switch is off and lets it play when it is on.</summary>
    public void SetAudioMute() => ApplyPauseRule();

    internal static void ApplyPauseRule() => GameAudioPause.SetPaused(!AudioSave.GetAudio(AudioType.BGM));

    /// <summary>Plays the source of the type from its start; a type without a source is logged.</summary>
    public void OpenAudio(AudioType keyName)
    {
        if (_sources.TryGetValue(keyName, out var source)) source.Play();
        else Log.Error(string.Format("列表没有{0}音效", keyName));
    }
}
