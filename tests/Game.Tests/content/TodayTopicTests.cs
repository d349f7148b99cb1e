/*
 * Builds the topic panel alone on a headless host running at 60 frames a second, with an in-memory
 * store and a clock the tests set by hand. Most tests open it through the manager or click
 * refresh, then compare the stored JSON with the hashtags on screen. The keywords belong to a day:
 * opening checks the date, reuses what is stored for that day and draws afresh otherwise. Random
 * numbers come through the static `Draw`, which tests script to get known keywords.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;
using Sorbeline.Engine;
using Sorbeline.Game.Tests.records;

namespace Sorbeline.Game.Tests.content;

/// <summary>Today's topic: drawing, keeping and showing the three keywords, the daily rule, and damaged stored values.</summary>
public sealed class TodayTopicTests : IDisposable
{
    private static readonly DateTime Morning = new(2024, 6, 1, 10, 0, 0);
    /// <summary>
    /// The clock and draw functions are static, so the ones in place before the test are kept here
    /// for `Dispose` to restore.
    /// </summary>
    private readonly Func<DateTime> _clock = TimeMgr.Clock;
    private readonly Func<int, int> _draw = TodayTopicMgr.Draw;
    private DateTime _now = Morning;
    private readonly HeadlessHost _host;
    private readonly TodayTopicMgr _mgr;

    public TodayTopicTests()
    {
        RecordFixture.Fresh();
        _host = new HeadlessHost(1f / 60f);
        LocalStore.UseInMemory();
        // The lambda reads the field on each call, so a test moves time just by assigning `_now`.
        TimeMgr.Clock = () => _now;
        TextDataContainer.FontLoader = () => null;
        UiSound.Player = _ => { };
        var canvas = UiKit.Canvas("Canvas", 10);
        _mgr = DailyPanels.BuildTodayTopic(canvas.RectTransform, new Vector2(200f, -200f));
        _host.Step();
    }

    public void Dispose()
    {
        TimeMgr.Clock = _clock;
        TodayTopicMgr.Draw = _draw;
        UiSound.Reset();
    }

    private TodayTopicPanel Panel => _mgr.todayTopicPanel!;
    private static string? Stored => RecordFixture.Stored(SaveKeys.TodayTopicKeywords);

    /// <summary>
    /// Throws when nothing is stored or an entry has no `k`, which fails the calling test.
    /// </summary>
    private static List<string> StoredKeys() =>
        JsonDocument.Parse(Stored!).RootElement.EnumerateArray().Select(e => e.GetProperty("k").GetString()!).ToList();

    private static string Hashtags(IEnumerable<string> keys) => string.Join(" ", keys.Select(k => "#" + TextDataContainer.GetText(k)));

    [Fact]
    public void The_first_opening_draws_three_distinct_keywords_stores_them_compactly_and_shows_them_as_hashtags()
    {
        Assert.False(Panel.GameObject.ActiveSelf);
        Assert.Null(Stored);
        _mgr.OpenTodayTopic(false);
        var keys = StoredKeys();
        Assert.Equal(3, keys.Distinct().Count());
        Assert.All(keys, k => Assert.True(TodayTopicMgr.IsKeyword(k), k));
        // Compares the whole string, so extra spaces, another property or a different order in the
        // stored form would fail.
        Assert.Equal("[" + string.Join(",", keys.Select(k => "{\"k\":\"" + k + "\"}")) + "]", Stored);
        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.Equal(Hashtags(keys), Panel.todayTopicText!.Text);
        Assert.DoesNotContain("##", Panel.todayTopicText.Text);
        // The time is stored month first: 06/01 is 1 June.
        Assert.Equal("06/01/2024 10:00:00", RecordFixture.Stored(SaveKeys.LastDailyCheck));
    }

    [Fact]
    public void The_keywords_stay_all_day_the_second_tap_closes_and_a_new_day_draws_new_ones()
    {
        _mgr.OpenTodayTopic(false);
        var first = Stored;
        _now = new DateTime(2024, 6, 1, 23, 59, 59);
        _mgr.OpenTodayTopic(false);
        Assert.False(Panel.GameObject.ActiveSelf);
        // The tap that closes the panel also runs the daily check, so the stored time moves on
        // while the keywords stay.
        Assert.Equal("06/01/2024 23:59:59", RecordFixture.Stored(SaveKeys.LastDailyCheck));
        _mgr.OpenTodayTopic(false);
        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.Equal(first, Stored);

        // the next morning draws keyword_0..2, which differ from yesterday's unless the draw gave exactly those
        var n = 0;
        TodayTopicMgr.Draw = _ => n++;
        _now = new DateTime(2024, 6, 2, 0, 0, 0);
        // The panel is open at this point. Passing false would close it, as above; true keeps it
        // open and shows the new keywords.
        _mgr.OpenTodayTopic(true);
        Assert.Equal(["keyword_0", "keyword_1", "keyword_2"], StoredKeys());
        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.Equal(Hashtags(StoredKeys()), Panel.todayTopicText!.Text);
    }

    [Fact]
    public void Refresh_while_open_replaces_the_keywords_and_keeps_the_panel_open_and_popping_in()
    {
        _mgr.OpenTodayTopic(false);
        // Half a second lets the first pop-in finish at full scale, so the small scale seen after
        // the click can only come from the refresh.
        _host.Step(30);
        Assert.Equal(Vector3.One, Panel.mainPanelRectTr!.LocalScale);
        var sounds = new List<string>();
        UiSound.Player = sounds.Add;
        // The second 40 is a repeat and is drawn again, which leaves 40, 41 and 42.
        var draws = new Queue<int>([40, 40, 41, 42]);
        TodayTopicMgr.Draw = _ => draws.Dequeue();
        _host.Click(Panel.refreshBtn!);
        Assert.Equal(["keyword_40", "keyword_41", "keyword_42"], StoredKeys());
        Assert.Equal(Hashtags(StoredKeys()), Panel.todayTopicText!.Text);
        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.Equal("click", sounds.First());
        Assert.True(Panel.mainPanelRectTr.LocalScale.X < 0.5f);
        _host.StepSeconds(0.25f);
        Assert.Equal(Vector3.One, Panel.mainPanelRectTr.LocalScale);
    }

    [Fact]
    public void The_layout_is_switched_off_then_groups_then_fitters_back_on_over_three_frames()
    {
        _mgr.OpenTodayTopic(false);
        var group = Assert.Single(Panel.layoutGroups);
        var fitter = Assert.Single(Panel.contentSizeFitters);
        // After the first frame both are off, after the second the group is on, and after the
        // third the fitter too. Switching both on in the same frame would fail here.
        _host.Step();
        Assert.False(group.Enabled);
        Assert.False(fitter.Enabled);
        _host.Step();
        Assert.True(group.Enabled);
        Assert.False(fitter.Enabled);
        _host.Step();
        Assert.True(fitter.Enabled);
    }

    [Fact]
    public void Keyword_numbers_are_drawn_below_107_and_each_number_of_the_pool_can_come()
    {
        var bounds = new HashSet<int>();
        // Starting at 104 gives 104, 105 and 106, the last three valid numbers. The set ends up
        // holding only 107, so each draw asked for the same exclusive bound.
        var next = 104;
        TodayTopicMgr.Draw = bound => { bounds.Add(bound); return next++; };
        Assert.Equal(["keyword_104", "keyword_105", "keyword_106"], _mgr.Makekeyword());
        Assert.Equal([107], bounds);
        Assert.True(TodayTopicMgr.IsKeyword("keyword_0"));
        Assert.True(TodayTopicMgr.IsKeyword("keyword_106"));
        Assert.False(TodayTopicMgr.IsKeyword("keyword_107"));
        // A leading zero is refused, so each keyword has a single accepted spelling and two
        // strings can't name the same row.
        Assert.False(TodayTopicMgr.IsKeyword("keyword_07"));
        Assert.False(TodayTopicMgr.IsKeyword("keyword_-1"));
    }

    [Fact]
    public void A_keyword_whose_text_row_is_missing_shows_a_bare_hash()
    {
        // The panel is opened directly here, without the manager, so the test initialises it
        // itself. The unknown key adds an empty text, leaving a lone # between the spaces.
        Panel.InitUI();
        Panel.OpenTodayTopic(["keyword_3", "no_such_row", "keyword_5"]);
        Assert.Equal($"#{TextDataContainer.GetText("keyword_3")} # #{TextDataContainer.GetText("keyword_5")}", Panel.todayTopicText!.Text);
    }

    /// <summary>
    /// In order: not JSON, an object instead of an array, too few entries, a number past the last
    /// keyword, a repeat, a wrong property name, a number instead of a string, and entries that
    /// aren't objects. One bad entry rejects the whole value, even when the others are valid.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"k\":\"keyword_1\"}")]
    [InlineData("[{\"k\":\"keyword_1\"},{\"k\":\"keyword_2\"}]")]
    [InlineData("[{\"k\":\"keyword_1\"},{\"k\":\"keyword_2\"},{\"k\":\"keyword_107\"}]")]
    [InlineData("[{\"k\":\"keyword_1\"},{\"k\":\"keyword_1\"},{\"k\":\"keyword_2\"}]")]
    [InlineData("[{\"k\":\"keyword_1\"},{\"k\":\"keyword_2\"},{\"key\":\"keyword_3\"}]")]
    [InlineData("[{\"k\":1},{\"k\":\"keyword_2\"},{\"k\":\"keyword_3\"}]")]
    [InlineData("[null,\"keyword_2\",{\"k\":\"keyword_3\"}]")]
    public void An_unreadable_stored_value_is_kept_aside_and_fresh_keywords_are_drawn(string text)
    {
        SaveLoader.Instance.SetStr(SaveKeys.TodayTopicKeywords, text);
        // Records today's check first, so that opening counts as the same day and reads the stored
        // text instead of replacing it for a new day.
        TimeMgr.CheckNextDay(null);
        _mgr.OpenTodayTopic(false);
        Assert.Equal(text, RecordFixture.Stored(SaveKeys.TodayTopicKeywords + ".corrupt"));
        var keys = StoredKeys();
        Assert.Equal(3, keys.Distinct().Count());
        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.Equal(Hashtags(keys), Panel.todayTopicText!.Text);
    }

    [Fact]
    public void Stored_keywords_are_read_back_in_order_after_a_restart()
    {
        // The numbers are deliberately out of order, so sorting them on reading would show up.
        SaveLoader.Instance.SetStr(SaveKeys.TodayTopicKeywords, "[{\"k\":\"keyword_9\"},{\"k\":\"keyword_0\"},{\"k\":\"keyword_106\"}]");
        TimeMgr.CheckNextDay(null);
        _mgr.OpenTodayTopic(false);
        Assert.Equal(["keyword_9", "keyword_0", "keyword_106"], StoredKeys());
        Assert.Equal(Hashtags(["keyword_9", "keyword_0", "keyword_106"]), Panel.todayTopicText!.Text);
        // A value that reads well must leave no copy under the .corrupt key.
        Assert.Null(RecordFixture.Stored(SaveKeys.TodayTopicKeywords + ".corrupt"));
    }
}
