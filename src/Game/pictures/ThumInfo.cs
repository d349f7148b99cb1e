using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>One thumbnail job: the file name (without extension; empty takes the sprite's name) and the two layers to draw.</summary>
public sealed class ThumInfo
{
    public string key = "";
    public Sprite? sprite;
    public Sprite? subSprite;
}
