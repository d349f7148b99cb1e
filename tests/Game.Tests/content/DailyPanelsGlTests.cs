using Microsoft.Xna.Framework;
using Sorbeline.Engine;

using Sorbeline.Game.Tests.custom;

namespace Sorbeline.Game.Tests.content;

/// <summary>
/// Today's topic and an offer on the wardrobe with the shipped art and the desktop publisher services, by pointer:
/// the topic button, its refresh, the recommend button, the offer's video through the sponsored break and the new-items dialog.
/// With SORBELINE_TOUR_DIR set, it leaves a screenshot of each step there.
/// </summary>
public sealed class DailyPanelsGlTests : IDisposable
{
    private readonly WardrobeGlRun _run = new WardrobeGlRun("sorbeline-daily-").Load();
    private readonly HeadlessHost _host;

    public DailyPanelsGlTests() => _host = _run.Host;

    public void Dispose() => _run.Dispose();

    private void Shot(string name) => _run.Shot(name);

    private static Button Named(string name) =>
        SceneManager.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == name);

    [Fact]
    public void The_topic_panel_and_an_offer_work_by_pointer_on_the_wardrobe()
    {
        var topic = TodayTopicMgr.Instance!;
        _host.Click(Named("TopicBtn"));
        _host.StepSeconds(0.3f);
        var panel = topic.todayTopicPanel!;
        Assert.True(panel.GameObject.ActiveSelf);
        var before = LocalStore.Store.GetString(SaveKeys.TodayTopicKeywords, null);
        Shot("daily_01_topic");
        _host.Click(panel.refreshBtn!);
        _host.StepSeconds(0.3f);
        Assert.NotEqual(before, LocalStore.Store.GetString(SaveKeys.TodayTopicKeywords, null));
        Shot("daily_02_topic_refreshed");
        _host.Click(Named("TopicBtn"));
        Assert.False(panel.GameObject.ActiveSelf);

        // the longest keywords wrap, and the plate grows to hold them above its hint and button
        SaveLoader.Instance.SetStr(SaveKeys.TodayTopicKeywords, "[{\"k\":\"keyword_106\"},{\"k\":\"keyword_105\"},{\"k\":\"keyword_101\"}]");
        _host.Click(Named("TopicBtn"));
        _host.StepSeconds(0.3f);
        Assert.StartsWith("#크리스마스 쿠키 굽기 #", panel.todayTopicText!.Text);
        var text = (RectTransform)panel.todayTopicText.Transform;
        var button = (RectTransform)panel.refreshBtn!.Transform;
        Assert.True(text.Rect.Height > 2f * panel.todayTopicText.LineHeight - 1f, $"{text.Rect.Height}");
        Assert.True(button.LocalToScreen(Vector2.Zero).Y < text.LocalToScreen(new Vector2(0f, text.Rect.YMin)).Y);
        var plate = panel.mainPanelRectTr!;
        Assert.True(plate.LocalToScreen(new Vector2(0f, plate.Rect.YMin)).Y < button.LocalToScreen(new Vector2(0f, button.Rect.YMin)).Y);
        Shot("daily_02b_topic_long");
        _host.Click(Named("TopicBtn"));

        // the automatic offers' timing is tested headless; here the wardrobe's recommend button asks for one
        _host.Click(Named("RecommendBtn"));
        var offer = RecommendItemMgr.Instance!.recommendItemPanel!;
        Assert.True(offer.GameObject.ActiveSelf);
        var items = offer.itemDatas.ToList();
        Assert.Equal(3, items.Distinct().Count());
        _host.StepSeconds(0.5f);
        Shot("daily_03_offer_picture");
        _host.StepSeconds(1.5f);
        Shot("daily_04_offer_item");

        _host.Click(offer.adBtn!);
        var brk = _run.View.CurrentBreak;
        Assert.NotNull(brk);
        _host.StepSeconds(1.3f);
        _host.Click(brk!.CloseButton!);
        _host.Step(2);
        Assert.All(items, i => Assert.True(UserCustomLoader.Instance.CheckOwn(i)));
        Assert.False(offer.GameObject.ActiveSelf);
        var dialog = (NewItemsPopupCanvas)PopUpMgr.Instance!.GetPopUpBaseCanvas(PopUpType.new_items)!;
        Assert.True(dialog.GameObject.ActiveSelf);
        _host.StepSeconds(0.5f);
        Shot("daily_05_new_items");
    }
}
