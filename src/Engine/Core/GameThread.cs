using System.Collections.Concurrent;

namespace Sorbeline.Engine;

/// <summary>The game thread's inbox: work done on other threads hands its results back here, to run at the start of the next frame.</summary>
/// <remarks>
/// Background work that will post a result is counted, so a host that must be deterministic (the headless
/// one) can wait for it before a frame; the window host never waits.
/// </remarks>
public static class GameThread
{
    private static readonly ConcurrentQueue<Action> _inbox = new();
    private static readonly object _busyGate = new();
    private static int _busy;

    /// <summary>Queues the action to run on the game thread at the start of the next frame; safe from any thread.</summary>
    public static void Post(Action action) => _inbox.Enqueue(action);

    /// <summary>Counts one piece of background work that will post its result; pair it with <see cref="WorkFinished"/>.</summary>
    public static void WorkStarted()
    {
        lock (_busyGate) _busy++;
    }

    /// <summary>Ends one piece of counted work, after it posted its result.</summary>
    public static void WorkFinished()
    {
        lock (_busyGate)
        {
            _busy--;
            if (_busy == 0) Monitor.PulseAll(_busyGate);
        }
    }

    /// <summary>True while counted background work is running.</summary>
    public static bool Busy { get { lock (_busyGate) return _busy > 0; } }

    /// <summary>Blocks until no counted work is running; false when the timeout passed first.</summary>
    public static bool WaitIdle(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_busyGate)
        {
            while (_busy > 0)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_busyGate, left)) return _busy == 0;
            }
            return true;
        }
    }

    // Only what was posted before the call runs now; what it posts in turn waits for the next frame.
    internal static void RunPosted()
    {
        for (var n = _inbox.Count; n > 0 && _inbox.TryDequeue(out var action); n--)
        {
            try { action(); }
            catch (Exception e) { Log.Error($"Work handed back to the game thread failed: {e}"); }
        }
    }
}
