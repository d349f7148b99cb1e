using Microsoft.Xna.Framework;

namespace Sorbeline;

/// <summary>Settings of one part slot: drawing order, stacking and item-list framing.</summary>
public sealed class CustomPartsInfo
{
    public CustomPartsInfo(CustomPartsType partsType, int orderLayer, int addSpriteOrder, bool isMultiParts,
        string subSpriteSuffix, Vector2 thum_scale, Vector2 thum_pos, bool haveThum, string hatSpriteSuffix = "", int addHatSpriteOrder = 0,
        string capeSpriteSuffix = "", int addCapeSpriteOrder = 0)
    {
        this.partsType = partsType;
        this.orderLayer = orderLayer;
        this.addSpriteOrder = addSpriteOrder;
        this.isMultiParts = isMultiParts;
        this.subSpriteSuffix = subSpriteSuffix;
        this.thum_scale = thum_scale;
        this.thum_pos = thum_pos;
        this.haveThum = haveThum;
        this.hatSpriteSuffix = hatSpriteSuffix;
        this.addHatSpriteOrder = addHatSpriteOrder;
        this.capeSpriteSuffix = capeSpriteSuffix;
        this.addCapeSpriteOrder = addCapeSpriteOrder;
    }

    public readonly CustomPartsType partsType;
    /// <summary>Base sorting order of the slot's pictures on the doll.</summary>
    public readonly int orderLayer;
    /// <summary>Added to <see cref="orderLayer"/> for the slot's second layer.</summary>
    public readonly int addSpriteOrder;
    /// <summary>The slot holds any number of items, drawn as a stack.</summary>
    public readonly bool isMultiParts;
    /// <summary>Name suffix of the slot's second-layer pictures; may be empty.</summary>
    public readonly string subSpriteSuffix;
    public readonly Vector2 thum_scale;
    public readonly Vector2 thum_pos;
    public readonly bool haveThum;
    /// <summary>Name suffix of the slot's headwear pictures, drawn over the front hair; empty when the slot has none.</summary>
    public readonly string hatSpriteSuffix;
    /// <summary>Added to <see cref="orderLayer"/> for the headwear layer.</summary>
    public readonly int addHatSpriteOrder;
    /// <summary>Name suffix of the slot's cape pictures, drawn behind the body; empty when the slot has none.</summary>
    public readonly string capeSpriteSuffix;
    /// <summary>Added to <see cref="orderLayer"/> for the cape layer.</summary>
    public readonly int addCapeSpriteOrder;
}
