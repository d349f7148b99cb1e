namespace Sorbeline;

/// <summary>A onepiece slot (the slot is set with the scene), with a second layer under the dress (the arms and legs it shows) and, for the outfit packs, a headwear layer over the front hair.</summary>
/// <remarks>
/// The second layer takes the skin colour like the coat's: this game's second layers are drawn in the
/// tint greys (see assets/Art/README.md), so untinted they would show white arms on every doll.
/// A hat belongs to its outfit rather than to a slot of its own, so stored characters need nothing new:
/// wearing the outfit shows its hat, taking it off or changing it takes the hat along.
/// </remarks>
public class CharacterOnepiece : CharacterSingleParts
{
    public PartsSprite? skinRdr;
    /// <summary>The outfit's headwear, drawn untinted over the front hair; null for a slot without headwear.</summary>
    public PartsSprite? hatRdr;

    public CharacterOnepiece() => partsType = CustomPartsType.onepiece;

    public override void InitParts(Character _char)
    {
        base.InitParts(_char);
        if (skinRdr != null)
        {
            skinRdr.InitSprite();
            skinRdr.SetSortingOrder(SubOrder);
        }
        if (hatRdr != null)
        {
            hatRdr.InitSprite();
            hatRdr.SetSortingOrder(OrderLayer + (customPartsInfo?.addHatSpriteOrder ?? 0));
        }
    }

    public override void SelectItem(CustomItemData? _cItemData)
    {
        base.SelectItem(_cItemData);
        if (_cItemData == null || _cItemData.partsType != partsType) return;
        skinRdr?.SetSprite(_cItemData.subSprite);
        skinRdr?.SetColor(SkinColor);
        hatRdr?.SetSprite(_cItemData.hatSprite);
    }

    public override void UpdateParts()
    {
        base.UpdateParts();
        if (customItemData != null)
        {
            skinRdr?.SetSprite(customItemData.subSprite);
            hatRdr?.SetSprite(customItemData.hatSprite);
        }
        else ResetParts();
        skinRdr?.SetColor(SkinColor);
    }

    public override void ActiveParts(bool _b)
    {
        base.ActiveParts(_b);
        skinRdr?.ActiveSprite(_b);
        hatRdr?.ActiveSprite(_b);
    }

    public override void ResetParts()
    {
        base.ResetParts();
        skinRdr?.Reset();
        hatRdr?.Reset();
    }
}
