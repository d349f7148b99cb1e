using System.Diagnostics.CodeAnalysis;

namespace Sorbeline.Engine;

/// <summary>Where the application keeps its files: XDG folders by default, or everything under one folder given with --data-dir.</summary>
/// <remarks>
/// Under a data folder DIR: DIR/store.db, DIR/pictures/{album}/, DIR/cache/, DIR/state/ (log, events)
/// and DIR/config/ (settings overrides). XDG variables that are empty or relative are ignored, as the
/// XDG base-directory rules say. The pictures folder follows XDG_PICTURES_DIR in user-dirs.dirs.
/// </remarks>
public sealed class AppPaths
{
    private static AppPaths? _current;

    private AppPaths(string dataDir, string picturesDir, string cacheDir, string stateDir, string configDir)
    {
        DataDir = dataDir;
        PicturesDir = picturesDir;
        CacheDir = cacheDir;
        StateDir = stateDir;
        ConfigDir = configDir;
    }

    /// <summary>The paths of this run; boot sets them before anything writes a file (null clears them, for tests).</summary>
    [AllowNull]
    public static AppPaths Current
    {
        get => _current ?? throw new InvalidOperationException("AppPaths.Current is read before boot resolved the paths.");
        set => _current = value;
    }

    /// <summary>Folder of the key-value store.</summary>
    public string DataDir { get; }
    /// <summary>The gallery album folder for saved pictures.</summary>
    public string PicturesDir { get; }
    /// <summary>Folder of rebuildable files: baked art, the shared image.</summary>
    public string CacheDir { get; }
    /// <summary>Folder of the log and the statistics events.</summary>
    public string StateDir { get; }
    /// <summary>Folder of the player's settings overrides.</summary>
    public string ConfigDir { get; }

    /// <summary>The key-value store's database file.</summary>
    public string StoreFile => Path.Combine(DataDir, "store.db");
    /// <summary>The log file.</summary>
    public string LogFile => Path.Combine(StateDir, "game.log");
    /// <summary>The statistics events file (JSON lines).</summary>
    public string EventsFile => Path.Combine(StateDir, "events.jsonl");
    /// <summary>The settings override file.</summary>
    public string SettingsFile => Path.Combine(ConfigDir, "settings.json");

    /// <summary>Resolves the paths from the process environment; a non-null dataDir puts everything under it.</summary>
    public static AppPaths Resolve(string appName, string? dataDir) =>
        Resolve(appName, dataDir, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Resolves the paths from the given environment lookup and home folder.</summary>
    public static AppPaths Resolve(string appName, string? dataDir, Func<string, string?> environment, string home)
    {
        if (dataDir != null)
        {
            var root = Path.GetFullPath(dataDir);
            return new AppPaths(root, Path.Combine(root, "pictures", appName), Path.Combine(root, "cache"),
                Path.Combine(root, "state"), Path.Combine(root, "config"));
        }
        string Base(string variable, params string[] fallback) =>
            Absolute(environment(variable)) ?? Path.Combine([home, .. fallback]);
        var config = Base("XDG_CONFIG_HOME", ".config");
        return new AppPaths(
            Path.Combine(Base("XDG_DATA_HOME", ".local", "share"), appName),
            Path.Combine(PicturesBase(config, home), appName),
            Path.Combine(Base("XDG_CACHE_HOME", ".cache"), appName),
            Path.Combine(Base("XDG_STATE_HOME", ".local", "state"), appName),
            Path.Combine(config, appName));
    }

    /// <summary>Creates the folders the application writes into (the album is created when a picture is saved).</summary>
    public void EnsureCreated()
    {
        foreach (var dir in new[] { DataDir, CacheDir, StateDir, ConfigDir }) Directory.CreateDirectory(dir);
    }

    private static string? Absolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;

    // user-dirs.dirs holds lines like XDG_PICTURES_DIR="$HOME/Pictures"; a value of $HOME alone means the folder is disabled.
    private static string PicturesBase(string configHome, string home)
    {
        var fallback = Path.Combine(home, "Pictures");
        var file = Path.Combine(configHome, "user-dirs.dirs");
        if (!File.Exists(file)) return fallback;
        try
        {
            foreach (var raw in File.ReadLines(file))
            {
                var line = raw.Trim();
                if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                var value = line["XDG_PICTURES_DIR=".Length..].Trim().Trim('"');
                if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
                value = value.TrimEnd('/');
                return Path.IsPathRooted(value) && value != home.TrimEnd('/') ? value : fallback;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return fallback;
    }
}
