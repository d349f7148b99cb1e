using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A slot with a second layer in its own colours over its main one: a hair slot (tinted main layers; outlines and ornaments) or the bag (its front straps).</summary>
public class CharacterSinglePartsWithSubParts : CharacterSingleParts
{
    public SpriteRenderer? accSpriteRdr;

    public override void InitParts(Character _char)
    {
        base.InitParts(_char);
        if (accSpriteRdr == null) return;
        accSpriteRdr.Sprite = null;
        accSpriteRdr.SortingOrder = SubOrder;
    }

    public override void SetUserCharacterCustomItemData(UserCharacterCustomItemState _state)
    {
        base.SetUserCharacterCustomItemData(_state);
        if (accSpriteRdr != null) accSpriteRdr.Sprite = customItemData?.subSprite;
        TintLayers(_state.color);
    }

    public override void UpdateParts()
    {
        if (Keys.Count == 0)
        {
            ResetParts();
            return;
        }
        customItemData = Lookup(Keys[0]);
        ShowSprite(customItemData?.sprite);
        if (accSpriteRdr != null) accSpriteRdr.Sprite = customItemData?.subSprite;
    }

    protected override void ShowPicked(CustomItemData _cItemData) => UpdateParts();

    public override void ChangeColor(CustomPartsType _pType, ColorF _c)
    {
        if (customItemData == null || _pType != partsType) return;
        StoreColor(_pType, _c);
        TintLayers(_c);
    }

    public override void ResetParts()
    {
        base.ResetParts();
        if (accSpriteRdr != null) accSpriteRdr.Sprite = null;
    }

    /// <summary>Tints the main layers with the slot record's colour.</summary>
    protected void TintFromRecord()
    {
        if (userCharacterCustomItemState != null) TintLayers(userCharacterCustomItemState.color);
    }

    /// <summary>Puts the first colour of the general palette in the slot record.</summary>
    protected void StoreFirstPaletteColor() => StoreColor(partsType, ColorLoader.Instance.GetColorInfo(0).color);
}
