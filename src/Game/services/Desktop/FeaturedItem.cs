using Sorbeline;
using Sorbeline.Engine;

namespace Qn;

/// <summary>The game's own content the desktop SDK shows where a phone shows advertising: a random wardrobe garment.</summary>
public static class FeaturedItem
{
    private static readonly CustomMenuCategory[] Tabs = [CustomMenuCategory.onepiece, CustomMenuCategory.top, CustomMenuCategory.coat, CustomMenuCategory.skirt, CustomMenuCategory.wing];

    /// <summary>A garment from one of the clothing tabs, or null when the catalog has none.</summary>
    public static CustomItemData? Pick()
    {
        try
        {
            var items = CustomLoader.Instance.GetCustomItemDatas(Tabs[Random.Shared.Next(Tabs.Length)]);
            if (items == null || items.Count < 2) return null;
            // Position 0 of a tab is its take-off entry, not a garment.
            return items[1 + Random.Shared.Next(items.Count - 1)];
        }
        catch (CatalogDataException e)
        {
            Log.WarnOnce("featured", $"No featured wardrobe item: {e.Message}");
            return null;
        }
    }

    /// <summary>The item's name from the text table, or "" when it has none.</summary>
    public static string Name(ItemData item) => LanguageManager.TranslateLanguage(TextData.GetItemKey(item.key), "");
}
