/*
 * Shows skin as a tint on fixed pictures, so picking an item swaps no sprite. The item's order
 * picks a palette colour, which ChangeColor stores in the slot record and paints on the layers.
 * UpdateParts later repaints from that record alone, without looking at the worn key.
 */
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The skin slot: fixed body pictures; its items are skin colours, taken from the skin palette by the item's order.</summary>
public class CharacterSkin : CharacterSingleParts
{
    public CharacterSkin() => partsType = CustomPartsType.skin;

    /// <summary>The body's outlines, never tinted, just above the body.</summary>
    public SpriteRenderer? lineRdr;

    public override void InitParts(Character _char)
    {
        base.InitParts(_char);
        if (lineRdr != null) lineRdr.SortingOrder = OrderLayer + 1;
    }

    public override void ActiveParts(bool _b)
    {
        base.ActiveParts(_b);
        lineRdr?.GameObject.SetActive(_b);
    }

    public override void SetUserCharacterCustomItemData(UserCharacterCustomItemState _state)
    {
        base.SetUserCharacterCustomItemData(_state);
        // Without a key the slot falls back to palette entry 0; with one, the item's palette
        // colour is applied through SelectItem, whatever colour the state carried.
        if (_state.keys.Count == 0)
        {
            ResetParts();
            return;
        }
        customItemData = Lookup(_state.keys[0]);
        SelectItem(customItemData);
    }

    public override void SelectItem(CustomItemData? _cItemData)
    {
        // The pattern also rejects null, so a key that Lookup can't resolve leaves the tint
        // unchanged.
        if (_cItemData is not { partsType: CustomPartsType.skin }) return;
        ChangeColor(CustomPartsType.skin, ColorLoader.Instance.GetSkinColorInfo(_cItemData.order).color);
    }

    public override void ChangeColor(CustomPartsType _pType, ColorF _c)
    {
        if (_pType != CustomPartsType.skin) return;
        StoreColor(_pType, _c);
        TintLayers(_c);
    }

    public override void UpdateParts()
    {
        if (userCharacterCustomItemState != null) TintLayers(userCharacterCustomItemState.color);
    }

    public override void ResetParts()
    {
        // Stored as well as painted, so a later UpdateParts keeps the reset colour.
        var c = ColorLoader.Instance.GetSkinColorInfo(0).color;
        StoreColor(CustomPartsType.skin, c);
        TintLayers(c);
    }
}
