using System.Globalization;

namespace Sorbeline;

/// <summary>Every key the game keeps in the local store, with the way it is reached and its default.</summary>
/// <remarks>
/// The per-position ad switches are keyed by the member name of the ad position itself (read only,
/// default 0), so they have no constant here.
/// </remarks>
public static class SaveKeys
{
    /// <summary>SaveLoader, string (JSON array), absent: ownership records of catalog items.</summary>
    public const string UserCustomItemState = "USER_CUSTOM_ITEM_STATE_IDX";

    /// <summary>SaveLoader, string (JSON array), absent: the saved characters.</summary>
    public const string UserCharacterState = "USER_CHARACTER_STATE_IDX";

    /// <summary>SaveLoader, string (JSON array), absent: ownership records of studio items. The space and the doubled "USER" belong to the key.</summary>
    public const string UserStudioItemState = "USER USER_STUDIO_ITEM_STATE_IDX";

    /// <summary>SaveLoader, string (JSON array), absent: the objects of the studio picture.</summary>
    public const string UserStudioObjectData = "USER_STUDIO_OBJECT_DATA_IDX";

    /// <summary>SaveLoader, int, 0: saved characters, counted up to 2.</summary>
    public const string CustomCompleteCount = "CUSTOMCOMPLETE_COUNT";

    /// <summary>SaveLoader, string, absent: time of the last daily check, "MM/dd/yyyy HH:mm:ss" in en-US.</summary>
    public const string LastDailyCheck = "ud_lt";

    /// <summary>SaveLoader, string (JSON array of objects with member "k"), absent: today's topic keywords.</summary>
    public const string TodayTopicKeywords = "ud_ttks";

    /// <summary>SaveLoader, bool, absent: the studio entry panel was closed with its close button.</summary>
    public const string EnterPanelClosed = "isClose";

    /// <summary>SaveLoader, bool, absent: the studio entry panel was closed with its never-see button.</summary>
    public const string EnterPanelNeverSee = "isNeverSee";

    /// <summary>Direct, int, -1 (no choice yet): the chosen language as a system-language code.</summary>
    public const string LanguageSetting = "LANGUAGE_SETTING_KET";

    /// <summary>Direct, float, 0.5: music volume.</summary>
    public const string BgmVolume = "bgmVolume";

    /// <summary>Direct, float, 1.0: effect volume.</summary>
    public const string SfxVolume = "sfxVolume";

    /// <summary>QnPlayerPrefs int, 0: 0 while the first-start grace period of interstitials lasts, 1 afterwards.</summary>
    public const string PlaqueStartAd = "PLAQUESTART_AD";

    /// <summary>Direct, int, 0: debug switch for simulated ads.</summary>
    public const string DebugVideo = "DEBUGVIDEO";

    /// <summary>Direct, read only, int, 0: nonzero pauses all audio of the publisher player.</summary>
    public const string PublisherAudioPause = "BGM";

    /// <summary>Defaults of the keys whose default is not "absent".</summary>
    public const int LanguageSettingDefault = -1;
    /// <summary>Default music volume.</summary>
    public const float BgmVolumeDefault = 0.5f;
    /// <summary>Default effect volume.</summary>
    public const float SfxVolumeDefault = 1.0f;

    /// <summary>The purchase flag's key with the in-app key in place of {0}.</summary>
    public const string PurchasedNonConsumeFormat = "CHECK_PURCHASED_NON_CONSUME_STATE_{0}_IDX";

    /// <summary>The update notice's key with the app version in place of {0}.</summary>
    public const string UpdateNoticeHandledFormat = "CHECK_UPDATE_NOTICE_{0}_IDX";

    /// <summary>SaveLoader, bool, false: the non-consumable in-app product is recorded as purchased.</summary>
    public static string PurchasedNonConsume(string productKey) => string.Format(CultureInfo.InvariantCulture, PurchasedNonConsumeFormat, productKey);

    /// <summary>SaveLoader, bool, false: the update notice of this app version has been handled.</summary>
    public static string UpdateNoticeHandled(string versionText) => string.Format(CultureInfo.InvariantCulture, UpdateNoticeHandledFormat, versionText);
}
