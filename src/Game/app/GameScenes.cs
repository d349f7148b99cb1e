/*
 * Registers the game's scenes with SceneManager and builds the objects of the splash, loading,
 * touch, fade and cover scenes. RegisterAll has to run before these scenes are loaded; it pairs
 * each name with a builder, which creates a canvas, its pictures and the component that runs the
 * scene. The title, customization and studio scenes are built by their own classes. Scene
 * components get their images through object initializers, before AddComponent attaches them, so
 * their Awake and Start can already use them.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The scenes of the build, in build order, and the builders of the frame's own scenes.</summary>
/// <remarks>Build order: 0 splash, 1 publisher loading screen, 2 title (the loading screen's target), 3 "UI".</remarks>
public static class GameScenes
{
    public const string Splash = "Splash";
    public const string Loading = "Loading";
    public const string Title = "Title";
    public const string UI = "UI";
    public const string Fade = "Fade";
    public const string FadeLoading = "FadeLoading";
    public const string Studio = "Studio";
    public const string Custom = "Custom";

    /// <summary>Registers every scene of the game in build order; titleShown runs whenever a title's start button shows.</summary>
    public static void RegisterAll(Action? titleShown = null)
    {
        // The order of these calls sets the build index. LoadingScene loads index 2, so putting a
        // scene in before Title would make it load the wrong one.
        SceneManager.Register(Splash, BuildSplash);
        SceneManager.Register(Loading, BuildLoading);
        SceneManager.Register(Title, scene => TitleScene.Build(scene, titleShown));
        SceneManager.Register(UI, BuildUI);
        SceneManager.Register(Fade, BuildFade);
        SceneManager.Register(FadeLoading, BuildFadeLoading);
        SceneManager.Register(Custom, scene => CustomScene.Build(scene));
        SceneManager.Register(Studio, scene => StudioScene.Build(scene, FadeScene.ChangeScene));
        QNTOOL.PublisherScenes.Register();
        UiGalleryScene.Register();
    }

    /// <summary>A full-surface canvas with a camera-independent background picture.</summary>
    private static RectTransform Screen(string name, int sortOrder, string? background, ColorF? tint = null)
    {
        var canvas = UiKit.Canvas(name, sortOrder);
        // With neither picture nor tint the canvas stays without a background; a tint alone gives
        // an image without a picture.
        if (background != null || tint != null) UiKit.Image(UiKit.Fill("Background", canvas.Transform), background, tint: tint);
        return canvas.RectTransform;
    }

    private static void BuildSplash(Scene scene)
    {
        var root = Screen("SplashCanvas", 0, "UI/Splash/splash");
        // Starts transparent; SplashScene turns it black over 0.4 seconds before it lets the next
        // scene in.
        var fade = UiKit.Image(UiKit.Fill("Fade", root), null, tint: ColorF.Clear);
        fade.RaycastTarget = false;
        new GameObject("Splash").AddComponent(new SplashScene { fadeImage = fade });
    }

    private static void BuildLoading(Scene scene)
    {
        var root = Screen("LoadingCanvas", 0, "UI/Loading/loading_bg");
        var track = UiKit.Node("Bar", root, new Vector2(0.5f, 0.18f), Vector2.Zero, new Vector2(860, 64));
        var trackImg = UiKit.Image(track, null);
        trackImg.Sprite = UiKit.Sliced("UI/Loading/loading_track", 24f);
        trackImg.Type = ImageType.Sliced;
        var fill = UiKit.Image(UiKit.Fill("Fill", track, 6f), "UI/Loading/loading_fill");
        // Filled drawing makes FillAmount show a part of the picture, and LoadingScene moves the
        // bar through that value alone.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Empty only until LoadingScene.Start writes 0 percent.
        var label = UiKit.Label(UiKit.Node("Label", root, new Vector2(0.5f, 0.18f), new Vector2(0, 80), new Vector2(860, 70)), "", 44f);
        var go = new GameObject("Loading");
        go.AddComponent(new LoadingScene { progress = fill, progressText = label });
        go.AddComponent<StartUI>();
    }

    private static void BuildUI(Scene scene)
    {
        // Sorted above the fade canvas at 10,000, so the touch marker also shows over a running
        // fade.
        var canvas = UiKit.Canvas("TouchCanvas", 20_000);
        var marker = UiKit.Node("TouchMarker", canvas.Transform, Vector2.Zero, new Vector2(-500, -500), new Vector2(128, 128));
        UiKit.Image(marker, "UI/Touch/touch_ring").RaycastTarget = false;
        // Keeps the marker unseen and out of the way of input from the start, whatever its
        // position.
        var group = marker.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var anim = marker.GameObject.AddComponent<UiAnimator>();
        // The ring grows from 0.4 to 1.15 of its size, and its fade ends at 0, so a finished clip
        // leaves nothing on screen.
        anim.AddClip(TouchMgr.ActiveTrigger, new UiAnimationClip()
            .Scale(1.15f, 0.35f, from: 0.4f, ease: Ease.OutQuad)
            .Fade(0f, 0.35f, from: 1f, ease: Ease.InQuad));
        new GameObject("TouchMgr").AddComponent(new TouchMgr { touchTr = marker, touchAnim = anim });
    }

    private static void BuildFade(Scene scene)
    {
        var canvas = UiKit.Canvas("FadeCanvas", 10_000);
        var mask = UiKit.Fill("Mask", canvas.Transform).GameObject.AddComponent<FadeMask>();
        mask.Sprite = UiKit.Sprite("UI/Fade/fade_mask");
        mask.Color = ColorF.White;
        var fade = new FadeScene { fade = mask };
        // The material is read once, before AddComponent, so it must exist as soon as FadeScene is
        // constructed; one assigned in its Awake would come too late for the mask.
        mask.Material = fade.fadeMaterial;
        new GameObject("Fade").AddComponent(fade);
    }

    private static void BuildFadeLoading(Scene scene)
    {
        var root = Screen("FadeLoadingCanvas", 0, "UI/Loading/loading_bg");
        var img = UiKit.Image(UiKit.Fill("Picture", root), "UI/SceneLoad/cover_0");
        var covers = new List<Sprite>();
        // The same three names stand in StartupArt.Pictures and StartupArt.Hidden, so a change in
        // the number of covers concerns those lists too.
        for (var i = 0; i < 3; i++)
        {
            var s = UiKit.Sprite($"UI/SceneLoad/cover_{i}");
            // Missing pictures are left out, so FadeMgr gets an array without nulls that may hold
            // fewer than three sprites.
            if (s != null) covers.Add(s);
        }
        new GameObject("FadeMgr").AddComponent(new FadeMgr { loadingImg = img, randomFadeImage = covers.ToArray() });
    }
}
