namespace Sorbeline;

/// <summary>The part slots of a doll; stored and read by member name.</summary>
public enum CustomPartsType
{
    skin = 0,
    hair_front = 1,
    hair_back = 2,
    hair_extentions = 3,
    eye = 4,
    eyebrow = 5,
    mouth = 6,
    facedeco = 7,
    top = 8,
    coat = 9,
    pant = 10,
    skirt = 11,
    onepiece = 12,
    shoes = 13,
    wing = 14,
    on_body_accessory = 15,
    over_accessory = 16,
    bag = 17,
    fall_girl_onepiece = 18,
    masic_girl_onepiece = 19,
    christmas_onepiece = 20,
    dreamcatcher_onepiece = 21,
    count = 22,
    none = 23,
}
