using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The product panels of one shop category.</summary>
public class ShopCategoryBasePanel : Component
{
    public ShopCategory shopCategory;
    public ShopProductBasePanel[] shopProductBasePanels = [];

    public virtual void InitPanel()
    {
        foreach (var panel in shopProductBasePanels) panel.InitPanel();
    }

    public virtual void ActivePanel(bool _b) => GameObject.SetActive(_b);

    /// <summary>Shows and refreshes this panel when it is the chosen category, hides it otherwise.</summary>
    public virtual void ActiveCategory(ShopCategory _category)
    {
        var mine = _category == shopCategory;
        ActivePanel(mine);
        if (mine) UpdatePanel();
    }

    public virtual void UpdatePanel()
    {
        if (!GameObject.ActiveInHierarchy) return;
        foreach (var panel in shopProductBasePanels) panel.UpdatePanel();
    }
}
