using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A onepiece slot (the slot is set with the scene), with an untinted second layer drawn under the dress.</summary>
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
        if (_cItemData != null && _cItemData.partsType == partsType) skinRdr?.SetSprite(_cItemData.subSprite);
    }

    public override void UpdateParts()
    {
        base.UpdateParts();
        if (customItemData != null) skinRdr?.SetSprite(customItemData.subSprite);
        else ResetParts();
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
