/*
 * Checks the time limit of BoundedTeardown.Run from both sides: a teardown that outlasts it
 * triggers the give-up callback while still blocked, and one that returns or throws in time does
 * not, its exception reaching the caller.
 */
namespace Sorbeline.Engine.Tests.Hosting;

public class BoundedTeardownTests
{
    [Fact]
    public void A_blocked_teardown_is_given_up_on_after_the_limit_while_it_still_blocks()
    {
        using var release = new ManualResetEventSlim();
        var stillBlocked = false;
        var started = System.Diagnostics.Stopwatch.StartNew();
        TimeSpan? gaveUpAfter = null;
        BoundedTeardown.Run(() => release.Wait(TimeSpan.FromSeconds(10)), TimeSpan.FromMilliseconds(100), () =>
        {
            gaveUpAfter = started.Elapsed;
            stillBlocked = !release.IsSet;
            release.Set();
        });
        Assert.NotNull(gaveUpAfter);
        Assert.True(stillBlocked);
        // The upper bound stays well below the 10 second wait, so passing proves the limit ended
        // the run and not the wait.
        Assert.InRange(gaveUpAfter!.Value.TotalMilliseconds, 90, 5000);
    }

    [Fact]
    public void A_teardown_that_returns_in_time_is_never_given_up_on_and_its_failure_still_surfaces()
    {
        var gaveUp = 0;
        BoundedTeardown.Run(() => { }, TimeSpan.FromMilliseconds(50), () => Interlocked.Increment(ref gaveUp));
        Assert.Throws<InvalidOperationException>(() =>
            BoundedTeardown.Run(() => throw new InvalidOperationException("driver"), TimeSpan.FromMilliseconds(50), () => Interlocked.Increment(ref gaveUp)));
        // Three times the 50 ms limit: a timer left running by either call would have fired by
        // now.
        Thread.Sleep(150);
        Assert.Equal(0, Volatile.Read(ref gaveUp));
    }
}
