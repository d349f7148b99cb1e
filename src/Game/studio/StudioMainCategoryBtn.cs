using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>A tab button of the studio menu: its highlight follows the open tab, a press opens its tab.</summary>
public class StudioMainCategoryBtn : Component
{
    public StudioMenuCategory menuCategory;
    /// <summary>The highlight shown while its tab is open.</summary>
    public GameObject? selectObj;
    public Button? button;

    /// <summary>The menu the button opens its tab in (the menu it sits in).</summary>
    protected StudioScrollMainPanel? MainPanel => GameObject.GetComponentInParent<StudioScrollMainPanel>();

    public virtual void InitBtn()
    {
        button ??= GetComponent<Button>();
        if (button == null) return;
        button.ClearClicked();
        button.Clicked += OnClickedBtn;
    }

    public virtual void ActiveCategory(StudioMenuCategory _cat) => selectObj?.SetActive(_cat == menuCategory);

    public virtual void UpdateBtn() { }

    public virtual void ActiveBtn(bool _b) => GameObject.SetActive(_b);

    public virtual void OnClickedBtn()
    {
        AdManager.Instance.OpenAd(ADNAME.level_win);
        UiSound.Play("click");
        MainPanel?.ActiveMainCategory(menuCategory);
    }
}
