namespace Sorbeline;

/// <summary>The studio's sticker tabs (stickers and the sticker collections).</summary>
public class StudioStickerScrollPanel : StudioScrollBasePanel
{
}
