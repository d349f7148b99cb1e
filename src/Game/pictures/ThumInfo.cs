using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>One thumbnail job: the file name (without extension; empty takes the sprite's name) and the layers to draw (the headwear only for an outfit that has one).</summary>
public sealed class ThumInfo
{
    public string key = "";
    public Sprite? sprite;
    public Sprite? subSprite;
    public Sprite? hatSprite;
}
