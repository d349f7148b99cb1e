using System.Runtime;

namespace Sorbeline;

/// <summary>The multicore JIT profile of the way to the title: what one start compiled, the next compiles ahead of need on other cores.</summary>
public static class StartupJit
{
    /// <summary>The file in the cache folder naming the methods compiled on the way to the title.</summary>
    public const string ProfileFile = "startup.jitprofile";

    private static bool _started;

    /// <summary>Replays the last start's profile and records this one, once per run, when the cache folder exists (a first start makes it later).</summary>
    public static void StartIfThere(string cacheDir)
    {
        if (_started || !Directory.Exists(cacheDir)) return;
        _started = true;
        ProfileOptimization.SetProfileRoot(cacheDir);
        ProfileOptimization.StartProfile(ProfileFile);
    }

    /// <summary>Ends the recording (the title is up): what a run compiles later is compiled when it is needed.</summary>
    public static void End()
    {
        if (!_started) return;
        ProfileOptimization.StartProfile(null);
    }
}
