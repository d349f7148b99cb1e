using Microsoft.Xna.Framework;
using QNTOOL;
using Qn;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.custom;

/// <summary>
/// The wardrobe scene on the GL backend with the shipped art (doll layers at half scale), the desktop publisher
/// services (one-second videos, no interstitials, no strips) and a store of the caller's choice; for pointer tours.
/// With SORBELINE_TOUR_DIR set, <see cref="Shot"/> leaves screenshots there.
/// </summary>
internal sealed class WardrobeGlRun : IDisposable
{
    public readonly string Dir;
    public readonly HeadlessHost Host = new(1f / 60f, 1242, 2208);
    public readonly DesktopSdkView View = new();
    private readonly string? _shots = Environment.GetEnvironmentVariable("SORBELINE_TOUR_DIR");

    /// <param name="prefix">The temporary folder's name prefix.</param>
    /// <param name="useStore">Opens the store in the run's folder (default: an empty in-memory store).</param>
    public WardrobeGlRun(string prefix, Action<string>? useStore = null)
    {
        Dir = Directory.CreateTempSubdirectory(prefix).FullName;
        OffscreenGraphics.Attach();
        if (useStore == null) LocalStore.UseInMemory(); else useStore(Dir);
        AppSettings.Current = AppSettings.FromJson("{}");
        ArtLibrary.Current = GameArt.Create(Path.Combine(Dir, "cache"), 0.5f);
        CatalogSprites.Source = ArtSpriteSource.ForCatalog(ArtLibrary.Current);
        Catalogs.LoadAll();
        // its own catalog objects: items keep their pictures, which belong to this run's device
        CustomLoader.Use(CustomSetting.Load());
        StudioLoader.Use(null);
        ProductLoader.Use(null);
        UserCustomLoader.Forget();
        UserCharacterLoader.Forget();
        UserStudioLoader.Forget();
        UserProductLoader.Forget();
        User.Forget();
        AdManager.Reset();
        TJ.Reset();
        SdkBridge.Backend = new DesktopSdkBackend(AppSettings.FromJson("""{"ads":{"rewardedSeconds":1,"interstitialReady":false,"nativeStrips":false}}"""),
            Dir, Path.Combine(Dir, "events.jsonl"), false, View);
    }

    /// <summary>Loads the wardrobe (the studio is a stub counted in <see cref="StudioLoads"/>) and lets it start.</summary>
    public WardrobeGlRun Load()
    {
        SceneManager.Register(GameScenes.Custom, scene => CustomScene.Build(scene));
        SceneManager.Register(GameScenes.Studio, _ => StudioLoads++);
        SceneManager.LoadScene(GameScenes.Custom);
        Host.Step(5);
        return this;
    }

    public int StudioLoads { get; private set; }

    public static CustomCanvas Canvas => CustomMgr.Instance!.customCanvas!;

    /// <summary>Draws a frame and, with SORBELINE_TOUR_DIR set, saves it under the name.</summary>
    public PixelImage Shot(string name)
    {
        Host.Step();
        var image = DrawPass.Surface!.ReadPixels()!;
        Assert.Equal((1242, 2208), (image.Width, image.Height));
        Keep(image, name);
        return image;
    }

    /// <summary>With SORBELINE_TOUR_DIR set, saves a picture there under the name.</summary>
    public void Keep(PixelImage image, string name)
    {
        if (_shots == null) return;
        Directory.CreateDirectory(_shots);
        Png.Save(image, Path.Combine(_shots, name + ".png"));
    }

    /// <summary>Wheels the tab row until the tab is inside its view.</summary>
    public void WheelIntoView(CustomPartsMenuBtn tab)
    {
        var row = Canvas.customNewMenuBtn!.scrollRect!;
        var view = (RectTransform)row.Viewport!;
        for (var i = 0; i < 40; i++)
        {
            var c = ((RectTransform)tab.Transform).ScreenCenter();
            var left = view.LocalToScreen(new Vector2(view.Rect.XMin, 0)).X + 60;
            var right = view.LocalToScreen(new Vector2(view.Rect.XMax, 0)).X - 60;
            if (c.X > left && c.X < right) return;
            Host.ScrollOver(row, c.X >= right ? -1 : 1);
        }
    }

    public void Dispose()
    {
        CatalogSprites.Source = null;
        ArtLibrary.Current = null;
        CustomLoader.Use(null);
        StudioLoader.Use(null);
        LocalStore.UseInMemory();
        Directory.Delete(Dir, recursive: true);
    }
}
