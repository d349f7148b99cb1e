/*
 * Drives the real capture screen through a headless host and measures each picture from the press
 * to a finished save. Run points the app's paths at a temporary folder, builds a scene with a
 * background and up to twelve stickers, then takes five pictures in each of two ratios. Paced
 * steps the frames at display speed, and AlbumCount checks that a file really arrived. Read-back
 * and encoding are then timed once by themselves, for comparison. Only failed saves affect the
 * exit code; the times are just printed.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Qn;
using Sorbeline.Engine;

namespace Sorbeline.Bench;

/// <summary>
/// Pictures on the GL backend at the tallest surface (1242 × 2691), paced at 60 frames a second: the frames from the
/// shutter press to the file written, and the game thread's longest frame while a picture is taken, beside the PNG
/// encoding time that runs off the game thread.
/// </summary>
internal static class CaptureBench
{
    private const double FrameMs = 1000.0 / 60.0;
    private const int Rounds = 5;

    public static int Run()
    {
        var host = GlBench.Start();
        Screen.SetSurface(1242, 2691);
        var dir = Directory.CreateTempSubdirectory("sorbeline-capture-bench-").FullName;
        // Set before the scene is built, so that pictures land under the temporary folder, where
        // AlbumCount looks for them.
        AppPaths.Current = AppPaths.Resolve("sorbeline", dir);
        SdkBridge.Backend = new PlainSdkBackend();
        CaptureMgr? mgr = null;
        SceneManager.Register("CaptureBench", _ =>
        {
            var picture = UiKit.Canvas("Picture", 0).RectTransform;
            UiKit.Image(UiKit.Fill("Background", picture), "Studio/bg_3");
            var stickers = ArtLibrary.Current!.List().Where(p => p.StartsWith("Studio/", StringComparison.Ordinal) && !p.StartsWith("Studio/bg_", StringComparison.Ordinal)).Take(12).ToArray();
            // Stickers fill a grid of three columns and up to four rows; i / 3 is integer
            // division. Sticker 7 is in column 1, row 2, which gives x = 0.2 + 0.6 * 1 / 2 = 0.5
            // and y = 0.2 + 0.6 * 2 / 3 = 0.6.
            for (var i = 0; i < stickers.Length; i++)
                UiKit.Image(UiKit.Node("Sticker" + i, picture, new Vector2(0.2f + 0.6f * (i % 3) / 2f, 0.2f + 0.6f * (i / 3) / 3f), Vector2.Zero, new Vector2(260f, 260f)), stickers[i]).PreserveAspect = true;
            mgr = CaptureTemplates.Add(_ => { });
        });
        SceneManager.LoadScene("CaptureBench");
        host.Step();
        // mgr is assigned inside the scene's builder, so it can be used only once the scene has
        // been loaded and stepped.
        mgr!.InitMgr();
        mgr.OpenCapture();
        host.Step(30);
        var canvas = mgr.captureCanvas!;
        var ok = true;
        foreach (var ratio in new[] { RatioType.onebyone, RatioType.full })
        {
            if (canvas.ratioType != ratio) { canvas.OnClickedRatio(); Paced(host, 30); }
            var frames = new List<int>();
            var longest = new List<double>();
            for (var round = 0; round < Rounds; round++)
            {
                var before = AlbumCount(dir);
                canvas.OnClickedCapture();
                var n = 0;
                // Stays -1 when no save is seen during the round.
                var written = -1;
                var started = false;
                var worst = 0.0;
                // The cap of 600 frames, about 10 s at this pace, ends a round whose capture never
                // finishes.
                while (canvas.IsTaking && n < 600)
                {
                    worst = Math.Max(worst, Paced(host, 1));
                    n++;
                    // LastSave may still hold the previous round's result, so it counts only after
                    // onCapture has been seen in this round.
                    started |= mgr.onCapture;
                    if (started && written < 0 && mgr.LastSave != null) written = n;
                }
                frames.Add(written);
                longest.Add(worst);
                // One bad round fails the whole run: the save must report success and the album
                // must have grown by exactly one file.
                ok &= mgr.LastSave is { Succeeded: true } && AlbumCount(dir) == before + 1;
                Paced(host, 30);
            }
            var idle = new List<double>();
            for (var i = 0; i < 30; i++) idle.Add(Paced(host, 1));
            var read = Stopwatch.StartNew();
            var image = DrawPass.Surface!.ReadPixels(0, 0, canvas.photoSizeX, canvas.photoSizeY)!;
            read.Stop();
            var encode = Stopwatch.StartNew();
            var bytes = Png.Encode(image, opaque: true);
            encode.Stop();
            Console.WriteLine($"capture {ratio} {canvas.photoSizeX}x{canvas.photoSizeY}: press to file written in {Median(frames)} frames (of {FrameMs:F1} ms; rounds {string.Join(", ", frames)}), " +
                $"the game thread's longest frame meanwhile {Median(longest):F1} ms (worst {longest.Max():F1}; a frame without a capture {Median(idle):F1} ms); the surface read-back alone {read.Elapsed.TotalMilliseconds:F0} ms, PNG encoding alone {encode.Elapsed.TotalMilliseconds:F0} ms ({bytes.Length / 1024} KB), off the game thread");
        }
        Graphics.Attach(null);
        Directory.Delete(dir, recursive: true);
        return ok ? 0 : 1;
    }

    // Runs frames at 60 a second; the longest frame's own time (update, draw, read-back), without the wait.
    private static double Paced(HeadlessHost host, int frames)
    {
        var worst = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            worst = Math.Max(worst, ms);
            // Sleeps only for what is left of the frame: a 5 ms step waits about 11.7 ms, and a
            // step over 16.7 ms goes straight on.
            if (ms < FrameMs) Thread.Sleep(TimeSpan.FromMilliseconds(FrameMs - ms));
        }
        return worst;
    }

    /// <summary>
    /// A folder that does not exist yet counts as 0, so the first picture is seen as 0 to 1.
    /// </summary>
    private static int AlbumCount(string dir) => Directory.Exists(Path.Combine(dir, "pictures", "sorbeline")) ? Directory.GetFiles(Path.Combine(dir, "pictures", "sorbeline")).Length : 0;

    /// <summary>
    /// Takes index Count / 2 of the sorted values: the middle of five rounds, the upper of the two
    /// middle values for 30 idle frames. The list must not be empty.
    /// </summary>
    private static T Median<T>(List<T> values) => values.Order().ElementAt(values.Count / 2);
}
