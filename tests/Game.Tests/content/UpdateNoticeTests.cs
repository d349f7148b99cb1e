/*
 * Checks when the update notice is offered and what confirming it does. A helper builds a manager
 * and a canvas that point at each other, with 15 March 2027 as the last date and a clock that
 * returns a parsed string, so no result depends on the day the tests run. The shorter tests put
 * one question to CheckUpdateNotice. The long one presses the canvas's button and lets a
 * HeadlessHost play out time in steps of 0.1 s.
 */
using Sorbeline.Engine;
using Sorbeline.Game.Tests.records;

namespace Sorbeline.Game.Tests.content;

public class UpdateNoticeTests
{
    private static UpdateNoticeMgr Mgr(bool have, string now, string version = "1.0.0")
    {
        var canvas = new GameObject("UpdateNoticeCanvas").AddComponent<UpdateNoticeCanvas>();
        var mgr = new GameObject("UpdateNoticeMgr").AddComponent(new UpdateNoticeMgr
        {
            updateNoticeCanvas = canvas,
            haveUpdateNotice = have,
            year = 2027, month = 3, day = 15,
            appVersion = version,
            now = () => DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture),
        });
        // The manager's initializer needs the canvas, so the canvas is made first and its link
        // back can only be set here.
        canvas.updateNoticeMgr = mgr;
        return mgr;
    }

    /// <summary>
    /// The limit is midnight at the start of the 15th and counts as still open: 00:00:00 offers the
    /// notice, 00:00:01 does not. With the flag off, the clock makes no difference.
    /// </summary>
    [Theory]
    [InlineData(true, "2027-03-14T23:59:59", true)]
    [InlineData(true, "2027-03-15T00:00:00", true)]
    [InlineData(true, "2027-03-15T00:00:01", false)]
    [InlineData(true, "2027-03-15T12:00:00", false)]
    [InlineData(true, "2026-01-01T08:00:00", true)]
    [InlineData(false, "2026-01-01T08:00:00", false)]
    [InlineData(false, "2030-01-01T08:00:00", false)]
    public void The_notice_is_offered_while_on_and_up_to_the_start_of_its_last_date(bool have, string now, bool expected)
    {
        RecordFixture.Fresh();
        var mgr = Mgr(have, now);
        Assert.False(mgr.updateNoticeCanvas!.GameObject.ActiveSelf);
        Assert.Equal(expected, mgr.CheckUpdateNotice());
    }

    [Fact]
    public void A_date_that_does_not_exist_offers_nothing()
    {
        RecordFixture.Fresh();
        var mgr = Mgr(true, "2026-01-01T08:00:00");
        // 30 February cannot become a DateTime. The clock stands in 2026, before every day of
        // 2027, so only the impossible date can explain the refusal.
        mgr.month = 2;
        mgr.day = 30;
        Assert.False(mgr.CheckUpdateNotice());
    }

    [Fact]
    public void Confirming_gives_every_video_item_then_calls_back_after_a_second_and_is_remembered_for_this_version_only()
    {
        var host = new HeadlessHost(0.1f);
        LocalStore.UseInMemory();
        catalog.CatalogFixture.UseShipped();
        RecordFixture.Restart();
        PopUpTemplates.BuildAll();
        var mgr = Mgr(true, "2026-01-01T08:00:00");
        host.Step();
        // Each call notes the frame and how many ad items were owned at that moment, which proves
        // the gifts come before the callback.
        var called = new List<(int Frame, int AdOwned)>();
        var adItems = CustomLoader.Instance.GetCustomItemDatas().Where(i => i.currency == Currency.ad).ToList();
        var paid = CustomLoader.Instance.GetCustomItemDatas().Where(i => i.currency is Currency.in_app or Currency.in_app_package).ToList();
        var adStudio = StudioLoader.Instance.GetStudioItemDatas().Where(i => i.currency == Currency.ad).ToList();
        Assert.NotEmpty(adItems);
        Assert.NotEmpty(paid);
        Assert.NotEmpty(adStudio);
        var frame = 0;
        mgr.OpenUpdateNotice(() => called.Add((frame, adItems.Count(UserCustomLoader.Instance.CheckOwn))));
        Assert.True(mgr.updateNoticeCanvas!.GameObject.ActiveSelf);

        // The second press comes before any step runs; the single callback asserted below shows
        // that a double press counts once.
        mgr.updateNoticeCanvas.OnClickedOk();
        mgr.updateNoticeCanvas.OnClickedOk();
        host.Step();
        Assert.True(PopUpMgr.Instance!.GetPopUpBaseCanvas(PopUpType.block)!.GameObject.ActiveSelf);
        Assert.All(adItems, i => Assert.True(UserCustomLoader.Instance.CheckOwn(i)));
        Assert.All(adStudio, i => Assert.True(UserStudioLoader.Instance.CheckOwnItem(i)));
        Assert.All(paid, i => Assert.False(UserCustomLoader.Instance.CheckOwn(i)));
        // The callback captured this same variable, so the loop must not declare its own. One step
        // already ran at frame 0, so frame 9 is the tenth step, 1.0 s after the press; frame 10
        // leaves room for float rounding.
        for (frame = 1; frame <= 15; frame++) host.Step();
        var call = Assert.Single(called);
        // ten steps of 0.1 s after the press: not before the full second
        Assert.InRange(call.Frame, 9, 10);
        Assert.Equal(adItems.Count, call.AdOwned);
        Assert.False(mgr.updateNoticeCanvas.GameObject.ActiveSelf);
        Assert.False(PopUpMgr.Instance.GetPopUpBaseCanvas(PopUpType.block)!.GameObject.ActiveSelf);
        Assert.False(mgr.CheckUpdateNotice());

        // New managers are built after the restart, so the refusal cannot come from the old
        // object. The stored key contains the version, which is why 1.1.0 is offered the notice
        // again.
        RecordFixture.Restart();
        Assert.False(Mgr(true, "2026-01-01T08:00:00").CheckUpdateNotice());
        Assert.True(Mgr(true, "2026-01-01T08:00:00", "1.1.0").CheckUpdateNotice());
        Assert.True(LocalStore.Store.GetBool("CHECK_UPDATE_NOTICE_1.0.0_IDX", false));
    }
}
