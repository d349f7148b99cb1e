/*
 * Keeps the player's session state behind Instance and a completion counter in SaveLoader. The
 * first living component to awake becomes Instance; a later one leaves it alone, and only the
 * owner clears it on destruction.
 */
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The global user record: editing scene, character slot being edited, no-advertisement flag.</summary>
public sealed class User : Component
{
    public const string KEY_CUSTOMCOMPLETE_COUNT = "CUSTOMCOMPLETE_COUNT";
    public const int CustomCompleteLimitCount = 2;
    private const string PremiumPack = "mivo.sorbeline.premiumpack";

    public static User? Instance { get; private set; }

    public SceneType curSceneType;
    public int curCharSlot;

    /// <summary>True once the player owns a premium pack.</summary>
    public bool isNoAd { get; set; }

    protected override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// isNoAd stays false until this runs; TitleMgr calls it in Start.
    /// </summary>
    public void InitUser() => isNoAd = UserProductLoader.Instance.CheckPurchasedNonConsumeState(PremiumPack);

    public void AddCusomCompleteCount()
    {
        // Stops the stored count at the limit: 0 becomes 1, then 2, and further calls write
        // nothing.
        if (IsCustomComplete_Twice) return;
        SaveLoader.Instance.SetInt(KEY_CUSTOMCOMPLETE_COUNT, SaveLoader.Instance.GetInt(KEY_CUSTOMCOMPLETE_COUNT, 0) + 1);
    }

    public bool IsCustomComplete_Twice => SaveLoader.Instance.GetInt(KEY_CUSTOMCOMPLETE_COUNT, 0) >= CustomCompleteLimitCount;
}
