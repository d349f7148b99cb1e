using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The game's picture library: the folder rules of assets/Art (canvas sizes, render scales) over the engine's ArtLibrary.</summary>
public static class GameArt
{
    /// <summary>Width of the doll canvas every wearable layer is drawn on, in SVG units.</summary>
    public const int DollCanvasWidth = 800;
    /// <summary>Height of the doll canvas.</summary>
    public const int DollCanvasHeight = 1200;

    /// <summary>
    /// Pixels per SVG unit of doll layers. The doll is shown about 1000 px tall on the 1242-wide surface
    /// (1200 canvas units), so 1.0 keeps every layer slightly above screen resolution (crisp when shrunk,
    /// never blurred by enlarging) while a cold start still renders the whole set in a few seconds.
    /// </summary>
    public const float DefaultDollScale = 1f;

    /// <summary>The assets/Art folder of this run.</summary>
    public static string ArtRoot => Path.Combine(Resources.Root, "Art");

    /// <summary>True for the art paths drawn on the doll canvas (layers, second layers and the body).</summary>
    public static bool IsDollLayer(string path) =>
        (path.StartsWith("Custom/", StringComparison.Ordinal) && !path.StartsWith("Custom/thum/", StringComparison.Ordinal))
        || path.StartsWith("Doll/", StringComparison.Ordinal);

    /// <summary>The canvas a picture at the path is drawn on, in SVG units, for the stand-in of a picture that cannot be read.</summary>
    public static (int Width, int Height) CanvasOf(string path)
    {
        if (IsDollLayer(path)) return (DollCanvasWidth, DollCanvasHeight);
        if (path == "Studio/bg_0") return (1242, 1242);
        if (path.StartsWith("Studio/bg_", StringComparison.Ordinal)) return (1242, 2208);
        if (path.StartsWith("Studio/speechbubble_", StringComparison.Ordinal)) return (512, 384);
        if (path.StartsWith("UI/", StringComparison.Ordinal)) return (128, 128);
        return (256, 256);
    }

    /// <summary>A library over the shipped art, caching rendered pictures under cacheDir (null: memory only).</summary>
    public static ArtLibrary Create(string? cacheDir, float dollScale = DefaultDollScale, string? artRoot = null) =>
        new(artRoot ?? ArtRoot, cacheDir, 1f)
        {
            ScaleForPath = p => IsDollLayer(p) ? dollScale : null,
            PlaceholderCanvas = CanvasOf,
        };
}
