/*
 * Draws the front hair, tinted from the record on update, with white forced for dreamcatcher
 * picks.
 */
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The front hair; items of the dreamcatcher tab are worn white.</summary>
public class CharacterHairFront : CharacterSinglePartsWithSubParts
{
    public CharacterHairFront() => partsType = CustomPartsType.hair_front;

    public override void SelectItem(CustomItemData? _cItemData)
    {
        base.SelectItem(_cItemData);
        if (_cItemData is not { menuCategory: CustomMenuCategory.dreamcatcher }) return;
        // White goes into the record too, because UpdateParts tints from there and would otherwise
        // bring the old colour back.
        StoreColor(partsType, ColorF.White);
        TintLayers(ColorF.White);
    }

    public override void UpdateParts()
    {
        base.UpdateParts();
        TintFromRecord();
    }

    public override void ResetParts()
    {
        // Runs even with no current item, unlike the back hair and extensions.
        StoreFirstPaletteColor();
        base.ResetParts();
    }
}
