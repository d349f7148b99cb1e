/*
 * Keeps StartupArt.Pictures, the list of pictures made ahead, in step with what the start of the
 * game asks for. One test runs the splash, loading and title screens over an art library that
 * records requests, then compares the recorded paths with the list. The other checks the list
 * against the shipped art and lets Preload work through it. The services involved are static, so
 * the fields capture them when the test object is built and Dispose puts them back.
 */
using Qn;
using QNTOOL;
using Sorbeline.Engine;
using Sorbeline.Game.Tests.catalog;
using Sorbeline.Game.Tests.records;

namespace Sorbeline.Game.Tests.app;

public sealed class StartupArtTests : IDisposable
{
    private readonly ArtLibrary? _art = ArtLibrary.Current;
    private readonly ISpriteSource? _sprites = CatalogSprites.Source;
    private readonly IPublisherBoot _boot = PublisherBoot.Current;
    private readonly ISdkBackend _sdk = SdkBridge.Backend;
    private readonly Func<GameObject>? _uiManager = LoadingUIPanel.UIManagerTemplate, _strip = LoadingUIPanel.YuansHTTemplate;
    private readonly string _emptyArt = Directory.CreateTempSubdirectory("sorbeline-startup-art-").FullName;

    public void Dispose()
    {
        ArtLibrary.Current = _art;
        CatalogSprites.Source = _sprites;
        PublisherBoot.Current = _boot;
        SdkBridge.Backend = _sdk;
        LoadingUIPanel.UIManagerTemplate = _uiManager;
        LoadingUIPanel.YuansHTTemplate = _strip;
        Directory.Delete(_emptyArt, recursive: true);
    }

    // Over an empty art folder every picture is a quick stand-in, and the library still records what was asked for.
    private ArtLibrary Recording()
    {
        var art = GameArt.Create(null, artRoot: _emptyArt);
        // The library and the catalog's sprite source must share this one instance, or pictures
        // requested through the catalog would not be recorded.
        ArtLibrary.Current = art;
        CatalogSprites.Source = ArtSpriteSource.ForCatalog(art);
        return art;
    }

    [Fact]
    public void The_pictures_made_ahead_are_the_ones_splash_loading_and_title_ask_for()
    {
        // Recording has to start before the first scene loads, or the earliest requests would be
        // missing from the comparison.
        var art = Recording();
        var host = new HeadlessHost(1f / 60f);
        LocalStore.UseInMemory();
        CatalogFixture.UseShipped();
        RecordFixture.Restart();
        AppSettings.Current = AppSettings.FromJson("{}");
        UiKit.UseTooltipStyle();
        // The loading screen builds the publisher's panels as a run does.
        SdkBridge.Backend = new PlainSdkBackend();
        PublisherBoot.Current = new PublisherServices();
        LoadingUIPanel.UIManagerTemplate = PublisherTemplates.UIManager;
        LoadingUIPanel.YuansHTTemplate = PublisherTemplates.YuansHT;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Splash);
        // 300 frames at 1/60 second allow five seconds of game time.
        Assert.True(host.StepUntil(() => TitleMgr.Instance?.startBtnObj?.ActiveSelf == true, 300), "the title's start button never showed");
        // The item thumbnails the title offers change with the day; they are made when asked for.
        var asked = art.SpritePaths.Where(p => !p.StartsWith("Custom/thum/", StringComparison.Ordinal)).Order(StringComparer.Ordinal);
        // Both sides are sorted, so only membership counts: a picture requested but not listed
        // fails, and so does one listed but never requested.
        Assert.Equal(StartupArt.Pictures.Order(StringComparer.Ordinal), asked);
        // Order does matter for the first entry, which must be the splash picture.
        Assert.Equal(StartupArt.Splash, StartupArt.Pictures[0]);
    }

    [Fact]
    public async Task Every_picture_made_ahead_is_shipped_and_the_preload_makes_them_all()
    {
        var shipped = GameArt.Create(null);
        Assert.All(StartupArt.Pictures, p => Assert.True(shipped.Exists(p), $"{p}.svg is not under assets/Art"));
        Assert.Equal(StartupArt.Pictures.Count, StartupArt.Pictures.Distinct().Count());
        Assert.Subset(StartupArt.Pictures.ToHashSet(), StartupArt.Hidden.ToHashSet());
        var art = GameArt.Create(null, artRoot: _emptyArt);
        // The time limit turns a preload that never completes into a failure instead of a hanging
        // test run.
        await StartupArt.Preload(art).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(StartupArt.Pictures.Order(StringComparer.Ordinal), art.SpritePaths.Order(StringComparer.Ordinal));
    }
}
