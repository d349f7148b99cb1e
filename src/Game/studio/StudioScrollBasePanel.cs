using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The contents of one studio tab: an item button per catalog item of the tab, made as needed and reused.</summary>
public class StudioScrollBasePanel : Component
{
    public StudioMenuCategory menuCategory;
    /// <summary>Where item buttons are created.</summary>
    public RectTransform? parentTr;
    /// <summary>The item button template.</summary>
    public Prefab? studioScrollBaseItemPanel;
    /// <summary>The item buttons created so far; hidden ones are free.</summary>
    public readonly List<StudioScrollBaseItemPanel> studioScrollBaseItemPanels = new();

    public virtual void InitPanel()
    {
        foreach (var btn in studioScrollBaseItemPanels) btn.InitPanel();
        foreach (var item in StudioLoader.Instance.GetStudioItemDatas(menuCategory))
        {
            var btn = GetFreeItemPanel();
            if (btn == null) break;
            btn.SetData(item);
            btn.ActivePanel(true);
        }
    }

    public virtual void ActivePanel(bool _b) => GameObject.SetActive(_b);

    public virtual void ActiveCategory(StudioMenuCategory _cat)
    {
        var open = _cat == menuCategory;
        ActivePanel(open);
        if (open) UpdatePanel();
    }

    public virtual void UpdatePanel()
    {
        foreach (var btn in studioScrollBaseItemPanels) btn.UpdatePanel();
    }

    /// <summary>The first hidden item button, or a new copy of the template; none without a template.</summary>
    protected StudioScrollBaseItemPanel? GetFreeItemPanel()
    {
        foreach (var btn in studioScrollBaseItemPanels)
            if (!btn.GameObject.ActiveSelf) return btn;
        if (studioScrollBaseItemPanel == null || parentTr == null) return null;
        var copy = studioScrollBaseItemPanel.Instantiate<StudioScrollBaseItemPanel>(parentTr);
        copy.InitPanel();
        studioScrollBaseItemPanels.Add(copy);
        return copy;
    }
}
