/*
 * Ties the inherited single-item behaviour to the mouth slot.
 */
namespace Sorbeline;

/// <summary>The mouth slot.</summary>
public class CharacterMouth : CharacterSingleParts
{
    public CharacterMouth() => partsType = CustomPartsType.mouth;
}
