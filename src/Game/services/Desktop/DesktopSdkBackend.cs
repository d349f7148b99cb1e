using Sorbeline.Engine;

namespace Qn;

/// <summary>
/// The SDK on the desktop: sponsored breaks of the game's own content for videos and interstitials, the remote
/// configuration from files, statistics in events.jsonl, the word filter, toasts, the exit dialog, local agreement
/// pages, cards of its own content for the native strips and the named queries from settings.
/// </summary>
public sealed class DesktopSdkBackend : ISdkBackend
{
    private static readonly HashSet<string> Rewarded = new(StringComparer.Ordinal) { "skin_mfzs", "dj_mfzs", "box_mfzs", "shop_mfzs" };
    private static readonly HashSet<string> Interstitials = new(StringComparer.Ordinal) { "exit_game", "level_win", "level_fail", "game_win", "active_plaqueA", "game_fail" };
    private static readonly HashSet<string> NativeStrips = new(StringComparer.Ordinal) { "load_msg", "mini_video" };

    private readonly AppSettings _settings;
    private readonly string _settingsFolder;
    private readonly StatisticsLog _statistics;
    private readonly bool _debugMenu;
    private readonly IDesktopSdkView _view;
    private RemoteConfig? _config;
    private WordList? _words;
    private double _lastInterstitialEnd = double.NegativeInfinity;
    private string? _showing;

    /// <summary>A backend reading the settings, with the override files in the settings folder and the events in the given file.</summary>
    public DesktopSdkBackend(AppSettings settings, string settingsFolder, string eventsFile, bool debugMenu, IDesktopSdkView view)
    {
        _settings = settings;
        _settingsFolder = settingsFolder;
        _statistics = new StatisticsLog(eventsFile);
        _debugMenu = debugMenu;
        _view = view;
    }

    /// <summary>Seconds a rewarded video lasts (setting "ads.rewardedSeconds").</summary>
    public float RewardedSeconds => Math.Clamp(_settings.GetFloat("ads.rewardedSeconds", 8f), 1f, 120f);

    /// <summary>Seconds an interstitial lasts (setting "ads.interstitialSeconds").</summary>
    public float InterstitialSeconds => Math.Clamp(_settings.GetFloat("ads.interstitialSeconds", 5f), 1f, 120f);

    /// <summary>Seconds after an interstitial during which the interstitial positions answer not ready (setting "ads.interstitialCapSeconds").</summary>
    public float InterstitialCapSeconds => Math.Max(0f, _settings.GetFloat("ads.interstitialCapSeconds", 600f));

    private RemoteConfig Config => _config ??= RemoteConfig.Load(Resources.LoadText("Config/remote_config"), ReadOverride("remote_config.json"), Path.Combine(_settingsFolder, "remote_config.json"));

    private WordList Words => _words ??= WordList.Load(Resources.LoadText("Config/wordlist"));

    public bool IsAdReady(string positionName)
    {
        // One break at a time: while one shows, no other video or interstitial is ready.
        if (Rewarded.Contains(positionName)) return _showing == null && _settings.GetBool("ads.rewardedReady", true);
        if (Interstitials.Contains(positionName))
            return _showing == null && !DialogKeys.AnswerAwaited && _settings.GetBool("ads.interstitialReady", true) && Time.UnscaledTime - _lastInterstitialEnd >= InterstitialCapSeconds;
        return positionName == "banner" || NativeStrips.Contains(positionName);
    }

    public void OpenAd(string positionName)
    {
        var rewarded = Rewarded.Contains(positionName);
        if (!rewarded && !Interstitials.Contains(positionName))
        {
            // The desktop window keeps its whole surface for the game: there is no banner area.
            if (positionName != "banner") Log.Warn($"Advertisement position '{positionName}' is not known to the desktop SDK.");
            return;
        }
        // One break at a time; and nothing unasked covers a question waiting for the player's answer.
        if (_showing != null || (!rewarded && (DialogKeys.AnswerAwaited || !IsAdReady(positionName))))
        {
            Answer(positionName, ADResult.NotReady, ADRewardStatus.NoReward);
            return;
        }
        _showing = positionName;
        _view.ShowBreak(positionName, rewarded ? RewardedSeconds : InterstitialSeconds, rewarded, watched =>
        {
            _showing = null;
            if (!rewarded) _lastInterstitialEnd = Time.UnscaledTime;
            Answer(positionName, watched ? ADResult.Success : ADResult.Failed, watched && !rewarded ? ADRewardStatus.Plaque : ADRewardStatus.NoReward);
        });
    }

