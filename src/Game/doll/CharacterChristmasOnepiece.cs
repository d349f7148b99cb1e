namespace Sorbeline;

/// <summary>The christmas pack's onepiece slot.</summary>
public class CharacterChristmasOnepiece : CharacterOnepiece
{
    public CharacterChristmasOnepiece() => partsType = CustomPartsType.christmas_onepiece;
}
