using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Opens the shop from an editing screen and refreshes that screen when the shop closes.</summary>
public class ShopOpenBtn : Component
{
    public SceneType sceneType;

    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button != null) button.Clicked += OnClickedBtn;
    }

    public void OnClickedBtn()
    {
        UiSound.Play("click");
        var type = sceneType;
        ShopMgr.Instance?.OpenShop(() => EditingScreens.Refresh(type));
    }
}