    public void CloseAd(string positionName)
    {
        if (NativeStrips.Contains(positionName))
        {
            _view.HideStrip(positionName);
            return;
        }
        if (_showing != positionName) return;
        _showing = null;
        _view.CloseBreak(positionName);
        Answer(positionName, ADResult.Failed, ADRewardStatus.NoReward);
    }

    public void OpenYsAd(Rect rect, string positionName)
    {
        if (!NativeStrips.Contains(positionName)) return;
        if (_settings.GetBool("ads.nativeStrips", true)) _view.ShowStrip(positionName, rect);
    }

    public void InitGameConfig(int id)
    {
        var ok = Config.Loaded;
        // Answered later on the main loop, as a fetch would be.
        Tween.DelayedCall(0.2f, () => CoreManager.Instance.ConfigCallBack(ok), ignoreTimeScale: true);
    }

    public string GetConfigValue(string key) => Config.Value(key);
    public string GetCustomSwitch(string key) => Config.Switch(key);
    public string GetConfigPeloraValue(string key) => Config.Pelora(key);
    public string WordFilter(string text) => Words.Filter(text);

    public void OpenUserAgreementByWeb() => OpenPage("agreement.html", "user_agreement");
    public void OpenPrivacyPolicy() => OpenPage("privacy.html", "privacy_policy");

    public void ShowYXDebugDialog() =>
        _view.ShowToast($"SDK: desktop · review {Query("IsPingCe")} · debug menu {Query("ISDEBGMENU")} · jg {GetConfigValue("jg")} · vlogo {GetCustomSwitch("vlogo")}");

    public bool IsSupportExit() => _settings.GetBool("publisher.sdkExitDialog", true);

    public void OpenExitGame() => _view.ShowExitDialog(ApplicationExit);

    public bool IsMoreGameBtn() => false;

    public void OpenMoreGame() => Log.WarnOnce("sdk:moregames", "The desktop SDK has no more-games page.");

    public void CustomEvent(string eventId, IReadOnlyDictionary<string, string>? attributes) => _statistics.Append(eventId, attributes, DateTimeOffset.Now);

    public void ShowToast(string text) => _view.ShowToast(text);

    public void ApplicationExit() => Runtime.RequestQuit();

    public bool Query(string name) => name switch
    {
        "ISDEBGMENU" => _debugMenu || _settings.GetBool("debugMenu", false),
        "IsPingCe" => _settings.GetBool("publisher.reviewMode", false),
        "LOGENABLE" => _settings.GetBool("publisher.logEnabled", false),
        "GetEmailVivo" => _settings.GetBool("publisher.emailVivo", false),
        "GetEmailOppo" => _settings.GetBool("publisher.emailOppo", false),
        _ => false,
    };

    private static void Answer(string positionName, ADResult result, ADRewardStatus reward) =>
        ADManager.Instance.VideoCallBack(new ADParam { adName = positionName, adResult = (int)result, rewardStatus = (int)reward }.ToJson());

    private string? ReadOverride(string fileName)
    {
        var path = Path.Combine(_settingsFolder, fileName);
        if (!File.Exists(path)) return null;
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The remote configuration override {path} cannot be read ({e.Message}); it is left out.");
            return null;
        }
    }

    // Shown in the game, so no browser is needed; the browser button only where something can open it.
    private void OpenPage(string fileName, string titleKey)
    {
        var path = Path.Combine(Resources.Root, "Config", "pages", fileName);
        string text;
        try { text = PagePanel.TextOf(File.ReadAllText(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The page {path} cannot be read ({e.Message}).");
            _view.ShowPage(titleKey, QNTOOL.PublisherText.Get("page_missing"), null);
            return;
        }
        var address = new Uri(path).AbsoluteUri;
        _view.ShowPage(titleKey, text, LinkOpener.Available ? () => LinkOpener.Open(address) : null);
    }
}
