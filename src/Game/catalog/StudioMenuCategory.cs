namespace Sorbeline;

/// <summary>The tabs of the studio menu.</summary>
public enum StudioMenuCategory
{
    character = 0,
    bg = 1,
    sticker = 2,
    speechbubble = 3,
    petsticker = 4,
    dreamcatcher = 5,
    christmas = 6,
    count = 7,
}
