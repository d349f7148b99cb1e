/*
 * Shows one item by giving every layer the same sprite, taken from the record's first key or
 * straight from a pick. SetUserCharacterCustomItemData and UpdateParts read the record, while
 * SelectItem draws the pick at once without writing it there. InitParts comes first, because
 * resets and colour changes reach the record only once character is set.
 */
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A slot showing one item on one or more layers that all carry the same picture.</summary>
public class CharacterSingleParts : CharacterParts
{
    /// <summary>The item shown, or null.</summary>
    public CustomItemData? customItemData;
    public PartsSprite[] partsSprites = [];

    public override void InitParts(Character _char)
    {
        base.InitParts(_char);
        foreach (var layer in partsSprites)
        {
            layer.InitSprite();
            layer.SetSortingOrder(OrderLayer);
        }
    }

    public override void SetUserCharacterCustomItemData(UserCharacterCustomItemState _state)
    {
        base.SetUserCharacterCustomItemData(_state);
        // Read after the base call, since its reset of an empty slot may change the keys.
        customItemData = _state.keys.Count == 0 ? null : Lookup(_state.keys[0]);
    }

    public override void UpdateParts()
    {
        if (Keys.Count == 0)
        {
            // Cleared before the reset, so an override that tests customItemData finds no item.
            customItemData = null;
            ResetParts();
            return;
        }
        // A key the catalog no longer has shows nothing; the record keeps it.
        customItemData = Lookup(Keys[0]);
        ShowSprite(customItemData?.sprite);
    }

    public override void SelectItem(CustomItemData? _cItemData)
    {
        if (_cItemData == null)
        {
            Log.Info("SelectItem   if (_cItemData == null) ()" + partsType);
            ResetParts();
            return;
        }
        if (_cItemData.partsType != partsType) return;
        customItemData = _cItemData;
        // A take-off entry stays in customItemData while the layers show the record's item, so
        // readers must check isReset.
        if (_cItemData.isReset) ResetParts();
        else ShowPicked(_cItemData);
    }

    /// <summary>Shows a picked item that is not a take-off entry.</summary>
    protected virtual void ShowPicked(CustomItemData _cItemData) => ShowSprite(_cItemData.sprite);

    public override void ChangeColor(CustomPartsType _pType, ColorF _c)
    {
        if (_pType != partsType) return;
        // Stored as well as drawn, so the record and the layers agree.
        StoreColor(_pType, _c);
        TintLayers(_c);
    }

    public override void ActiveParts(bool _b)
    {
        foreach (var layer in partsSprites) layer.ActiveSprite(_b);
    }

    public override void ResetParts()
    {
        base.ResetParts();
        // Keys are read again after the base reset: a key now present is drawn, and an empty slot
        // or unknown key clears the layers.
        ShowSprite(Keys.Count == 0 ? null : Lookup(Keys[0])?.sprite);
    }

    protected void ShowSprite(Sprite? _sprite)
    {
        foreach (var layer in partsSprites) layer.SetSprite(_sprite);
    }

    protected void TintLayers(ColorF _c)
    {
        foreach (var layer in partsSprites) layer.SetColor(_c);
    }
}
