/*
 * Runs the wardrobe's widgets from one place: it sets them up, switches them together when the tab
 * changes and refreshes them after a change of clothes. InitCanvas must come first, since it fills
 * the tab list and prepares the widgets that ActiveCategory then drives. curCategory holds the
 * open tab and decides whether a request switches tabs or just reloads the list. For a new
 * character, a coroutine puts on the starting outfit once the frame is over.
 */
using System.Collections;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The wardrobe's widgets: the tab row, the item list, the colour tools and the new-tab pointer.</summary>
public class CustomCanvas : Component
{
    /// <summary>What a new character starts in, by tab.</summary>
    public static readonly (CustomMenuCategory Tab, string Key)[] NewCharacterOutfit =
        [(CustomMenuCategory.top, "top_1"), (CustomMenuCategory.pant, "pant_2")];

    public readonly List<CustomPartsMenuBtn> customPartsMenuBtns = new();
    public CustomScrollItemPanel? scrolItemPanel;
    public AnaloguePaletteBtn? analoguePaletteBtn;
    public CustomColorSelectPalettePanel? selectPaletePanel;
    public CustomNewMenuBtn? customNewMenuBtn;
    public ScrollRect? itemScrollRect;
    public CustomMenuCategory curCategory = CustomMenuCategory.count;

    public void InitCanvas()
    {
        // Cleared first so that a second InitCanvas does not list the tabs twice.
        customPartsMenuBtns.Clear();
        customPartsMenuBtns.AddRange(GameObject.GetComponentsInChildren<CustomPartsMenuBtn>(true));
        foreach (var tab in customPartsMenuBtns) tab.InitBtn();

        customNewMenuBtn?.InitBtn();
        scrolItemPanel?.Init();
        analoguePaletteBtn?.InitBtn();
        selectPaletePanel?.InitPanel();

        // count stands for no open tab, so the skin request below differs from it and takes the
        // full switch instead of the reload path.
        curCategory = CustomMenuCategory.count;
        ActiveCategory(CustomMenuCategory.skin);

        if (QNTOOL.QnGameManager.Instance.IsStartSkin) StartCoroutine(DressNewCharacter());
    }

    public void ActiveCanvas(bool _b) => GameObject.SetActive(_b);

    public void UpdateCanvas()
    {
        if (scrolItemPanel != null)
            foreach (var btn in scrolItemPanel.customPartsSelectBtns) btn.UpdateBtn();
        analoguePaletteBtn?.UpdateBtn();
        customNewMenuBtn?.UpdateBtn();
        foreach (var tab in customPartsMenuBtns) tab.UpdateBtn();
    }

    public void ActiveCategory(CustomMenuCategory _mCtg)
    {
        // Asking for the open tab again returns to the top of its list and keeps its just-bought
        // marks.
        if (_mCtg == curCategory)
        {
            scrolItemPanel?.ScrollToTop();
            scrolItemPanel?.ReloadScroll();
            return;
        }
        // Runs before curCategory changes, because the marks to drop belong to the tab being left.
        UserCustomLoader.Instance.RemoveJustPurchase(curCategory);
        curCategory = _mCtg;
        foreach (var tab in customPartsMenuBtns) tab.ActiveCategory(_mCtg);
        scrolItemPanel?.ActiveCategory(_mCtg);
        analoguePaletteBtn?.ActiveCategory(_mCtg);
        selectPaletePanel?.ActiveCategory(_mCtg);
        UpdateCanvas();
    }

    /// <summary>Refreshes the item buttons and makes the item the one the colour tools edit (none: no item).</summary>
    public void SelectItem(CustomItemData? _cItemData)
    {
        if (scrolItemPanel != null)
            foreach (var btn in scrolItemPanel.customPartsSelectBtns) btn.UpdateBtn();
        if (analoguePaletteBtn != null) analoguePaletteBtn.SelectItem(_cItemData);
    }

    /// <summary>Recolouring goes through the colour tools.</summary>
    public void ChangeColor(CustomPartsType _pType, ColorF _c) { }

    private IEnumerator DressNewCharacter()
    {
        // CustomMgr.InitMgr starts the canvas before the doll; waiting lets the doll take its
        // character before it is read below.
        yield return new WaitForEndOfFrame();
        var state = CustomMgr.CurrentCharacter;
        if (state != null)
        {
            foreach (var (tab, key) in NewCharacterOutfit)
            {
                var item = CustomLoader.Instance.GetCustomItemDatas(tab)?.Find(i => i.key == key);
                // A missing item is skipped with a warning, and the rest of the outfit is still
                // put on.
                if (item == null)
                {
                    Log.Warn($"CustomCanvas: a new character starts without \"{key}\": the {tab} tab has no such item.");
                    continue;
                }
                UserCharacterLoader.Instance.WearItem(state, item);
                CustomMgr.Instance?.SelectItem(item);
                CustomCharacterMgr.Instance?.SelectItem(item);
            }
        }
        CustomMgr.Instance?.UpdateMgr();
        TJ.Self_Start();
    }
}
