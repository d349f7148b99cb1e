using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A tab that a bought pack unlocks: locked, it shows a lock and opens the shop's special packs.</summary>
public class CustomPartsMenuInAppPackageBtn : CustomPartsMenuBtn
{
    /// <summary>Icon alpha while the pack is not bought.</summary>
    public const float LockedIconAlpha = 0.2f;

    public string inAppPackageKey = "";
    public GameObject? needToPurchaseObj;
    public bool ableToClick;
    public bool inactiveBtn;
    /// <summary>Opens the scene's shop with the action run when it closes; set by the scene builder.</summary>
    public Action<Action?>? openShop;
    /// <summary>Refreshes the screen after the shop closes; set by the scene builder.</summary>
    public Action? refreshScreen;

    public override void UpdateBtn()
    {
        ableToClick = UserProductLoader.Instance.CheckPurchasedNonConsumeState(inAppPackageKey);
        needToPurchaseObj?.SetActive(!ableToClick);
        if (ableToClick) ActiveBtn(true);
        else if (inactiveBtn) ActiveBtn(false);
        if (iconImage != null)
        {
            var c = iconImage.Color;
            iconImage.Color = new ColorF(c.R, c.G, c.B, ableToClick ? 1f : LockedIconAlpha);
        }
    }

    public override void OnClick()
    {
        UiSound.Play("click");
        if (ableToClick)
        {
            AdManager.Instance.OpenAd(ADNAME.level_win);
            ShowCategory();
            return;
        }
        openShop?.Invoke(refreshScreen);
    }
}
