namespace Sorbeline;

/// <summary>A thumbnail card of one wardrobe item, as the new-items dialog fills it.</summary>
public interface IItemCard
{
    void InitUI();

    void ActiveUI(bool _b);

    /// <summary>Shows the item; without a parts info the card looks it up by the item's part type.</summary>
    void SetItem(CustomItemData _iData, CustomPartsInfo? _cPartsInfo);
}
