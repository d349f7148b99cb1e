/*
 * Runs the game's entry point twice over a temporary directory, first with a usable target folder
 * and then with one that cannot be created, and checks exit code, listed paths and error text.
 */
using Sorbeline.Game.Tests.app;

namespace Sorbeline.Game.Tests.art;

/// <summary>The --art-sheets verb of the game executable.</summary>
public sealed class ArtSheetsCommandTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sorbeline-sheets-cmd-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void TheVerbWritesEverySheetAndQuitsOrSaysWhyItCannot()
    {
        var data = Path.Combine(_dir, "data");
        var sheets = Path.Combine(_dir, "sheets");
        var (code, output, _) = ProgramTests.Run("--data-dir", data, "--art-sheets", sheets);
        Assert.Equal(0, code);
        var listed = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The same thirty that ArtSheetsTests adds up as 21 + 6 + 2 + 1.
        Assert.Equal(30, listed.Length);
        Assert.Contains(Path.Combine(sheets, "custom_hats.png"), listed);
        Assert.All(listed, f => Assert.True(File.Exists(f) && f.StartsWith(sheets), f));

        var blocker = Path.Combine(_dir, "a-file");
        // A plain file already holds the name the verb needs for its folder, so writing there has
        // to fail.
        File.WriteAllText(blocker, "");
        var (failed, _, err) = ProgramTests.Run("--data-dir", data, "--art-sheets", blocker);
        Assert.Equal(1, failed);
        Assert.Contains("cannot write the art sheets", err);
    }
}
