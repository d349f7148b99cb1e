/*
 * Only sets the slot to skirt; CharacterSingleParts supplies the behaviour.
 */
namespace Sorbeline;

/// <summary>The skirt slot.</summary>
public class CharacterSkirt : CharacterSingleParts
{
    public CharacterSkirt() => partsType = CustomPartsType.skirt;
}
