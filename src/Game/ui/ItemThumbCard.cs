using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A plain thumbnail card for the new-items dialog: the item's thumbnail, else its picture with its second layer, fitted inside the card.</summary>
/// <remarks>Skin items show the round base picture in the item's skin colour, as the wardrobe list does.</remarks>
public class ItemThumbCard : CommonUI, IItemCard
{
    public Image? thumImg;
    public Image? subThumImg;
    public CustomItemData? customItemData;

    public void SetItem(CustomItemData _iData, CustomPartsInfo? _cPartsInfo)
    {
        customItemData = _iData;
        if (thumImg == null) return;
        thumImg.Color = ColorF.White;
        subThumImg?.GameObject.SetActive(false);
        if (_iData.partsType == CustomPartsType.skin)
        {
            thumImg.Sprite = CustomLoader.Instance.GetBaseRoundSprite();
            thumImg.Color = ColorLoader.Instance.GetSkinColorInfo(_iData.order).color;
            return;
        }
        thumImg.Sprite = _iData.thum ?? _iData.sprite;
        if (_iData.thum != null || _iData.subSprite == null || subThumImg == null) return;
        subThumImg.Sprite = _iData.subSprite;
        subThumImg.GameObject.SetActive(true);
    }
}
