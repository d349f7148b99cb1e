using Microsoft.Xna.Framework;
using Qn;
using QNTOOL;
using Sorbeline.Engine;
using Sorbeline.Game.Tests.records;
using Sorbeline.Game.Tests.services;
using Sorbeline.Game.Tests.ui;

namespace Sorbeline.Game.Tests.studio;

/// <summary>
/// A run of the studio scene over an in-memory store, with plain pictures of the catalog's sizes (backgrounds
/// 1242 square, stickers 256, bubbles 512 × 384), recording publisher services and recorded sounds.
/// </summary>
internal sealed class StudioRun
{
    public readonly HeadlessHost Host;
    public readonly FakeSdkBackend Sdk = new();
    public readonly RecordingServices Services = new();
    public readonly List<string> Sounds = new();

    /// <param name="arrange">Runs on the fresh store before the studio loads (put records, characters).</param>
    /// <param name="gl">Draws with an off-screen GL device (detach it with Graphics.Attach(null) afterwards).</param>
    public StudioRun(Action? arrange = null, int width = 1242, int height = 2208, bool freshStore = true, bool gl = false)
    {
        Host = new HeadlessHost(1f / 60f, width, height);
        if (gl) OffscreenGraphics.Attach();
        if (freshStore) LocalStore.UseInMemory();
        // Its own catalog objects: the items keep the pictures of this run's source.
        CatalogSprites.Source = new SizedSprites();
        Catalogs();
        RecordFixture.Restart();
        AppSettings.Current = AppSettings.FromJson("{}");
        SdkBridge.Backend = Sdk;
        AdManager.Reset();
        TJ.Reset();
        DialogServices.Current = Services;
        UiSound.Player = Sounds.Add;
        TextDataContainer.FontLoader = () => null;
        arrange?.Invoke();
        SceneManager.Register(GameScenes.Studio, scene => StudioScene.Build(scene));
        SceneManager.LoadScene("studio");
        Host.Step(3);
    }

    private static void Catalogs()
    {
        Sorbeline.Game.Tests.catalog.CatalogFixture.UseShipped();
        StudioLoader.Use(StudioSetting.Load());
    }

    /// <summary>As a restart of the game over the same store: the records are read again and the studio opens anew.</summary>
    public static StudioRun Restart(Action? arrange = null) => new(arrange, freshStore: false);

    public StudioMgr Mgr => StudioMgr.Instance!;
    public StudioObjectMgr Objects => StudioObjectMgr.Instance!;
    public StudioObjMoveMgr Move => Objects.studioObjMoveMgr!;
    public StudioObjectTrashPanel Trash => Objects.removeMgr!.trashPanel!;
    public StudioObjectDisplayCanvas Layer => (StudioObjectDisplayCanvas)Objects.GetDisplayMgr(StudioObjectType.sticker)!.displayCanvas!;
    public StudioObjectBg Bg => ((StudioBgDisplayCanvas)Objects.GetDisplayMgr(StudioObjectType.bg)!.displayCanvas!).studioObjectBg!;
    public static UserStudioLoader Records => UserStudioLoader.Instance;

    /// <summary>The shown objects of the layer, bottom to top.</summary>
    public List<StudioObject> Shown => Layer.spawnRectTr!.Children.Select(c => c.GameObject.GetComponent<StudioObject>()!)
        .Where(o => o.GameObject.ActiveSelf).ToList();

    /// <summary>Adds a catalog item as the menus do and returns the object now on top.</summary>
    public StudioObject Add(string key)
    {
        Objects.AddItem(StudioLoader.Instance.GetStudioItemData(key)!);
        Host.Step();
        return Shown.Last();
    }

    public StudioObject AddCharacter(UserCharacterState character)
    {
        Objects.AddCharacter(character);
        Host.Step();
        return Shown.Last();
    }

    /// <summary>Saved characters with small portraits, as the title leaves them.</summary>
    public static List<UserCharacterState> SaveCharacters(int count)
    {
        var list = new List<UserCharacterState>();
        for (var i = 0; i < count; i++)
        {
            var c = new UserCharacterState { idx = UserCharacterLoader.Instance.GetUserCharacterStates().Count, name = "c" + i, charSprite = Portrait("portrait" + i) };
            UserCharacterLoader.Instance.AddUserCharState(c);
            list.Add(c);
        }
        return list;
    }

    /// <summary>A small portrait: a doll-shaped opaque middle column on a transparent square.</summary>
    public static Sprite Portrait(string name)
    {
        var image = new PixelImage(16, 16);
        for (var y = 0; y < 16; y++)
            for (var x = 7; x < 9; x++) image.SetPixel(x, y, ColorF.White);
        return Sprite.Create(Texture.Create(image), name: name);
    }

    public static Vector2 Centre(StudioObject o) => ((RectTransform)o.Transform).ScreenCenter();

    /// <summary>The stored picture, parsed.</summary>
    public static System.Text.Json.JsonElement StoredPicture() =>
        System.Text.Json.JsonDocument.Parse(RecordFixture.Stored(UserStudioLoader.USER_STUDIO_OBJECT_DATA_IDX) ?? "[]").RootElement;

    /// <summary>Answers every studio picture path with a plain picture of the size the shipped art has.</summary>
    private sealed class SizedSprites : ISpriteSource
    {
        private readonly Dictionary<string, Sprite> _made = new();

        public Sprite? GetSprite(string artPath)
        {
            if (_made.TryGetValue(artPath, out var s)) return s;
            var name = artPath.Split('/').Last();
            var (w, h) = name.StartsWith("bg_", StringComparison.Ordinal) ? (1242, 1242)
                : name.StartsWith("speechbubble", StringComparison.Ordinal) ? (512, 384) : (256, 256);
            s = Sprite.Create(Texture.Solid(w, h, ColorF.White), name: name);
            _made[artPath] = s;
            return s;
        }
    }
}
