/*
 * Starts the built HostCheck tool as a child process with various window options and judges it by
 * its exit code, its printed lines and, in two tests, a saved screenshot. RunHostCheck launches
 * the tool and collects the output; Near compares screenshot pixels with the scene's colours. The
 * tool must already be built in the same configuration as the tests, because it is looked up in
 * its own bin folder.
 */
using System.Diagnostics;

namespace Sorbeline.Engine.Tests.Hosting;

/// <summary>Runs the window host in its own process (MonoGame allows one game per process) on the host-check scene.</summary>
public class WindowHostGlTests
{
    private static readonly ColorF Backdrop = new(0.93f, 0.95f, 1f);
    private static readonly ColorF Marker = new(0.1f, 0.1f, 0.1f);
    private static readonly ColorF Green = new(0.25f, 0.75f, 0.35f);

    private static (int ExitCode, string Output) RunHostCheck(params string[] args)
    {
        // With a trailing separator, GetDirectoryName would strip only that separator, and the
        // configuration would come out as the framework folder.
        var baseDir = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        var configuration = Path.GetFileName(Path.GetDirectoryName(baseDir)!);
        // From tests/Engine.Tests/bin/Debug/net10.0, five steps up lead through Debug, bin,
        // Engine.Tests and tests to the repository root.
        var repo = Path.GetFullPath(Path.Combine(baseDir, "..", "..", "..", "..", ".."));
        var tool = Path.Combine(repo, "tools", "HostCheck", "bin", configuration, "net10.0", "Sorbeline.HostCheck.dll");
        Assert.True(File.Exists(tool), $"host check tool not built at {tool}");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(tool);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Both pipes are drained while the process runs; waiting for the exit first could deadlock
        // once a pipe's buffer is full.
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        // Kill(true) also ends processes the tool started, so a hang leaves nothing running.
        if (!p.WaitForExit(60_000)) { p.Kill(true); Assert.Fail("window host did not quit"); }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    private static void Near(ColorF expected, ColorF actual)
    {
        // A tolerance of 0.02 is about 5 steps of 255, enough for rounding to 8-bit channels.
        // Alpha is not compared.
        Assert.True(MathF.Abs(expected.R - actual.R) < 0.02f && MathF.Abs(expected.G - actual.G) < 0.02f && MathF.Abs(expected.B - actual.B) < 0.02f,
            $"expected {expected}, got {actual}");
    }

    [Fact]
    public void A_wide_window_shows_a_9_16_surface_and_the_screenshot_is_the_surface_not_the_window()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"hostcheck-{Guid.NewGuid():N}.png");
        try
        {
            // 800x500 is wider than 9:16, so the surface stops at 1242x2208 and a capture of the
            // window itself would have the wrong size.
            var (code, output) = RunHostCheck("--window", "800x500", "--frames", "4", "--screenshot", shot);
            Assert.True(code == 0, output);
            Assert.Contains("Quitting after 4 frames on a 1242x2208 surface", output);
            var img = Png.Load(shot)!;
            Assert.Equal((1242, 2208), (img.Width, img.Height));
            Near(Marker, img.GetPixel(5, 5));                  // top-left marker: rows are not flipped
            Near(Backdrop, img.GetPixel(1236, 5));
            // Rows count from the bottom here: the surface centre is (621, 1104), so this point
            // lies 100 pixels left of it and 350 above.
            Near(Green, img.GetPixelBottomUp(621 - 100, 1104 + 350));
        }
        finally { File.Delete(shot); }
    }

    [Fact]
    public void The_default_window_is_9_16_and_its_surface_exactly_1242_by_2208()
    {
        var (code, output) = RunHostCheck("--frames", "2");
        Assert.True(code == 0, output);
        Assert.Contains("Quitting after 2 frames on a 1242x2208 surface", output);
        Assert.DoesNotContain("Surface now", output);
    }

    [Fact]
    public void A_tall_window_survives_resizes_a_tiny_window_and_full_screen_and_keeps_a_9_19_5_surface()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"hostcheck-{Guid.NewGuid():N}.png");
        try
        {
            var (code, output) = RunHostCheck("--window", "400x1000", "--frames", "30", "--resize-tour", "--screenshot", shot);
            Assert.True(code == 0, output);
            Assert.DoesNotContain("ERROR", output);
            Assert.Contains("Surface now 1242x2208 in a 1600x500 window", output);
            Assert.Contains("Surface now 1242x2691 in a 300x1400 window", output);
            Assert.Contains("in a 1x1 window", output);
            var img = Png.Load(shot)!;
            Assert.Equal((1242, 2691), (img.Width, img.Height));
            // The 9:16 camera sits in the middle with black bars above and below inside the surface.
            Near(ColorF.Black, img.GetPixel(600, 100));
            // The bars take (2691 - 2208) / 2 = 241.5 rows each, so the camera's picture starts
            // near row 242 and the marker is probed 5 pixels inside it.
            Near(Marker, img.GetPixel(5, 242 + 5));
            Near(ColorF.Black, img.GetPixel(600, 2691 - 100));
        }
        finally { File.Delete(shot); }
    }

    [Fact]
    public void Input_delivered_between_two_frames_reaches_the_game_a_click_once_a_key_tap_and_a_held_drag()
    {
        // The check pushes SDL events from inside a frame, so all of them fall between that frame and the next.
        var (code, output) = RunHostCheck("--window", "720x1280", "--input-check", "--frames", "20");
        Assert.True(code == 0, output);
        // The tap begins and ends between two frames, so the key counts as down in one frame but
        // is never seen held.
        Assert.Contains("Input check: 1 click(s); Space down in 1 frame(s), held seen False; slider at 1.00.", output);
    }

    [Fact]
    public void A_teardown_that_blocks_after_quitting_does_not_keep_the_process_alive()
    {
        var (code, output) = RunHostCheck("--window", "200x300", "--frames", "2", "--blocked-teardown");
        // Exit code 3 tells a quit that gave up on its teardown from a normal one, which returns
        // 0.
        Assert.True(code == 3, output);
        Assert.Contains("Teardown still blocked after 1 s; exiting without it.", output);
    }
}
