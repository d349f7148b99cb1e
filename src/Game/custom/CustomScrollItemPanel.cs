using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The item list's data source: the catalog items of the shown tab, filled into recycled cells.</summary>
public class CustomScrollItemPanel : Component, IRecyclingListDataSource
{
    public RecyclingList? recycleScrollRect;
    /// <summary>The buttons given cells since the last reload.</summary>
    public readonly List<CustomPartsSelectBtn> customPartsSelectBtns = new();
    public CustomMenuCategory customMenuCategory = CustomMenuCategory.none;
    public readonly List<CustomItemData> list = new();
    public CustomPartsInfo? customPartsInfo;

    public void Init()
    {
        if (recycleScrollRect != null) recycleScrollRect.DataSource = this;
        customMenuCategory = CustomMenuCategory.none;
    }

    public void ActiveCategory(CustomMenuCategory _mCategory)
    {
        customMenuCategory = _mCategory;
        var catalog = CustomLoader.Instance;
        list.Clear();
        if (catalog.GetCustomItemDatas(_mCategory) is { } items) list.AddRange(items);
        if (!AdManager.Instance.GetDjMfzs)
        {
            var own = UserCustomLoader.Instance;
            list.RemoveAll(i => i.currency == Currency.ad && !own.CheckOwn(i));
        }
        customPartsInfo = catalog.GetCustomPartsInfo(catalog.GetCustomPartsType(_mCategory));
        // Another tab's list starts at its top, not where the previous one was left.
        ScrollToTop();
        ReloadScroll();
    }

    /// <summary>Refreshes the buttons on screen.</summary>
    public void UpdatePanel()
    {
        foreach (var btn in customPartsSelectBtns) btn.UpdateBtn();
    }

    public void ReloadScroll()
    {
        customPartsSelectBtns.Clear();
        recycleScrollRect?.ReloadData();
    }

    public void ScrollToTop() => recycleScrollRect?.ScrollToStart();

    public int GetItemCount() => list.Count;

    public void SetCell(GameObject cell, int index)
    {
        var btn = cell.GetComponent<CustomPartsSelectBtn>();
        if (btn == null || index < 0 || index >= list.Count) return;
        btn.customItemPanel?.InitUI();
        btn.SetCustomPartsInfo(customPartsInfo);
        btn.SetCustomItemData(list[index]);
        btn.UpdateBtn();
        if (!customPartsSelectBtns.Contains(btn)) customPartsSelectBtns.Add(btn);
    }
}
