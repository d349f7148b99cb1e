/*
 * Runs the startup check on the shipped art, which must pass, and on a folder with an empty
 * UI/Button, which must throw an exception that names the UI folder and carries exit code 1.
 */
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.app;

public sealed class ShippedAssetsTests
{
    [Fact]
    public void The_shipped_files_pass_and_an_art_folder_without_the_screens_pictures_stops_the_start()
    {
        ShippedAssets.Check(GameArt.ArtRoot);
        var empty = Directory.CreateTempSubdirectory("sorbeline-noart-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(empty, "UI", "Button"));
            var e = Assert.Throws<StartupFileException>(() => ShippedAssets.Check(empty));
            Assert.Contains(Path.Combine(empty, "UI"), e.Message);
            Assert.Equal(1, e.ExitCode);
        }
        finally { Directory.Delete(empty, recursive: true); }
    }
}
