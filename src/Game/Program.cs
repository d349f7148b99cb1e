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
        GameFiles.Open(options);
        Log.Info("Sorbeline starting");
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
            foreach (var sheet in ArtSheets.Write(options.ArtSheetsDir, GameArt.Create(AppPaths.Current.CacheDir))) Console.WriteLine(sheet);
            return 0;
        }
        return 0;
    }
}
