using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The studio's entry panel: hidden when the studio starts; its buttons close it, remember a choice or open the shop.</summary>
public class StudioEnterCanvas : Component
{
    /// <summary>Opens the shop with an action for its closing; set by the scene builder.</summary>
    public Action<Action?>? openShop;

    public void InitCanvas() { }

    public void ActiveCanvas(bool _b) => GameObject.SetActive(_b);

    public void EnterPanel_CloseCanvas()
    {
        Close();
        SaveLoader.Instance.SetBool(SaveKeys.EnterPanelClosed, true);
    }

    public void EnterPanel_NeverSee()
    {
        Close();
        SaveLoader.Instance.SetBool(SaveKeys.EnterPanelNeverSee, true);
    }

    public void EnterPanel_ShopOpenBtn()
    {
        Close();
        openShop?.Invoke(null);
    }

    private void Close()
    {
        UiSound.Play("click");
        ActiveCanvas(false);
    }
}
