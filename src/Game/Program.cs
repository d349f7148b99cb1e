using Sorbeline.Engine;

namespace Sorbeline;

internal static class Program
{
    private static int Main(string[] args)
    {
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
        var paths = GameFiles.Open(options);
        Log.Info($"Sorbeline starting (data in {paths.DataDir})");
        try
        {
            Catalogs.LoadAll();
        }
        catch (CatalogDataException e)
        {
            // Broken shipped data: stop before anything is shown, with the one line that says what to fix.
            Log.Error(e.Message);
            Console.Error.WriteLine($"sorbeline: {e.Message}");
            return 1;
        }
        if (options.ArtSheetsDir != null)
        {
            try
            {
                foreach (var sheet in ArtSheets.Write(options.ArtSheetsDir, GameArt.Create(paths.CacheDir))) Console.WriteLine(sheet);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"sorbeline: cannot write the art sheets into {options.ArtSheetsDir}: {e.Message}");
                return 1;
            }
            return 0;
        }
        if (options.MakeThumbsDir != null) return ThumMaker.MakeThumbs(options.MakeThumbsDir, paths);
        GameBoot.Start(options, paths);
        using var host = new WindowHost(new WindowHostOptions
        {
            WindowWidth = options.Window?.Width,
            WindowHeight = options.Window?.Height,
            FullScreen = options.Fullscreen,
            FixedDelta = options.FixedDelta,
            VerticalSync = AppSettings.Current.GetBool("display.vsync", true),
            QuitAfterFrames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
        });
        host.Run();
        LocalStore.Flush();
        Log.Info("Sorbeline stopped");
        return 0;
    }
}
