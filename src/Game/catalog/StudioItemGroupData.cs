namespace Sorbeline;

/// <summary>The items of one studio tab, sorted by order.</summary>
public sealed class StudioItemGroupData(StudioMenuCategory menuCategory)
{
    public readonly StudioMenuCategory menuCategory = menuCategory;
    public readonly List<StudioItemData> studioItemDatas = new();
}
