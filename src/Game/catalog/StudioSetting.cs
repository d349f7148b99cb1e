/*
 * Reads the studio's item list from a data file, checks it, and keeps it in three shapes: a group
 * per tab, one list over all tabs, and a lookup by key. Load runs the steps in the order they
 * need: LoadData fills the groups and the list, then InitSetting builds the lookup from that list.
 * Running LoadData again replaces the lists but leaves the lookup as it was until InitSetting
 * follows. Data that breaks a rule throws, so Load returns a checked catalog or none.
 */
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The studio catalog, built from the data file when the game starts.</summary>
public sealed class StudioSetting
{
    public const string ItemDataResource = "Data/StudioItemData";
    /// <summary>
    /// The count member is 7, so tabs take the indexes 0 to 6 and a tab's number is also its index
    /// in both arrays.
    /// </summary>
    private const int TabCount = (int)StudioMenuCategory.count;

    public StudioMenuInfo[] studioMenuInfos = [];
    public StudioItemGroupData[] studioItemGroupDatas = [];
    /// <summary>Every item, sorted by order over the whole catalog (the catalog order).</summary>
    public List<StudioItemData> studioItemDatas = new();
    public readonly Dictionary<string, StudioItemData> studioItemDic = new(StringComparer.Ordinal);

    /// <summary>Builds the catalog from the shipped data file.</summary>
    public static StudioSetting Load(Func<string, string?>? readText = null)
    {
        var setting = new StudioSetting();
        setting.LoadData(readText ?? Resources.LoadText);
        setting.InitSetting();
        return setting;
    }

    /// <summary>The import; throws <see cref="CatalogDataException"/> for data that breaks a rule.</summary>
    public void LoadData(Func<string, string?> readText)
    {
        studioMenuInfos = new StudioMenuInfo[TabCount];
        studioItemGroupDatas = new StudioItemGroupData[TabCount];
        for (var i = 0; i < TabCount; i++)
        {
            studioMenuInfos[i] = new StudioMenuInfo((StudioMenuCategory)i);
            studioItemGroupDatas[i] = new StudioItemGroupData((StudioMenuCategory)i);
        }
        studioItemDatas = new List<StudioItemData>();
        using (var f = CatalogFile.Open(readText, ItemDataResource, "key")!)
        {
            // Holds the element index where each key was first used, for the duplicate message;
            // keys that differ only in case count as different.
            var keys = new Dictionary<string, int>(StringComparer.Ordinal);
            var hasDefaultBg = false;
            for (var i = 0; i < f.Count; i++)
            {
                var key = f.Str(i, "key", required: true);
                if (keys.TryGetValue(key, out var first)) throw f.Fail(i, $"the key is already used by element {first}; keys are unique");
                keys[key] = i;
                var menu = f.Enum<StudioMenuCategory>(i, "menuCategory");
                if (menu is StudioMenuCategory.character or StudioMenuCategory.count)
                    throw f.Fail(i, $"\"menuCategory\" \"{menu}\" lists no catalog items");
                var type = f.Enum<StudioObjectType>(i, "type");
                if (type is StudioObjectType.character or StudioObjectType.count)
                    throw f.Fail(i, $"\"type\" \"{type}\" is never a catalog item's type");
                var item = new StudioItemData(key, menu, type, f.Bool(i, "isDefault"), f.Enum<Currency>(i, "currency"), f.Int(i, "order"));
                // Goes by type, not by tab: a default bg item listed under christmas, for example,
                // also satisfies the check after the loop.
                hasDefaultBg |= item.type == StudioObjectType.bg && item.isDefault;
                studioItemGroupDatas[(int)menu].studioItemDatas.Add(item);
                studioItemDatas.Add(item);
            }
            // The picture falls back to the default background; without one it would have none.
            if (!hasDefaultBg) throw new CatalogDataException(f.File, -1, "", "no background (type \"bg\") has \"isDefault\" true; one must");
        }
        // Sort is not stable, so items with equal order may come out in any sequence, which can
        // differ between a group and the whole list.
        foreach (var group in studioItemGroupDatas) group.studioItemDatas.Sort(ByOrder);
        studioItemDatas.Sort(ByOrder);
    }

    /// <summary>Builds the key lookup.</summary>
    public void InitSetting()
    {
        studioItemDic.Clear();
        foreach (var item in studioItemDatas) studioItemDic[item.key] = item;
    }

    /// <summary>The group of a tab, or null.</summary>
    public StudioItemGroupData? GetStudioItemGroupData(StudioMenuCategory _menu)
    {
        // Finds nothing for count, or for any tab before LoadData has run; the character tab does
        // have a group, but an empty one, because the import rejects its items.
        foreach (var group in studioItemGroupDatas)
            if (group.menuCategory == _menu) return group;
        return null;
    }

    private static int ByOrder(StudioItemData a, StudioItemData b) => a.order.CompareTo(b.order);
}
