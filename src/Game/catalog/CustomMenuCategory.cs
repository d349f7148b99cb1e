namespace Sorbeline;

/// <summary>The wardrobe's menu tabs; stored and read by member name.</summary>
public enum CustomMenuCategory
{
    skin = 0,
    hair_front = 1,
    hair_back = 2,
    eye = 3,
    eyebrow = 4,
    mouth = 5,
    top = 6,
    coat = 7,
    pant = 8,
    skirt = 9,
    onepiece = 10,
    shoes = 11,
    facedeco = 12,
    accessory = 13,
    wing = 14,
    fall_girl = 15,
    masic_girl = 16,
    hair_extentions = 17,
    bag = 18,
    dreamcatcher = 19,
    christmas = 20,
    count = 21,
    none = 22,
}
