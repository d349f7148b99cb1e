namespace Sorbeline;

/// <summary>The fall_girl pack's onepiece slot.</summary>
public class CharacterFallGirlOnepiece : CharacterOnepiece
{
    public CharacterFallGirlOnepiece() => partsType = CustomPartsType.fall_girl_onepiece;
}
