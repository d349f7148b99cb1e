namespace Sorbeline;

/// <summary>A onepiece slot (the slot is set with the scene), with a second layer under the dress (the arms and legs it shows) and, for the outfit packs, a headwear layer over the front hair and a cape layer behind the body.</summary>
/// <remarks>
/// The second layer takes the skin colour like the coat's: this game's second layers are drawn in the
/// tint greys (see assets/Art/README.md), so untinted they would show white arms on every doll.
/// A hat or a cape belongs to its outfit rather than to a slot of its own, so stored characters need nothing
/// new: wearing the outfit shows them, taking it off or changing it takes them along.
/// </remarks>
public class CharacterOnepiece : CharacterSingleParts
{
    public PartsSprite? skinRdr;
    /// <summary>The outfit's headwear, drawn untinted over the front hair; null for a slot without headwear.</summary>
    public PartsSprite? hatRdr;
    /// <summary>The outfit's cape, drawn untinted behind the body; null for a slot without capes.</summary>
    public PartsSprite? capeRdr;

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
        if (capeRdr != null)
        {
            capeRdr.InitSprite();
            capeRdr.SetSortingOrder(OrderLayer + (customPartsInfo?.addCapeSpriteOrder ?? 0));
        }
    }

    public override void SelectItem(CustomItemData? _cItemData)
    {
        base.SelectItem(_cItemData);
        if (_cItemData == null || _cItemData.partsType != partsType) return;
        skinRdr?.SetSprite(_cItemData.subSprite);
        skinRdr?.SetColor(SkinColor);
        hatRdr?.SetSprite(_cItemData.hatSprite);
        capeRdr?.SetSprite(_cItemData.capeSprite);
    }

    public override void UpdateParts()
    {
        base.UpdateParts();
        if (customItemData != null)
        {
            skinRdr?.SetSprite(customItemData.subSprite);
            hatRdr?.SetSprite(customItemData.hatSprite);
            capeRdr?.SetSprite(customItemData.capeSprite);
        }
        else ResetParts();
        skinRdr?.SetColor(SkinColor);
    }

    public override void ActiveParts(bool _b)
    {
        base.ActiveParts(_b);
        skinRdr?.ActiveSprite(_b);
        hatRdr?.ActiveSprite(_b);
        capeRdr?.ActiveSprite(_b);
    }

    public override void ResetParts()
    {
        base.ResetParts();
        skinRdr?.Reset();
        hatRdr?.Reset();
        capeRdr?.Reset();
    }
}
