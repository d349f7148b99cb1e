using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Decides whether the title offers this version's update gift: switched on, not yet taken in this version, and before its last date.</summary>
public class UpdateNoticeMgr : Component
{
    /// <summary>Stored flag per application version: the notice of that version was taken.</summary>
    public const string CHECK_UPDATE_NOTICE_IDX = SaveKeys.UpdateNoticeHandledFormat;

    /// <summary>The settings of the notice (the title template's values).</summary>
    public const string HaveKey = "updateNotice.haveUpdateNotice", YearKey = "updateNotice.year", MonthKey = "updateNotice.month", DayKey = "updateNotice.day";

    public UpdateNoticeCanvas? updateNoticeCanvas;
    public bool haveUpdateNotice;
    public int year;
    public int month;
    public int day;

    /// <summary>The application's version text, which names the stored flag.</summary>
    public string appVersion = InGameInfo.Version;

    /// <summary>The local clock (tests set their own).</summary>
    public Func<DateTime> now = () => DateTime.Now;

    /// <summary>Takes the template values from the settings.</summary>
    public void ApplySettings(AppSettings _settings)
    {
        haveUpdateNotice = _settings.GetBool(HaveKey, false);
        year = _settings.GetInt(YearKey, 0);
        month = _settings.GetInt(MonthKey, 0);
        day = _settings.GetInt(DayKey, 0);
    }

    protected override void Awake() => InitMgr();

    public void InitMgr() => updateNoticeCanvas?.InitCanvas();

    /// <summary>The key of this version's flag.</summary>
    public string StoreKey => SaveKeys.UpdateNoticeHandled(appVersion);

    public bool CheckUpdateNotice()
    {
        if (!haveUpdateNotice) return false;
        if (SaveLoader.Instance.GetBool(StoreKey, false)) return false;
        if (year is < 1 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
        {
            Log.Warn($"Update notice: {year}-{month}-{day} is not a date; the notice is not shown.");
            return false;
        }
        // offered up to the start of the last date: on that day it is already over
        return (now() - new DateTime(year, month, day)).TotalSeconds <= 0;
    }

    public void OpenUpdateNotice(Action? _eCallback) => updateNoticeCanvas?.OpenCanvas(_eCallback);
}
