/*
 * Checks the statistics that TJ sends through the backend: the chosen items and the seconds since
 * the last start. Tests replace TimeMgr.Clock with a fixed or movable time, call Self_Start,
 * record picks and save, then compare the events captured by the fake backend. Number formatting
 * depends on the current culture, so tests with fractional seconds set it and restore it
 * afterwards. The last test checks that game logging obeys an SDK query.
 */
using System.Globalization;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.services;

public class StatisticsTests
{
    /// <summary>
    /// Gives one string per event, joining its attributes with commas. Events are expected to carry
    /// one attribute each, so a comma in a result points to the value itself.
    /// </summary>
    private static List<string> Sent(ServicesFixture f) =>
        f.Sdk.Events.Where(e => e.Id == "self_InGame").Select(e => string.Join(",", e.Attributes!.Select(a => $"{a.Key}={a.Value}"))).ToList();

    [Fact]
    public void ThePicksOfOneTabAreSentAsOneEntryWithTheLastOrderAndRepeatUntilTheNextStart()
    {
        var f = new ServicesFixture();
        var now = new DateTime(2026, 6, 1, 10, 0, 0);
        // The lambda reads the variable, so assigning a later time to it moves the clock.
        TimeMgr.Clock = () => now;
        TJ.Self_Start();
        TJ.SetItem("top", 3);
        TJ.SetItem("hair_front", 1);
        // A later pick replaces the value but keeps the tab's place: 3, then 5, then 7 leaves
        // top=7, still ahead of hair_front.
        TJ.SetItem("top", 5);
        TJ.SetItem("top", 7);
        now = now.AddSeconds(12.5);
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            TJ.SaveItem();
            // Saving does not clear the picks, so the second save repeats all three entries. Only
            // the next start empties them, leaving just time=0.
            TJ.SaveItem();
        }
        finally { CultureInfo.CurrentCulture = previous; }
        Assert.Equal(["top=7", "hair_front=1", "time=12.5", "top=7", "hair_front=1", "time=12.5"], Sent(f));
        Assert.Equal("1", f.Sdk.Events.Single(e => e.Id == "self_Start").Attributes!["start"]);
        TJ.Self_Start();
        TJ.SaveItem();
        Assert.Equal("time=0", Sent(f)[^1]);
    }

    [Theory]
    [InlineData(1000.0, "900")]
    [InlineData(900.5, "900")]
    [InlineData(900.0, "900")]
    public void TheTimeIsCappedAt900Seconds(double seconds, string expected)
    {
        var f = new ServicesFixture();
        var start = new DateTime(2026, 6, 1, 10, 0, 0);
        TimeMgr.Clock = () => start;
        TJ.Self_Start();
        TimeMgr.Clock = () => start.AddSeconds(seconds);
        TJ.SaveItem();
        Assert.Equal("time=" + expected, Sent(f).Single());
    }

    [Fact]
    public void BeforeAnyStartTheTimeIs900AndTheDecimalSeparatorFollowsTheDevice()
    {
        var f = new ServicesFixture();
        // The fixture has reset TJ and nothing has started, so the elapsed time comes out as the
        // 900 second cap.
        TJ.SaveItem();
        var start = new DateTime(2026, 6, 1, 10, 0, 0);
        TimeMgr.Clock = () => start;
        TJ.Self_Start();
        TimeMgr.Clock = () => start.AddSeconds(12.5);
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try { TJ.SaveItem(); }
        finally { CultureInfo.CurrentCulture = previous; }
        // The comma in 12,5 is the German decimal separator, not a join of two attributes.
        Assert.Equal(["time=900", "time=12,5"], Sent(f));
    }

    [Fact]
    public void GameLogWritesOnlyWhileTheSdkEnablesIt()
    {
        var f = new ServicesFixture();
        var lines = new List<string>();
        Log.Written += lines.Add;
        try
        {
            GameLog.Log("quiet");
            f.Sdk.Queries["LOGENABLE"] = true;
            GameLog.Log("loud");
        }
        finally { Log.Written -= lines.Add; }
        Assert.DoesNotContain(lines, l => l.Contains("quiet"));
        Assert.Contains(lines, l => l.EndsWith("<color=yellow>loud</color>"));
    }
}
