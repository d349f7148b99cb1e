using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Which store keys the player has bought, and what a bought product grants.</summary>
public sealed class UserProductLoader
{
    public const string CHECK_PURCHASED_NON_CONSUME_STATE_IDX = SaveKeys.PurchasedNonConsumeFormat;
    /// <summary>Grants every wardrobe item and switches ads off.</summary>
    public const string PremiumPackKey = "mivo.sorbeline.premiumpack";
    /// <summary>Makes every studio item usable and switches ads off.</summary>
    public const string PremiumPack2Key = "mivo.sorbeline.premiumpack2";

    private static UserProductLoader? _instance;
    private bool _isNoAd;

    /// <summary>Studio items a pack has just made available; not stored.</summary>
    public readonly List<StudioItemData> getStudioItemDataList = new();
    /// <summary>Set when a wardrobe tab was bought, cleared by the customization screen once shown; not stored.</summary>
    public bool purchaseCustomNewMenu;

    private UserProductLoader() { }

    public static UserProductLoader Instance => _instance ??= new UserProductLoader();

    /// <summary>Forgets the run's notes, as at a restart.</summary>
    internal static void Forget() => _instance = null;

    /// <summary>Raised with the new value whenever <see cref="IsNoAd"/> is set (the banner height follows it).</summary>
    public event Action<bool>? NoAdChanged;

    /// <summary>True once the player owns a premium pack; derived from the purchase records at start, set by a purchase.</summary>
    public bool IsNoAd
    {
        get => _isNoAd;
        set
        {
            _isNoAd = value;
            NoAdChanged?.Invoke(value);
        }
    }

    /// <summary>Derives <see cref="IsNoAd"/> from the first premium pack's purchase record.</summary>
    public void DeriveNoAd() => IsNoAd = CheckPurchasedNonConsumeState(PremiumPackKey);

    /// <summary>Whether the store key, or the earlier key its store-key entry names, was bought.</summary>
    public bool CheckPurchasedNonConsumeState(string _inAppKey)
    {
        if (SaveLoader.Instance.GetBool(FlagKey(_inAppKey), false)) return true;
        var info = ProductLoader.Instance.GetInAppProductInfo(_inAppKey);
        return info != null && info.preInAppKey.Length > 0 && SaveLoader.Instance.GetBool(FlagKey(info.preInAppKey), false);
    }

    public void SetPurchasedNonConsumeState(string _inAppKey, bool _value) => SaveLoader.Instance.SetBool(FlagKey(_inAppKey), _value);

    public void SavePurchasedNonConsumeState(string _inAppKey) => SetPurchasedNonConsumeState(_inAppKey, true);

    /// <summary>Grants the product, then runs the end action.</summary>
    public void PurchaseProduct(ProductData _pData, Action? _endAction)
    {
        Log.Info($"PurchaseProduct key : {_pData.productKey} InAppKey : {_pData.inAppKey} _pData.category {_pData.category}");
        switch (_pData.category)
        {
            case ProductCategory.package:
                if (_pData.inAppKey == PremiumPackKey)
                {
                    IsNoAd = true;
                    var owned = UserCustomLoader.Instance;
                    foreach (var item in CustomLoader.Instance.GetCustomItemDatas())
                        if (!owned.CheckOwn(item)) owned.AddCustomItem(item);
                }
                else if (_pData.inAppKey == PremiumPack2Key)
                {
                    IsNoAd = true;
                    var studio = UserStudioLoader.Instance;
                    foreach (var item in StudioLoader.Instance.GetStudioItemDatas())
                        if (!studio.CheckOwnItem(item)) AddGetStudioItem(item);
                }
                SavePurchasedNonConsumeState(_pData.inAppKey);
                break;
            case ProductCategory.custom:
            case ProductCategory.studio:
                PurchaseProduct(_pData.category, _pData.value);
                break;
            case ProductCategory.studio_menu:
            case ProductCategory.custom_menu:
                SavePurchasedNonConsumeState(_pData.inAppKey);
                break;
        }
        _endAction?.Invoke();
    }

    /// <summary>Grants one item: a studio item or a wardrobe item by key; other categories grant nothing here.</summary>
    public void PurchaseProduct(ProductCategory _category, string _value)
    {
        if (_category == ProductCategory.studio) UserStudioLoader.Instance.AddStudioItem(_value);
        else if (_category == ProductCategory.custom)
        {
            var item = CustomLoader.Instance.GetCustomItemData(_value);
            if (item != null) UserCustomLoader.Instance.AddCustomItem(item);
            else Log.Warn($"PurchaseProduct: '{_value}' is not in the wardrobe catalog; nothing granted.");
        }
    }

    public void AddGetStudioItem(StudioItemData _item)
    {
        if (!getStudioItemDataList.Contains(_item)) getStudioItemDataList.Add(_item);
    }

    public bool CheckGetStudioItem(string _key)
    {
        foreach (var item in getStudioItemDataList)
            if (item.key == _key) return true;
        return false;
    }

    /// <summary>Forgets the new-item notes of the studio tab being left.</summary>
    public void RemoveGetStudioItem(StudioMenuCategory _menu) => getStudioItemDataList.RemoveAll(i => i.menuCategory == _menu);

    private static string FlagKey(string inAppKey) => SaveKeys.PurchasedNonConsume(inAppKey);
}
