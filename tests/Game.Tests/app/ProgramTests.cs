using System.Diagnostics;

namespace Sorbeline.Game.Tests.app;

public class ProgramTests
{
    internal static (int Code, string Out, string Err) Run(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Sorbeline.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "the game did not exit");
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--frames", "many")]
    [InlineData("--window")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir=")]
    [InlineData("--make-thumbs", "")]
    [InlineData("--data-dir", "--frames", "3")]
    public void BadOptionsPrintTheUsageAndExitWithTwo(params string[] args)
    {
        var (code, _, err) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains("Usage:", err);
    }

    [Fact]
    public void HelpPrintsTheUsageAndExitsCleanly()
    {
        var (code, output, _) = Run("--help");
        Assert.Equal(0, code);
        Assert.Contains("--data-dir DIR", output);
    }
}
