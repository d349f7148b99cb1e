/*
 * Checks how WindowState is saved to window.json and loaded back against two fixed displays. The
 * Load helper returns the state with the log lines written meanwhile, which separates three
 * outcomes: a missing file gives null silently, unusable content gives null with one line, and an
 * unreachable position is dropped silently while the size stays.
 */
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine.Tests.Hosting;

public sealed class WindowStateTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sorbeline-window-").FullName;
    // Two displays side by side: 1920 × 1080 and, to its right, 1280 × 1024.
    private static readonly Rectangle[] Displays = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string PathOf(string text)
    {
        var path = Path.Combine(_dir, "window.json");
        File.WriteAllText(path, text);
        return path;
    }

    private static (WindowState? State, List<string> Lines) Load(string path)
    {
        var lines = new List<string>();
        // Log.Written is static, so the handler is removed in the finally block; otherwise lines
        // from later loads would land in this list too.
        Log.Written += lines.Add;
        try { return (WindowState.Load(path, Displays), lines); }
        finally { Log.Written -= lines.Add; }
    }

    [Fact]
    public void WhatWasSavedComesBackAndNoFileMeansTheDefaultQuietly()
    {
        var path = Path.Combine(_dir, "window.json");
        Assert.Equal((null, 0), (Load(path).State, Load(path).Lines.Count));
        // x = 2000 lies on the second display, which spans 1920 to 3200, so the position survives
        // loading.
        new WindowState(600, 900, 2000, 40, FullScreen: true).Save(path);
        var (state, lines) = Load(path);
        Assert.Equal(new WindowState(600, 900, 2000, 40, true), state);
        Assert.Empty(lines);
    }

    /// <summary>
    /// 4000 is wider than either display. In the last case 1900 × 1070 fits the first display, so
    /// only the trailing xx makes the file unusable.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[600, 900]")]
    [InlineData("""{"height":900}""")]
    [InlineData("""{"width":"600","height":900}""")]
    [InlineData("""{"width":600,"height":900,"fullScreen":"yes"}""")]
    [InlineData("""{"width":0,"height":900}""")]
    [InlineData("""{"width":600,"height":-5}""")]
    [InlineData("""{"width":4000,"height":900}""")]
    [InlineData("""{"width":1900,"height":1070,"x":5,"y":5,"extra":1}xx""")]
    public void AMalformedFileOrASizeNoDisplayCanHoldGivesTheDefaultWithOneLine(string text)
    {
        var (state, lines) = Load(PathOf(text));
        Assert.Null(state);
        Assert.Single(lines);
    }

    [Theory]
    [InlineData(100, 50, true)]        // on the first display
    [InlineData(2500, 300, true)]      // on the second display
    [InlineData(1900, 500, true)]      // straddling both, its top edge reachable
    [InlineData(-3000, 200, false)]    // left of every display
    [InlineData(3300, 200, false)]     // right of the second display
    [InlineData(2500, 1030, false)]    // below the second display (shorter than the first)
    [InlineData(500, -700, false)]     // above: the title bar could not be grabbed
    public void APositionOffEveryDisplayIsDroppedAndTheSizeKept(int x, int y, bool kept)
    {
        // With two dollar signs only double braces interpolate, so the single braces of the JSON
        // stay literal.
        var (state, lines) = Load(PathOf($$"""{"width":500,"height":800,"x":{{x}},"y":{{y}},"fullScreen":false}"""));
        Assert.NotNull(state);
        Assert.Equal((500, 800), (state!.Width, state.Height));
        Assert.Equal(kept ? (x, y) : (null, null), (state.X, state.Y));
        Assert.Empty(lines);
    }

    [Fact]
    public void ASizeThatFitsOnlyTheLargerDisplayIsKept()
    {
        // 1800 × 1050 is too large for 1280 × 1024 but fits 1920 × 1080. The absent members load
        // as null, null and false.
        var (state, _) = Load(PathOf("""{"width":1800,"height":1050}"""));
        Assert.Equal(new WindowState(1800, 1050, null, null, false), state);
    }
}
