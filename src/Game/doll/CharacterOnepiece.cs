namespace Sorbeline;

/// <summary>A onepiece slot (the slot is set with the scene), with a second layer under the dress: the arms and legs it shows.</summary>
/// <remarks>
/// The second layer takes the skin colour like the coat's: this game's second layers are drawn in the
/// tint greys (see assets/Art/README.md), so untinted they would show white arms on every doll.
/// </remarks>
public class CharacterOnepiece : CharacterSingleParts
{
    public PartsSprite? skinRdr;

    public CharacterOnepiece() => partsType = CustomPartsType.onepiece;

    public override void InitParts(Character _char)
    {
        base.InitParts(_char);
        if (skinRdr == null) return;
        skinRdr.InitSprite();
        skinRdr.SetSortingOrder(SubOrder);
    }

    public override void SelectItem(CustomItemData? _cItemData)
    {
        base.SelectItem(_cItemData);
        if (_cItemData == null || _cItemData.partsType != partsType) return;
        skinRdr?.SetSprite(_cItemData.subSprite);
        skinRdr?.SetColor(SkinColor);
    }

    public override void UpdateParts()
    {
        base.UpdateParts();
        if (customItemData != null) skinRdr?.SetSprite(customItemData.subSprite);
        else ResetParts();
        skinRdr?.SetColor(SkinColor);
    }

    public override void ActiveParts(bool _b)
    {
        base.ActiveParts(_b);
        skinRdr?.ActiveSprite(_b);
    }

    public override void ResetParts()
    {
        base.ResetParts();
        skinRdr?.Reset();
    }
}
