using Microsoft.Data.Sqlite;
using Microsoft.Xna.Framework;
using Qn;
using QNTOOL;
using Sorbeline.Engine;
using Sorbeline.Game.Tests.catalog;
using Sorbeline.Game.Tests.records;

namespace Sorbeline.Game.Tests.app;

/// <summary>
/// The game's scenes built here, headless, over a snapshot of a running game's store: where an element sits on
/// the surface (so a test can aim the real window's pointer at it), and, with the GL backend and the game's art,
/// what a scene shows.
/// </summary>
internal sealed class GameMirror : IDisposable
{
    public readonly HeadlessHost Host;
    private readonly string _dir = Directory.CreateTempSubdirectory("sorbeline-mirror-").FullName;
    private readonly ArtLibrary? _art = ArtLibrary.Current;
    private readonly ISpriteSource? _sprites = CatalogSprites.Source;

    /// <param name="gameDataDir">The running game's data folder, whose store is copied.</param>
    /// <param name="artCache">With a folder of rendered art: draws on the GL backend with the game's pictures and font.</param>
    public GameMirror(string gameDataDir, Point surface, string? artCache = null)
    {
        Host = new HeadlessHost(1f / 60f, surface.X, surface.Y);
        var store = Path.Combine(_dir, "store.db");
        Snapshot(Path.Combine(gameDataDir, "store.db"), store);
        AppPaths.Current = AppPaths.Resolve("sorbeline", _dir);
        LocalStore.Open(store);
        CatalogFixture.UseShipped();
        RecordFixture.Restart(withUser: false);
        // as the game's boot keeps it: across scene loads
        var user = new GameObject("User");
        GameObject.DontDestroyOnLoad(user);
        user.AddComponent<User>();
        AppSettings.Current = AppSettings.FromJson("{}");
        SdkBridge.Backend = new PlainSdkBackend();
        AdManager.Reset();
        TJ.Reset();
        UiSound.Player = _ => { };
        if (artCache != null)
        {
            OffscreenGraphics.Attach();
            ArtLibrary.Current = GameArt.Create(artCache);
            CatalogSprites.Source = ArtSpriteSource.ForCatalog(ArtLibrary.Current);
            TextDataContainer.FontLoader = () => FontService.Shared;
        }
        else TextDataContainer.FontLoader = () => null;
        GameScenes.RegisterAll();
    }

    // SQLite's online backup: a whole, consistent copy even while the game writes.
    private static void Snapshot(string from, string to)
    {
        using var source = new SqliteConnection($"Data Source={from};Mode=ReadOnly;Pooling=False");
        using var target = new SqliteConnection($"Data Source={to};Pooling=False");
        source.Open();
        target.Open();
        source.BackupDatabase(target);
    }

    /// <summary>Loads a scene alone and lets it settle.</summary>
    public void Load(string scene, int frames = 10)
    {
        SceneManager.LoadScene(scene);
        Host.Step(frames);
    }

    /// <summary>The first active element with the name.</summary>
    public RectTransform Find(string name) =>
        SceneManager.FindObjectsOfType<RectTransform>().FirstOrDefault(rt => rt.GameObject.Name == name && rt.GameObject.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"no active element '{name}' in {string.Join(", ", SceneManager.LoadedScenes.Select(s => s.Name))}; active: " +
            string.Join(", ", SceneManager.FindObjectsOfType<RectTransform>().Where(rt => rt.GameObject.ActiveInHierarchy).Select(rt => rt.GameObject.Name).Distinct()));

    /// <summary>The centre of an element in surface pixels.</summary>
    public Vector2 Centre(string name) => Find(name).ScreenCenter();

    public void Dispose()
    {
        Graphics.Attach(null);
        ArtLibrary.Current = _art;
        CatalogSprites.Source = _sprites;
        TextDataContainer.FontLoader = () => null;
        AppPaths.Current = null;
        LocalStore.UseInMemory();
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
