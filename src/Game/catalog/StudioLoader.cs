namespace Sorbeline;

/// <summary>Lookups of the studio catalog, loaded on first use and kept for the run.</summary>
public sealed class StudioLoader
{
    /// <summary>The studio tabs sold whole as packages, with the in-app keys of their packages.</summary>
    public static readonly IReadOnlyDictionary<StudioMenuCategory, string> PackTabs = new Dictionary<StudioMenuCategory, string>
    {
        [StudioMenuCategory.petsticker] = "mivo.sorbeline.petsticker",
        [StudioMenuCategory.dreamcatcher] = "tessal2_dreamcatcher",
    };

    private static StudioLoader? _instance;
    private readonly StudioSetting _setting;

    private StudioLoader(StudioSetting setting) => _setting = setting;

    /// <summary>The loader; the first use builds the catalog from the data file.</summary>
    public static StudioLoader Instance => _instance ??= new StudioLoader(StudioSetting.Load());

    /// <summary>Makes the loader answer from the given catalog (boot and tests); null loads the shipped data on next use.</summary>
    public static void Use(StudioSetting? setting) => _instance = setting == null ? null : new StudioLoader(setting);

    /// <summary>A new list of all items in catalog order.</summary>
    public List<StudioItemData> GetStudioItemDatas() => new(_setting.studioItemDatas);

    /// <summary>A new list of the items of that type, in catalog order.</summary>
    public List<StudioItemData> GetStudioItemDatas(StudioObjectType _type) => _setting.studioItemDatas.FindAll(i => i.type == _type);

    /// <summary>The tab's own sorted list (shared: callers only read it); empty, never null, for a tab without items.</summary>
    public List<StudioItemData> GetStudioItemDatas(StudioMenuCategory _menu) => _setting.GetStudioItemGroupData(_menu)?.studioItemDatas ?? new List<StudioItemData>();

    /// <summary>The first default item of that type in catalog order, or null.</summary>
    public StudioItemData? GetDefaultData(StudioObjectType _type)
    {
        foreach (var item in _setting.studioItemDatas)
            if (item.type == _type && item.isDefault) return item;
        return null;
    }

    /// <summary>The item with that key; null for an empty key or one not in the catalog.</summary>
    public StudioItemData? GetStudioItemData(string? _key) =>
        string.IsNullOrEmpty(_key) ? null : _setting.studioItemDic.GetValueOrDefault(_key);

    /// <summary>The item a picture record names; null for a character record or a key not in the catalog.</summary>
    public StudioItemData? GetStudioItemData(UserStudioObjectData _data) => GetStudioItemData(_data.key);
}
