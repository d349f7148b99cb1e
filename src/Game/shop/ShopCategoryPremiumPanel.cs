namespace Sorbeline;

/// <summary>The shop's premium category.</summary>
public class ShopCategoryPremiumPanel : ShopCategoryBasePanel
{
}
