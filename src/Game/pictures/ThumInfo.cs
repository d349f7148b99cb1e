using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>One thumbnail job: the file name (without extension; empty takes the sprite's name) and the layers to draw (headwear and cape only for an outfit that has them).</summary>
public sealed class ThumInfo
{
    public string key = "";
    public Sprite? sprite;
    public Sprite? subSprite;
    public Sprite? hatSprite;
    public Sprite? capeSprite;
}
