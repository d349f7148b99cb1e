/*
 * Opens a KeyValueStore on a temporary file and steers its writer with two events. Held, a text
 * made inside the commit, sets _writing and blocks on _release, so HoldTheWriter returns with a
 * commit surely in flight. A test then writes more or closes the store, sets _release and waits
 * for the writer. Results stay queued until DeliverCommits, a synchronous Flush or a frame start
 * hands them over. A second store opened on the same file shows what was really committed.
 */
namespace Sorbeline.Engine.Tests.Storage;

/// <summary>
/// Flushes handed to the store's writer thread: reads see a write at once, a burst while a commit is in
/// flight joins one later commit, the newest value always wins, a refusal reaches the game thread at a
/// frame start, and closing or quitting waits for what the writer holds.
/// </summary>
public sealed class BackgroundFlushTests : IDisposable
{
    /// <summary>
    /// Bounds the waits so that a hang fails the test instead of stalling the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly string _dir = Directory.CreateTempSubdirectory("sorbeline-bgflush-").FullName;
    private readonly List<string> _log = new();
    private readonly ManualResetEventSlim _writing = new();
    private readonly ManualResetEventSlim _release = new();

    public BackgroundFlushTests()
    {
        _ = new HeadlessHost();
        Log.Written += _log.Add;
    }

    public void Dispose()
    {
        // Frees a writer that a failed test left blocked in Held before the folder is deleted.
        _release.Set();
        Log.Written -= _log.Add;
        Directory.Delete(_dir, recursive: true);
    }

    private string StorePath => Path.Combine(_dir, "store.db");

    // A text whose making holds the writer inside its commit until the test lets it go.
    private string Held()
    {
        // Has to be signalled before the wait, as HoldTheWriter waits for it before the test can
        // go on to set _release.
        _writing.Set();
        Assert.True(_release.Wait(Patience), "the test never let the writer go");
        return "held";
    }

    private void HoldTheWriter(KeyValueStore store, Action<bool>? committed = null)
    {
        store.SetString("held", Held);
        store.FlushInBackground(committed);
        // From here on the commit has taken its values, so whatever the test writes next belongs
        // to a later one.
        Assert.True(_writing.Wait(Patience), "the writer never started");
    }

    // A frame start as the window host runs it: what background commits handed back is delivered, without waiting for them.
    private static void FrameStart() => Runtime.Step(1f / 60f);

    [Fact]
    public void A_burst_while_a_commit_is_in_flight_is_read_at_once_coalesced_and_the_last_value_wins()
    {
        var results = new List<bool>();
        var made = new List<int>();
        using (var store = KeyValueStore.Open(StorePath))
        {
            HoldTheWriter(store);
            for (var i = 1; i <= 50; i++)
            {
                // The text is made later, and a for loop has one variable for all rounds, so
                // capturing i would give its final value 51.
                var n = i;
                store.SetInt("n", n);
                store.SetString("text", () => { lock (made) made.Add(n); return "v" + n; });
                store.FlushInBackground(results.Add);
                Assert.Equal(n, store.GetInt("n", 0));
            }
            Assert.True(store.HasPendingWrites);
            // The commit in flight took only "held", and reading "n" does not make the text.
            Assert.Empty(made);

            _release.Set();
            store.WaitForWriter();
            Assert.False(store.HasPendingWrites);
            // The commits are done, but their callbacks still wait to be delivered on this thread.
            Assert.Empty(results);
            store.DeliverCommits();
            // One later commit served all 50 requests, yet each callback is still called with its
            // result.
            Assert.Equal(Enumerable.Repeat(true, 50), results);
            // Only the newest text was ever made: the earlier ones were replaced before a commit took them.
            Assert.Equal(new[] { 50 }, made);

            // The file holds the burst before the store closes.
            using var other = KeyValueStore.Open(StorePath);
            Assert.Equal((50, "v50", "held"), (other.GetInt("n", 0), other.GetString("text", null), other.GetString("held", null)));
        }
    }

    [Fact]
    public void A_text_made_later_is_made_by_the_first_read_when_that_comes_before_the_commit()
    {
        using var store = KeyValueStore.Open(StorePath);
        var makes = 0;
        store.SetString("t", () => { Interlocked.Increment(ref makes); return "made"; });
        Assert.True(store.HasKey("t"));
        // This read makes the text and the store keeps it, so the second read and the flush reuse
        // it and makes stays at 1.
        Assert.Equal("made", store.GetString("t", null));
        Assert.True(store.TryGetAsText("t", out var type, out var text));
        Assert.Equal(("string", "made"), (type, text));
        Assert.True(store.Flush());
        Assert.Equal(1, makes);
        using var other = KeyValueStore.Open(StorePath);
        Assert.Equal("made", other.GetString("t", null));
    }

