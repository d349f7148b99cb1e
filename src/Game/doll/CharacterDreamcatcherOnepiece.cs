namespace Sorbeline;

/// <summary>The dreamcatcher pack's onepiece slot.</summary>
public class CharacterDreamcatcherOnepiece : CharacterOnepiece
{
    public CharacterDreamcatcherOnepiece() => partsType = CustomPartsType.dreamcatcher_onepiece;
}
