using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The studio's item menu: the tab row and one panel per tab, exactly one of them open.</summary>
public class StudioScrollMainPanel : Component
{
    /// <summary>The part that slides out of the way.</summary>
    public RectTransform? rectTr;
    public readonly List<StudioMainCategoryBtn> studioMainCategoryBtns = new();
    public readonly List<StudioScrollBasePanel> studioScrollBasePanels = new();
    public StudioMenuCategory curCategory = StudioMenuCategory.count;

    public void InitPanel()
    {
        rectTr ??= Transform as RectTransform;
        studioMainCategoryBtns.Clear();
        studioMainCategoryBtns.AddRange(GameObject.GetComponentsInChildren<StudioMainCategoryBtn>(true));
        foreach (var btn in studioMainCategoryBtns) btn.InitBtn();
        foreach (var panel in studioScrollBasePanels) panel.InitPanel();
        curCategory = StudioMenuCategory.count;
        ActiveMainCategory(StudioMenuCategory.character);
    }

    public void ActiveMainCategory(StudioMenuCategory _cat)
    {
        if (_cat == curCategory) return;
        // The "new" marks of a tab last until the player leaves it.
        UserProductLoader.Instance.RemoveGetStudioItem(curCategory);
        curCategory = _cat;
        foreach (var panel in studioScrollBasePanels) panel.ActiveCategory(_cat);
        foreach (var btn in studioMainCategoryBtns) btn.ActiveCategory(_cat);
        UpdatePanel();
    }

    public void UpdatePanel()
    {
        foreach (var btn in studioMainCategoryBtns) btn.UpdateBtn();
        foreach (var panel in studioScrollBasePanels) panel.UpdatePanel();
    }

    /// <summary>Refreshes the buttons of every tab that show the item.</summary>
    public void UpdateItem(string _key)
    {
        foreach (var panel in studioScrollBasePanels)
            foreach (var btn in panel.studioScrollBaseItemPanels)
                if (btn.studioItemData?.key == _key) btn.UpdatePanel();
    }

    /// <summary>The panel of a tab, if the menu has one.</summary>
    public StudioScrollBasePanel? GetPanel(StudioMenuCategory _cat) => studioScrollBasePanels.Find(p => p.menuCategory == _cat);
}