    [Fact]
    public void A_refused_background_commit_is_raised_on_the_game_thread_at_a_frame_start_and_a_newer_value_is_kept_over_it()
    {
        var store = KeyValueStore.Open(StorePath);
        store.SetString("outfit", "old");
        Assert.True(store.Flush());
        var failures = new List<(StoreFlushFailure Failure, int Thread)>();
        var results = new List<bool>();
        var recovered = 0;
        store.FlushFailed += f => failures.Add((f, Environment.CurrentManagedThreadId));
        store.Recovered += () => recovered++;
        // Caps the SQLite file at its present number of pages, so the 200,000 characters written
        // below cannot fit and the commit fails as on a full disk.
        store.Pragma($"max_page_count={store.Pragma("page_count")}");

        // The commit that fails holds "outfit" = "refused"; "newer" is written while it is in flight.
        store.SetString("outfit", "refused");
        store.SetString("big", new string('b', 200_000));
        HoldTheWriter(store, results.Add);
        store.SetString("outfit", "newer");
        _release.Set();
        store.WaitForWriter();

        // The writer has already recorded LastFailure, but the event and the callback are held
        // back until the frame start.
        Assert.Empty(failures);
        Assert.Empty(results);
        Assert.Equal(StoreFailureReason.DiskFull, store.LastFailure?.Reason);
        Assert.True(store.HasPendingWrites);
        FrameStart();
        var failure = Assert.Single(failures);
        Assert.Equal(Environment.CurrentManagedThreadId, failure.Thread);
        Assert.Equal(StoreFailureReason.DiskFull, failure.Failure.Reason);
        Assert.Equal(new[] { false }, results);
        Assert.Contains(_log, l => l.Contains("ERROR") && l.Contains("flush failed"));
        // The refused values become pending again, but "outfit" was written during the failed
        // commit, so the older value must not replace it.
        Assert.Equal("newer", store.GetString("outfit", null));

        // Lifts the cap. Nothing is set again, so the next commit has to succeed with the values
        // kept from the refused one.
        store.Pragma("max_page_count=1073741823");
        store.FlushInBackground(results.Add);
        store.WaitForWriter();
        FrameStart();
        Assert.Equal(new[] { false, true }, results);
        Assert.Equal(1, recovered);
        Assert.Single(failures);
        Assert.Null(store.LastFailure);
        store.Dispose();
        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal("newer", reopened.GetString("outfit", null));
        Assert.Equal(200_000, reopened.GetString("big", "")!.Length);
    }

    [Fact]
    public void A_synchronous_flush_raises_earlier_background_results_first_in_commit_order()
    {
        using var store = KeyValueStore.Open(StorePath);
        var said = new List<string>();
        store.FlushFailed += _ => said.Add("failed");
        store.Recovered += () => said.Add("recovered");
        store.Pragma($"max_page_count={store.Pragma("page_count")}");
        store.SetString("big", new string('b', 200_000));
        store.FlushInBackground(ok => said.Add("background " + ok));
        // The commit has failed by now but nothing is raised yet, which leaves Flush to deliver
        // that result before its own recovery.
        store.WaitForWriter();
        store.Pragma("max_page_count=1073741823");

        Assert.True(store.Flush());
        Assert.Equal(new[] { "failed", "background False", "recovered" }, said);
        // Another frame start adds nothing, because a delivered result is not raised twice.
        FrameStart();
        Assert.Equal(3, said.Count);
    }

    /// <summary>
    /// The quit case ignores its argument: Runtime.Quit has to reach the open store by itself.
    /// </summary>
    public static TheoryData<string, Action<KeyValueStore>> Closings => new()
    {
        { "dispose", s => s.Dispose() },
        { "quit", _ => Runtime.Quit() },
        { "flush", s => Assert.True(s.Flush()) },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void Closing_or_quitting_while_a_commit_is_in_flight_waits_for_it_and_commits_what_came_after(string how, Action<KeyValueStore> close)
    {
        var store = KeyValueStore.Open(StorePath);
        HoldTheWriter(store);
        store.SetInt("after", 2);
        store.FlushInBackground();
        // No flush is requested after this write, so closing itself must see that it is committed.
        store.SetInt("direct", 3);
        var closed = new ManualResetEventSlim();
        Exception? thrown = null;
        // Closing blocks until the writer is let go, so it runs on its own thread while this one
        // stays free to set _release. An exception is carried over, since an unhandled one there
        // would end the process.
        var closer = new Thread(() =>
        {
            try { close(store); }
            catch (Exception e) { thrown = e; }
            closed.Set();
        });
        closer.Start();
        Assert.False(closed.Wait(TimeSpan.FromMilliseconds(100)), $"{how} returned while the writer held a commit");
        _release.Set();
        Assert.True(closed.Wait(Patience), $"{how} never returned");
        Assert.Null(thrown);

        using (var other = KeyValueStore.Open(StorePath))
            Assert.Equal(("held", 2, 3), (other.GetString("held", null), other.GetInt("after", 0), other.GetInt("direct", 0)));
        // After quit or flush the store is still open; after dispose this is a second call, which
        // has to be allowed.
        store.Dispose();
    }

    [Fact]
    public void The_headless_host_waits_for_the_writer_so_a_result_arrives_in_the_next_frame()
    {
        var host = new HeadlessHost();
        using var store = KeyValueStore.Open(StorePath);
        var results = new List<bool>();
        // The slow text keeps the commit busy for at least 200 ms, so a Step that did not wait
        // would find no result.
        store.SetString("slow", () => { Thread.Sleep(200); return "slow"; });
        store.FlushInBackground(results.Add);
        host.Step();
        Assert.Equal(new[] { true }, results);
        Assert.False(GameThread.Busy);
    }

    [Fact]
    public void A_text_that_cannot_be_made_is_left_out_and_the_other_writes_still_commit()
    {
        var store = KeyValueStore.Open(StorePath);
        var results = new List<bool>();
        store.SetString("broken", () => throw new InvalidOperationException("no text"));
        store.SetInt("fine", 1);
        store.FlushInBackground(results.Add);
        store.WaitForWriter();
        store.DeliverCommits();
        // The commit counts as successful although "broken" was dropped; the loss shows only in
        // the log.
        Assert.Equal(new[] { true }, results);
        Assert.Contains(_log, l => l.Contains("ERROR") && l.Contains("'broken'"));
        // A second commit shows that the writer outlived the exception and that the dropped key
        // does not get in the way.
        store.SetInt("fine", 2);
        Assert.True(store.Flush());
        store.Dispose();
        using var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal(2, reopened.GetInt("fine", 0));
        Assert.False(reopened.HasKey("broken"));
    }
}
