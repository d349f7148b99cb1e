using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The shipped files no screen can do without beyond the catalogs: the two fonts and the screens' pictures.</summary>
public static class ShippedAssets
{
    /// <summary>Stops the start with one line naming the file when a font is missing or unreadable, or the screens' pictures are gone.</summary>
    /// <exception cref="StartupFileException">What is missing or broken, and that reinstalling brings it back.</exception>
    public static void Check(string artRoot)
    {
        foreach (var file in new[] { FontService.RegularFile, FontService.BoldFile })
        {
            var shown = $"assets/Font/{file}";
            var path = FontService.FindShippedFont(file)
                ?? throw new StartupFileException($"the shipped font '{shown}' is missing; reinstall the game");
            try
            {
                var bytes = File.ReadAllBytes(path);
                if (FontService.ProblemOf(bytes) is { } damage) throw new InvalidDataException(damage);
                var font = new FontService(bytes, systemFallback: false);
                // A cut-off or foreign file may still parse; only real glyphs with a width make text.
                if (!(font.LineHeight(32f) > 0f) || !(font.Advance('A', 32f) > 0f) || !(font.Advance('가', 32f) > 0f))
                    throw new InvalidDataException("it has no usable glyphs");
            }
            catch (Exception e) when (e is not StartupFileException)
            {
                throw new StartupFileException($"the shipped font '{path}' cannot be read ({e.Message.TrimEnd('.')}); reinstall the game", 1, e);
            }
        }
        var screens = Path.Combine(artRoot, "UI");
        if (!Directory.Exists(screens) || !Directory.EnumerateFiles(screens, "*.svg", SearchOption.AllDirectories).Any())
            throw new StartupFileException($"the screens' pictures under '{screens}' are missing; reinstall the game");
    }
}
