/*
 * Runs the wardrobe screen on a simulated clock and watches the offer manager and its panel. An
 * offer starts from the timer, from the recommend button or from a direct `OpenRecommondItem`
 * call, then ends when its 15 seconds run out or its video is watched. `Mgr` and `Panel` look up
 * the current singleton on each use, so a `CustomRun` must be built before they are touched. Tests
 * that need known items replace the static `Draw`.
 */
using QNTOOL;
using Sorbeline.Engine;
using Sorbeline.Game.Tests.custom;

namespace Sorbeline.Game.Tests.content;

/// <summary>Recommended items on the wardrobe: when offers come, what they offer, the countdown, and the video.</summary>
public sealed class RecommendItemTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this keeps the draw function
    /// from before the test and `Dispose` puts it back; a scripted queue would otherwise leak into
    /// later tests.
    /// </summary>
    private readonly Func<int, int> _draw = RecommendItemMgr.Draw;

    public void Dispose() => RecommendItemMgr.Draw = _draw;

    private static RecommendItemMgr Mgr => RecommendItemMgr.Instance!;
    private static RecommendItemPanel Panel => Mgr.recommendItemPanel!;

    private static List<CustomItemData> AdItems() =>
        CustomLoader.Instance.GetCustomItemDatas().Where(i => i.currency == Currency.ad).ToList();

    /// <summary>Owns every video item but the given number.</summary>
    private static void LeaveLocked(int count)
    {
        // Skipping the first `count` leaves exactly those locked, in catalog order, so a draw of n
        // means `AdItems()[n]`.
        foreach (var item in AdItems().Skip(count)) UserCustomLoader.Instance.AddCustomItem(item);
    }

    [Theory]
    [InlineData(24, false)]
    [InlineData(25, true)]
    public void An_offer_needs_more_than_24_locked_video_items_and_comes_30_seconds_after_the_start(int locked, bool offered)
    {
        var run = new CustomRun(() => LeaveLocked(locked));
        Assert.False(Panel.GameObject.ActiveSelf);
        run.Host.StepSeconds(29.5f);
        Assert.False(Panel.GameObject.ActiveSelf);
        // 29.5 + 0.6 puts the clock at 30.1 s, just past the first attempt.
        run.Host.StepSeconds(0.6f);
        Assert.Equal(offered, Panel.GameObject.ActiveSelf);
        // The clock is now near 136 s, past the second attempt at 120 s and past the 15 s its
        // offer would last. The panel is closed either way, so the kept item list tells whether an
        // offer was made.
        run.Host.StepSeconds(16f + 90f);
        Assert.Equal(offered, Mgr.itemList.Count == 3);
        if (!offered) Assert.False(Panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_offer_is_three_distinct_locked_video_items_even_when_the_draw_repeats()
    {
        var run = new CustomRun(() => LeaveLocked(30));
        // The draws go 5 taken, 5 repeated, 0 taken, 5 repeated, 29 taken. The bound stays 30
        // throughout, so a repeat is drawn again rather than removed from the pool, and a sixth
        // draw would throw on the empty queue.
        var draws = new Queue<int>([5, 5, 0, 5, 29]);
        RecommendItemMgr.Draw = bound => { Assert.Equal(30, bound); return draws.Dequeue(); };
        Assert.True(Mgr.OpenRecommondItem());
        var locked = AdItems().Take(30).ToList();
        Assert.Equal([locked[5], locked[0], locked[29]], Mgr.itemList);
        Assert.Equal(Mgr.itemList, Panel.itemDatas);
        Assert.All(Mgr.itemList, i => Assert.False(UserCustomLoader.Instance.CheckOwn(i)));
        run.Host.Step();
    }

    [Fact]
    public void Without_the_item_video_placement_no_offer_is_made()
    {
        var run = new CustomRun(() => { });
        run.Sdk.NotReady.Add(ADNAME.dj_mfzs.ToString());
        AdManager.Reset();
        Assert.False(Mgr.OpenRecommondItem());
        // 31 s takes in the first timed attempt, so both the direct call and the timer are
        // covered.
        run.Host.StepSeconds(31f);
        Assert.False(Panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_offer_slides_in_cycles_its_pictures_and_its_bar_shrinks_linearly_to_nothing_in_15_seconds()
    {
        var run = new CustomRun();
        var main = Panel.mainPanelRectTr!;
        // Read before opening, because the slide moves the panel away from its resting place.
        var rest = main.AnchoredPosition;
        Assert.True(Mgr.OpenRecommondItem());
        Assert.True(Panel.baseImg!.GameObject.ActiveSelf);
        Assert.False(Panel.itemPanel!.GameObject.ActiveSelf);
        run.Host.Step();
        Assert.True(main.AnchoredPosition.X > rest.X + main.Size.X * 0.5f);
        run.Host.StepSeconds(0.35f);
        Assert.Equal(rest, main.AnchoredPosition);

        // At about 1.6 s the first item has replaced the opening picture, at 3.1 s the second
        // shows, and at 6.1 s the three items have come round to the first again.
        run.Host.StepSeconds(1.2f);
        Assert.False(Panel.baseImg.GameObject.ActiveSelf);
        Assert.Same(Panel.itemDatas[0], Panel.itemPanel.customItemData);
        run.Host.StepSeconds(1.5f);
        Assert.Same(Panel.itemDatas[1], Panel.itemPanel.customItemData);
        run.Host.StepSeconds(3f);
        Assert.Same(Panel.itemDatas[0], Panel.itemPanel.customItemData);

        var bar = Panel.timerImgRectTr!;
        var full = Panel.initTimerBarWidth;
        Assert.True(full > 0f);
        Assert.Equal(full * Panel.Remaining / 15f, bar.SizeDelta.X, 2);
        // Stepping by the remaining time less 7.5 lands halfway, where the bar must be half its
        // full width. The ranges allow for time moving in whole frames.
        run.Host.StepSeconds(Panel.Remaining - 7.5f);
        Assert.InRange(Panel.Remaining, 7.45f, 7.55f);
        Assert.InRange(bar.SizeDelta.X, full * 0.495f, full * 0.505f);
        // At most 0.1 s is left now, and 0.1 / 15 is under the 1 percent of width allowed; the
        // next 0.1 s closes the panel.
        run.Host.StepSeconds(7.45f);
        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.InRange(bar.SizeDelta.X, 0f, full * 0.01f);
        run.Host.StepSeconds(0.1f);
        Assert.False(Panel.GameObject.ActiveSelf);
        Assert.Equal(0f, bar.SizeDelta.X);
    }

    [Fact]
    public void An_attempt_while_an_offer_shows_is_skipped_and_the_next_comes_90_seconds_later()
    {
        var run = new CustomRun();
        run.Host.StepSeconds(30.1f);
        run.Host.StepSeconds(80f);
        Assert.False(Panel.GameObject.ActiveSelf);
        // Opened by hand at about 110 s, this offer lasts until 125 s and so is still showing at
        // the timed attempt at 120 s.
        Assert.True(Mgr.OpenRecommondItem());
        var shown = Panel.itemDatas.ToList();
        run.Host.StepSeconds(12f);
        // the attempt at 120 s found the offer showing: same items, countdown not restarted
        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.Equal(shown, Panel.itemDatas);
        // 12 of the 15 seconds are gone, leaving about 3; a restart at 120 s would leave about 13.
        Assert.InRange(Panel.Remaining, 2f, 4f);
        run.Host.StepSeconds(4f);
        Assert.False(Panel.GameObject.ActiveSelf);
        // attempts at 30, 120 and 210 s after the start: nothing until the third
        run.Host.StepSeconds(83f);
        Assert.False(Panel.GameObject.ActiveSelf);
        run.Host.StepSeconds(1.5f);
        Assert.True(Panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_watched_video_unlocks_all_three_shows_them_and_the_list_marks_them_new()
    {
        var run = new CustomRun();
        var tops = AdItems().Where(i => i.menuCategory == CustomMenuCategory.top).Select(i => i.key).ToList();
        var locked = AdItems();
        // The draw returns positions among the locked video items, not among the tops, so each
        // wanted key is looked up in that list. Choosing tops puts all three in the tab opened
        // below.
        var picks = new Queue<int>(tops.Take(3).Select(k => locked.FindIndex(i => i.key == k)));
        RecommendItemMgr.Draw = _ => picks.Dequeue();
        Assert.True(Mgr.OpenRecommondItem());
        run.OpenTab(CustomMenuCategory.top);
        run.Host.Step(5);
        // Opening the tab may have made sounds of its own; clearing them makes the first entry
        // belong to the video button.
        run.Sounds.Clear();
        run.Host.Click(Panel.adBtn!);
        Assert.Equal("click", run.Sounds.First());
        run.AnswerVideo(true);
        Assert.All(tops.Take(3), k => Assert.True(UserCustomLoader.Instance.CheckOwn(k), k));
        Assert.False(Panel.GameObject.ActiveSelf);
        var dialog = (NewItemsPopupCanvas)PopUpMgr.Instance!.GetPopUpBaseCanvas(PopUpType.new_items)!;
        Assert.True(dialog.GameObject.ActiveSelf);
        var cards = dialog.itemPanel.Cast<CustomItemPanel>().Where(c => c.GameObject.ActiveInHierarchy).Select(c => c.customItemData!.key);
        Assert.Equal(tops.Take(3), cards);
        foreach (var key in tops.Take(3))
        {
            // The tab was opened before the video, so its cells must update in place, without
            // being reopened.
            var cell = run.Cell(key);
            Assert.True(cell.newIconObj!.ActiveSelf, key);
            Assert.False(cell.adIconImg!.GameObject.ActiveSelf, key);
        }
    }

    [Fact]
    public void A_video_closed_early_changes_nothing_and_the_countdown_goes_on()
    {
        var run = new CustomRun();
        Assert.True(Mgr.OpenRecommondItem());
        var items = Panel.itemDatas.ToList();
        run.Host.StepSeconds(2f);
        run.Host.Click(Panel.adBtn!);
        run.AnswerVideo(false);
        Assert.All(items, i => Assert.False(UserCustomLoader.Instance.CheckOwn(i)));
        Assert.True(Panel.GameObject.ActiveSelf);
        // Only the 2 s before the click have counted, so the video neither restarts nor ends the
        // countdown.
        Assert.InRange(Panel.Remaining, 12f, 13f);
        run.Host.StepSeconds(13.1f);
        Assert.False(Panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_recommend_button_offers_at_once_and_says_so_when_there_is_nothing_to_offer()
    {
        // Three locked items would fill one offer, yet the button makes none: it keeps to the same
        // minimum as the timer.
        var run = new CustomRun(() => LeaveLocked(3));
        run.Press("RecommendBtn");
        Assert.False(Panel.GameObject.ActiveSelf);
        var toast = PopUpMgr.Instance!.GetPopUpBaseCanvas(PopUpType.toast)!;
        Assert.True(toast.GameObject.ActiveSelf);

        // Building a second run replaces the singletons, so `Panel` below belongs to the new
        // screen.
        var second = new CustomRun();
        second.Press("RecommendBtn");
        Assert.True(Panel.GameObject.ActiveSelf);
        var shown = Panel.itemDatas.ToList();
        second.Host.StepSeconds(1f);
        second.Press("RecommendBtn");
        Assert.Equal(shown, Panel.itemDatas);
    }
}
