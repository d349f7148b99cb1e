using Qn;
using Sorbeline;

namespace QNTOOL;

/// <summary>
/// The game's one way to the advertisements: readiness by position, rewarded videos that end in yes or no,
/// interstitials with the first-start grace period, the run-long cached readiness of the two unlock positions,
/// and simulated ads in review and ad-debug mode.
/// </summary>
public sealed class AdManager
{
    private const float GracePeriodSeconds = 30f;

    private static AdManager? _instance;

    private readonly List<ADNAME> _plaqueName = new();

    public bool getSkinMfzsStart;
    public bool getSkinMfzs;
    public bool getDjMfzsStart;
    public bool getDjMfzs;

    /// <summary>The facade, made on first use and kept for the run.</summary>
    public static AdManager Instance => _instance ??= new AdManager();

    /// <summary>The grace period of interstitials is running (no "PLAQUESTART_AD" yet). Setting it schedules the end, 30 s of real time later.</summary>
    public static bool plaqueStart
    {
        get => QnPlayerPrefs.GetInt(SaveKeys.PlaqueStartAd, 0) == 0;
        set => WTToolTimeManager.Instance.CallBackTimeOne(GracePeriodSeconds, () => QnPlayerPrefs.SetInt(SaveKeys.PlaqueStartAd, 1));
    }

    /// <summary>A copy of the blocked positions.</summary>
    public List<ADNAME> plaqueName => new(_plaqueName);

    /// <summary>Whether the position is blocked.</summary>
    public bool IsAdBe(ADNAME name) => _plaqueName.Contains(name);

    /// <summary>True if an ad can show at the position (always, with simulated ads); a ready position is reported to statistics.</summary>
    public bool IsAdReady(ADNAME name)
    {
        var position = name.ToString();
        if (CallActivity.IsAdDebug)
        {
            GameLog.Log("debugReady:" + position);
            return true;
        }
        if (!ADManager.Instance.IsAdReady(position)) return false;
        TJ.Ad_video_ready(position);
        return true;
    }

    /// <summary>Readiness of "skin_mfzs", taken at the first read and kept for the run.</summary>
    public bool GetSkinMfzs => FirstAnswer(ref getSkinMfzsStart, ref getSkinMfzs, ADNAME.skin_mfzs);

    /// <summary>Readiness of "dj_mfzs", taken at the first read and kept for the run.</summary>
    public bool GetDjMfzs => FirstAnswer(ref getDjMfzsStart, ref getDjMfzs, ADNAME.dj_mfzs);

    private bool FirstAnswer(ref bool taken, ref bool answer, ADNAME name)
    {
        if (taken) return answer;
        taken = true;
        answer = IsAdReady(name);
        return answer;
    }

    /// <summary>Plays a rewarded video; the action gets true exactly when it was watched to the end.</summary>
    public void OpenAd(ADNAME name, Action<bool> action)
    {
        var position = name.ToString();
        ADManager.Instance.CloseAd(ADNAME.load_msg.ToString());
        if (CallActivity.IsAdDebug)
        {
            GameLog.Log("debugOpen:" + position);
            action(true);
            return;
        }
        if (IsAdBe(name))
        {
            GameLog.Log("IsAdBeOpenInLevel---返回false");
            action(false);
            return;
        }
        if (!IsAdReady(name))
        {
            action(false);
            return;
        }
        ADManager.Instance.OpenAd(position, (result, _) =>
        {
            GameLog.Log($"视频adName:{position}--- 视频状态{result}");
            action(result == ADResult.Success);
        });
    }

    /// <summary>Opens an interstitial (or the banner); nothing comes back. Skipped during the grace period (except the banner) and with simulated ads.</summary>
    public void OpenAd(ADNAME name)
    {
        if (name != ADNAME.banner && plaqueStart) return;
        if (CallActivity.IsAdDebug) return;
        if (IsAdBe(name))
        {
            GameLog.Log("IsAdBeOpenInLevel---返回false");
            return;
        }
        if (name == ADNAME.banner)
        {
            ADManager.Instance.OpenAd(name.ToString());
            return;
        }
        ADManager.Instance.OpenAd(name.ToString(), (result, param) =>
        {
            if (result == ADResult.Success) param?.GetRewardStatus();
        });
    }

    /// <summary>Removes the ad at the position.</summary>
    public void CloseAd(ADNAME name) => ADManager.Instance.CloseAd(name.ToString());

    /// <summary>Starts a new run's facade; for tests.</summary>
    internal static void Reset() => _instance = null;
}
