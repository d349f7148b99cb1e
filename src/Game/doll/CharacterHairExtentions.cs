/*
 * Draws the hair extensions and, when an item is present, follows a reset by storing a palette
 * colour.
 */
namespace Sorbeline;

/// <summary>The hair extensions.</summary>
public class CharacterHairExtentions : CharacterSinglePartsWithSubParts
{
    public CharacterHairExtentions() => partsType = CustomPartsType.hair_extentions;

    public override void ResetParts()
    {
        if (customItemData == null) return;
        base.ResetParts();
        StoreFirstPaletteColor();
    }
}
