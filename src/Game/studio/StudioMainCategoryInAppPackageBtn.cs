using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The tab button of a tab sold as a package: see-through with a badge until bought; a press before that opens the shop.</summary>
public class StudioMainCategoryInAppPackageBtn : StudioMainCategoryBtn
{
    /// <summary>Alpha of the picture while the package is not bought.</summary>
    public const float LockedAlpha = 0.2f;

    /// <summary>Store key of the package whose purchase opens the tab.</summary>
    public string inAppPackageKey = "";
    public GameObject? needToPurchaseObj;
    public Image? thumImg;
    public bool ableToClick;
    /// <summary>Hide the whole button while the package is not bought.</summary>
    public bool inactiveBtn;
    /// <summary>Opens the shop on its special category with an action for its closing; set by the scene builder.</summary>
    public Action<Action?>? openShop;
    /// <summary>Refreshes the studio screen; set by the scene builder.</summary>
    public Action? refreshScreen;

    public override void UpdateBtn()
    {
        ableToClick = UserProductLoader.Instance.CheckPurchasedNonConsumeState(inAppPackageKey);
        needToPurchaseObj?.SetActive(!ableToClick);
        ActiveBtn(ableToClick || !inactiveBtn);
        if (thumImg != null) thumImg.Color = thumImg.Color with { A = ableToClick ? 1f : LockedAlpha };
    }

    public override void OnClickedBtn()
    {
        AdManager.Instance.OpenAd(ADNAME.level_win);
        UiSound.Play("click");
        if (ableToClick) MainPanel?.ActiveMainCategory(menuCategory);
        else openShop?.Invoke(refreshScreen);
    }
}
