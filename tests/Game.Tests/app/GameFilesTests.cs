/*
 * Opens the game's files in a temporary data folder and checks that the store, log and settings
 * are all taken from there. The folder is prepared with a settings file and a damaged store before
 * GameFiles.Open runs, and Dispose puts the shared store, log, paths and settings back.
 */
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests;

public sealed class GameFilesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sorbeline-files-").FullName;

    public GameFilesTests() => _ = new HeadlessHost();

    public void Dispose()
    {
        // The store and log are turned away from the folder before it is deleted.
        LocalStore.UseInMemory();
        Log.Configure(null);
        AppPaths.Current = null;
        AppSettings.Current = AppSettings.FromJson("{}");
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void DataDirRunKeepsEverythingThereAndLayersTheSettings()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "config"));
        File.WriteAllText(Path.Combine(_dir, "config", "settings.json"), """{ "fromFile": 1, "both": "file", "debugMenu": false }""");
        File.WriteAllText(Path.Combine(_dir, "store.db"), "a note that is not a database, left where the store goes");
        // Both spellings of the option are used, and list=a,b splits at its first equals sign
        // only. The key both is also in the file, so the command line has to win, as the debug
        // flag must over false.
        var options = GameOptions.Parse(["--data-dir", _dir, "--set", "both=cli", "--set=list=a,b", "--debug-menu"], out var error);
        Assert.Null(error);

        var paths = GameFiles.Open(options!);

        Assert.Same(paths, AppPaths.Current);
        Assert.Equal(Path.Combine(_dir, "store.db"), LocalStore.Store.FilePath);
        Assert.Equal(1, AppSettings.Current.GetInt("fromFile", 0));
        Assert.Equal("cli", AppSettings.Current.GetString("both", ""));
        Assert.Equal(new[] { "a", "b" }, AppSettings.Current.GetStringList("list", []));
        Assert.True(AppSettings.Current.GetBool("debugMenu", false));

        var log = File.ReadAllText(Path.Combine(_dir, "state", "game.log"));
        Assert.Contains("moved it to", log);
        // The unreadable store is kept under a new name, and a fresh one takes its place.
        Assert.Single(Directory.GetFiles(_dir, "store.db.damaged-*"));
        SaveLoader.Instance.SetInt(SaveKeys.CustomCompleteCount, 1);
        // Writes reach the disk through a separate writer, so the test waits for it before a
        // second store reads the same file.
        LocalStore.Store.WaitForWriter();
        using var reopened = KeyValueStore.Open(Path.Combine(_dir, "store.db"));
        Assert.Equal(1, reopened.GetInt(SaveKeys.CustomCompleteCount, 0));
    }
}
