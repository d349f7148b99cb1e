using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The shop catalog: products, store keys and pack lines, built from the data files when the game starts.</summary>
public sealed class ShopSetting
{
    public const string ProductDataResource = "Data/ProductData";
    public const string InAppProductInfoResource = "Data/InAppProductInfo";
    public const string PackageInfoResource = "Data/PackageInfo";

    public List<ProductData> productDatas = new();
    public List<InAppProductInfo> inAppProductInfos = new();
    /// <summary>The pack lines; null when the catalog has none.</summary>
    public PackageInfo[]? packageInfos;

    /// <summary>Builds the catalog from the shipped data files.</summary>
    public static ShopSetting Load(Func<string, string?>? readText = null)
    {
        var setting = new ShopSetting();
        setting.LoadData(readText ?? Resources.LoadText);
        return setting;
    }

    /// <summary>The import: products (each in_app product also brings its store key), then the store keys, then the optional pack lines.</summary>
    public void LoadData(Func<string, string?> readText)
    {
        productDatas = new List<ProductData>();
        inAppProductInfos = new List<InAppProductInfo>();
        using (var f = CatalogFile.Open(readText, ProductDataResource, "productKey")!)
        {
            for (var i = 0; i < f.Count; i++)
            {
                var currency = f.Enum<Currency>(i, "currency");
                var inAppKey = currency == Currency.in_app ? f.Str(i, "inAppKey", required: true) : f.Str(i, "inAppKey");
                var product = new ProductData(f.Str(i, "productKey", required: true), f.Enum<ProductCategory>(i, "category"),
                    f.Str(i, "value"), currency, f.Str(i, "price"), inAppKey);
                productDatas.Add(product);
                if (currency == Currency.in_app) inAppProductInfos.Add(new InAppProductInfo(inAppKey, "", ""));
            }
        }
        using (var f = CatalogFile.Open(readText, InAppProductInfoResource, "inAppKey")!)
        {
            inAppProductInfos = new List<InAppProductInfo>(f.Count);
            for (var i = 0; i < f.Count; i++)
                inAppProductInfos.Add(new InAppProductInfo(f.Str(i, "inAppKey", required: true), f.Str(i, "newInAppKey"), f.Str(i, "preInAppKey")));
        }
        using (var f = CatalogFile.Open(readText, PackageInfoResource, "packageKey", optional: true))
        {
            if (f == null) { packageInfos = null; return; }
            packageInfos = new PackageInfo[f.Count];
            for (var i = 0; i < f.Count; i++)
                packageInfos[i] = new PackageInfo(f.Str(i, "packageKey", required: true), f.Enum<ProductCategory>(i, "productCategory"), f.Str(i, "value"));
        }
    }

    /// <summary>The first product with that key, or null.</summary>
    public ProductData? GetProductData(string _productKey)
    {
        foreach (var product in productDatas)
            if (product.productKey == _productKey) return product;
        return null;
    }

    /// <summary>The first entry of that store key, or null.</summary>
    public InAppProductInfo? GetInAppProductInfo(string _inAppKey)
    {
        foreach (var info in inAppProductInfos)
            if (info.inAppKey == _inAppKey) return info;
        return null;
    }
}
