namespace Sorbeline;

/// <summary>App-wide constants.</summary>
public static class InGameInfo
{
    /// <summary>Gallery album name and prefix of saved picture files.</summary>
    public const string GameName = "sorbeline";
}
