/*
 * Sets only the slot; when a onepiece is picked, Character has this slot's item removed.
 */
namespace Sorbeline;

/// <summary>The pant slot.</summary>
public class CharacterPant : CharacterSingleParts
{
    public CharacterPant() => partsType = CustomPartsType.pant;
}
