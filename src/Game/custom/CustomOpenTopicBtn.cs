using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>Opens today's topic.</summary>
public class CustomOpenTopicBtn : Component
{
    public Button? button;

    protected override void Awake()
    {
        if (button != null) button.Clicked += OnClickedBtn;
    }

    public void OnClickedBtn()
    {
        CustomLinks.PlaySound("click");
        CustomLinks.OpenTodayTopic(false);
    }
}
