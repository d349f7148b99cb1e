namespace Sorbeline;

/// <summary>The bag slot: the bag behind the body, and its front straps over the clothes on the second layer.</summary>
public class CharacterBag : CharacterSinglePartsWithSubParts
{
    public CharacterBag() => partsType = CustomPartsType.bag;
}
