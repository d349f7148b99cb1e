namespace Sorbeline;

/// <summary>Accessories worn on the body.</summary>
public class CharacterOnBodyAccessory : CharacterAccessory
{
    public CharacterOnBodyAccessory() => partsType = CustomPartsType.on_body_accessory;
}
