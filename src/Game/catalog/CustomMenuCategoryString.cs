namespace Sorbeline;

/// <summary>The item-category word that statistics events send for a tab.</summary>
public static class CustomMenuCategoryString
{
    /// <summary>The tab's word; empty for christmas, count, none and any other value.</summary>
    public static string GetString(CustomMenuCategory category) => category switch
    {
        CustomMenuCategory.skin => "skin",
        CustomMenuCategory.hair_front => "Fhair",
        CustomMenuCategory.hair_back => "Bhair",
        CustomMenuCategory.eye => "eyes",
        CustomMenuCategory.eyebrow => "eyebrows",
        CustomMenuCategory.mouth => "mouth",
        CustomMenuCategory.top => "top",
        CustomMenuCategory.coat => "coat",
        CustomMenuCategory.pant => "shorts",
        CustomMenuCategory.skirt => "skirt",
        CustomMenuCategory.onepiece => "dress",
        CustomMenuCategory.shoes => "shoes",
        CustomMenuCategory.facedeco => "makeup",
        CustomMenuCategory.accessory => "accessories",
        CustomMenuCategory.wing => "wings",
        CustomMenuCategory.fall_girl => "leaves",
        CustomMenuCategory.masic_girl => "magic",
        CustomMenuCategory.hair_extentions => "braids",
        CustomMenuCategory.bag => "backpacks",
        CustomMenuCategory.dreamcatcher => "dreams",
        _ => "",
    };
}
