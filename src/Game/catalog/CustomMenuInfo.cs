using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Settings of one wardrobe tab.</summary>
public sealed class CustomMenuInfo
{
    private Sprite? _icon;

    public CustomMenuInfo(CustomMenuCategory menuCategory, bool colorChange, CustomPartsType[] customPartsTypes)
    {
        this.menuCategory = menuCategory;
        this.colorChange = colorChange;
        this.customPartsTypes = customPartsTypes;
        iconPath = "UI/CustomTab/" + menuCategory;
    }

    public readonly CustomMenuCategory menuCategory;
    /// <summary>The tab offers colour editing.</summary>
    public readonly bool colorChange;
    /// <summary>The slots the tab covers, in file order; the first is the one whose colour the tab edits.</summary>
    public readonly CustomPartsType[] customPartsTypes;
    /// <summary>Art path of <see cref="icon"/>.</summary>
    public readonly string iconPath;

    /// <summary>The tab's icon, resolved on first use.</summary>
    public Sprite? icon => _icon ??= CatalogSprites.Get(iconPath);
}
