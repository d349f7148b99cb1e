using System.Text.Json;
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.app;

/// <summary>
/// A new player's whole visit in the real game, in a window, with its own data folder, driven by the pointer
/// (and the keyboard for the bubble's words) through X events: title, studio, a new character dressed and saved,
/// back in the studio a character, a sticker and a bubble with text, a drag, a delete on the band, a square and a
/// full picture. Then the store must hold what the screen showed, and the album the two pictures of it.
/// </summary>
/// <remarks>
/// Where to point comes from the same scenes built here over a copy of the game's store, fed the same presses
/// (so their menus open and close as the game's do); what the pictures must show comes from the studio built
/// here from the store the game left, drawn on the GL backend with the game's art.
/// </remarks>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class JourneyWindowTests : IDisposable
{
    // Shared by runs (and kept between test runs), so that only the first one renders the art.
    private static readonly string ArtCache = Path.Combine(Path.GetTempPath(), "sorbeline-journey-art");
    private static readonly Point Surface = new(1242, 2208);

    private readonly string _dataDir = Directory.CreateTempSubdirectory("sorbeline-journey-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    private sealed class Journey(GameWindow game, string dataDir)
    {
        public GameMirror Mirror = null!;

        /// <summary>Mirrors the scene the game has just loaded, from its store as it is now.</summary>
        public void Enter(string scene, string? then = null)
        {
            game.WaitLog($"Scene {scene} loaded");
            Mirror?.Dispose();
            Mirror = new GameMirror(dataDir, Surface);
            Mirror.Load(scene, 90);
            // the game's fade in
            Thread.Sleep(1500);
        }

        /// <summary>A tap on the named element, in the game's window and in the mirror.</summary>
        public Vector2 Tap(string name, Func<RectTransform, bool>? which = null)
        {
            var rt = which == null ? Mirror.Find(name) : SceneManager.FindObjectsOfType<RectTransform>().First(r => r.GameObject.Name == name && r.GameObject.ActiveInHierarchy && which(r));
            var at = rt.ScreenCenter();
            Mirror.Host.Click(at.X, at.Y);
            Mirror.Host.Step(30);
            game.Click(game.OnWindow(at, Surface));
            Thread.Sleep(400);
            return at;
        }

        /// <summary>Opens the capture screen, takes a square and then a full picture, and closes it.</summary>
        public void CaptureBoth()
        {
            Tap("CameraBtn");
            Tap("CaptureBtn");
            game.WaitLog("Capture: saved");
            Tap("RatioBtn");
            Thread.Sleep(400);
            Tap("CaptureBtn");
            game.WaitLog("Capture: saved");
            Tap("CloseBtn");
        }

        public void Drag(Vector2 from, Vector2 to)
        {
            Mirror.Host.Drag(from, to, 12);
            Mirror.Host.Step(10);
            game.Drag(game.OnWindow(from, Surface), game.OnWindow(to, Surface));
            Thread.Sleep(400);
        }
    }

    [Fact]
    public void A_new_players_visit_ends_with_the_picture_in_the_store_and_in_the_album()
    {
        using var game = new GameWindow(_dataDir, "540x960", ArtCache);
        var journey = new Journey(game, _dataDir);
        try
        {
            journey.Enter(GameScenes.Title);
            journey.Tap("StudioOpenBtn");

            journey.Enter(GameScenes.Studio);
            journey.Tap("character");
            journey.Tap("AddCharacter");

            journey.Enter(GameScenes.Custom);
            journey.Tap("RandomBtn");
            journey.Tap("SaveBtn");
            journey.Tap("Yes");

            journey.Enter(GameScenes.Studio);
            journey.Tap("character");
            journey.Tap("StudioScrollCharacterItemPanel");
            journey.Tap("sticker");
            journey.Tap("StudioScrollBaseItemPanel", FreeItem);
            journey.Tap("speechbubble");
            journey.Tap("StudioScrollBaseItemPanel", FreeItem);

            var mirror = journey.Mirror;
            var bubble = mirror.Find("StudioObjectSpeechbubble").ScreenCenter();
            var sticker = mirror.Find("StudioObjectSticker").ScreenCenter();
            var character = mirror.Find("StudioObjectCharacter").ScreenCenter();
            // a tap on the bubble edits its words
            journey.Tap("StudioObjectSpeechbubble");
            game.Type("Hi!");
            GameWindow.Xdotool("key", "Return");
            Thread.Sleep(300);
            // the three came in at one point, the latest on top: the bubble leaves first, the sticker goes to the band
            journey.Drag(bubble, bubble + new Vector2(-250f, 420f));
            journey.Drag(sticker, new Vector2(Surface.X * 0.75f, StudioScene.TrashBottom + StudioScene.TrashHeight / 2f));
            journey.Drag(character, character + new Vector2(180f, -300f));

            journey.CaptureBoth();
        }
        finally
        {
            journey.Mirror?.Dispose();
        }
        Assert.Equal(0, game.Quit());

        // what the game left: the records of the picture
        using var final = new GameMirror(_dataDir, Surface, ArtCache);
        var objects = JsonDocument.Parse(LocalStore.GetString(UserStudioLoader.USER_STUDIO_OBJECT_DATA_IDX, "[]")).RootElement;
        var kinds = objects.EnumerateArray().Select(o => o.GetProperty("type").GetString()).ToList();
        Assert.Contains("character", kinds);
        Assert.Contains("speechbubble", kinds);
        Assert.DoesNotContain("sticker", kinds);
        Assert.Contains(objects.EnumerateArray(), o => o.GetProperty("type").GetString() == "speechbubble" && o.GetProperty("addInfo").GetString() == "Hi!");

        // and the album: the two pictures of it, drawn here from those records
        var album = Path.Combine(_dataDir, "pictures", "sorbeline");
        var pictures = Directory.GetFiles(album, "*.png").Order(StringComparer.Ordinal).Select(f => Png.Load(f)!).ToList();
        Assert.Equal([(1242, 1242), (1242, 2208)], pictures.Select(p => (p.Width, p.Height)));
        var shown = Picture(final);
        if (Environment.GetEnvironmentVariable("SORBELINE_TOUR_DIR") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            foreach (var f in Directory.GetFiles(album, "*.png")) File.Copy(f, Path.Combine(keep, "journey-" + Path.GetFileName(f)), overwrite: true);
            Png.Save(shown, Path.Combine(keep, "journey-expected.png"));
            File.Copy(Path.Combine(_dataDir, "state", "game.log"), Path.Combine(keep, "journey-game.log"), overwrite: true);
        }
        AssertSame(Cut(shown, 1242, 483), pictures[0]);
        AssertSame(shown, pictures[1]);
    }

    // A window filling the whole test display: its surface is drawn larger, with bars, as in full screen (which
    // needs a window manager that the test display does not run).
    [Fact]
    public void A_picture_taken_in_a_screen_sized_window_is_the_one_taken_in_a_small_window()
    {
        Visit("540x960", compose: true);
        Visit("1280x1024", compose: false);
        var pictures = Directory.GetFiles(Path.Combine(_dataDir, "pictures", "sorbeline"), "*.png").Order(StringComparer.Ordinal).Select(f => Png.Load(f)!).ToList();
        Assert.Equal([(1242, 1242), (1242, 2208), (1242, 1242), (1242, 2208)], pictures.Select(p => (p.Width, p.Height)));
        Assert.Equal(pictures[0].Pixels, pictures[2].Pixels);
        Assert.Equal(pictures[1].Pixels, pictures[3].Pixels);
    }

    private void Visit(string window, bool compose)
    {
        using var game = new GameWindow(_dataDir, window, ArtCache);
        var journey = new Journey(game, _dataDir);
        try
        {
            journey.Enter(GameScenes.Title);
            journey.Tap("StudioOpenBtn");
            journey.Enter(GameScenes.Studio);
            if (compose)
            {
                journey.Tap("bg");
                journey.Tap("StudioScrollBgItemPanel", FreeBackground);
                journey.Tap("sticker");
                journey.Tap("StudioScrollBaseItemPanel", FreeItem);
                journey.Tap("speechbubble");
                journey.Tap("StudioScrollBaseItemPanel", FreeItem);
            }
            journey.CaptureBoth();
        }
        finally
        {
            journey.Mirror?.Dispose();
        }
        Assert.Equal(0, game.Quit());
    }

    private static bool FreeBackground(RectTransform cell) => FreeItem(cell) && cell.Transform.SiblingIndex > 1;

    private static bool FreeItem(RectTransform cell) => cell.GameObject.GetComponent<StudioScrollBaseItemPanel>() is { } item && item.adIconObj is { ActiveSelf: false };

    // The studio as the records make it, without its menus: the title renders the portraits first, as in the game.
    private static PixelImage Picture(GameMirror mirror)
    {
        mirror.Load(GameScenes.Title, 30);
        mirror.Load(GameScenes.Studio, 60);
        StudioMgr.Instance!.menuOverlay!.GameObject.SetActive(false);
        mirror.Host.Step(3);
        return DrawPass.Surface!.ReadPixels()!;
    }

    private static PixelImage Cut(PixelImage full, int side, int startY)
    {
        var cut = new PixelImage(side, side);
        for (var y = 0; y < side; y++)
            Array.Copy(full.Pixels, (full.Height - startY - side + y) * full.Width * 4, cut.Pixels, y * side * 4, side * 4);
        return cut;
    }

    // The stored hair colour is read back from its 8 hex digits, so the drawn tint may be a step off the live one.
    private static void AssertSame(PixelImage expected, PixelImage actual)
    {
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        var off = 0;
        var p = expected.Pixels;
        var q = actual.Pixels;
        for (var i = 0; i < p.Length; i += 4)
            if (Math.Abs(p[i] - q[i]) > 3 || Math.Abs(p[i + 1] - q[i + 1]) > 3 || Math.Abs(p[i + 2] - q[i + 2]) > 3) off++;
        Assert.True(off == 0, $"{off} pixels differ");
    }
}
