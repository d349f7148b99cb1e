namespace Sorbeline;

/// <summary>The game's effects; the member names are also the clip names played.</summary>
public enum SFXSoundType
{
    click = 0,
    buy = 1,
    delete_item = 2,
    screenshot = 3,
}
