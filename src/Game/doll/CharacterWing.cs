/*
 * Only sets the slot to wing; CharacterSingleParts supplies the behaviour.
 */
namespace Sorbeline;

/// <summary>The wing slot.</summary>
public class CharacterWing : CharacterSingleParts
{
    public CharacterWing() => partsType = CustomPartsType.wing;
}
