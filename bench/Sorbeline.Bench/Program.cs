/*
 * Picks a benchmark by the first argument, runs it and returns its result as the process's exit
 * code. Optional numbers that are missing, unreadable or not positive fall back to a default
 * without a message. The two helper commands are stricter: their guards demand exactly one
 * argument after the name, and anything else ends in the usage text. Some benchmarks start further
 * processes, and GameProcess.StartBare comes back through this same entry point with bare-window.
 */
namespace Sorbeline.Bench;

internal static class Program
{
    /// <summary>
    /// The limits here are plain text, separate from the constants the benchmarks test against,
    /// such as ColdLimitSeconds in ArtRenderBench. A changed limit or default has to be changed in
    /// both places. The indentation of the closing quotes is stripped from each line of the output.
    /// </summary>
    private const string Usage = """
        Usage: dotnet Sorbeline.Bench.dll <benchmark> [arguments]
          store-flush [DIR]          SaveLoader.SetStr flush of 100 KB against a bare SQLite upsert and commit (ratio must be at most 3)
          store-durability [KILLS]   kill a store writer with SIGKILL KILLS times (default 100) and check the store after each kill
          records                    catalogs + records of 100 characters and 500 studio objects (median at most 50 ms), one wear + save (median at most 2 ms)
          wardrobe-memory            resident memory while browsing every wardrobe tab on the GL backend (peak at most 400 MB; needs a display)
          frame-loop                 headless host stepping 10,000 frames of an empty scene (must be well under 1 s)
          art-render [SCALE]         render all of assets/Art from nothing on every core (limit 10 s), then a warm start from the cache (limit 1 s)
          art-times [N]              every picture of assets/Art rendered alone on one thread: the N slowest (default 20; none may take over 150 ms)
          text                       draw 5,000 glyphs of mixed scripts per frame with a warm atlas (median at most 2 ms; needs a display)
          title                      the title with 50 saved characters: frames until the start button shows (at most 160; needs a display)
          custom                     the wardrobe with its list scrolling: CPU per frame (median at most 4 ms) and frames from Yes to the studio (at most 3; needs a display)
          studio                     the studio opening with 200 objects (20 characters): frames until shown (at most 6 beyond 3 a portrait it makes) and CPU a frame while dragging one (at most 4 ms; needs a display)
          capture                    pictures at 1242 x 2691 paced at 60 fps: frames from the shutter to the file written, the longest frame meanwhile (needs a display)
          startup [PAIRS]            the game to its title button against a bare MonoGame window, paired whole processes, warm and cold (ratios at most 1.2 and 1.5; needs a display)
          idle-title                 the title left alone: the process's CPU seconds a second (at most 0.25; needs a display)
          title-window [N] [DIR]     the title with N saved characters (default 100) in the window: start button within 310 frames, resident at most 400 MiB (needs a display); DIR keeps its data folder
          wardrobe-tabs              the first visit to every wardrobe tab from an empty and from a filled art cache (warm at most 200 ms), the fullest tab scrolled to its end (median frame at most 16.7 ms; needs a display)
          window-load [MS]           frames that each change the picture and take MS ms of work (default 30): frames computed and presented a second, equal (needs a display)
          store-writer PATH          (helper) write and flush numbered values into the store at PATH until killed
          bare-window FRAMES         (helper) a bare MonoGame window that clears and quits after FRAMES frames
        """;

    private static int Main(string[] args)
    {
        // Set before any benchmark runs, so that engine log lines do not mix with the results.
        // BareWindow writes its moments with Console.WriteLine, so they still come out.
        Sorbeline.Engine.Log.EchoToConsole = false;
        // Without arguments this is null, which matches no case and reaches the default. Names are
        // matched exactly, including case.
        switch (args.FirstOrDefault())
        {
            case "store-flush":
                return StoreFlushBench.Run(args.Length > 1 ? args[1] : null);
            case "store-durability":
                // For example "250" gives 250 kills, while "abc", "0", "-5" or a number too large
                // for an int gives 100.
                var kills = args.Length > 1 && int.TryParse(args[1], out var k) && k > 0 ? k : 100;
                return StoreDurabilityRun.RunAndPrint(kills);
            case "wardrobe-memory":
                return WardrobeMemoryBench.Run();
            case "frame-loop":
                return FrameLoopBench.Run();
            case "records":
                return RecordsBench.Run();
            case "art-render":
                // The invariant culture makes "1.5" mean the same on a machine that writes
                // decimals with a comma. Zero, negative and unreadable scales give
                // GameArt.DefaultDollScale.
                var scale = args.Length > 1 && float.TryParse(args[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 ? s : GameArt.DefaultDollScale;
                return ArtRenderBench.Run(scale);
            case "art-times":
                // N also sets how long the run takes: twice N candidates are rendered three more
                // times each, so the default of 20 adds 120 renders.
                return ArtTimesBench.Run(args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : 20);
            case "text":
                return TextDrawBench.Run();
            case "title":
                return TitleBench.Run();
            case "custom":
                return CustomScreenBench.Run();
            case "studio":
                return StudioBench.Run();
            case "capture":
                return CaptureBench.Run();
            case "startup":
                return StartupBench.Startup(args.Length > 1 && int.TryParse(args[1], out var p) && p > 0 ? p : 5);
            case "idle-title":
                return StartupBench.IdleTitle();
            case "title-window":
                // Arguments go by position, so the folder is read only after a count, as in
                // "title-window 100 data". Without a folder, null is passed.
                return StartupBench.TitleWindow(args.Length > 1 && int.TryParse(args[1], out var c) && c > 0 ? c : 100, args.Length > 2 ? args[2] : null);
            case "wardrobe-tabs":
                return WardrobeTabsBench.Run();
            case "window-load":
                return StartupBench.WindowLoad(args.Length > 1 && int.TryParse(args[1], out var ms) && ms > 0 ? ms : 30);
            // GameProcess.StartBare builds this command line, so the name and the argument order
            // must stay in step with it. The guard turns "bare-window 0" into the usage text
            // instead of a default count.
            case "bare-window" when args.Length == 2 && int.TryParse(args[1], out var f) && f > 0:
                return BareWindow.Run(f);
            // The path has no default: without it the guard fails and no writer is started.
            case "store-writer" when args.Length == 2:
                return StoreWriter.Run(args[1]);
            // Exit code 2 tells a wrong command line apart from the 1 that benchmarks such as
            // ArtRenderBench return for a missed limit. The text goes to the error stream, away
            // from the results.
            default:
                Console.Error.Write(Usage);
                return 2;
        }
    }
}
