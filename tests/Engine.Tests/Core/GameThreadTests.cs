/*
 * Checks how work passes from other threads to the game thread. The test's own thread plays the
 * game thread: workers call GameThread.Post, and host.Step runs what they queued.
 */
namespace Sorbeline.Engine.Tests.Core;

/// <summary>Work handed back from other threads runs on the game thread at a frame start; the headless host waits for counted work first.</summary>
public sealed class GameThreadTests
{
    [Fact]
    public void Posted_work_runs_on_the_game_thread_at_the_next_frame_start_and_what_it_posts_waits_a_frame()
    {
        var host = new HeadlessHost();
        var ran = new List<(string What, int Thread, int Frame)>();
        var poster = new Thread(() => GameThread.Post(() =>
        {
            ran.Add(("first", Environment.CurrentManagedThreadId, Time.FrameCount));
            GameThread.Post(() => ran.Add(("second", Environment.CurrentManagedThreadId, Time.FrameCount)));
            // Thrown last, after the entry and the nested post are made, so both must survive the
            // failure, and Step must not let it escape.
            throw new InvalidOperationException("a failing piece of work must not stop the frame");
        }));
        poster.Start();
        poster.Join();
        // Join has returned, so the post has been made; the empty list shows that posting only
        // queues.
        Assert.Empty(ran);

        // Read before Step because the posted work sees this number: the count moves on only after
        // the work has run.
        var frame = Time.FrameCount;
        host.Step();
        Assert.Equal([("first", Environment.CurrentManagedThreadId, frame)], ran);
        host.Step();
        Assert.Equal(2, ran.Count);
        Assert.Equal(("second", Environment.CurrentManagedThreadId), (ran[1].What, ran[1].Thread));
        Assert.Equal(ran[0].Frame + 1, ran[1].Frame);
    }

    [Fact]
    public void The_headless_host_waits_for_counted_work_and_WaitIdle_gives_up_at_its_timeout()
    {
        var host = new HeadlessHost();
        var release = new ManualResetEventSlim();
        var arrived = false;
        // Counted before the worker starts, so Busy is true below however the threads are
        // scheduled.
        GameThread.WorkStarted();
        var worker = new Thread(() =>
        {
            release.Wait();
            // Posted before WorkFinished, so once the count drops and Step stops waiting, the
            // action is already queued.
            GameThread.Post(() => arrived = true);
            GameThread.WorkFinished();
        });
        worker.Start();
        Assert.True(GameThread.Busy);
        Assert.False(GameThread.WaitIdle(TimeSpan.FromMilliseconds(50)));

        release.Set();
        host.Step();
        Assert.True(arrived);
        Assert.False(GameThread.Busy);
        Assert.True(GameThread.WaitIdle(TimeSpan.Zero));
        worker.Join();
    }
}
