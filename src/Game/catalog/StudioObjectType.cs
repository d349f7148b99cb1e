namespace Sorbeline;

/// <summary>What a placed studio item becomes; stored by member name.</summary>
public enum StudioObjectType
{
    character = 0,
    bg = 1,
    sticker = 2,
    speechbubble = 3,
    count = 4,
}
