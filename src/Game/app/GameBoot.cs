using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Puts a run together after its files are open: art, scenes and the first scene to load.</summary>
public static class GameBoot
{
    /// <summary>Prepares the art library and the scenes, and queues the first scene (the splash, or --scene after the services start).</summary>
    public static void Start(GameOptions options, AppPaths paths)
    {
        ArtLibrary.Current ??= GameArt.Create(paths.CacheDir);
        CatalogSprites.Source ??= ArtSpriteSource.ForCatalog(ArtLibrary.Current);
        UiKit.UseTooltipStyle();
        // A first start renders the art in the background while the splash shows; later starts find it all cached.
        _ = ArtLibrary.Current.WarmAsync(ArtLibrary.Current.List(), pruneOthers: true);
        QNTOOL.PublisherBackends.Configure(options.Sdk, options.DebugMenu);
        Runtime.Quitting += () => LocalStore.Flush();
        SaveFailureNotice.Watch();
        SceneManager.SceneLoaded += (scene, _) => Log.Info($"Scene {scene.Name} loaded");
        GameScenes.RegisterAll();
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
}
