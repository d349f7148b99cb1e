namespace Sorbeline;

/// <summary>A one-time product: once its store key is bought, the bought overlay covers it.</summary>
public class ShopProductNonConsumePanel : ShopProductBasePanel
{
    public NonConsumePurchasedPanel? nonConsumePurchasedPanel;
    public bool purchased;

    public override void InitPanel()
    {
        nonConsumePurchasedPanel ??= GameObject.GetComponentInChildren<NonConsumePurchasedPanel>(includeInactive: true);
        base.InitPanel();
    }

    public override void UpdatePanel()
    {
        productPurchaseBtn?.UpdateBtn();
        purchased = productData != null && UserProductLoader.Instance.CheckPurchasedNonConsumeState(productData.inAppKey);
        nonConsumePurchasedPanel?.ActivePanel(purchased);
    }
}
