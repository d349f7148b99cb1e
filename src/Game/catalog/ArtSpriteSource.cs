using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Answers the catalogs' art paths from the picture library.</summary>
/// <remarks>
/// Thumbnails, second layers, headwear and capes are optional: without a file they answer null, so the item list falls
/// back to the main picture and the doll shows no second layer, hat or cape. Any other picture answers even when its
/// file is missing or broken, with the library's visible stand-in, so a gap in the art is seen, not hidden.
/// </remarks>
public sealed class ArtSpriteSource(ArtLibrary library, IEnumerable<string> secondLayerSuffixes) : ISpriteSource
{
    private readonly string[] _suffixes = secondLayerSuffixes.Where(s => s.Length > 0).Distinct().ToArray();

    /// <summary>A source whose optional layers (second layers, headwear and capes) are those named by the wardrobe's slot suffixes.</summary>
    public static ArtSpriteSource ForCatalog(ArtLibrary library) =>
        new(library, CustomLoader.Instance.GetCustomSetting().customPartsInfos.SelectMany(p => new[] { p.subSpriteSuffix, p.hatSpriteSuffix, p.capeSpriteSuffix }));

    /// <summary>True for a path whose picture may be absent.</summary>
    public bool IsOptional(string artPath) =>
        artPath.Contains("/thum/", StringComparison.Ordinal) || _suffixes.Any(s => artPath.EndsWith(s, StringComparison.Ordinal));

    /// <inheritdoc />
    public Sprite? GetSprite(string artPath) =>
        IsOptional(artPath) && !library.Exists(artPath) ? null : library.GetSprite(artPath);

    /// <inheritdoc />
    public Sprite? GetSprite(string artPath, float scale) =>
        IsOptional(artPath) && !library.Exists(artPath) ? null : library.GetSprite(artPath, scale);
}
