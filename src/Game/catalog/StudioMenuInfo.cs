namespace Sorbeline;

/// <summary>One tab of the studio menu.</summary>
public sealed class StudioMenuInfo(StudioMenuCategory menuCategory)
{
    public readonly StudioMenuCategory menuCategory = menuCategory;
}
