namespace Sorbeline;

/// <summary>The items of a reward on a fixed row of cards; items beyond the cards are not shown.</summary>
public class NewItemsPopupCanvas : PopUpBaseCanvas
{
    public List<IItemCard> itemPanel = new();

    public override void InitUI()
    {
        base.InitUI();
        type = PopUpType.new_items;
        foreach (var card in itemPanel) card.InitUI();
    }

    public void SetItemData(IReadOnlyList<CustomItemData?>? itemDatas, Action? _eCallback)
    {
        endCallback = _eCallback;
        ActiveUI(true);
        var count = itemDatas?.Count ?? 0;
        for (var i = 0; i < itemPanel.Count; i++)
        {
            // A missing record (a key the catalog lacks) leaves its card hidden rather than failing the dialog.
            var item = i < count ? itemDatas![i] : null;
            itemPanel[i].ActiveUI(item != null);
            if (item != null) itemPanel[i].SetItem(item, null);
        }
    }

    public void OnClickedClose()
    {
        UiSound.Play("click");
        endCallback?.Invoke();
        ActiveUI(false);
    }

    protected override void OnEnable() => DialogServices.Current.SetNativeStrip(true);

    protected override void OnDisable() => DialogServices.Current.SetNativeStrip(false);
}
