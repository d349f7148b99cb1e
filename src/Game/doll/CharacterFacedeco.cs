/*
 * Draws facedeco items through inherited code that filters on the slot set here.
 */
namespace Sorbeline;

/// <summary>The facedeco slot.</summary>
public class CharacterFacedeco : CharacterSingleParts
{
    public CharacterFacedeco() => partsType = CustomPartsType.facedeco;
}
