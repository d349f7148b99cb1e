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

    // For each folder, what decides where it is: the remedy a start-up message names.
    private readonly Dictionary<string, string> _chosenBy;

    private AppPaths(string dataDir, string picturesDir, string cacheDir, string stateDir, string configDir, Dictionary<string, string> chosenBy)
    {
        DataDir = dataDir;
        PicturesDir = picturesDir;
        CacheDir = cacheDir;
        StateDir = stateDir;
        ConfigDir = configDir;
        _chosenBy = chosenBy;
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
        Resolve(appName, dataDir, Environment.GetEnvironmentVariable,
            Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } home ? home : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Resolves the paths from the given environment lookup and home folder.</summary>
    /// <exception cref="StartupFileException">Without a data folder, the home folder is not an existing absolute folder (exit code 2): the files would land under the current folder.</exception>
    public static AppPaths Resolve(string appName, string? dataDir, Func<string, string?> environment, string home)
    {
        var chosenBy = new Dictionary<string, string>(StringComparer.Ordinal);
        if (dataDir != null)
        {
            var root = Path.GetFullPath(dataDir);
            var paths = new AppPaths(root, Path.Combine(root, "pictures", appName), Path.Combine(root, "cache"),
                Path.Combine(root, "state"), Path.Combine(root, "config"), chosenBy);
            foreach (var dir in paths.Written) chosenBy[dir] = "--data-dir";
            return paths;
        }
        if (!Path.IsPathRooted(home) || !Directory.Exists(home))
            throw new StartupFileException(
                $"the home folder '{FileAccessCheck.Shorten(home)}' does not exist; set HOME to an existing folder or give the game one with --data-dir", 2);
        string Base(string variable, string[] fallback, out string by)
        {
            var set = Absolute(environment(variable));
            by = set != null ? variable : "HOME";
            return set ?? Path.Combine([home, .. fallback]);
        }
        var config = Base("XDG_CONFIG_HOME", [".config"], out var configBy);
        var result = new AppPaths(
            Path.Combine(Base("XDG_DATA_HOME", [".local", "share"], out var dataBy), appName),
            Path.Combine(PicturesBase(config, home), appName),
            Path.Combine(Base("XDG_CACHE_HOME", [".cache"], out var cacheBy), appName),
            Path.Combine(Base("XDG_STATE_HOME", [".local", "state"], out var stateBy), appName),
            Path.Combine(config, appName), chosenBy);
        chosenBy[result.DataDir] = dataBy;
        chosenBy[result.CacheDir] = cacheBy;
        chosenBy[result.StateDir] = stateBy;
        chosenBy[result.ConfigDir] = configBy;
        return result;
    }

    /// <summary>Creates the folders the application writes into (the album is created when a picture is saved).</summary>
    /// <exception cref="StartupFileException">A folder cannot be made or written into, or the store's file name is taken by a folder; nothing was created.</exception>
    public void EnsureCreated()
    {
        foreach (var dir in Written)
            if (FileAccessCheck.FolderProblem(dir) is { } why) throw Unusable(dir, why, null);
        // SQLite opens no file whose path is longer than this.
        if (System.Text.Encoding.UTF8.GetByteCount(StoreFile) > 500)
            throw Unusable(DataDir, $"the path is too long for the saved game ({StoreFile.Length} characters, at most about 490)", null);
        if (Directory.Exists(StoreFile))
            throw new StartupFileException($"the saved game '{FileAccessCheck.Shorten(StoreFile)}' is a folder, not a file; move that folder away");
        var created = new List<string>();
        foreach (var dir in Written)
        {
            try
            {
                for (var missing = dir; !Directory.Exists(missing); missing = Path.GetDirectoryName(missing)!) created.Add(missing);
                Directory.CreateDirectory(dir);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Checked and still refused (a folder under /proc, a race): take back what this run made.
                foreach (var made in created.OrderByDescending(d => d.Length))
                    try { if (Directory.Exists(made) && !Directory.EnumerateFileSystemEntries(made).Any()) Directory.Delete(made); }
                    catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
                throw Unusable(dir, $"it cannot be created there ({e.Message.TrimEnd('.')})", e);
            }
        }
    }

    private IEnumerable<string> Written => [DataDir, CacheDir, StateDir, ConfigDir];

    private StartupFileException Unusable(string dir, string why, Exception? inner)
    {
        var remedy = _chosenBy.GetValueOrDefault(dir, "HOME") switch
        {
            "--data-dir" => "give --data-dir a writable folder",
            "HOME" => "make it writable or give the game a folder with --data-dir",
            var variable => $"point {variable} at a writable folder or give the game one with --data-dir",
        };
        return new StartupFileException($"cannot use the folder '{FileAccessCheck.Shorten(dir)}': {why}; {remedy}", 1, inner);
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
