/*
 * Checks the command line parser of the game without starting it. Valid arguments must give an
 * options object and a null error, bad ones a null object and a reason. The usage text is checked
 * against the option table itself, so a new table row is covered without a change here.
 */
namespace Sorbeline.Game.Tests.app;

public class GameOptionsTests
{
    [Fact]
    public void ParsesEveryValueForm()
    {
        // Mixes both spellings of a value, "--scene=Custom" and "--frames 240", with bare
        // switches; the capital X in "720X1280" must split the size like a small one.
        var o = GameOptions.Parse(new[] { "--data-dir", "/tmp/x", "--scene=Custom", "--frames", "240", "--screenshot", "s.png",
            "--fixed-dt", "0.02", "--window", "720X1280", "--fullscreen", "--lang", "Japanese", "--sdk", "plain", "--debug-menu" }, out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal("/tmp/x", o!.DataDir);
        Assert.Equal("Custom", o.Scene);
        Assert.Equal(240, o.Frames);
        Assert.Equal("s.png", o.ScreenshotPath);
        Assert.Equal(0.02f, o.FixedDelta);
        Assert.Equal((720, 1280), o.Window);
        Assert.True(o.Fullscreen);
        Assert.Equal("Japanese", o.Language);
        Assert.Equal("plain", o.Sdk);
        Assert.True(o.DebugMenu);
    }

    /// <summary>
    /// Well-formed values can still be refused, as "10x10" is, and an option name is not taken as
    /// the value of the option before it.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--fixed-dt", "0")]
    [InlineData("--fixed-dt", "NaN")]
    [InlineData("--window", "800")]
    [InlineData("--window", "10x10")]
    [InlineData("--sdk", "cloud")]
    [InlineData("--fullscreen=yes")]
    [InlineData("stray")]
    [InlineData("--set", "novalue")]
    [InlineData("--set", "=x")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir=")]
    [InlineData("--make-thumbs", "")]
    [InlineData("--screenshot=")]
    [InlineData("--data-dir", "--scene", "Custom")]
    [InlineData("--scene", "--fullscreen")]
    [InlineData("--art-sheets", "--bogus")]
    public void RejectsBadOptionsWithAReason(params string[] args)
    {
        Assert.Null(GameOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void UsageListsEveryOption()
    {
        foreach (var (name, _, _) in GameOptions.Table) Assert.Contains(name, GameOptions.Usage);
    }
}
