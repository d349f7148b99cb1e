using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The buy button of a product: a rewarded video pays for it, then the store adapter grants it.</summary>
public class ProductPurchaseBtn : Component
{
    public ProductData? productData;
    public Label? priceText;
    public Button? btn;
    /// <summary>The picture of the menu tab the product opens, shown in the new-menu popup after buying.</summary>
    public Sprite? purchasedMenuIcon;
    public UiAnimator? anim;
    private bool _hooked;

    public virtual void InitBtn()
    {
        if (!_hooked)
        {
            _hooked = true;
            btn ??= GetComponent<Button>();
            if (btn != null) btn.Clicked += OnClickedBtn;
        }
        anim = GameObject.GetComponentInChildren<UiAnimator>(includeInactive: true);
    }

    public virtual void SetData(ProductData? _pData)
    {
        productData = _pData;
        if (priceText != null) priceText.Text = _pData?.price ?? "";
    }

    /// <summary>"idle" once the product's store key is bought, "active" while it is not; only in-app products.</summary>
    public virtual void UpdateBtn()
    {
        if (productData is not { currency: Currency.in_app } || anim == null) return;
        anim.SetTrigger(UserProductLoader.Instance.CheckPurchasedNonConsumeState(productData.inAppKey) ? "idle" : "active");
    }

    /// <summary>Shows the button fully and lets it take taps, or makes it invisible and untouchable.</summary>
    public void SetOffered(bool _offered)
    {
        var group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.Alpha = _offered ? 1f : 0f;
        group.Interactable = _offered;
        group.BlocksRaycasts = _offered;
    }

    public virtual void OnClickedBtn()
    {
        var product = productData;
        if (product is not { currency: Currency.in_app }) return;
        Log.Info("ProductPurchaseBtn OnClickedBtn " + product.productKey);
        UiSound.Play("click");
        AdManager.Instance.OpenAd(ADNAME.shop_mfzs, watched =>
        {
            if (!watched) return;
            Purchase(product);
        });
    }

    private void Purchase(ProductData product)
    {
        PopUpMgr.Instance?.ShowUpPopup(PopUpType.block, "Purchasing...");
        var inApp = InAppMgr.Instance;
        if (inApp == null) Log.Warn("ProductPurchaseBtn: this scene has no store adapter; nothing was bought.");
        else inApp.PurchaseInApp(product, ok => { if (ok) Grant(product); });
        PopUpMgr.Instance?.ClosePopUp(PopUpType.block);
    }

    private void Grant(ProductData product)
    {
        var products = UserProductLoader.Instance;
        products.PurchaseProduct(product, null);
        var info = ProductLoader.Instance.GetInAppProductInfo(product.inAppKey);
        PopUpMgr.Instance?.ShowUpPopup(PopUpType.toast, LanguageManager.TranslateLanguage("message_purchased", ""));
        if (product.category == ProductCategory.custom_menu) products.purchaseCustomNewMenu = true;
        // custom and studio products sold under a store key get their bought flag here, not from the grant
        if (info != null) products.SavePurchasedNonConsumeState(info.inAppKey);
        if (purchasedMenuIcon != null) PopUpMgr.Instance?.ShowUpPopup(PopUpType.open_new_menu, purchasedMenuIcon, null);
        UiSound.Play("buy");
        ShopMgr.Instance?.UpdateMgr();
    }
}
