namespace Sorbeline;

/// <summary>Opens today's topic.</summary>
public class CustomOpenTopicBtn : CommonBtn
{
    public override void OnClickedBtn()
    {
        base.OnClickedBtn();
        CustomLinks.OpenTodayTopic(false);
    }
}
