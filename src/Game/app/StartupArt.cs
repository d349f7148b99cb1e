using System.Collections.Concurrent;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The pictures the splash, the loading screen and the title show, made in the background from the start of a run so those screens find them made.</summary>
/// <remarks>
/// The splash comes first; the rest are made on the other cores while the splash shows, so the game thread
/// neither renders (first start) nor reads the cache (later starts) for them. The title's item thumbnails
/// depend on the day and are made when asked for.
/// </remarks>
public static class StartupArt
{
    /// <summary>The splash picture, made before the others.</summary>
    public const string Splash = "UI/Splash/splash";

    /// <summary>Every picture the splash, loading and title screens (with their dialogs and the touch marker) ask for, splash first.</summary>
    public static readonly IReadOnlyList<string> Pictures =
    [
        Splash,
        "UI/Plate/plate",
        "UI/Loading/loading_bg", "UI/Loading/loading_track", "UI/Loading/loading_fill",
        "UI/Title/title_bg", "UI/Title/title_kr", "UI/Title/title_us", "UI/Title/title_jp",
        "UI/Button/button_pink", "UI/Button/button_mint", "UI/Button/button_sky", "UI/Button/button_cream",
        "UI/Button/round_cream", "UI/Button/round_yellow", "UI/Button/round_sky",
        "UI/Icon/close", "UI/Icon/settings", "UI/Icon/more_games", "UI/Icon/share", "UI/Icon/sns_twitter",
        "UI/Icon/sns_instagram", "UI/Icon/update", "UI/Icon/shop",
        "UI/Plate/popup_plate", "UI/Input/input_field", "UI/Card/card_normal", "UI/Badge/video",
        "Doll/body", "Doll/body_line",
        "UI/Touch/touch_ring",
        "UI/SceneLoad/cover_0", "UI/SceneLoad/cover_1", "UI/SceneLoad/cover_2",
    ];

    /// <summary>The pictures among them that the first screens build but keep hidden (the cover dialog's): made as sprites whose pixels are read when first drawn, not kept from the start.</summary>
    public static readonly IReadOnlySet<string> Hidden = new HashSet<string>(StringComparer.Ordinal)
    {
        "UI/SceneLoad/cover_0", "UI/SceneLoad/cover_1", "UI/SceneLoad/cover_2",
    };

    /// <summary>Starts rendering the splash in memory, for a first start whose cache folder is not made yet; the game's library adopts it.</summary>
    public static Task<ArtImage?> RenderSplashAhead() => Task.Run(() => (ArtImage?)GameArt.Create(null).Get(Splash));

    /// <summary>Starts making the pictures' sprites in the background, the splash alone first, then the rest on a few cores in list order; a picture asked for meanwhile is waited for, never made twice.</summary>
    public static Task Preload(ArtLibrary art)
    {
        // A few cores: the game thread and the GL rasterizer open the window meanwhile.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 4, 1, 3) };
        var rest = Partitioner.Create(Pictures.Skip(1), EnumerablePartitionerOptions.NoBuffering);
        return Task.Run(() =>
        {
            art.GetLoadedSprite(Splash);
            Parallel.ForEach(rest, options, p =>
            {
                if (Hidden.Contains(p)) art.GetSprite(p);
                else art.GetLoadedSprite(p);
            });
        }).ContinueWith(t =>
        {
            if (t.IsFaulted) Log.Error($"The start-up pictures could not be made ahead: {t.Exception!.GetBaseException().Message}");
        }, TaskScheduler.Default);
    }
}
