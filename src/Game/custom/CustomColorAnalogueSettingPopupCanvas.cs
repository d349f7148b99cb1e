/*
 * Edits the colour of one item in a popup before anything is stored. OpenCanvas loads the item's
 * picture and its slot's colour into the preview and the sliders; slider moves then call
 * ChangeColor, which touches the preview alone. Change stores the slider colour, recolours the
 * doll and refreshes the item list, and both buttons hide the popup. InitCanavs has to run first,
 * as it connects the sliders and buttons.
 */
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The RGB popup: a tinted preview of the item and three sliders; Change writes the colour into the item's slot, Close writes nothing.</summary>
public class CustomColorAnalogueSettingPopupCanvas : Component
{
    public Image? thumImg;
    public RGBProgress? rgbProgress;
    public CustomItemData? customItemData;
    public UserCharacterCustomItemState? userCharCustomItemState;
    public Button? changeBtn;
    public Button? closeBtn;

    private bool _bound;

    public void InitCanavs()
    {
        rgbProgress?.InitProgress(ChangeColor);
        if (!_bound)
        {
            if (changeBtn != null) changeBtn.Clicked += OnClickedChange;
            if (closeBtn != null) closeBtn.Clicked += OnClickedClose;
            _bound = true;
        }
        ActiveCanvas(false);
    }

    public void OpenCanvas(CustomItemData _cIData)
    {
        ActiveCanvas(true);
        customItemData = _cIData;
        var state = CustomMgr.CurrentCharacter;
        userCharCustomItemState = state?.GetUserCustomCharacterState(_cIData.partsType);
        // White is used when there is no character or no slot state; as a tint it leaves the
        // sprite's own colours.
        var color = userCharCustomItemState?.color ?? ColorF.White;
        if (thumImg != null)
        {
            thumImg.Sprite = _cIData.sprite;
            thumImg.PreserveAspect = true;
            thumImg.Color = color;
        }
        rgbProgress?.SetColor(color);
    }

    public void ActiveCanvas(bool _b) => GameObject.SetActive(_b);

    /// <summary>The sliders moved: the preview follows them.</summary>
    public void ChangeColor()
    {
        if (thumImg != null && rgbProgress != null) thumImg.Color = rgbProgress.Color;
    }

    public void OnClickedChange()
    {
        UiSound.Play("click");
        // The character is read again at the tap; the slot state kept at opening is not used for
        // storing.
        var state = CustomMgr.CurrentCharacter;
        if (customItemData != null && state != null && rgbProgress != null)
        {
            var slot = customItemData.partsType;
            var c = rgbProgress.Color;
            UserCharacterLoader.Instance.ChangeColor(state, slot, c);
            CustomCharacterMgr.Instance?.character?.ChangeColor(slot, c);
            CustomMgr.Instance?.customCanvas?.scrolItemPanel?.UpdatePanel();
        }
        // Hides the popup even when the check above failed and nothing was stored.
        ActiveCanvas(false);
    }

    public void OnClickedClose()
    {
        UiSound.Play("click");
        ActiveCanvas(false);
    }
}
