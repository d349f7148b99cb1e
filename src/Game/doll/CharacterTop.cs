/*
 * Only sets the slot to top; CharacterSingleParts supplies the behaviour.
 */
namespace Sorbeline;

/// <summary>The top slot.</summary>
public class CharacterTop : CharacterSingleParts
{
    public CharacterTop() => partsType = CustomPartsType.top;
}
