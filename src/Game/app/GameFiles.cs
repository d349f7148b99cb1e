using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Opens the files of a run in the order that keeps every message in the log: folders, log, settings, store.</summary>
public static class GameFiles
{
    /// <summary>The shipped settings defaults beside the program.</summary>
    public static string DefaultSettingsFile => Path.Combine(AppContext.BaseDirectory, "assets", "Config", "settings.json");

    /// <summary>Resolves and creates the folders (under --data-dir when given), starts game.log, loads the settings and opens the store.</summary>
    public static AppPaths Open(GameOptions options)
    {
        var paths = AppPaths.Resolve(InGameInfo.GameName, options.DataDir);
        paths.EnsureCreated();
        SystemLanguageInfo.Override = options.SystemLanguage;
        AppPaths.Current = paths;
        Log.Configure(paths.LogFile);
        AppSettings.Current = AppSettings.Load(DefaultSettingsFile, paths.SettingsFile, options.SettingOverrides);
        LocalStore.Open(paths.StoreFile);
        return paths;
    }
}
