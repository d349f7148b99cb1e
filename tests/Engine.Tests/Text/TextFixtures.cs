namespace Sorbeline.Engine.Tests.Text;

/// <summary>The shipped fonts, loaded once for all text tests (parsing the faces takes a moment).</summary>
internal static class TextFixtures
{
    private static byte[]? _regular;

    public static byte[] Regular => _regular ??= File.ReadAllBytes(FontService.FindShippedFont(FontService.RegularFile)
        ?? throw new FileNotFoundException("assets/Font/" + FontService.RegularFile));

    /// <summary>A service without system fallback, so results do not depend on the machine's fonts.</summary>
    public static FontService Isolated(int atlasSize = FontService.DefaultAtlasSize) => new(Regular, null, systemFallback: false, atlasSize);
}
