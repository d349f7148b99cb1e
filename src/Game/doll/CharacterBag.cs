namespace Sorbeline;

/// <summary>The bag slot.</summary>
public class CharacterBag : CharacterSingleParts
{
    public CharacterBag() => partsType = CustomPartsType.bag;
}
