/*
 * Points the inherited single-item drawing at the shoes slot.
 */
namespace Sorbeline;

/// <summary>The shoes slot.</summary>
public class CharacterShoes : CharacterSingleParts
{
    public CharacterShoes() => partsType = CustomPartsType.shoes;
}
