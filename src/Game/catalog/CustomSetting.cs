/*
 * Turns three data files into the wardrobe catalog in memory and answers lookups by tab and slot.
 * Load runs the import and then InitSetting, which indexes the finished arrays by item key and by
 * slot. The import goes from slots to tabs to items, because each item is checked against the slot
 * and tab records and is filed in one tab group and one slot group. Both groups and the main array
 * hold the same item objects. A record that breaks a rule throws, so Load returns no half-built
 * catalog.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The wardrobe catalog: slots, tabs and items, built from the data files when the game starts.</summary>
public sealed class CustomSetting
{
    public const string PartsInfoResource = "Data/CustomPartsInfo";
    public const string MenuInfoResource = "Data/CustomMenuInfo";
    public const string ItemDataResource = "Data/CustomItemData";
    /// <summary>
    /// Works as a length because the real slots are numbered 0 to 21 and count, 22, follows them. A
    /// new slot must go before count without leaving a gap; the error texts below spell out 22 and
    /// need the same change.
    /// </summary>
    private const int SlotCount = (int)CustomPartsType.count;

    public CustomMenuInfo[] customMenuInfos = [];
    /// <summary>
    /// Built from customMenuInfos, so index i of both arrays means the same tab.
    /// </summary>
    public CustomItemMenuGroupData[] customItemMenuGroupDatas = [];
    /// <summary>
    /// Indexed by the slot's number: element 8 is the group of top. Items stay in file order here,
    /// unlike in the tab groups, which are sorted.
    /// </summary>
    public CustomItemPartsTypeGroupData[] customItemPartsTypeGroupDatas = [];
    public CustomItemData[] customItemDatas = [];
    public CustomPartsInfo[] customPartsInfos = [];
    /// <summary>The template layer stacked slots copy; the doll registers it.</summary>
    public GameObject? partsSprite;
    /// <summary>Art path of <see cref="baseRoundSprite"/>.</summary>
    public string baseRoundSpritePath = "UI/base_round";
    public readonly Dictionary<string, CustomItemData> customItemDic = new(StringComparer.Ordinal);
    /// <summary>
    /// Empty until InitSetting runs, so GetCustomPartsInfo answers null for every slot during the
    /// import.
    /// </summary>
    public readonly Dictionary<CustomPartsType, CustomPartsInfo> customPartsInfoDic = new();

    /// <summary>The round swatch skin items show in the item list.</summary>
    public Sprite? baseRoundSprite => CatalogSprites.Get(baseRoundSpritePath);

    /// <summary>Builds the catalog from the shipped data files.</summary>
    public static CustomSetting Load(Func<string, string?>? readText = null)
    {
        var setting = new CustomSetting();
        setting.LoadData(readText ?? Resources.LoadText);
        setting.InitSetting();
        return setting;
    }

    /// <summary>The import: reads the three files in order and fills the arrays; throws <see cref="CatalogDataException"/> for data that breaks a rule.</summary>
    public void LoadData(Func<string, string?> readText)
    {
        using (var parts = CatalogFile.Open(readText, PartsInfoResource, "partsType")!) customPartsInfos = ReadParts(parts);
        using (var menus = CatalogFile.Open(readText, MenuInfoResource, "menuCategory")!)
        {
            customMenuInfos = ReadMenus(menus);
            customItemMenuGroupDatas = customMenuInfos.Select(m => new CustomItemMenuGroupData(m.menuCategory)).ToArray();
        }
        // Every slot gets a group, even one without items. The groups are new on each import, so
        // running it again does not add items twice.
        customItemPartsTypeGroupDatas = new CustomItemPartsTypeGroupData[SlotCount];
        for (var i = 0; i < SlotCount; i++) customItemPartsTypeGroupDatas[i] = new CustomItemPartsTypeGroupData((CustomPartsType)i);
        using (var items = CatalogFile.Open(readText, ItemDataResource, "key")!) customItemDatas = ReadItems(items);
        // Sorting waits until all items are filed. List.Sort is not stable, so items of one tab
        // with equal order values may end up in either order.
        foreach (var group in customItemMenuGroupDatas)
            group.customItemDatas.Sort((a, b) => a.order.CompareTo(b.order));
    }

    /// <summary>Builds the key and slot lookups.</summary>
    public void InitSetting()
    {
        // The dictionaries are kept and refilled, so this must run again whenever the arrays are
        // replaced; otherwise lookups answer from the old catalog.
        customItemDic.Clear();
        foreach (var item in customItemDatas) customItemDic[item.key] = item;
        customPartsInfoDic.Clear();
        foreach (var info in customPartsInfos) customPartsInfoDic[info.partsType] = info;
    }

    /// <summary>The group of a tab, or null.</summary>
    public CustomItemMenuGroupData? GetCustomItemMenuGroupData(CustomMenuCategory _cMCtg)
    {
        // The first match wins, and the import files items through this same lookup.
        foreach (var group in customItemMenuGroupDatas)
            if (group.menuCategory == _cMCtg) return group;
        return null;
    }

    /// <summary>The group of a slot, or null.</summary>
    public CustomItemPartsTypeGroupData? GetCustomItemPartsTypeGroupData(CustomPartsType _cPartsType)
    {
        // Covers slots 0 to 21, so count and none give null, as does any slot before the import.
        foreach (var group in customItemPartsTypeGroupDatas)
            if (group.partsType == _cPartsType) return group;
        return null;
    }

    /// <summary>The settings of a slot, or null.</summary>
    public CustomPartsInfo? GetCustomPartsInfo(CustomPartsType _cPartsType) =>
        customPartsInfoDic.GetValueOrDefault(_cPartsType);

    private static CustomPartsInfo[] ReadParts(CatalogFile f)
    {
        var result = new CustomPartsInfo[f.Count];
        var seen = new HashSet<CustomPartsType>();
        for (var i = 0; i < f.Count; i++)
        {
            var slot = f.Enum<CustomPartsType>(i, "partsType");
            // count and none are enum members too, so parsing the name alone does not keep them
            // out.
            if (slot is CustomPartsType.count or CustomPartsType.none) throw f.Fail(i, $"\"partsType\" must be one of the 22 slots, not \"{slot}\"");
            if (!seen.Add(slot)) throw f.Fail(i, $"slot \"{slot}\" already has a record; each slot has at most one");
            var sub = f.Str(i, "subSpriteSuffix");
            var hat = OutfitLayerSuffix(f, i, slot, "hatSpriteSuffix", sub, "");
            // The cape is checked after the hat and receives its suffix: with sub "_a" and hat
            // "_b", a cape "_b" is refused. The hat has only the sub suffix to avoid, hence the
            // empty last argument above.
            var cape = OutfitLayerSuffix(f, i, slot, "capeSpriteSuffix", sub, hat);
            result[i] = new CustomPartsInfo(slot, f.Int(i, "orderLayer"), f.Int(i, "addSpriteOrder"), f.Bool(i, "isMultiParts"),
                sub, Pair(f, i, "thum_scale"), Pair(f, i, "thum_pos"), f.Bool(i, "haveThum"), hat, f.Int(i, "addHatSpriteOrder"),
                cape, f.Int(i, "addCapeSpriteOrder"));
        }
        return result;
    }

    // A hat or a cape comes with an outfit: only the dress slots carry one (the doll gives them the layer),
    // under a name of its own, so no two layers of an item share a picture.
    private static string OutfitLayerSuffix(CatalogFile f, int i, CustomPartsType slot, string member, string sub, string other)
    {
        var suffix = f.Str(i, member);
        // An empty suffix means no such layer, so it skips both checks and is accepted on any
        // slot.
        if (suffix.Length == 0) return suffix;
        if (!WearsOutfitLayers(slot)) throw f.Fail(i, $"\"{member}\" is for the onepiece slots; on \"{slot}\" no layer would draw it");
        if (suffix == sub || suffix == other) throw f.Fail(i, $"\"{member}\" must differ from the slot's other layer suffixes (\"{suffix}\" is taken)");
        return suffix;
    }

    private static bool WearsOutfitLayers(CustomPartsType slot) =>
        slot is CustomPartsType.onepiece or CustomPartsType.fall_girl_onepiece or CustomPartsType.masic_girl_onepiece
            or CustomPartsType.christmas_onepiece or CustomPartsType.dreamcatcher_onepiece;

    /// <summary>
    /// Reads "0.5,-2" as (0.5, -2). Empty text gives (0, 0), a single number throws, and pieces
    /// after the second are ignored.
    /// </summary>
    private static Vector2 Pair(CatalogFile f, int i, string member)
    {
        var text = f.Str(i, member);
        if (text.Length == 0) return Vector2.Zero;
        var pieces = text.Split(',');
        if (pieces.Length < 2 || !TryNumber(pieces[0], out var x) || !TryNumber(pieces[1], out var y))
            throw f.Fail(i, $"\"{member}\" must be two numbers \"x,y\" with \".\" as decimal separator, not \"{text}\"");
        return new Vector2(x, y);
    }

    // The same convention as NumberLoader.FloatParse, but a piece that is no number is an authoring error, not 0.
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, System.Globalization.NumberStyles.Float, CultureInfoLoader.provider, out value);

    private static CustomMenuInfo[] ReadMenus(CatalogFile f)
    {
        var result = new CustomMenuInfo[f.Count];
        for (var i = 0; i < f.Count; i++)
        {
            var menu = f.Enum<CustomMenuCategory>(i, "menuCategory");
            var colorText = f.Str(i, "colorChange", required: true);
            // bool.TryParse ignores letter case, so "true" passes as well; other words throw.
            if (!bool.TryParse(colorText, out var colorChange)) throw f.Fail(i, $"\"colorChange\" must be \"True\" or \"False\", not \"{colorText}\"");
            var slotsText = f.Str(i, "partsTypes");
            // Splitting an empty string yields one empty piece, which would fail as a slot name; a
            // tab without slots therefore gets an empty array directly.
            var slots = slotsText.Length == 0 ? [] : slotsText.Split('/');
            var parsed = new CustomPartsType[slots.Length];
            for (var s = 0; s < slots.Length; s++)
                if (!EnumName<CustomPartsType>.TryParse(slots[s], out parsed[s]))
                    throw f.Fail(i, $"\"partsTypes\" names \"{slots[s]}\", which is not a CustomPartsType member");
            result[i] = new CustomMenuInfo(menu, colorChange, parsed);
        }
        return result;
    }

    /// <summary>
    /// Needs the slot records and both sets of groups in place, and fills those groups as it goes.
    /// </summary>
    private CustomItemData[] ReadItems(CatalogFile f)
    {
        var result = new CustomItemData[f.Count];
        // Maps each key to its element index so that a duplicate's error can name the first use.
        // Comparison is ordinal: keys that differ only in letter case are two items.
        var keys = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < f.Count; i++)
        {
            var key = f.Str(i, "key", required: true);
            if (keys.TryGetValue(key, out var first)) throw f.Fail(i, $"the key is already used by element {first}; keys are unique");
            keys[key] = i;
            var menu = f.Enum<CustomMenuCategory>(i, "menuCategory");
            var menuGroup = GetCustomItemMenuGroupData(menu) ?? throw f.Fail(i, $"tab \"{menu}\" has no record in {MenuInfoResource}.json");
            var slot = f.Enum<CustomPartsType>(i, "partsType");
            if (slot is CustomPartsType.count or CustomPartsType.none) throw f.Fail(i, $"\"partsType\" must be one of the 22 slots, not \"{slot}\"");
            // Searches the array because the slot dictionary is filled only after the import. The
            // item takes its three layer suffixes from this record.
            var info = customPartsInfos.FirstOrDefault(p => p.partsType == slot) ?? throw f.Fail(i, $"slot \"{slot}\" has no record in {PartsInfoResource}.json");
            var item = new CustomItemData(key, menu, slot, f.Int(i, "order"), f.Bool(i, "isDefault"),
                f.Enum<Currency>(i, "currency"), f.Bool(i, "isReset"), info.subSpriteSuffix, info.hatSpriteSuffix, info.capeSpriteSuffix);
            menuGroup.customItemDatas.Add(item);
            // The cast is a valid index only because count and none were refused above; 22 and 23
            // lie past the end of the array.
            customItemPartsTypeGroupDatas[(int)slot].customItemDatas.Add(item);
            result[i] = item;
        }
        return result;
    }
}
