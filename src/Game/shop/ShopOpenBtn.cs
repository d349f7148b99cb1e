using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Opens the shop from an editing screen and refreshes that screen when the shop closes.</summary>
public class ShopOpenBtn : Component
{
    /// <summary>Which screen <see cref="refreshScreen"/> refreshes.</summary>
    public SceneType sceneType;
    /// <summary>The scene's shop, set by the scene builder.</summary>
    public ShopMgr? shopMgr;
    /// <summary>Refreshes the screen of <see cref="sceneType"/> when the shop closes; set by the scene builder.</summary>
    public Action? refreshScreen;

    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button != null) button.Clicked += OnClickedBtn;
    }

    public void OnClickedBtn()
    {
        UiSound.Play("click");
        shopMgr?.OpenShop(refreshScreen);
    }
}
