using System.Collections;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>One product of the shop, bound by its key, with its buy button; each time it is shown, the button is offered only if the purchase video is ready.</summary>
public class ShopProductBasePanel : Component
{
    public string productKey = "";
    public ProductData? productData;
    public ProductPurchaseBtn? productPurchaseBtn;
    private Coroutine? _readiness;

    public virtual void InitPanel()
    {
        productPurchaseBtn ??= GameObject.GetComponentInChildren<ProductPurchaseBtn>(includeInactive: true);
        productPurchaseBtn?.InitBtn();
        SetData(ProductLoader.Instance.shopSetting.GetProductData(productKey));
    }

    public virtual void ActivePanel(bool _b) => GameObject.SetActive(_b);

    public virtual void SetData(ProductData? _pData)
    {
        productData = _pData;
        productPurchaseBtn?.SetData(_pData);
    }

    public virtual void UpdatePanel() => productPurchaseBtn?.UpdateBtn();

    protected override void OnEnable()
    {
        StopCoroutine(_readiness);
        _readiness = StartCoroutine(TestReadiness());
    }

    // Taken once per showing: a video that becomes ready later is offered the next time the panel is shown.
    private IEnumerator TestReadiness()
    {
        yield return new WaitUntil(() => productPurchaseBtn != null);
        yield return new WaitForEndOfFrame();
        productPurchaseBtn!.SetOffered(AdManager.Instance.IsAdReady(ADNAME.shop_mfzs));
    }
}
