namespace Sorbeline;

/// <summary>The items of one slot, in file order.</summary>
public sealed class CustomItemPartsTypeGroupData(CustomPartsType partsType)
{
    public readonly CustomPartsType partsType = partsType;
    public readonly List<CustomItemData> customItemDatas = new();
}
