using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The coat slot, with a layer in the skin colour (hands and neck over the coat).</summary>
public class CharacterCoat : CharacterSingleParts
{
    public SpriteRenderer? skinRdr;

    public CharacterCoat() => partsType = CustomPartsType.coat;

    public override void InitParts(Character _char)
    {
        base.InitParts(_char);
        if (skinRdr == null) return;
        skinRdr.Sprite = null;
        skinRdr.SortingOrder = OrderLayer + 1;
    }

    public override void SelectItem(CustomItemData? _cItemData)
    {
        base.SelectItem(_cItemData);
        if (skinRdr == null || _cItemData is not { partsType: CustomPartsType.coat }) return;
        skinRdr.Sprite = _cItemData.subSprite;
        skinRdr.Color = SkinColor;
    }

    public override void UpdateParts()
    {
        base.UpdateParts();
        if (skinRdr == null) return;
        skinRdr.Sprite = customItemData is { isReset: false } ? customItemData.subSprite : null;
        // The skin colour can change without this slot being told (the random outfit sets it directly).
        skinRdr.Color = SkinColor;
    }

    public override void ChangeColor(CustomPartsType _pType, ColorF _c)
    {
        base.ChangeColor(_pType, _c);
        if (skinRdr != null) skinRdr.Color = SkinColor;
    }

    public override void ActiveParts(bool _b)
    {
        base.ActiveParts(_b);
        if (skinRdr != null) skinRdr.Enabled = _b;
    }

    public override void ResetParts()
    {
        base.ResetParts();
        if (skinRdr != null) skinRdr.Sprite = null;
    }
}
