using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>
/// Today's topic of an editing screen: three keywords from the fixed pool, kept in the store, drawn again on a
/// new day, when none are stored, or when the player asks for new ones.
/// </summary>
/// <remarks>
/// Entry points for the screens: <see cref="OpenTodayTopic"/> (false from a topic button: a second tap closes the
/// panel) on <see cref="Instance"/>; the panels are built by <see cref="DailyPanels"/>.
/// </remarks>
public class TodayTopicMgr : Component
{
    /// <summary>Keyword rows of the text table: "keyword_0" … "keyword_106".</summary>
    public const int KeywordCount = 107;
    public const int KeywordsPerTopic = 3;
    public const string KeywordPrefix = "keyword_";

    private static TodayTopicMgr? _instance;

    public TodayTopicPanel? todayTopicPanel;

    /// <summary>The newest live manager.</summary>
    public static TodayTopicMgr? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>The draw of keyword numbers; tests give their own.</summary>
    internal static Func<int, int> Draw { get; set; } = Random.Shared.Next;

    protected override void Awake()
    {
        _instance = this;
        todayTopicPanel?.InitUI();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Brings the keywords up to date and opens the panel; with <paramref name="_forceOpen"/> false a visible panel is closed instead.</summary>
    public void OpenTodayTopic(bool _forceOpen)
    {
        // Read before a new day's draw replaces them, so an unreadable value is still kept aside; the day check
        // runs on every call and so also keeps the last visit current.
        var stored = ReadKeywords();
        var newDay = TimeMgr.CheckNextDay(SaveLoader.Instance.GetStr(SaveKeys.LastDailyCheck, ""));
        var keys = newDay || stored == null ? Makekeyword() : stored;
        if (todayTopicPanel == null) return;
        if (!_forceOpen && todayTopicPanel.GameObject.ActiveSelf)
        {
            todayTopicPanel.ActiveUI(false);
            return;
        }
        todayTopicPanel.OpenTodayTopic(keys);
    }

    /// <summary>Draws three distinct keywords and stores them, in the order drawn.</summary>
    public List<string> Makekeyword()
    {
        var keys = new List<string>(KeywordsPerTopic);
        while (keys.Count < KeywordsPerTopic)
        {
            var key = KeywordPrefix + Draw(KeywordCount);
            if (!keys.Contains(key)) keys.Add(key);
        }
        var json = new CompactJsonWriter().BeginArray();
        foreach (var key in keys) json.BeginObject().Member("k", key).EndObject();
        SaveLoader.Instance.SetStr(SaveKeys.TodayTopicKeywords, json.EndArray().ToString());
        return keys;
    }

    /// <summary>The stored keywords, or null when there are none or the stored value is not three distinct keyword keys (its text is then kept under the backup key).</summary>
    public static List<string>? ReadKeywords()
    {
        using var stored = StoredArray.Open(SaveKeys.TodayTopicKeywords);
        if (stored == null) return null;
        var keys = new List<string>(KeywordsPerTopic);
        var i = 0;
        foreach (var e in stored.Elements)
        {
            if (!StoredArray.TryString(e, "k", out var key)) stored.Problem(i, "\"k\" is missing or not a string");
            else if (!IsKeyword(key)) stored.Problem(i, $"'{key}' is not a keyword key");
            else if (keys.Contains(key)) stored.Problem(i, $"'{key}' is there twice");
            else keys.Add(key);
            i++;
        }
        if (!stored.HasProblems && keys.Count != KeywordsPerTopic) stored.Problem(-1, $"it holds {keys.Count} keywords instead of {KeywordsPerTopic}");
        return stored.HasProblems ? null : keys;
    }

    /// <summary>Whether the text is "keyword_" followed by a number of the pool, written plainly.</summary>
    public static bool IsKeyword(string key)
    {
        if (!key.StartsWith(KeywordPrefix, StringComparison.Ordinal)) return false;
        var digits = key.AsSpan(KeywordPrefix.Length);
        if (digits.Length is 0 or > 3 || (digits.Length > 1 && digits[0] == '0')) return false;
        var n = 0;
        foreach (var c in digits)
        {
            if (c is < '0' or > '9') return false;
            n = n * 10 + (c - '0');
        }
        return n < KeywordCount;
    }
}
