namespace Sorbeline;

/// <summary>The shop's goods category.</summary>
public class ShopCategoryGoodsPanel : ShopCategoryBasePanel
{
}
