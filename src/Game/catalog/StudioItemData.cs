using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A studio catalog item (background, sticker, speech bubble), or a saved character made on the fly.</summary>
public sealed class StudioItemData : ItemData
{
    private readonly Sprite? _characterSprite;

    public StudioItemData(string key, StudioMenuCategory menuCategory, StudioObjectType type, bool isDefault, Currency currency, int order)
        : base(key, order, isDefault, "Studio/" + key, "Studio/thum/" + key)
    {
        this.menuCategory = menuCategory;
        this.type = type;
        this.currency = currency;
    }

    private StudioItemData(Sprite? portrait)
        : base("", 0, false, "", "")
    {
        menuCategory = StudioMenuCategory.character;
        type = StudioObjectType.character;
        currency = Currency.none;
        _characterSprite = portrait;
    }

    /// <summary>The item standing for a saved character: no key, its portrait as the picture.</summary>
    public static StudioItemData ForCharacter(Sprite? portrait) => new(portrait);

    public readonly StudioMenuCategory menuCategory;
    public readonly StudioObjectType type;
    public readonly Currency currency;

    /// <summary>The picture placed into the studio: a character's portrait, or the catalog picture.</summary>
    public override Sprite? sprite => type == StudioObjectType.character ? _characterSprite : base.sprite;

    public override string ToString() => key;
}
