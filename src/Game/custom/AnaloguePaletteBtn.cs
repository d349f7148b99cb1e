/*
 * Opens the RGB popup for an item picked elsewhere. The canvas has the click bound once, then
 * passes in the tab, which decides whether the button shows, and the item, which a click hands to
 * the popup.
 */
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Opens the RGB popup for the item selected on the screen; shown on the hair tabs only.</summary>
public class AnaloguePaletteBtn : Component
{
    public CustomMenuCategory curMenuCtg = CustomMenuCategory.none;
    public CustomPartsType partsType = CustomPartsType.none;
    public CustomItemData? customItemData;
    public Button? button;

    private bool _bound;

    public void InitBtn()
    {
        button ??= GetComponent<Button>();
        if (_bound || button == null) return;
        button.Clicked += OnClick;
        _bound = true;
    }

    public void ActiveBtn(bool _b) => GameObject.SetActive(_b);

    public void ActiveCategory(CustomMenuCategory _mCtg)
    {
        curMenuCtg = _mCtg;
        partsType = CustomColorTarget.Of(_mCtg);
        ActiveBtn(partsType != CustomPartsType.none);
    }

    public void SelectItem(CustomItemData? _cIData) => customItemData = _cIData;

    public void UpdateBtn() { }

    public void OnClick()
    {
        // With no item selected, as on a hair tab whose slot is empty, the click ends here without
        // a sound.
        if (customItemData == null) return;
        UiSound.Play("click");
        CustomMgr.Instance?.colorAnalogueSettingMgr?.OpenSetting(customItemData);
    }
}
