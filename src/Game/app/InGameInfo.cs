namespace Sorbeline;

/// <summary>App-wide constants.</summary>
public static class InGameInfo
{
    /// <summary>Gallery album name and prefix of saved picture files.</summary>
    public const string GameName = "sorbeline";

    /// <summary>The application's version text ("1.0.0"), from the game assembly.</summary>
    public static string Version => typeof(InGameInfo).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
}
