/*
 * Passes one chosen category to the tabs and panels, and each compares it with its own. InitUI has
 * to run before the first OpenCanvas, since it connects the tabs and binds the products. Refreshes
 * through UpdateUI are skipped while the canvas is inactive.
 */
using QNTOOL;

namespace Sorbeline;

/// <summary>The full-screen shop: three category tabs over their product panels, a restore button and a close button.</summary>
public class ShopCanvas : CommonCanvas
{
    public ShopCategoryBtn[] categoryBtns = [];
    public ShopCategoryBasePanel[] categoryBasePanels = [];
    public ShopCategory curCategory = ShopCategory.special;
    public RestoreBtn? restoreBtn;

    public override void InitUI()
    {
        foreach (var btn in categoryBtns) btn.InitBtn(ActiveCategory);
        foreach (var panel in categoryBasePanels) panel.InitPanel();
        restoreBtn?.SetClickEvent(UpdateUI);
        ActiveUI(false);
    }

    public override void UpdateUI()
    {
        if (!GameObject.ActiveInHierarchy) return;
        foreach (var panel in categoryBasePanels) panel.UpdatePanel();
    }

    public override void OpenCanvas(Action? _eCallback)
    {
        base.OpenCanvas(_eCallback);
        // Chosen after the base call, because a panel skips its refresh while it is inactive in
        // the hierarchy.
        ActiveCategory(ShopCategory.special);
        AdManager.Instance.OpenAd(ADNAME.game_fail);
    }

    public void ActiveCategory(ShopCategory _category)
    {
        curCategory = _category;
        foreach (var btn in categoryBtns) btn.ActiveBtn(btn.shopCategory == _category);
        foreach (var panel in categoryBasePanels) panel.ActiveCategory(_category);
    }
}
