using Sorbeline.Engine;

namespace Sorbeline;

internal static class Program
{
    // Tries of the last flush before the process ends, and the wait between them.
    private const int ExitFlushTries = 3;
    private static readonly TimeSpan ExitFlushPause = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan TeardownLimit = TimeSpan.FromSeconds(5);

    private static int Main(string[] args)
    {
        StartupClock.Mark("main");
        var options = GameOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"sorbeline: {error}");
            Console.Error.Write(GameOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.Write(GameOptions.Usage);
            return 0;
        }
        var running = false;
        try
        {
            return Run(options, () => running = true);
        }
        catch (Exception e) when (!running)
        {
            // The environment or the shipped files cannot carry a run: one line that says what to fix, not a crash.
            var (message, code) = e switch
            {
                StartupFileException s => (s.Message, s.ExitCode),
                CatalogDataException c => (c.Message, 1),
                _ => ($"cannot start: {e.GetType().Name}: {e.Message}", 1),
            };
            Log.EchoToConsole = false;
            GameFiles.UseLogIfThere(options);
            Log.Error(message);
            Console.Error.WriteLine($"sorbeline: {message}");
            if (options.Verbose) Console.Error.WriteLine(e);
            return code;
        }
    }

    private static int Run(GameOptions options, Action started)
    {
        var splashAhead = options.Scene == null && options.ArtSheetsDir == null && options.MakeThumbsDir == null ? GetReady(options) : null;
        // The shipped files are read while SDL looks for the display; a broken install still makes no folder of
        // the player's, and the faults are told in the same order: the display, the catalogs, the other files.
        // SQLite's library and code get ready beside them on a store in memory, so the saved game opens sooner.
        _ = Task.Run(() => KeyValueStore.OpenInMemory().Dispose());
        var catalogs = Task.Run(() => Catalogs.LoadAll());
        var shipped = Task.Run(() => ShippedAssets.Check(GameArt.ArtRoot));
        // Before any folder is made: a run without a display would make them and then never end.
        if (options.ArtSheetsDir == null && options.MakeThumbsDir == null
            && DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } noDisplay) throw new StartupFileException(noDisplay);
        catalogs.GetAwaiter().GetResult();
        shipped.GetAwaiter().GetResult();
        var paths = GameFiles.Open(options);
        Log.Info($"Sorbeline starting (data in {paths.DataDir})");
        if (options.ArtSheetsDir != null) return WriteArtSheets(options.ArtSheetsDir, paths);
        if (options.MakeThumbsDir != null) return ThumMaker.MakeThumbs(options.MakeThumbsDir, paths);
        // Only the window run saves at a quit; the tool verbs keep the default end of a signal.
        QuitSignals.Register();
        GameBoot.Start(options, paths, splashAhead);
        StartupClock.Mark("boot");
        var host = new WindowHost(new WindowHostOptions
        {
            WindowWidth = options.Window?.Width,
            WindowHeight = options.Window?.Height,
            FullScreen = options.Fullscreen,
            FixedDelta = options.FixedDelta,
            VerticalSync = AppSettings.Current.GetBool("display.vsync", true),
            QuitAfterFrames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            // The class the installed menu entry's StartupWMClass names.
            WindowClass = "sorbeline",
            IconPath = Path.Combine(Resources.Root, "Art", "Icons", "icon_256.png"),
            StatePath = Path.Combine(paths.StateDir, "window.json"),
        });
        started();
        host.Run();
        var saved = FlushBeforeExit();
        Log.Info("Sorbeline stopped");
        var code = saved ? 0 : 1;
        // Everything is saved and logged: a GL driver that blocks while the window closes must not keep the process alive.
        BoundedTeardown.Run(host.Dispose, TeardownLimit, () =>
        {
            Log.Warn($"The window's teardown still blocked after {TeardownLimit.TotalSeconds:0} s; exiting without it.");
            BoundedTeardown.ExitNow(code);
        });
        return code;
    }

    // Nothing is made here. A start after an earlier one compiles ahead of need from its first line; a first
    // start, which renders its pictures, renders the splash in memory meanwhile (the cache takes it later).
    private static Task<ArtImage?>? GetReady(GameOptions options)
    {
        string cacheDir;
        try { cacheDir = AppPaths.Resolve(InGameInfo.GameName, options.DataDir).CacheDir; }
        catch (StartupFileException) { return null; }
        if (!Directory.Exists(cacheDir)) return StartupArt.RenderSplashAhead();
        StartupJit.StartIfThere(cacheDir);
        return null;
    }

    private static int WriteArtSheets(string dir, AppPaths paths)
    {
        if (FileAccessCheck.IsInside(dir, AppContext.BaseDirectory))
        {
            Console.Error.WriteLine($"sorbeline: --art-sheets writes into a folder of yours, not into the install folder ({AppContext.BaseDirectory.TrimEnd('/')}).");
            return 2;
        }
        try
        {
            foreach (var sheet in ArtSheets.Write(dir, GameArt.Create(paths.CacheDir))) Console.WriteLine(sheet);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"sorbeline: cannot write the art sheets into {dir}: {e.Message}");
            return 1;
        }
        return 0;
    }

    // Writes refused during the run (a full disk, a read-only file) get a few more tries before they are given up.
    private static bool FlushBeforeExit()
    {
        for (var attempt = 1; ; attempt++)
        {
            if (LocalStore.Flush()) return true;
            if (attempt == ExitFlushTries) break;
            Thread.Sleep(ExitFlushPause);
        }
        var failure = LocalStore.LastFailure;
        var why = failure == null ? "the disk refused them" : StoreFlushFailure.Describe(failure.Reason);
        var message = $"{failure?.PendingWrites} changes could not be saved to '{LocalStore.Store.FilePath}': {why}; they are lost";
        Log.EchoToConsole = false;
        Log.Error(message);
        Console.Error.WriteLine($"sorbeline: {message}");
        return false;
    }
}
