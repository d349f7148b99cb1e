using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The global user record: the editing scene, the character being edited and the no-advertisement state, kept across scenes.</summary>
public class User : Component
{
    public const string KEY_CUSTOMCOMPLETE_COUNT = SaveKeys.CustomCompleteCount;
    public const int CustomCompleteLimitCount = 2;

    private static User? _instance;

    /// <summary>The registered user record, or null while none exists.</summary>
    public static User? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>Forgets the registered record, as at a restart.</summary>
    internal static void Forget() => _instance = null;

    /// <summary>Raised with the new value whenever <see cref="isNoAd"/> is set (the banner height follows it).</summary>
    public static event Action<bool>? NoAdChanged
    {
        add => UserProductLoader.Instance.NoAdChanged += value;
        remove => UserProductLoader.Instance.NoAdChanged -= value;
    }

    /// <summary>The editing scene the player is in.</summary>
    public SceneType curSceneType;

    /// <summary>The idx of the saved character the customization screen edits.</summary>
    public int curCharSlot;

    /// <summary>True once the player owns a premium pack; kept with the purchase records.</summary>
    public bool isNoAd
    {
        get => UserProductLoader.Instance.IsNoAd;
        set => UserProductLoader.Instance.IsNoAd = value;
    }

    /// <summary>True once two characters have been saved.</summary>
    public bool IsCustomComplete_Twice => SaveLoader.Instance.GetInt(KEY_CUSTOMCOMPLETE_COUNT, 0) >= CustomCompleteLimitCount;

    protected override void Awake()
    {
        // A later record registers only when the first one is gone with its scene.
        if (Instance == null) _instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>Derives the no-advertisement state from the premium pack's purchase record.</summary>
    public void InitUser() => UserProductLoader.Instance.DeriveNoAd();

    /// <summary>Counts a saved character, up to the limit.</summary>
    public void AddCusomCompleteCount()
    {
        if (IsCustomComplete_Twice) return;
        SaveLoader.Instance.SetInt(KEY_CUSTOMCOMPLETE_COUNT, SaveLoader.Instance.GetInt(KEY_CUSTOMCOMPLETE_COUNT, 0) + 1);
    }
}
