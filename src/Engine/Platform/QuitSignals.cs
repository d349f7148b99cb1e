using System.Runtime.InteropServices;

namespace Sorbeline.Engine;

/// <summary>Turns SIGTERM, SIGINT and SIGHUP into the same clean quit as closing the window, on the game thread's next frame.</summary>
/// <remarks>A second signal while that quit is under way is left to the runtime's own handling, which still runs the exit hooks.</remarks>
public static class QuitSignals
{
    private static readonly List<PosixSignalRegistration> _registrations = new();
    private static int _received;

    /// <summary>The signal that asked for the quit, or null.</summary>
    public static PosixSignal? Received { get; private set; }

    /// <summary>Registers the handlers once; on platforms without these signals it does nothing.</summary>
    public static void Register()
    {
        if (_registrations.Count > 0 || OperatingSystem.IsWindows()) return;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    private static void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Exchange(ref _received, 1) != 0) return;
        Received = context.Signal;
        context.Cancel = true;
        Log.Info($"{context.Signal} received; saving and quitting.");
        Runtime.QuitSoon();
    }
}
