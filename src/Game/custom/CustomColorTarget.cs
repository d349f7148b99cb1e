namespace Sorbeline;

/// <summary>Which part slot the colour tools recolour on a tab: the three hair tabs have one, every other tab none.</summary>
public static class CustomColorTarget
{
    public static CustomPartsType Of(CustomMenuCategory _mCtg) => _mCtg switch
    {
        CustomMenuCategory.hair_front => CustomPartsType.hair_front,
        CustomMenuCategory.hair_back => CustomPartsType.hair_back,
        CustomMenuCategory.hair_extentions => CustomPartsType.hair_extentions,
        _ => CustomPartsType.none,
    };
}
