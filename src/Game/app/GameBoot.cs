using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Puts a run together after its files are open: art, scenes and the first scene to load.</summary>
public static class GameBoot
{
    /// <summary>Prepares the art library and the scenes, and queues the first scene (the splash, or --scene after the services start); splashAhead is the splash rendered in memory before the folders were made, if it was.</summary>
    public static void Start(GameOptions options, AppPaths paths, Task<ArtImage?>? splashAhead = null)
    {
        ArtLibrary.Current ??= GameArt.Create(paths.CacheDir);
        CatalogSprites.Source ??= ArtSpriteSource.ForCatalog(ArtLibrary.Current);
        if (options.Scene == null)
        {
            // A first start records from here, its folders made.
            StartupJit.StartIfThere(paths.CacheDir);
            // The first screens' pictures are made while the window opens and the splash shows; the tooltip's
            // plate is one of them, so its style is set once the splash is up rather than waited for here.
            if (splashAhead != null) ArtLibrary.Current.Adopt(StartupArt.Splash, splashAhead);
            StartupArt.Preload(ArtLibrary.Current);
            void Style(Scene scene, LoadSceneMode mode)
            {
                SceneManager.SceneLoaded -= Style;
                UiKit.UseTooltipStyle();
            }
            SceneManager.SceneLoaded += Style;
        }
        else UiKit.UseTooltipStyle();
        // The splash, loading screen and title render only the pictures they show; the rest of the art is
        // rendered in the background once the title is up, so a first start is not slowed by it (a scene
        // asked for directly starts it at once); later starts find it all cached.
        var titleShown = StartWarmUpAfterTitle(options.Scene);
        QNTOOL.PublisherBackends.Configure(options.Sdk, options.DebugMenu);
        Runtime.Quitting += () => LocalStore.Flush();
        SaveFailureNotice.Watch(LocalStore.Store);
        SceneManager.SceneLoaded += (scene, _) =>
        {
            StartupClock.Mark(scene.Name);
            Log.Info($"Scene {scene.Name} loaded");
        };
        GameScenes.RegisterAll(titleShown);
        SoundTemplates.Create();
        // The user record lives for the run; the title derives its no-advertisement flag at start.
        var user = new GameObject("User");
        GameObject.DontDestroyOnLoad(user);
        user.AddComponent<User>();
        if (options.Scene == null)
        {
            SceneManager.LoadScene(GameScenes.Splash);
            return;
        }
        if (!SceneManager.Exists(options.Scene)) Log.Warn($"--scene {options.Scene}: no such scene in this build.");
        // A scene started directly still gets the services the loading screen would have started.
        var boot = new GameObject("Boot");
        GameObject.DontDestroyOnLoad(boot);
        boot.AddComponent<StartUI>();
        SceneManager.LoadScene(options.Scene);
    }

    /// <summary>Starts the warm-up now for a scene asked for directly; otherwise returns what the title runs when its button shows.</summary>
    private static Action? StartWarmUpAfterTitle(string? firstScene)
    {
        var started = false;
        void WarmUp()
        {
            if (started) return;
            started = true;
            StartupJit.End();
            var art = ArtLibrary.Current!;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            art.WarmAsync(art.List(), pruneOthers: true, shrunk: CustomScene.CardPictures(art).ToList()).ContinueWith(t =>
            {
                if (t.IsFaulted) Log.Error($"Art warm-up failed: {t.Exception!.GetBaseException().Message}");
                else Log.Info($"Art cache ready after {clock.Elapsed.TotalSeconds:0.0} s ({art.RenderCount} pictures rendered).");
            }, TaskScheduler.Default);
        }
        if (firstScene is null or GameScenes.Title) return WarmUp;
        WarmUp();
        return null;
    }
}
