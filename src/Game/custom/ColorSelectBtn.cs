/*
 * Recolours one hair slot when its swatch is tapped. The palette panel gives it an index, which
 * fixes its colour, and later a tab, which fixes the slot; a tap needs both. The colour then goes
 * to the character's record, the doll and the item list.
 */
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>One swatch: a tap writes its catalog colour into the current character's slot and onto the doll.</summary>
public class ColorSelectBtn : Component
{
    public int index;
    public Button? colorBtn;
    public ColorF color = ColorF.White;
    public RectTransform? rectTr;
    public CustomMenuCategory curMenuCtg = CustomMenuCategory.none;
    public CustomPartsType partsType = CustomPartsType.none;

    private bool _bound;

    public void InitBtn()
    {
        rectTr = (RectTransform)Transform;
        colorBtn ??= GetComponent<Button>();
        // The flag keeps a second call from adding OnClickedColor again, which would recolour
        // twice per tap.
        if (_bound || colorBtn == null) return;
        colorBtn.Clicked += OnClickedColor;
        _bound = true;
    }

    public void SetIdx(int _idx)
    {
        index = _idx;
        color = ColorLoader.Instance.GetColorInfo(_idx).color;
        if (colorBtn?.TargetGraphic is { } g) g.Color = color;
    }

    public void ActiveCategory(CustomMenuCategory _mCtg)
    {
        curMenuCtg = _mCtg;
        SetCustomPartsType(CustomColorTarget.Of(_mCtg));
    }

    public void SetCustomPartsType(CustomPartsType _pType) => partsType = _pType;

    public void ActiveBtn(bool _b) => GameObject.SetActive(_b);

    public void OnClickedColor()
    {
        UiSound.Play("click");
        if (partsType == CustomPartsType.none) return;
        var state = CustomMgr.CurrentCharacter;
        if (state == null) return;
        // The record comes first, so the doll and the list are refreshed after the new colour is
        // stored.
        UserCharacterLoader.Instance.ChangeColor(state, partsType, color);
        CustomCharacterMgr.Instance?.ChangeColor(partsType, color);
        CustomMgr.Instance?.customCanvas?.scrolItemPanel?.UpdatePanel();
    }
}
