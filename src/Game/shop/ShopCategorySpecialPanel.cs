namespace Sorbeline;

/// <summary>The shop's special category.</summary>
public class ShopCategorySpecialPanel : ShopCategoryBasePanel
{
}
