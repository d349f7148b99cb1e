/*
 * Checks how Resources.LoadText finds a file below Resources.Root: without an ending, .json is
 * preferred to .txt, a path with its ending is taken literally, and no match gives null.
 */
namespace Sorbeline.Engine.Tests.Platform;

public class ResourcesTests
{
    [Fact]
    public void TextAssetsAreFoundByPathWithoutTheirEnding()
    {
        _ = new HeadlessHost();
        // Root is static, so it is put back in the finally block before the temporary folder
        // disappears.
        var before = Resources.Root;
        var root = Directory.CreateTempSubdirectory("sorbeline-res-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Data"));
            File.WriteAllText(Path.Combine(root, "Data", "A.json"), "json");
            File.WriteAllText(Path.Combine(root, "Data", "A.txt"), "txt");
            File.WriteAllText(Path.Combine(root, "Data", "B.txt"), "b");
            Resources.Root = root;
            Assert.Equal("json", Resources.LoadText("Data/A"));
            Assert.Equal("b", Resources.LoadText("Data/B"));
            Assert.Equal("txt", Resources.LoadText("Data/A.txt"));
            Assert.Null(Resources.LoadText("Data/C"));
        }
        finally
        {
            Resources.Root = before;
            Directory.Delete(root, true);
        }
    }
}
