using System.Globalization;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The local clock, the game's date-time text and the rule of a new day since the last visit.</summary>
public sealed class TimeMgr : Component
{
    /// <summary>The one date-time text layout of the game.</summary>
    public static readonly string timeFormat = "MM/dd/yyyy HH:mm:ss";

    /// <summary>The culture every formatting and parsing here uses.</summary>
    public static readonly CultureInfo provider = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The first one created.</summary>
    public static TimeMgr? Instance { get; private set; }

    /// <summary>The local clock; tests replace it.</summary>
    internal static Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    protected override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public static DateTime GetCurTime() => Clock();

    public static string GetCurTimeToString() => GetCurTime().ToString(timeFormat, provider);

    /// <summary>The time in <see cref="timeFormat"/>, else by the general en-US rules, else the current time.</summary>
    public static DateTime ParseDateTime(string text)
    {
        if (DateTime.TryParseExact(text, timeFormat, provider, DateTimeStyles.None, out var exact)) return exact;
        if (DateTime.TryParse(text, provider, DateTimeStyles.None, out var general)) return general;
        return GetCurTime();
    }

    /// <summary>True when now is past the last day's 23:59:59 (or there was no last visit); stores the current time as the last visit.</summary>
    public static bool CheckNextDay(DateTime now, string? lastLoginTime)
    {
        var next = string.IsNullOrEmpty(lastLoginTime) || now > ParseDateTime(lastLoginTime).Date.Add(new TimeSpan(23, 59, 59));
        SaveLoader.Instance.SetStr(SaveKeys.LastDailyCheck, GetCurTimeToString());
        return next;
    }

    /// <summary><see cref="CheckNextDay(DateTime, string?)"/> at the current time.</summary>
    public static bool CheckNextDay(string? lastLoginTime) => CheckNextDay(GetCurTime(), lastLoginTime);
}
