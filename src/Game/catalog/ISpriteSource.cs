using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>
/// Where catalog pictures come from. The catalog knows only art paths ("Custom/top_3"); the drawing
/// side answers them with its own picture objects, so catalogs load and test without any art.
/// </summary>
public interface ISpriteSource
{
    /// <summary>The picture at the art path, or null when there is none.</summary>
    Sprite? GetSprite(string artPath);

    /// <summary>The picture at the art path with fewer pixels (scale in pixels per SVG unit), for a small view such as a card; the same size on screen. A source without small copies answers the full picture.</summary>
    Sprite? GetSprite(string artPath, float scale) => GetSprite(artPath);
}
