using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Lookups of the wardrobe catalog, loaded on first use and kept for the run.</summary>
public sealed class CustomLoader
{
    /// <summary>The wardrobe tabs sold whole as packs, with the in-app keys of their packs.</summary>
    public static readonly IReadOnlyDictionary<CustomMenuCategory, string> PackTabs = new Dictionary<CustomMenuCategory, string>
    {
        [CustomMenuCategory.fall_girl] = "mivo.sorbeline.autumnclothes",
        [CustomMenuCategory.masic_girl] = "mivo.sorbeline.magicclothes",
        [CustomMenuCategory.hair_extentions] = "mivo.sorbeline.specialhair",
        [CustomMenuCategory.bag] = "mivo.sorbeline.specialbags",
        [CustomMenuCategory.dreamcatcher] = "tessal2_dreamcatcher",
        [CustomMenuCategory.christmas] = "mivo.sorbeline.christmas",
    };

    private static CustomLoader? _instance;
    private readonly CustomSetting _setting;

    private CustomLoader(CustomSetting setting) => _setting = setting;

    /// <summary>The loader; the first use builds the catalog from the data files.</summary>
    public static CustomLoader Instance => _instance ??= new CustomLoader(CustomSetting.Load());

    /// <summary>Makes the loader answer from the given catalog (boot and tests); null loads the shipped data on next use.</summary>
    public static void Use(CustomSetting? setting) => _instance = setting == null ? null : new CustomLoader(setting);

    /// <summary>The menu record of a tab, or null.</summary>
    public CustomMenuInfo? GetCustomMenuInfo(CustomMenuCategory _cMCtg)
    {
        foreach (var menu in _setting.customMenuInfos)
            if (menu.menuCategory == _cMCtg) return menu;
        return null;
    }

    /// <summary>All items in file order.</summary>
    public CustomItemData[] GetCustomItemDatas() => _setting.customItemDatas;

    /// <summary>The tab's own list, sorted by order (callers that change it work on a copy); null for a tab without a record.</summary>
    public List<CustomItemData>? GetCustomItemDatas(CustomMenuCategory _mCtg) =>
        _setting.GetCustomItemMenuGroupData(_mCtg)?.customItemDatas;

    /// <summary>The slot's list in file order; null for a value that is no slot.</summary>
    public List<CustomItemData>? GetCustomItemDatas(CustomPartsType _pType) =>
        _setting.GetCustomItemPartsTypeGroupData(_pType)?.customItemDatas;

    /// <summary>The first item with that key in the slot's list, or null.</summary>
    public CustomItemData? GetCustomItemData(CustomPartsType _cPartsType, string _key)
    {
        var list = GetCustomItemDatas(_cPartsType);
        if (list == null) return null;
        foreach (var item in list)
            if (item.key == _key) return item;
        return null;
    }

    /// <summary>The item with that key, or null.</summary>
    public CustomItemData? GetCustomItemData(string _key) => _setting.customItemDic.GetValueOrDefault(_key);

    /// <summary>The slot's settings, or null.</summary>
    public CustomPartsInfo? GetCustomPartsInfo(CustomPartsType _cPartsType) => _setting.GetCustomPartsInfo(_cPartsType);

    /// <summary>The slot named like the tab; none for a tab without one (accessory and the pack outfits).</summary>
    public CustomPartsType GetCustomPartsType(CustomMenuCategory _cMCtg) =>
        EnumName<CustomPartsType>.TryParse(EnumName<CustomMenuCategory>.Of(_cMCtg), out var slot) ? slot : CustomPartsType.none;

    /// <summary>The slot's first default item in file order, or null when it has none.</summary>
    public CustomItemData? GetDefaultCustomItemData(CustomPartsType _cPartsType)
    {
        var list = GetCustomItemDatas(_cPartsType);
        if (list == null) return null;
        foreach (var item in list)
            if (item.isDefault) return item;
        return null;
    }

    public CustomSetting GetCustomSetting() => _setting;

    /// <summary>The template layer of stacked slots, or null until the doll registers it.</summary>
    public Sorbeline.Engine.GameObject? GetPartsSprite() => _setting.partsSprite;

    /// <summary>The round swatch picture of skin items.</summary>
    public Sprite? GetBaseRoundSprite() => _setting.baseRoundSprite;
}
