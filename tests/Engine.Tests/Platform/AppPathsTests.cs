/*
 * Checks which paths AppPaths.Resolve derives from the XDG variables, the home folder and an
 * optional data folder, and how EnsureCreated then makes the folders. The Resolve helper passes a
 * dictionary as the environment and a temporary folder as the home, so the machine's own settings
 * play no part. Resolve and EnsureCreated both report an unusable folder as a
 * StartupFileException.
 */
namespace Sorbeline.Engine.Tests.Platform;

public sealed class AppPathsTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("sorbeline-home-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    /// <summary>
    /// A variable missing from the dictionary reads as null, which stands for unset.
    /// </summary>
    private AppPaths Resolve(Dictionary<string, string> env, string? dataDir = null) =>
        AppPaths.Resolve("sorbeline", dataDir, k => env.GetValueOrDefault(k), _home);

    [Fact]
    public void WithoutXdgVariablesTheHomeDefaultsApply()
    {
        var p = Resolve(new());
        Assert.Equal(Path.Combine(_home, ".local/share/sorbeline/store.db"), p.StoreFile);
        Assert.Equal(Path.Combine(_home, "Pictures/sorbeline"), p.PicturesDir);
        Assert.Equal(Path.Combine(_home, ".cache/sorbeline"), p.CacheDir);
        Assert.Equal(Path.Combine(_home, ".local/state/sorbeline/game.log"), p.LogFile);
        Assert.Equal(Path.Combine(_home, ".local/state/sorbeline/events.jsonl"), p.EventsFile);
        Assert.Equal(Path.Combine(_home, ".config/sorbeline/settings.json"), p.SettingsFile);
    }

    [Fact]
    public void AbsoluteXdgVariablesAreFollowedAndRelativeOnesIgnored()
    {
        var cfg = Path.Combine(_home, "cfg");
        Directory.CreateDirectory(cfg);
        // The pictures folder comes from this file in the config folder, not from an environment
        // variable. $HOME stands for the home passed in, so the entry resolves to Bilder below
        // _home.
        File.WriteAllText(Path.Combine(cfg, "user-dirs.dirs"), "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n");
        // Of the four variables only the cache one is relative, so only the cache falls back to
        // its default below the home.
        var p = Resolve(new() { ["XDG_DATA_HOME"] = "/d", ["XDG_CACHE_HOME"] = "relative/cache", ["XDG_STATE_HOME"] = "/s", ["XDG_CONFIG_HOME"] = cfg });
        Assert.Equal("/d/sorbeline/store.db", p.StoreFile);
        Assert.Equal(Path.Combine(_home, ".cache/sorbeline"), p.CacheDir);
        Assert.Equal("/s/sorbeline/game.log", p.LogFile);
        Assert.Equal(Path.Combine(cfg, "sorbeline/settings.json"), p.SettingsFile);
        Assert.Equal(Path.Combine(_home, "Bilder/sorbeline"), p.PicturesDir);
    }

    /// <summary>
    /// An entry that points at $HOME/ itself is how xdg-user-dirs marks a folder as disabled.
    /// </summary>
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"")]
    [InlineData("XDG_PICTURES_DIR=\"relative\"")]
    public void ADisabledOrRelativePicturesEntryFallsBackToPictures(string line)
    {
        Directory.CreateDirectory(Path.Combine(_home, ".config"));
        File.WriteAllText(Path.Combine(_home, ".config/user-dirs.dirs"), line + "\n");
        Assert.Equal(Path.Combine(_home, "Pictures/sorbeline"), Resolve(new()).PicturesDir);
    }

    [Fact]
    public void DataDirHoldsEverything()
    {
        var dir = Path.Combine(_home, "run");
        // The two variables are set to show that an explicit data folder outranks them.
        var p = Resolve(new() { ["XDG_DATA_HOME"] = "/elsewhere", ["XDG_CONFIG_HOME"] = "/elsewhere" }, dir);
        // The separator at the end of the prefix keeps a sibling such as "run2" from passing as
        // inside "run".
        foreach (var path in new[] { p.StoreFile, p.PicturesDir, p.CacheDir, p.LogFile, p.EventsFile, p.SettingsFile })
            Assert.StartsWith(dir + Path.DirectorySeparatorChar, path);
        Assert.Equal(Path.Combine(dir, "pictures/sorbeline"), p.PicturesDir);
        p.EnsureCreated();
        Assert.True(Directory.Exists(p.StateDir) && Directory.Exists(p.ConfigDir) && Directory.Exists(p.DataDir) && Directory.Exists(p.CacheDir));
    }
    [Fact]
    public void A_folder_that_cannot_be_made_leaves_none_of_the_others_behind()
    {
        var data = Path.Combine(_home, "xdg-data");
        // /proc accepts no new folders, not even from root, so the cache folder fails while the
        // data folder could be made.
        var p = Resolve(new() { ["XDG_DATA_HOME"] = data, ["XDG_CACHE_HOME"] = "/proc/sorbeline-cannot-be-here" });
        var e = Assert.Throws<StartupFileException>(p.EnsureCreated);
        Assert.Contains("/proc/sorbeline-cannot-be-here/sorbeline", e.Message);
        Assert.Contains("XDG_CACHE_HOME", e.Message);
        Assert.False(Directory.Exists(data));
        // The home must be as empty as before, so parent folders such as .local may not stay
        // behind either.
        Assert.Empty(Directory.GetFileSystemEntries(_home));
    }

    [Theory]
    [InlineData("")]
    [InlineData("relative/home")]
    [InlineData("/no/such/home/anywhere")]
    public void A_home_that_is_not_an_existing_folder_is_refused_instead_of_the_current_folder(string home)
    {
        // With every variable unset the paths depend on the home alone, so an empty, relative or
        // missing one has to be refused.
        var e = Assert.Throws<StartupFileException>(() => AppPaths.Resolve("sorbeline", null, _ => null, home));
        Assert.Equal(2, e.ExitCode);
        Assert.Contains("HOME", e.Message);
    }
}
