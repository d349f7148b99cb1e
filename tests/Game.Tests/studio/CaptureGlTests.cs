/*
 * Takes pictures through the capture screen with GL drawing on and checks the saved files, the
 * toasts, the flash, the share panel and recovery from failed saves. A test opens a CaptureRun,
 * presses capture or share and then steps frames until the picture is done, because saving ends
 * some frames after the press. Expected pixels are read from the drawing surface before the screen
 * is opened. The hooks LinkOpener.Handler and GallerySaver.OpenTemporary are static, so the tests
 * that set them clear them in a finally block.
 */
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.studio;

/// <summary>
/// The attribute tells the platform analyser that Unix-only calls such as File.SetUnixFileMode are
/// meant here. It does not skip the tests on other systems.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class CaptureGlTests
{
    private static PixelImage Surface() => DrawPass.Surface!.ReadPixels()!;

    // The picture as it shows without the capture screen, cut to the rectangle (from the bottom left).
    private static PixelImage Cut(PixelImage surface, int width, int height, int startY)
    {
        var cut = new PixelImage(width, height);
        // Pixels are stored from the top row down, four bytes each, while startY counts from the
        // bottom. For a surface 2208 high with height 1242 and startY 483, the first row copied is
        // 2208 - 483 - 1242 = 483. Columns start at the left edge, so only full-width or
        // left-aligned cuts are possible.
        for (var y = 0; y < height; y++)
            Array.Copy(surface.Pixels, ((surface.Height - startY - height + y) * surface.Width) * 4, cut.Pixels, y * width * 4, width * 4);
        return cut;
    }

    [Theory]
    [InlineData(1242, 2208, RatioType.onebyone, 1242, 1242, 483)]
    [InlineData(1242, 2208, RatioType.full, 1242, 2208, 0)]
    [InlineData(1242, 2691, RatioType.onebyone, 1242, 1242, 724)]
    public void The_saved_picture_is_the_framed_part_of_the_picture_without_controls_or_flash(int w, int h, RatioType ratio, int sizeX, int sizeY, int startY)
    {
        // The square is centred vertically: (2208 - 1242) / 2 = 483. For a height of 2691 the half
        // is 724.5, rounded down to 724.
        using var run = new CaptureRun(w, h, gl: true);
        run.Mgr.clock = () => new DateTime(2024, 3, 5, 14, 7, 9);
        run.Host.Step();
        // This has to be read before the capture screen opens, as its controls would otherwise be
        // in the expected picture.
        var expected = Cut(Surface(), sizeX, sizeY, startY);
        run.Open();
        // The screen opens with the square ratio, and one press switches to the full one.
        if (ratio == RatioType.full) run.Canvas.OnClickedRatio();
        run.Host.StepSeconds(0.25f);
        // The controls do cover part of the frame at this point. Without this check, the equality
        // further down could hold even if nothing was ever hidden.
        Assert.NotEqual(expected.Pixels, Cut(Surface(), sizeX, sizeY, startY).Pixels);

        run.Host.Click(run.Button<Button>("CaptureBtn"));
        // the toast waits for the file
        var until = DateTime.UtcNow.AddSeconds(20);
        // The limit is wall-clock time, because the file is written outside the frame steps; the
        // short sleep gives that work a chance to run.
        while (run.Canvas.IsTaking && DateTime.UtcNow < until)
        {
            // A toast seen before the file exists would announce a picture that may still fail.
            Assert.True(run.Sdk.Toasts.Count == 0 || run.Pictures.Length == 1);
            run.Host.Step();
            Thread.Sleep(1);
        }
        Assert.Equal([CaptureMgr.SavedToast], run.Sdk.Toasts);
        var file = Assert.Single(run.Pictures);
        Assert.Equal("sorbeline_20240305140709.png", Path.GetFileName(file));
        var bytes = File.ReadAllBytes(file);
        // In a PNG the 8-byte signature, the chunk length and type, the width, the height and the
        // bit depth fill bytes 0 to 24, so byte 25 is the colour type.
        Assert.Equal(2, bytes[25]); // RGB, no alpha channel
        var saved = Png.TryDecode(bytes)!;
        Assert.Equal((sizeX, sizeY), (saved.Width, saved.Height));
        Assert.Equal(expected.Pixels, saved.Pixels);
        // The controls hidden for the picture must be back once it is taken.
        Assert.All(run.Canvas.hideObjsWithCapture, go => Assert.True(go.ActiveSelf));
        run.Host.StepSeconds(0.2f);
        Assert.False(run.Mgr.captureEffectPanel!.ActiveSelf);
    }

    [Fact]
    public void The_flash_shows_after_the_picture_is_read_and_lasts_a_moment()
    {
        using var run = new CaptureRun(gl: true);
        run.Open();
        run.Canvas.OnClickedCapture();
        var flash = new List<bool>();
        // The panel is sampled after each frame, and twenty samples reach well past the end of the
        // flash.
        for (var i = 0; i < 20; i++)
        {
            run.Host.Step();
            flash.Add(run.Mgr.captureEffectPanel!.ActiveSelf);
        }
        // Saving may outlast the sampled frames, so the file is counted only after the wait.
        run.WaitTaken();
        // the press hides the controls, the next frame is read at its end, the flash shows from the frame after for 0.15 s
        Assert.Equal([false, true, true, true, true, true, true, true, true, true, false], flash.Take(11));
        Assert.Single(run.Pictures);
    }

    [Fact]
    public void A_request_while_a_picture_is_being_taken_is_ignored()
    {
        using var run = new CaptureRun(gl: true);
        run.Open();
        run.Canvas.OnClickedCapture();
        // The share press comes before any frame has run, so it must already be refused at the
        // press itself and not only once the picture is being read.
        run.Canvas.OnClickedShare();
        run.Host.Step(2);
        Assert.True(run.Mgr.onCapture);
        var answered = 0;
        // This goes past the screen's own buttons, so the manager has to refuse by itself; a
        // refused request never calls back.
        run.Mgr.CaptureScreenShot((_, _) => answered++, -1, -1, 0, 0);
        run.Canvas.OnClickedCapture();
        run.WaitTaken();
        // The extra frames give a wrongly queued request time to show itself as a second picture,
        // toast or panel.
        run.Host.Step(30);
        Assert.Equal(0, answered);
        Assert.Single(run.Pictures);
        Assert.Equal([CaptureMgr.SavedToast], run.Sdk.Toasts);
        Assert.False(run.SharePanel.GameObject.ActiveSelf);
        Assert.All(run.Canvas.hideObjsWithCapture, go => Assert.True(go.ActiveSelf));

        // once it is saved, the next one is taken, in the same second under a counted name
        run.Mgr.clock = () => new DateTime(2024, 3, 5, 14, 7, 9);
        // The clock is fixed, so both pictures want the same name and the second gets the suffix
        // _2. With the first picture that makes three.
        run.Canvas.OnClickedCapture();
        run.WaitTaken();
        run.Canvas.OnClickedCapture();
        run.WaitTaken();
        Assert.Equal(3, run.Pictures.Length);
        Assert.Contains(Path.Combine(run.Album, "sorbeline_20240305140709.png"), run.Pictures);
        Assert.Contains(Path.Combine(run.Album, "sorbeline_20240305140709_2.png"), run.Pictures);
    }

    [Fact]
    public void A_shared_picture_is_also_in_the_gallery_and_the_panel_answer_is_logged()
    {
        using var run = new CaptureRun(gl: true);
        // every picture in one second, so the album counts the names (the latest is the last in its order whatever the load)
        run.Mgr.clock = () => new DateTime(2024, 3, 5, 14, 7, 9);
        run.Open();
        run.Host.Click(run.Button<Button>("ShareBtn"));
        run.WaitTaken();
        var gallery = Assert.Single(run.Pictures);
        var shared = Path.Combine(run.DataDir, "cache", "Image.png");
        // The shared file must hold the same bytes as the gallery picture, not merely a similar
        // image.
        Assert.Equal(File.ReadAllBytes(gallery), File.ReadAllBytes(shared));
        Assert.Equal([CaptureMgr.SavedToast], run.Sdk.Toasts);
        Assert.True(run.SharePanel.GameObject.ActiveSelf);
        Assert.Equal((CaptureMainPanel.ShareSubject, CaptureMainPanel.ShareText), (run.SharePanel.subjectTxt!.Text, run.SharePanel.shareTxt!.Text));
        // Copying an image depends on the machine, so the button is compared with what the machine
        // offers and not with a fixed value.
        Assert.Equal(ImageClipboard.IsAvailable, run.SharePanel.copyImageBtn!.ActiveSelf);

        run.Host.Click(run.Button<Button>("CopyTextBtn"));
        Assert.False(run.SharePanel.GameObject.ActiveSelf);
        Assert.Equal("#Sorbeline", Clipboard.GetText());
        Assert.Contains(run.Logs, l => l.EndsWith("Share result: SUCCESS, selected app: copy text"));

        // a second share replaces the shared file; the opener gets it as a file address
        var opened = new List<string>();
        LinkOpener.Handler = opened.Add;
        try
        {
            // the whole screen this time, so the first picture cannot pass for the second
            run.Canvas.OnClickedRatio();
            run.Host.StepSeconds(0.25f);
            run.Canvas.OnClickedShare();
            run.WaitTaken();
            Assert.Equal(2, run.Pictures.Length);
            Assert.Equal(Path.Combine(run.Album, "sorbeline_20240305140709_2.png"), run.Pictures[^1]);
            // The new picture is the full screen and the old one a square, so a shared file left
            // from the first share would not match.
            Assert.Equal(File.ReadAllBytes(run.Pictures[^1]), File.ReadAllBytes(shared));
            run.Host.Click(run.Button<Button>("OpenImageBtn"));
            // Each answer closes the panel, so every further answer needs a new share, and each
            // share adds a picture to the gallery.
            run.Canvas.OnClickedShare();
            run.WaitTaken();
            run.Host.Click(run.Button<Button>("ShowFolderBtn"));
            run.Canvas.OnClickedShare();
            run.WaitTaken();
            run.Host.Click(run.Button<Button>("CancelBtn"));
            // Esc answers the panel, not the screen under it
            run.Canvas.OnClickedShare();
            run.WaitTaken();
            run.Host.Key(Microsoft.Xna.Framework.Input.Keys.Escape);
            Assert.False(run.SharePanel.GameObject.ActiveSelf);
            Assert.True(run.Canvas.GameObject.ActiveSelf);
        }
        finally { LinkOpener.Handler = null; }
        // Only opening the image and showing the folder reach the opener; cancelling and Esc do
        // not.
        Assert.Equal([new Uri(shared).AbsoluteUri, new Uri(run.Album).AbsoluteUri], opened);
        Assert.Contains(run.Logs, l => l.EndsWith("Share result: SUCCESS, selected app: image viewer"));
        Assert.Contains(run.Logs, l => l.EndsWith("Share result: SUCCESS, selected app: folder"));
        // Cancel and Esc are logged alike, as a failure without an app.
        Assert.Equal(2, run.Logs.Count(l => l.EndsWith("Share result: FAIL, selected app: none")));
        // Five shares were made, one each for copy text, open image, show folder, cancel and Esc.
        Assert.Equal(5, run.Pictures.Length);
    }

    public static TheoryData<string> Failures => new() { "album is a file", "album read-only", "disk full" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_picture_that_cannot_be_saved_shows_the_failure_toast_and_the_game_goes_on(string failure)
    {
        using var run = new CaptureRun(gl: true);
        switch (failure)
        {
            case "album is a file":
                // The parent folder is created first so that a plain file can take the place where
                // the album folder belongs.
                Directory.CreateDirectory(Path.GetDirectoryName(run.Album)!);
                File.WriteAllText(run.Album, "");
                break;
            case "album read-only":
                Directory.CreateDirectory(run.Album);
                // The bits are read and execute for owner, group and others, with write left out.
                File.SetUnixFileMode(run.Album, (UnixFileMode)0b101_101_101);
                // root writes anyway; the refusal anyone else meets is played by the writer
                if (Environment.UserName == "root") GallerySaver.OpenTemporary = path => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
                break;
            case "disk full":
                GallerySaver.OpenTemporary = _ => throw new IOException("No space left on device");
                break;
        }
        try
        {
            run.Open();
            run.Canvas.OnClickedShare();
            run.WaitTaken();
        }
        finally { GallerySaver.OpenTemporary = null; }
        Assert.Equal([CaptureMgr.FailedToast], run.Sdk.Toasts);
        Assert.Contains(run.Logs, l => l.Contains("the picture was not saved: " + run.Album));
        Assert.False(run.SharePanel.GameObject.ActiveSelf);
        // The copy for sharing must not appear when the gallery save failed, or a later share
        // could hand out a picture the player was told is lost.
        Assert.False(File.Exists(Path.Combine(run.DataDir, "cache", "Image.png")));
        // No half-written temporary file may stay in the album. In the first case the path is a
        // file, so there is no folder to look into.
        if (Directory.Exists(run.Album)) Assert.Empty(Directory.GetFileSystemEntries(run.Album));
        Assert.All(run.Canvas.hideObjsWithCapture, go => Assert.True(go.ActiveSelf));

        // the screen keeps working: once the album can be written, the next picture is saved
        if (File.Exists(run.Album)) File.Delete(run.Album);
        else File.SetUnixFileMode(run.Album, (UnixFileMode)0b111_101_101);
        run.Canvas.OnClickedCapture();
        run.WaitTaken();
        Assert.Single(run.Pictures);
        // The second toast shows that the failure left no capture pending that would block the
        // next one.
        Assert.Equal([CaptureMgr.FailedToast, CaptureMgr.SavedToast], run.Sdk.Toasts);
    }
}
