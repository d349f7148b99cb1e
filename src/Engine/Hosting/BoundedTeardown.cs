using System.Runtime.InteropServices;

namespace Sorbeline.Engine;

/// <summary>Runs a teardown that may block in a driver, and gives up on it after a time limit.</summary>
public static partial class BoundedTeardown
{
    /// <summary>Runs teardown on this thread; if it has not returned within limit, onTimeout runs on a watchdog thread while the teardown stays blocked (the game's onTimeout ends the process).</summary>
    public static void Run(Action teardown, TimeSpan limit, Action onTimeout)
    {
        // Not disposed: the watchdog may still be waiting on it.
        var done = new ManualResetEventSlim();
        var watchdog = new Thread(() => { if (!done.Wait(limit)) onTimeout(); }) { IsBackground = true, Name = "teardown watchdog" };
        watchdog.Start();
        try { teardown(); }
        finally { done.Set(); }
    }

    /// <summary>Ends the process at once with the code, without exit handlers (they would wait for the blocked driver thread too).</summary>
    public static void ExitNow(int code) => Exit(code);

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void Exit(int code);
}
