namespace Sorbeline;

/// <summary>Lookups of the shop catalog by product key and store key, loaded on first use and kept for the run.</summary>
public sealed class ProductLoader
{
    private static ProductLoader? _instance;
    private readonly List<PackageInfo> _packageResult = new();

    private ProductLoader(ShopSetting setting) => shopSetting = setting;

    /// <summary>The loader; the first use builds the catalog from the data files.</summary>
    public static ProductLoader Instance => _instance ??= new ProductLoader(ShopSetting.Load());

    /// <summary>Makes the loader answer from the given catalog (boot and tests); null loads the shipped data on next use.</summary>
    public static void Use(ShopSetting? setting) => _instance = setting == null ? null : new ProductLoader(setting);

    public readonly ShopSetting shopSetting;

    /// <summary>The first product with that key, or null.</summary>
    public ProductData? GetProductData(string _productKey) => shopSetting.GetProductData(_productKey);

    /// <summary>The first in_app product sold under that store key, provided the key has a store-key entry; otherwise null.</summary>
    public ProductData? GetProductDataWithInAppKey(string _inAppKey)
    {
        if (shopSetting.GetInAppProductInfo(_inAppKey) == null) return null;
        foreach (var product in shopSetting.productDatas)
            if (product.currency == Currency.in_app && product.inAppKey == _inAppKey) return product;
        return null;
    }

    /// <summary>A second name of <see cref="GetProductDataWithInAppKey"/>.</summary>
    public ProductData? GetProductDataWithInAppKeyShung(string _inAppKey) => GetProductDataWithInAppKey(_inAppKey);

    /// <summary>The first product of any currency with that store key, or null.</summary>
    public ProductData? GetProductData_InappKey(string _inAppKey)
    {
        foreach (var product in shopSetting.productDatas)
            if (product.inAppKey == _inAppKey) return product;
        return null;
    }

    /// <summary>The first entry of that store key, or null.</summary>
    public InAppProductInfo? GetInAppProductInfo(string _inAppKey) => shopSetting.GetInAppProductInfo(_inAppKey);

    /// <summary>Every pack line of that pack in array order, in a list the next call reuses; null when the catalog has no pack lines.</summary>
    public List<PackageInfo>? GetPackageInfos(string _packageKey)
    {
        if (shopSetting.packageInfos == null) return null;
        _packageResult.Clear();
        foreach (var line in shopSetting.packageInfos)
            if (line.packageKey == _packageKey) _packageResult.Add(line);
        return _packageResult;
    }
}
