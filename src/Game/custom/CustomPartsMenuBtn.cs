using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>One tab of the wardrobe's tab row: shows its category's items and, on a colour tab, lets the colour tools edit the worn item.</summary>
public class CustomPartsMenuBtn : Component
{
    /// <summary>Name of the child shown while the tab is active.</summary>
    public const string SelectedPanelName = "img_selected";

    public CustomMenuCategory menuCategory;
    public GameObject? selectedPanel;
    public Image? iconImage;
    public CustomMenuInfo? menuInfo;
    public Button? button;

    private bool _bound;

    public virtual void InitBtn()
    {
        if (!_bound && button != null)
        {
            button.Clicked += OnClick;
            _bound = true;
        }
        menuInfo = CustomLoader.Instance.GetCustomMenuInfo(menuCategory);
        if (iconImage != null)
        {
            iconImage.Sprite = menuInfo?.icon;
            iconImage.SetNativeSize();
        }
        selectedPanel = FindChild(Transform, SelectedPanelName)?.GameObject;
    }

    public virtual void ActiveBtn(bool _b) => GameObject.SetActive(_b);

    public virtual void ActiveCategory(CustomMenuCategory _mCtg) => selectedPanel?.SetActive(_mCtg == menuCategory);

    public virtual void UpdateBtn() { }

    public virtual void OnClick()
    {
        AdManager.Instance.OpenAd(ADNAME.level_win);
        UiSound.Play("click");
        ShowCategory();
    }

    /// <summary>Activates this tab's category with no item selected; a colour tab then selects the item worn in its first slot.</summary>
    protected void ShowCategory()
    {
        var mgr = CustomMgr.Instance;
        if (mgr == null) return;
        mgr.ActiveCategory(menuCategory);
        mgr.SelectItem(null);
        if (menuInfo is not { colorChange: true } || menuInfo.customPartsTypes.Length == 0) return;
        var state = CustomMgr.CurrentCharacter;
        if (state == null) return;
        var slot = menuInfo.customPartsTypes[0];
        var worn = state.GetUserCustomCharacterState(slot);
        if (worn.keys.Count == 0) return;
        var item = CustomLoader.Instance.GetCustomItemData(slot, worn.keys[0]);
        if (item != null) mgr.SelectItem(item);
    }

    private static Transform? FindChild(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.GameObject.Name == name) return child;
            if (FindChild(child, name) is { } found) return found;
        }
        return null;
    }
}
