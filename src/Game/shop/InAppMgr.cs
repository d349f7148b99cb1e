using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The store adapter of this edition: no store is contacted, a purchase succeeds at once (the video before it is the price) and a restore grants every product sold under a listed store key.</summary>
public class InAppMgr : Component
{
    private static InAppMgr? _instance;

    /// <summary>The adapter created last, while it lives.</summary>
    public static InAppMgr? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>A restore already ran during this adapter's life.</summary>
    public bool restored;

    /// <summary>The pending restore answer.</summary>
    public Action<bool>? restoreCallback;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void PurchaseInApp(ProductData _pData, Action<bool> _eCallback)
    {
        Log.Info("InAppMgr PurchaseInApp " + _pData.productKey);
        _eCallback(true);
    }

    public bool HasProductID(string _inAppKey) => true;

    /// <summary>Grants every in-app product whose store key is listed, once per adapter life; later calls only answer true.</summary>
    public void TryRestoreInApp(Action<bool>? _eCallback)
    {
        restoreCallback = _eCallback;
        if (!restored)
        {
            restored = true;
            foreach (var info in ProductLoader.Instance.shopSetting.inAppProductInfos)
            {
                if (string.IsNullOrEmpty(info.inAppKey)) continue;
                Log.Info("상품 구매 이력 O : ." + info.inAppKey);
                RestoreNonConsumable(ProductLoader.Instance.GetProductDataWithInAppKey(info.inAppKey));
            }
        }
        var callback = restoreCallback;
        restoreCallback = null;
        callback?.Invoke(true);
    }

    public bool RestoreNonConsumable(ProductData? _pData)
    {
        if (_pData == null) return false;
        UserProductLoader.Instance.PurchaseProduct(_pData, null);
        return true;
    }
}
