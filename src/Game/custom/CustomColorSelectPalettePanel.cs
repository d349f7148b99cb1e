/*
 * Gives the swatches their colours by position and points them at the open hair tab's slot.
 * InitPanel has to run before ActiveCategory, which passes the tab on to the collected buttons.
 */
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The swatch panel: one button per colour of the colour catalog; shown on the hair tabs only.</summary>
public class CustomColorSelectPalettePanel : Component
{
    public readonly List<ColorSelectBtn> colorSelectBtns = new();
    public CustomMenuCategory curMenuCtg = CustomMenuCategory.none;
    public CustomPartsType partsType = CustomPartsType.none;

    public void InitPanel()
    {
        colorSelectBtns.Clear();
        colorSelectBtns.AddRange(GameObject.GetComponentsInChildren<ColorSelectBtn>(true));
        for (var i = 0; i < colorSelectBtns.Count; i++)
        {
            colorSelectBtns[i].InitBtn();
            // The place in the child list is the catalog index: the third swatch gets colour 2.
            colorSelectBtns[i].SetIdx(i);
        }
    }

    public void ActivePanel(bool _b) => GameObject.SetActive(_b);

    public void ActiveCategory(CustomMenuCategory _mCtg)
    {
        curMenuCtg = _mCtg;
        partsType = CustomColorTarget.Of(_mCtg);
        if (partsType == CustomPartsType.none)
        {
            // Returning after this leaves the hidden swatches on their last hair slot.
            ActivePanel(false);
            return;
        }
        ActivePanel(true);
        foreach (var btn in colorSelectBtns) btn.ActiveCategory(_mCtg);
    }
}
