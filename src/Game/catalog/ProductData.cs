using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>One shop product.</summary>
public sealed class ProductData
{
    private Sprite? _thum;

    public ProductData(string productKey, ProductCategory category, string value, Currency currency, string price, string inAppKey)
    {
        this.productKey = productKey;
        this.category = category;
        this.value = value;
        this.currency = currency;
        this.price = price;
        this.inAppKey = inAppKey;
        thumPath = "UI/Shop/" + productKey;
    }

    /// <summary>Unique in the catalog.</summary>
    public readonly string productKey;
    /// <summary>The item key granted by custom and studio products.</summary>
    public readonly string value;
    public readonly ProductCategory category;
    /// <summary>Only in_app products are bought in the shop.</summary>
    public readonly Currency currency;
    /// <summary>Price label.</summary>
    public readonly string price;
    /// <summary>The store key; set for in_app products.</summary>
    public readonly string inAppKey;
    /// <summary>Art path of <see cref="thum"/>.</summary>
    public readonly string thumPath;

    /// <summary>The product's picture, resolved on first use.</summary>
    public Sprite? thum => _thum ??= CatalogSprites.Get(thumPath);

    public override string ToString() => productKey;
}
