namespace Sorbeline;

/// <summary>The shop's tabs.</summary>
public enum ShopCategory
{
    premium = 0,
    special = 1,
    goods = 2,
}
