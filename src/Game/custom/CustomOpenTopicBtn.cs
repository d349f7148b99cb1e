namespace Sorbeline;

/// <summary>Opens today's topic.</summary>
public class CustomOpenTopicBtn : CommonBtn
{
    /// <summary>The scene's topic, set by the scene builder.</summary>
    public TodayTopicMgr? todayTopicMgr;

    public override void OnClickedBtn()
    {
        base.OnClickedBtn();
        if (todayTopicMgr is { IsDestroyed: false } topic) topic.OpenTodayTopic(false);
    }
}
