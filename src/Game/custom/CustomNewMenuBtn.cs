using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The pointer to a newly unlocked tab: shown once after a tab pack is bought; a tap scrolls the tab row to its end.</summary>
public class CustomNewMenuBtn : Component
{
    public ScrollRect? scrollRect;
    public Button? button;

    private bool _bound;

    public void InitBtn()
    {
        if (!_bound && button != null)
        {
            button.Clicked += OnClick;
            _bound = true;
        }
        GameObject.SetActive(false);
    }

    public void UpdateBtn()
    {
        var products = UserProductLoader.Instance;
        if (!products.purchaseCustomNewMenu) return;
        GameObject.SetActive(true);
        products.purchaseCustomNewMenu = false;
    }

    public void OnClick()
    {
        GameObject.SetActive(false);
        if (scrollRect != null)
        {
            scrollRect.StopMovement();
            scrollRect.HorizontalNormalizedPosition = 1f;
        }
        UiSound.Play("click");
    }
}
