using System.Globalization;
using Qn;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The game's statistics events, and the tally of customization choices since a new character was started.</summary>
public static class TJ
{
    private const double MaxReportedSeconds = 900;

    /// <summary>When the last "self_Start" was sent; the minimum date before the first.</summary>
    public static DateTime StartTime { get; private set; } = DateTime.MinValue;

    /// <summary>Tab short name → order of the item last chosen in it, in the order the tabs were first chosen.</summary>
    public static OrderedDictionary<string, int> dicItem { get; private set; } = new(StringComparer.Ordinal);

    public static void App_loading_show() => Send("app_loading_show");

    public static void App_home_show() => Send("app_home_show");

    public static void Ad_video_ready(string name) => Send("ad_video_ready", new Dictionary<string, string> { ["ad_pos"] = name });

    /// <summary>Sends "self_Start" and restarts the tally and its clock.</summary>
    public static void Self_Start()
    {
        Send("self_Start", new Dictionary<string, string> { ["start"] = "1" });
        Log.Error("start---s--1");
        StartTime = TimeMgr.Clock();
        dicItem = new OrderedDictionary<string, int>(StringComparer.Ordinal);
    }

    /// <summary>Records a choice: the item's order under the tab's short name.</summary>
    public static void SetItem(string key, int value)
    {
        dicItem[key] = value;
        Log.Error($"选中：{key}-{value}");
    }

    /// <summary>Sends one event per tally entry and then the seconds since "self_Start" (at most 900); the tally stays.</summary>
    public static void SaveItem()
    {
        foreach (var (key, value) in dicItem)
        {
            Send("self_InGame", new Dictionary<string, string> { [key] = value.ToString(CultureInfo.InvariantCulture) });
            Log.Error($"{key}-----{value}");
        }
        var seconds = (TimeMgr.Clock() - StartTime).TotalSeconds;
        // The device's own culture: the publisher's reports carry the player's decimal separator.
        var text = seconds > MaxReportedSeconds ? "900" : seconds.ToString("G15", CultureInfo.CurrentCulture);
        Send("self_InGame", new Dictionary<string, string> { ["time"] = text });
        Log.Error("time---t--" + text);
    }

    /// <summary>Forgets the tally and its clock, as at the start of a run; for tests.</summary>
    internal static void Reset()
    {
        StartTime = DateTime.MinValue;
        dicItem = new OrderedDictionary<string, int>(StringComparer.Ordinal);
    }

    private static void Send(string eventId, IReadOnlyDictionary<string, string>? attributes = null) =>
        TjManager.Instance.TJCustomEvent(eventId, attributes);
}
