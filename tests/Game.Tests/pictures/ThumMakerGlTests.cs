/*
 * Runs ThumMaker's thumbnail jobs frame by frame and checks the PNG files and log lines they
 * leave, and that MakeThumbs refuses to write into the program's own folder. The job tests build a
 * maker for a temporary folder and pass it to Run, which starts it, steps the runtime until it
 * stops and returns what was logged. The refusal test calls the static MakeThumbs instead and
 * looks at its return code.
 */
using Sorbeline.Engine;
using Sorbeline.Game.Tests.doll;

namespace Sorbeline.Game.Tests.pictures;

public class ThumMakerGlTests
{
    private static readonly ColorF Red = new(1, 0, 0), Blue = new(0, 0, 1);

    /// <summary>
    /// Gives a path without creating the folder, so a test can check whether the maker made it. The
    /// new Guid keeps runs from sharing a folder.
    /// </summary>
    private static string TempDir() => Path.Combine(Path.GetTempPath(), "sorbeline-thum-" + Guid.NewGuid().ToString("N"));

    private static List<string> Run(ThumMaker maker)
    {
        var lines = new List<string>();
        // Subscribed before the capture starts, so that the start line is caught too. The event is
        // static, so the finally block has to take the handler off again or later logging would
        // still reach this list. Removing lines.Add works because delegates with the same target
        // and method are equal.
        Log.Written += lines.Add;
        try
        {
            maker.OnClickedCapture();
            // At most 200 frames, so a job that hangs fails the assertion below instead of
            // blocking the run.
            for (var i = 0; i < 200 && maker.IsRunning; i++) Runtime.Step(1f / 60f);
        }
        finally { Log.Written -= lines.Add; }
        Assert.False(maker.IsRunning);
        return lines;
    }

    [Fact]
    public void Jobs_write_one_png_each_named_by_key_or_by_sprite_with_or_without_a_second_layer()
    {
        var sprites = new SolidSprites().Add("Custom/top_3", Red, 200f).Add("Custom/top_3_x", Blue, 60f).Add("Custom/top_4", Blue, 100f);
        using var run = new DollRun(sprites, gl: true);
        var dir = TempDir();
        try
        {
            var maker = ThumMaker.Create(dir);
            // Three jobs cover the naming: a key is used as the file name, an empty key falls back
            // to the sprite's name, and a key with a path is cut to its last part.
            maker.thumInfos =
            [
                new ThumInfo { key = "first", sprite = sprites.GetSprite("Custom/top_3"), subSprite = sprites.GetSprite("Custom/top_3_x") },
                new ThumInfo { key = "", sprite = sprites.GetSprite("Custom/top_4") },
                new ThumInfo { key = "../escape", sprite = sprites.GetSprite("Custom/top_4") },
            ];
            var log = Run(maker);
            // a key that names a path keeps only its file name, so nothing lands outside the folder
            Assert.Equal(["escape.png", "first.png", "top_4.png"], Directory.GetFiles(dir).Select(Path.GetFileName).Order());
            var first = Png.Load(Path.Combine(dir, "first.png"))!;
            Assert.Equal((256, 256), (first.Width, first.Height));
            // The smaller blue layer covers the centre of the red one. Row 40 is 88 pixels away
            // from the centre, past the blue but still on the red, and the corner stays
            // transparent.
            Assert.Equal(Blue, first.GetPixel(128, 128));
            Assert.Equal(Red, first.GetPixel(128, 40));
            Assert.Equal(0f, first.GetPixel(2, 2).A);
            var alone = Png.Load(Path.Combine(dir, "top_4.png"))!;
            Assert.Equal(Blue, alone.GetPixel(128, 128));
            Assert.Contains(log, l => l.Contains("썸네일 제작 시작 !! "));
            Assert.Contains(log, l => l.Contains("썸네일 제작 끝 !! "));
            Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(dir)!, "escape.png")));
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_slot_without_items_writes_nothing_but_logs_start_and_end()
    {
        using var run = new DollRun(gl: true);
        var dir = TempDir();
        var maker = ThumMaker.Create(dir);
        maker.partsType = CustomPartsType.none;
        var log = Run(maker);
        // With nothing to write, the folder is not created either.
        Assert.False(Directory.Exists(dir));
        Assert.Equal(1, log.Count(l => l.Contains("썸네일 제작 시작 !! ")));
        Assert.Equal(1, log.Count(l => l.Contains("썸네일 제작 끝 !! ")));
    }

    [Fact]
    public void The_verb_refuses_the_install_folder()
    {
        using var run = new DollRun();
        var inside = Path.Combine(AppContext.BaseDirectory, "thum");
        // The return code 2 is the refusal. It has to come before any folder is created, which the
        // check on inside confirms.
        Assert.Equal(2, ThumMaker.MakeThumbs(inside, AppPaths.Resolve("sorbeline-test", TempDir())));
        Assert.Equal(2, ThumMaker.MakeThumbs(AppContext.BaseDirectory, AppPaths.Resolve("sorbeline-test", TempDir())));
        Assert.False(Directory.Exists(inside));

        // A link of the player's that leads into the install folder is the install folder too.
        var mine = Directory.CreateDirectory(TempDir()).FullName;
        try
        {
            var link = Path.Combine(mine, "shortcut");
            // The path through the link does not begin with the install folder, so comparing the
            // text alone would let it pass; the link has to be resolved. On Windows, creating one
            // needs developer mode or raised rights.
            Directory.CreateSymbolicLink(link, AppContext.BaseDirectory);
            Assert.Equal(2, ThumMaker.MakeThumbs(Path.Combine(link, "thum"), AppPaths.Resolve("sorbeline-test", TempDir())));
            Assert.False(Directory.Exists(inside));
        }
        finally { Directory.Delete(mine, recursive: true); }
    }
}
