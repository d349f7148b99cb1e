using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A wearable item of the wardrobe.</summary>
public sealed class CustomItemData : ItemData
{
    private Sprite? _subSprite;
    private Sprite? _hatSprite;
    private Sprite? _capeSprite;

    public CustomItemData(string key, CustomMenuCategory menuCategory, CustomPartsType partsType, int order,
        bool isDefault, Currency currency, bool isReset, string subSpriteSuffix, string hatSpriteSuffix = "", string capeSpriteSuffix = "")
        : base(key, order, isDefault, "Custom/" + key, "Custom/thum/" + key)
    {
        this.menuCategory = menuCategory;
        this.partsType = partsType;
        this.currency = currency;
        this.isReset = isReset;
        subSpritePath = subSpriteSuffix.Length == 0 ? "" : "Custom/" + key + subSpriteSuffix;
        hatSpritePath = hatSpriteSuffix.Length == 0 ? "" : "Custom/" + key + hatSpriteSuffix;
        capeSpritePath = capeSpriteSuffix.Length == 0 ? "" : "Custom/" + key + capeSpriteSuffix;
    }

    /// <summary>The tab that lists it.</summary>
    public readonly CustomMenuCategory menuCategory;
    /// <summary>The slot it occupies.</summary>
    public readonly CustomPartsType partsType;
    /// <summary>How it is unlocked.</summary>
    public readonly Currency currency;
    /// <summary>The tab's take-off entry rather than something to wear.</summary>
    public readonly bool isReset;
    /// <summary>Art path of the second layer; empty when the slot has none.</summary>
    public readonly string subSpritePath;
    /// <summary>Art path of the headwear layer drawn over the front hair; empty when the slot has none.</summary>
    public readonly string hatSpritePath;
    /// <summary>Art path of the cape layer drawn behind the body; empty when the slot has none.</summary>
    public readonly string capeSpritePath;

    /// <summary>The optional second-layer picture, resolved on first use.</summary>
    public Sprite? subSprite => _subSprite ??= CatalogSprites.Get(subSpritePath);

    /// <summary>The optional headwear picture (an item of a slot with headwear may have none), resolved on first use.</summary>
    public Sprite? hatSprite => _hatSprite ??= CatalogSprites.Get(hatSpritePath);

    /// <summary>The optional cape picture (an item of a slot with capes may have none), resolved on first use.</summary>
    public Sprite? capeSprite => _capeSprite ??= CatalogSprites.Get(capeSpritePath);

    public override string ToString() => key;
}
