namespace Sorbeline;

/// <summary>The studio's pet sticker tab.</summary>
public class StudioPetstickerScrollPanel : StudioScrollBasePanel
{
}
