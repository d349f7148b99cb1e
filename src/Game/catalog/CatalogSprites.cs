using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The picture source the catalogs resolve their art paths with; boot sets it once the art is available.</summary>
public static class CatalogSprites
{
    /// <summary>The current source; null answers every picture with null.</summary>
    public static ISpriteSource? Source { get; set; }

    /// <summary>The picture at the art path, or null without a source, a path or a picture.</summary>
    public static Sprite? Get(string? artPath) =>
        string.IsNullOrEmpty(artPath) ? null : Source?.GetSprite(artPath);

    /// <summary>The picture at the art path with fewer pixels, for a small view (see ISpriteSource).</summary>
    public static Sprite? Get(string? artPath, float scale) =>
        string.IsNullOrEmpty(artPath) ? null : Source?.GetSprite(artPath, scale);
}
