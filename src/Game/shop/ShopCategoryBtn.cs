/*
 * Carries a tap to the callback given to InitBtn. The tap itself changes no colours: the canvas's
 * ActiveCategory answers by calling ActiveBtn on its tabs. InitBtn therefore has to run before
 * taps have any effect.
 */
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A shop tab: shows its active or inactive colours and, when tapped, selects its category.</summary>
public class ShopCategoryBtn : Component
{
    public ShopCategory shopCategory;
    public ColorF activeBgColor = ColorF.White;
    public ColorF inactiveBgColor = ColorF.White;
    public ColorF activeTextColor = ColorF.White;
    public ColorF inactiveTextColor = ColorF.White;
    public ColorF activeIconColor = ColorF.White;
    public ColorF inactiveIconColor = ColorF.White;
    public Label? titleText;
    public Image? bgImg;
    public Image? iconImg;
    private Action<ShopCategory>? _select;
    private bool _hooked;

    /// <summary>Hooks the tap (once) to the canvas's category choice.</summary>
    public void InitBtn(Action<ShopCategory> _select)
    {
        // Replaced on each call although the tap is hooked once, so repeating InitBtn can change
        // the target without making one tap select twice.
        this._select = _select;
        if (_hooked) return;
        _hooked = true;
        // The Button has to be on the object before the first InitBtn, as later calls return
        // above.
        var button = GetComponent<Button>();
        if (button != null) button.Clicked += OnClickedBtn;
    }

    public void OnClickedBtn()
    {
        UiSound.Play("click");
        _select?.Invoke(shopCategory);
    }

    public void ActiveBtn(bool _active)
    {
        if (bgImg != null) bgImg.Color = _active ? activeBgColor : inactiveBgColor;
        if (titleText != null) titleText.Color = _active ? activeTextColor : inactiveTextColor;
        if (iconImg != null) iconImg.Color = _active ? activeIconColor : inactiveIconColor;
    }
}
