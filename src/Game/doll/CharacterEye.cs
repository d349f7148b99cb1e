/*
 * Binds the inherited one-item drawing and tinting to the eye slot.
 */
namespace Sorbeline;

/// <summary>The eye slot.</summary>
public class CharacterEye : CharacterSingleParts
{
    public CharacterEye() => partsType = CustomPartsType.eye;
}
