/*
 * Draws the back hair, refreshing its tint from the record after each update.
 */
namespace Sorbeline;

/// <summary>The back hair.</summary>
public class CharacterHairBack : CharacterSinglePartsWithSubParts
{
    public CharacterHairBack() => partsType = CustomPartsType.hair_back;

    public override void UpdateParts()
    {
        base.UpdateParts();
        TintFromRecord();
    }

    public override void ResetParts()
    {
        // With no current item, a reset leaves both record and layers untouched.
        if (customItemData == null) return;
        base.ResetParts();
        StoreFirstPaletteColor();
    }
}
