using System.Collections;
using System.Globalization;
using Qn;
using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>Checks once it exists whether a network time can be had from the "Date" header of the time addresses, and runs one-shot timers in real seconds.</summary>
public sealed class WTToolTimeManager : QnMonoSingleton<WTToolTimeManager>
{
    /// <summary>Seconds each request may take.</summary>
    public const int DATE_DETECT_TIMEOUT = 5;

    private const float RoundSeconds = 6f;
    private static bool? _hasDetectDateTime;
    private static IReadOnlyList<string>? _dateUrls;

    /// <summary>The time addresses (setting "time.dateUrls"; none by default). Only http and https addresses are used.</summary>
    public static IReadOnlyList<string> dateUrls => _dateUrls ??= ReadUrls();

    /// <summary>A network time was obtained; the first read takes the debug-menu query's answer, so the debug menu counts as detected.</summary>
    public static bool hasDetectDateTime
    {
        get => _hasDetectDateTime ??= CoreManager.Instance.Query("ISDEBGMENU");
        private set => _hasDetectDateTime = value;
    }

    protected override void Start() => StartCoroutine(Detect());

    /// <summary>Runs the action once after the given real seconds, whatever the time scale; a missing action is skipped.</summary>
    public void CallBackTimeOne(float seconds, Action? action) => StartCoroutine(After(seconds, action));

    private static IEnumerator After(float seconds, Action? action)
    {
        yield return new WaitForSecondsRealtime(seconds);
        action?.Invoke();
    }

    private IEnumerator Detect()
    {
        Log.Info("开始查时间");
        while (!hasDetectDateTime)
        {
            foreach (var url in dateUrls) StartCoroutine(Request(url));
            yield return new WaitForSeconds(RoundSeconds);
        }
    }

    private static IEnumerator Request(string url)
    {
        var request = WebRequest.Get(url, TimeSpan.FromSeconds(DATE_DETECT_TIMEOUT));
        while (!request.IsDone) yield return null;
        if (request.Error != null)
        {
            Log.Warn(request.Error);
            yield break;
        }
        var date = request.GetResponseHeader("Date");
        if (hasDetectDateTime || date == null || !TryParseDate(date)) yield break;
        Log.Info("真实时间：" + date);
        hasDetectDateTime = true;
    }

    // The header is RFC 1123 on the Gregorian calendar, which the general rules of cultures with another
    // calendar (Thai, Arabic, Persian) do not read; the fixed form keeps the check working on every device.
    internal static bool TryParseDate(string header) =>
        DateTime.TryParse(header, CultureInfo.CurrentCulture, DateTimeStyles.None, out _)
        || DateTime.TryParseExact(header.Trim(), "r", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    private static IReadOnlyList<string> ReadUrls()
    {
        var urls = new List<string>();
        foreach (var url in AppSettings.Current.GetStringList("time.dateUrls", Array.Empty<string>()))
        {
            if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)) urls.Add(url);
            else Log.Warn($"Setting time.dateUrls: '{url}' is not an http or https address; it is left out.");
        }
        return urls;
    }

    /// <summary>Forgets the detection and the addresses, as at the start of a run; for tests.</summary>
    internal static void Reset()
    {
        _hasDetectDateTime = null;
        _dateUrls = null;
    }
}
