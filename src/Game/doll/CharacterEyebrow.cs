/*
 * Fixes the slot to eyebrow, so inherited methods skip picks and colours meant for other slots.
 */
namespace Sorbeline;

/// <summary>The eyebrow slot.</summary>
public class CharacterEyebrow : CharacterSingleParts
{
    public CharacterEyebrow() => partsType = CustomPartsType.eyebrow;
}
