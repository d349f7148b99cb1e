using System.Globalization;

namespace Sorbeline;

/// <summary>The number-format convention of the game's data text, whatever the machine's language.</summary>
public static class CultureInfoLoader
{
    /// <summary>The "en-US" convention: "." as decimal separator.</summary>
    public static readonly CultureInfo provider = CultureInfo.GetCultureInfo("en-US");
}
