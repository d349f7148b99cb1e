/*
 * Tests taking a picture of the studio: the rectangle that is captured, the animated frame around
 * it, the buttons and keys, and what happens when a capture fails. The first class drives the
 * capture screen alone through CaptureRun, while the other two open it from the whole studio scene
 * built by StudioRun. A capture runs over several frames, so tests that start one step the host
 * until IsTaking falls before they check toasts, files or controls. The last class attaches a
 * graphics device so that the failure comes from the album and not from reading the screen.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.studio;

[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class CaptureScreenTests
{
    /// <summary>
    /// The square's side is the shorter screen side, and in portrait it is centred: (2340 - 1080) /
    /// 2 = 630. An odd remainder is cut, not rounded up: (2339 - 1080) / 2 = 629.5 gives 629. The
    /// full shape takes the whole surface from 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, RatioType.onebyone, 1080, 1080, 630)]
    [InlineData(1080, 2340, RatioType.full, 1080, 2340, 0)]
    [InlineData(2340, 1080, RatioType.onebyone, 1080, 1080, 0)]
    [InlineData(2340, 1080, RatioType.full, 2340, 1080, 0)]
    [InlineData(1080, 2339, RatioType.onebyone, 1080, 1080, 629)]
    [InlineData(1242, 2691, RatioType.onebyone, 1242, 1242, 724)]
    [InlineData(1242, 2691, RatioType.full, 1242, 2691, 0)]
    public void The_capture_rectangle_follows_the_shape_and_the_screen(int w, int h, RatioType ratio, int sizeX, int sizeY, int startY)
    {
        using var run = new CaptureRun(w, h);
        run.Open();
        // Opening starts with the square, so one toggle reaches the full shape.
        if (ratio == RatioType.full) run.Canvas.OnClickedRatio();
        Assert.Equal(ratio, run.Canvas.ratioType);
        Assert.Equal((sizeX, sizeY, new Vector2(0f, startY)), (run.Canvas.photoSizeX, run.Canvas.photoSizeY, run.Canvas.startPos));
    }

    [Fact]
    public void The_rectangle_follows_the_window_when_it_changes_shape_while_the_screen_is_open()
    {
        using var run = new CaptureRun(1242, 2208);
        run.Open();
        // No frame is stepped before the check, so size and start must already match the new
        // surface: (2691 - 1242) / 2 = 724.5, cut to 724.
        Screen.SetSurface(1242, 2691);
        Assert.Equal((1242, 1242, new Vector2(0f, 724f)), (run.Canvas.photoSizeX, run.Canvas.photoSizeY, run.Canvas.startPos));
        run.Canvas.OnClickedRatio();
        Screen.SetSurface(1242, 2484);
        Assert.Equal((1242, 2484, Vector2.Zero), (run.Canvas.photoSizeX, run.Canvas.photoSizeY, run.Canvas.startPos));
    }

    [Fact]
    public void The_ratio_toggle_grows_the_frame_past_the_screen_in_a_fifth_of_a_second_and_back()
    {
        using var run = new CaptureRun(1242, 2484);
        run.Open();
        // The frame is the mask around the picture; its size is animated, unlike photoSizeX and
        // photoSizeY.
        var frame = run.Canvas.maskRectTr!;
        Assert.Equal(new Vector2(1242f, 1242f), frame.SizeDelta);

        run.Canvas.OnClickedRatio();
        // Halfway through the 0.2 seconds the height only has to be clearly between 1242 and 4968,
        // so the test does not depend on the easing curve.
        run.Host.StepSeconds(0.1f);
        Assert.InRange(frame.SizeDelta.Y, 1300f, 4900f);
        // Brings the total to 0.21 seconds, just past the end. The full frame is twice the screen
        // height, 2 * 2484 = 4968, which puts its edges outside the view.
        run.Host.StepSeconds(0.11f);
        Assert.Equal(new Vector2(1242f, 2f * 2484f), frame.SizeDelta);

        run.Canvas.OnClickedRatio();
        run.Host.StepSeconds(0.21f);
        Assert.Equal(new Vector2(1242f, 1242f), frame.SizeDelta);
        Assert.Equal(["click", "click"], run.Sounds);

        // a new visit starts square again, even from the full shape in mid-animation
        run.Canvas.OnClickedRatio();
        // One frame starts the animation, so the close below interrupts it partway.
        run.Host.Step();
        run.Canvas.OnClickedClose();
        run.Open();
        Assert.Equal(RatioType.onebyone, run.Canvas.ratioType);
        Assert.Equal((1242, 1242), (run.Canvas.photoSizeX, run.Canvas.photoSizeY));
        // Longer than the whole animation, so a leftover one from the earlier visit would have
        // moved the frame by now.
        run.Host.StepSeconds(0.3f);
        Assert.Equal(new Vector2(1242f, 1242f), frame.SizeDelta);
    }

    [Fact]
    public void The_camera_button_hides_the_studio_menus_and_the_close_button_brings_them_back()
    {
        using var run = new CaptureRun();
        var node = UiKit.Node("CaptureOpenBtn", UiKit.Canvas("Menus", 10).Transform, Ui.TopLeft, new Vector2(200f, -200f), new Vector2(150f, 150f));
        // Wires a plain icon button to the manager, so the click below takes the same route as the
        // studio's camera button, sound included.
        CaptureTemplates.OpenButton(UiKit.IconButton(node, "UI/Button/round_mint", "UI/Icon/camera").GameObject, run.Mgr);
        run.Host.Step();
        Assert.False(run.Canvas.GameObject.ActiveSelf);

        run.Host.Click(node.GetComponent<Button>()!);
        Assert.Equal([false], run.StudioShown);
        Assert.True(run.Canvas.GameObject.ActiveSelf);
        Assert.Equal(["click"], run.Sounds);

        run.Host.Click(run.Button<Button>("CloseBtn"));
        Assert.False(run.Canvas.GameObject.ActiveSelf);
        // The list keeps the whole history, so this also shows that each report came just once.
        Assert.Equal([false, true], run.StudioShown);
    }

    [Fact]
    public void Enter_takes_the_picture_and_Esc_closes_the_screen()
    {
        using var run = new CaptureRun();
        run.Open();
        run.Host.Key(Microsoft.Xna.Framework.Input.Keys.Enter);
        // Checked before waiting, since WaitTaken would also pass if the key had started nothing.
        Assert.True(run.Canvas.IsTaking);
        run.WaitTaken();
        run.Host.Key(Microsoft.Xna.Framework.Input.Keys.Escape);
        Assert.False(run.Canvas.GameObject.ActiveSelf);
        // Open calls the manager directly and not through the camera button, so no false for
        // hiding the menus and no opening click are recorded here.
        Assert.Equal([true], run.StudioShown);
        Assert.Equal(["screenshot", "click"], run.Sounds);
    }

    [Fact]
    public void The_app_settings_page_of_the_desktop_is_the_album_folder_in_the_file_manager()
    {
        using var run = new CaptureRun();
        var opened = new List<string>();
        // The handler is static and stands in for the desktop's file manager; the finally clears
        // it so that later tests do not write into this list.
        LinkOpener.Handler = opened.Add;
        try { run.Mgr.OpenAppSetting(); }
        finally { LinkOpener.Handler = null; }
        Assert.Equal([new Uri(run.Album).AbsoluteUri], opened);
        // The test itself never creates the album, so the folder has to be made before it is
        // shown.
        Assert.True(Directory.Exists(run.Album));
    }

    [Fact]
    public void The_capture_screen_passes_the_pointer_through_to_the_picture_except_on_its_buttons()
    {
        using var run = new CaptureRun();
        run.Open();
        var hits = new List<string>();
        // Canvas order 5 lies above the picture's order 0, and the place is away from the capture
        // buttons, so the click can reach the object only if the capture screen lets it through.
        var target = UiKit.Node("Below", UiKit.Canvas("Objects", 5).Transform, Ui.Center, new Vector2(0f, 300f), new Vector2(300f, 300f));
        UiKit.Image(target, null);
        target.GameObject.AddComponent<Button>().Clicked += () => hits.Add("object");
        run.Host.Step();
        run.Host.Click(target.GetComponent<Button>()!);
        Assert.Equal(["object"], hits);
    }

    [Fact]
    public void Without_a_surface_to_read_the_toast_says_the_picture_was_not_saved_and_the_controls_come_back()
    {
        // With gl left at false no graphics device is attached, so there are no screen pixels to
        // read and the capture must take its failure path.
        using var run = new CaptureRun();
        run.Open();
        run.Host.Click(run.Button<Button>("CaptureBtn"));
        run.WaitTaken();
        Assert.Equal([CaptureMgr.FailedToast], run.Sdk.Toasts);
        Assert.Contains(run.Logs, l => l.Contains("the screen could not be read"));
        Assert.Empty(run.Pictures);
        // These controls are switched off for the shot; a failure must switch them on again or the
        // screen could not be closed.
        Assert.All(run.Canvas.hideObjsWithCapture, go => Assert.True(go.ActiveSelf));
        Assert.Equal(["screenshot"], run.Sounds);
    }
}

/// <summary>
/// Checks the wiring between the studio's menus and the capture screen in the full studio scene,
/// without a graphics device.
/// </summary>
public class StudioCaptureTests
{
    [Fact]
    public void The_studio_camera_button_opens_the_capture_screen_over_the_picture_and_the_menus_come_back_on_close()
    {
        var run = new StudioRun();
        var mgr = run.Mgr.captureMgr!;
        var menus = run.Mgr.studioCanvas!;
        Assert.False(mgr.captureCanvas!.GameObject.ActiveSelf);
        Assert.False(mgr.captureEffectPanel!.ActiveSelf);

        run.Host.Click(menus.cameraBtn!.GetComponent<Button>()!);
        Assert.False(menus.GameObject.ActiveSelf);
        Assert.True(mgr.captureCanvas.GameObject.ActiveSelf);
        Assert.Equal(RatioType.onebyone, mgr.captureCanvas.ratioType);

        // a sticker dropped on the band while the menus are away stays in the picture
        var sticker = run.Add(StudioLoader.Instance.GetStudioItemDatas(StudioObjectType.sticker)[0].key);
        run.Host.Drag(StudioRun.Centre(sticker), run.Trash.rectTr!.ScreenCenter());
        Assert.True(sticker.GameObject.ActiveSelf);
        // The record has to survive as well as the visible object, or the sticker would be gone at
        // the next start.
        Assert.Single(UserStudioLoader.Instance.GetStudioObjectDatas(StudioObjectType.sticker));

        // The close button sits under the second entry of this list, so the test depends on the
        // order of the entries.
        run.Host.Click(mgr.captureCanvas.hideObjsWithCapture[1].GetComponentInChildren<Button>()!);
        Assert.False(mgr.captureCanvas.GameObject.ActiveSelf);
        Assert.True(menus.GameObject.ActiveSelf);
    }
}

/// <summary>
/// Runs the studio with a real offscreen surface, so the screen can be read and only the saving
/// fails.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class StudioCaptureGlTests
{
    [Fact]
    public void A_picture_the_album_refuses_leaves_the_studio_and_its_records_as_they_were()
    {
        var dir = Directory.CreateTempSubdirectory("sorbeline-studio-capture-").FullName;
        try
        {
            AppPaths.Current = AppPaths.Resolve("sorbeline", dir);
            Directory.CreateDirectory(Path.Combine(dir, "pictures"));
            // An ordinary file takes the album folder's path, so the folder cannot be created and
            // saving fails without any change of permissions.
            File.WriteAllText(AppPaths.Current.PicturesDir, "");
            var run = new StudioRun();
            OffscreenGraphics.Attach();
            var sticker = run.Add(StudioLoader.Instance.GetStudioItemDatas(StudioObjectType.sticker)[0].key);
            // The raw JSON is kept after the sticker is added, so the later comparison catches any
            // rewrite of the records, even one in formatting.
            var stored = StudioRun.StoredPicture().GetRawText();
            var menus = run.Mgr.studioCanvas!;
            run.Host.Click(menus.cameraBtn!.GetComponent<Button>()!);
            var capture = run.Mgr.captureMgr!.captureCanvas!;
            capture.OnClickedCapture();
            // The file is written on another thread, so the loop steps frames and also gives real
            // time, with a limit of 20 seconds.
            var until = DateTime.UtcNow.AddSeconds(20);
            while (capture.IsTaking && DateTime.UtcNow < until) { run.Host.Step(); Thread.Sleep(1); }

            // Joining both toast lists demands exactly one message in total, whichever of the two
            // routes shows it.
            Assert.Equal([CaptureMgr.FailedToast], run.Services.Toasts.Concat(run.Sdk.Toasts));
            Assert.Equal(stored, StudioRun.StoredPicture().GetRawText());
            Assert.True(sticker.GameObject.ActiveSelf);
            Assert.All(capture.hideObjsWithCapture, go => Assert.True(go.ActiveSelf));
            run.Host.Click(capture.hideObjsWithCapture[1].GetComponentInChildren<Button>()!);
            Assert.True(menus.GameObject.ActiveSelf);
        }
        finally
        {
            // The graphics device and the paths are process-wide, so they are put back even when
            // an assertion fails, and the folder goes last.
            Graphics.Attach(null);
            AppPaths.Current = null;
            Directory.Delete(dir, recursive: true);
        }
    }
}
