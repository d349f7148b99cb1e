namespace Sorbeline;

/// <summary>The masic_girl pack's onepiece slot.</summary>
public class CharacterMasicGirlOnepiece : CharacterOnepiece
{
    public CharacterMasicGirlOnepiece() => partsType = CustomPartsType.masic_girl_onepiece;
}
