using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Opens the files of a run in the order that keeps every message in the log: folders, log, settings, store.</summary>
public static class GameFiles
{
    /// <summary>The shipped settings defaults beside the program.</summary>
    public static string DefaultSettingsFile => Path.Combine(AppContext.BaseDirectory, "assets", "Config", "settings.json");

    /// <summary>After a failed start: writes the log to the usual file when its folder is already there to take it; makes nothing.</summary>
    public static void UseLogIfThere(GameOptions options)
    {
        if (Log.FilePath != null) return;
        try
        {
            var paths = AppPaths.Resolve(InGameInfo.GameName, options.DataDir);
            if (Directory.Exists(paths.StateDir) && FileAccessCheck.WriteProblem(paths.StateDir) == null) Log.Configure(paths.LogFile);
        }
        catch (StartupFileException) { }
    }

    /// <summary>Resolves and creates the folders (under --data-dir when given), starts game.log, loads the settings and opens the store.</summary>
    /// <exception cref="StartupFileException">A folder or the store cannot be used; the message says which and what to do.</exception>
    public static AppPaths Open(GameOptions options)
    {
        var paths = AppPaths.Resolve(InGameInfo.GameName, options.DataDir);
        paths.EnsureCreated();
        SystemLanguageInfo.Override = options.SystemLanguage;
        AppPaths.Current = paths;
        Log.Configure(paths.LogFile);
        AppSettings.Current = AppSettings.Load(DefaultSettingsFile, paths.SettingsFile, options.SettingOverrides);
        try
        {
            LocalStore.Open(paths.StoreFile);
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException)
        {
            var why = e is Microsoft.Data.Sqlite.SqliteException s ? $"{StoreFlushFailure.Describe(StoreFlushFailure.Classify(s))} ({s.Message.TrimEnd('.')})" : e.Message.TrimEnd('.');
            throw new StartupFileException($"cannot open the saved game '{FileAccessCheck.Shorten(paths.StoreFile)}': {why}; "
                + "make it and its folder writable for this user, or give the game another folder with --data-dir", 1, e);
        }
        return paths;
    }
}
