/*
 * Checks that CheckNextDay goes by calendar day, not elapsed hours, and stores the visit.
 */
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.time;

public class TimeMgrTests
{
    /// <summary>
    /// Null or empty counts as a first visit and gives true, but unreadable text gives false.
    /// </summary>
    [Theory]
    [InlineData("06/01/2024 10:00:00", "06/01/2024 23:59:59", false)]
    [InlineData("06/01/2024 10:00:00", "06/02/2024 00:00:00", true)]
    [InlineData("", "06/01/2024 10:00:00", true)]
    [InlineData(null, "06/01/2024 10:00:00", true)]
    [InlineData("2024-06-01 10:00", "06/02/2024 00:00:00", true)]
    [InlineData("2024-06-01 10:00", "06/01/2024 23:59:59", false)]
    [InlineData("not a date", "06/03/2024 12:00:00", false)]
    public void ANewDayBeginsAfterTheLastVisitsDayAndTheVisitIsStored(string? last, string now, bool expected)
    {
        new HeadlessHost();
        LocalStore.UseInMemory();
        var clock = TimeMgr.ParseDateTime(now);
        TimeMgr.Clock = () => clock;
        // Clock is static, so finally restores the real one for later tests.
        try
        {
            Assert.Equal(expected, TimeMgr.CheckNextDay(clock, last));
            Assert.Equal(now, LocalStore.GetString(SaveKeys.LastDailyCheck, ""));
        }
        finally { TimeMgr.Clock = () => DateTime.Now; }
    }
}
