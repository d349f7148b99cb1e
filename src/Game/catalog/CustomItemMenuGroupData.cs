namespace Sorbeline;

/// <summary>The items of one tab, sorted by order.</summary>
public sealed class CustomItemMenuGroupData(CustomMenuCategory menuCategory)
{
    public readonly CustomMenuCategory menuCategory = menuCategory;
    public readonly List<CustomItemData> customItemDatas = new();
}
