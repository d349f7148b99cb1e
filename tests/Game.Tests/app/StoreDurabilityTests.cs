/*
 * Has StoreDurabilityRun kill a writer 20 times, with a fixed seed, and requires that no flush
 * reported as done was lost.
 */
using Sorbeline.Bench;

namespace Sorbeline.Game.Tests;

public sealed class StoreDurabilityTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sorbeline-durability-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void EveryReportedFlushSurvivesSigkill()
    {
        var report = StoreDurabilityRun.Run(_dir, kills: 20, seed: 20261222);
        Assert.Empty(report.Failures);
        // These minimums keep the empty failure list meaningful: kills that miss the commits would
        // prove nothing.
        Assert.True(report.KillsWhileWriting >= 10, $"only {report.KillsWhileWriting} kills landed while the writer was committing");
        Assert.True(report.FinalNumber > 20, $"the writer committed only {report.FinalNumber} flushes");
        Assert.True(report.Elapsed < TimeSpan.FromSeconds(45), $"the run took {report.Elapsed}");
    }
}
