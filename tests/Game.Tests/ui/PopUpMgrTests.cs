/*
 * Checks how PopUpMgr maps dialog kinds to canvases, forwards its ShowUpPopup overloads to the
 * matching ShowUpPanel form, and replaces its static Instance. Dialogs are built first and then
 * passed to DialogRun.Manage, which returns the manager under test. FormRecorder stands in for a
 * dialog in the routing theory, while the other tests use template dialogs and step the host to
 * let time pass.
 */
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.ui;

public class PopUpMgrTests
{
    /// <summary>A dialog that records which ShowUpPanel form (slot number) was called.</summary>
    private sealed class FormRecorder : PopUpBaseCanvas
    {
        /// <summary>
        /// Kept as a list rather than a last value, so a route that called two forms, or one form
        /// twice, would fail the comparison.
        /// </summary>
        public readonly List<int> Forms = new();
        public override void ShowUpPanel(float _f, Action<CallbackResult>? _eCallback) => Forms.Add(1);
        public override void ShowUpPanel(string _str) => Forms.Add(2);
        public override void ShowUpPanel(Currency _cur) => Forms.Add(3);
        public override void ShowUpPanel(string _title, string _content) => Forms.Add(4);
        public override void ShowUpPanel(string _title, Action<CallbackResult>? _eCallback) => Forms.Add(5);
        public override void ShowUpPanel(Sprite? _sprite, Action<CallbackResult>? _eCallback) => Forms.Add(6);
        public override void ShowUpPanel(Sprite? _sprite, ColorF _color, Action<CallbackResult>? _eCallback) => Forms.Add(7);
        public override void ShowUpPanel(CustomItemData _cItemData, ColorF _color, Action<CallbackResult>? _eCallback) => Forms.Add(8);
        public override void ShowUpPanel(string _title, string _content, Action<CallbackResult>? _eCallback) => Forms.Add(9);
        public override void ShowUpPanel(string _title, Action<CallbackResult, string>? _eCallback) => Forms.Add(10);
        public override void ShowUpPanel(string _t1, string _t2, Action<CallbackResult, string>? _eC) => Forms.Add(11);
    }

    /// <summary>
    /// Only needed as an argument that selects the CustomItemData overload; the recorder ignores
    /// its contents.
    /// </summary>
    private static readonly CustomItemData Item = new("wing_1", CustomMenuCategory.wing, CustomPartsType.wing, 1, false, Currency.ad, false, "");

    /// <summary>
    /// Each row pairs the expected form number with a call. The argument types choose the overload:
    /// the (Sprite?) cast is needed because a bare null would fit string as well, and the number of
    /// lambda parameters separates form 5 from 10 and form 9 from 11. The Currency form, number 3,
    /// has no row.
    /// </summary>
    public static TheoryData<int, Func<PopUpMgr, PopUpBaseCanvas?>> Routes => new()
    {
        { 2, m => m.ShowUpPopup(PopUpType.watch_ad_for_item, "text") },
        { 1, m => m.ShowUpPopup(PopUpType.watch_ad_for_item, 1.5f, _ => { }) },
        { 5, m => m.ShowUpPopup(PopUpType.watch_ad_for_item, "title", _ => { }) },
        { 9, m => m.ShowUpPopup(PopUpType.watch_ad_for_item, "title", "content", _ => { }) },
        { 4, m => m.ShowUpPopup(PopUpType.watch_ad_for_item, "title", "content") },
        { 6, m => m.ShowUpPopup(PopUpType.watch_ad_for_item, (Sprite?)null, _ => { }) },
        { 7, m => m.ShowUpPopup(PopUpType.watch_ad_for_item, (Sprite?)null, ColorF.White, _ => { }) },
        { 8, m => m.ShowUpPopup(PopUpType.watch_ad_for_item, Item, ColorF.White, _ => { }) },
        { 10, m => m.ShowUpPopup(PopUpType.watch_ad_for_item, "title", (_, _) => { }) },
        { 11, m => m.ShowUpPopup(PopUpType.watch_ad_for_item, "t1", "t2", (_, _) => { }) },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void EachRouteCallsItsFormOnTheCanvasOfTheKindAndReturnsIt(int form, Func<PopUpMgr, PopUpBaseCanvas?> route)
    {
        var run = new DialogRun();
        var root = RectTransform.Create("WatchAd");
        // The kind is set before Manage runs, because the manager finds the canvas by it.
        var recorder = root.GameObject.AddComponent(new FormRecorder { type = PopUpType.watch_ad_for_item });
        var mgr = run.Manage(recorder);
        Assert.Same(recorder, route(mgr));
        Assert.Equal(new[] { form }, recorder.Forms);
    }

    [Fact]
    public void StartUpHidesAndMapsEveryCanvasAndTwoDialogsNameTheirOwnKind()
    {
        var run = new DialogRun();
        var newMenu = PopUpTemplates.OpenNewMenu(null);
        var newItems = PopUpTemplates.NewItems(null);
        // Both dialogs are given the wrong kind on purpose. Unless they set their own kind during
        // start-up, they would share the toast's key and the three distinct keys expected below
        // could not appear.
        newMenu.type = newItems.type = PopUpType.toast;
        var toast = PopUpTemplates.Toast(null);
        // Made active first, so that finding it inactive afterwards proves that start-up hid it.
        toast.GameObject.SetActive(true);
        var mgr = run.Manage(toast, newMenu, newItems);
        Assert.Same(mgr, PopUpMgr.Instance);
        Assert.False(toast.GameObject.ActiveSelf);
        Assert.Same(toast.rectTr, toast.Transform);
        // The expected order is the order in which the canvases were passed to Manage.
        Assert.Equal(new[] { PopUpType.toast, PopUpType.open_new_menu, PopUpType.new_items }, mgr.PopUpCanvaseDic.Keys);
        Assert.Same(newItems, mgr.GetPopUpBaseCanvas(PopUpType.new_items));
    }

    [Fact]
    public void AKindWithoutACanvasGivesNoneAndAnUnservedFormLeavesTheCanvasAsItWas()
    {
        var run = new DialogRun();
        var block = PopUpTemplates.Block(null);
        var mgr = run.Manage(block);
        Assert.Null(mgr.GetPopUpBaseCanvas(PopUpType.yes_or_no));
        // The callback throws, so the test also fails if a request for a kind without a canvas is
        // answered at once.
        Assert.Null(mgr.ShowUpPopup(PopUpType.yes_or_no, "t", "c", _ => throw new InvalidOperationException()));
        // The block dialog does not react to the title and content form: the caller still gets the
        // canvas back, but it stays hidden. The single-text form further down does show it.
        Assert.Same(block, mgr.ShowUpPopup(PopUpType.block, "t", "c"));
        Assert.False(block.GameObject.ActiveSelf);
        // The block dialog stays until its caller hides it.
        Assert.Same(block, mgr.ShowUpPopup(PopUpType.block, "Purchasing..."));
        // Five seconds is well past the two after which a toast would hide, so a timed close would
        // show up here.
        run.Host.StepSeconds(5f);
        Assert.True(block.GameObject.ActiveSelf);
        Assert.Equal("Purchasing...", block.block_text!.Text);
        mgr.ClosePopUp(PopUpType.block);
        Assert.False(block.GameObject.ActiveSelf);
    }

    [Fact]
    public void ALaterManagerBecomesInstanceOnceTheEarlierIsGone()
    {
        var run = new DialogRun();
        var first = run.Manage();
        // A second manager does not take over while the first is alive; Instance must still be the
        // first one.
        var second = run.Manage();
        Assert.Same(first, PopUpMgr.Instance);
        GameObject.Destroy(first.GameObject);
        // Instance is read only after a frame has run, giving the destruction and the handover
        // time to happen.
        run.Host.Step();
        Assert.Same(second, PopUpMgr.Instance);
    }

    [Fact]
    public void TheSceneLoadCoverPicksARandomPictureEachShowButFitsOnlyOnceAndCallsBackInGameTime()
    {
        var run = new DialogRun();
        var cover = PopUpTemplates.SceneLoad(null);
        Sprite Pic(int w, int h) => Sprite.Create(Texture.Create(new PixelImage(w, h)));
        // The three pictures have different proportions, so fitting again for another picture
        // would change the height. At width 1242 they would be 2484, 828 and 1242 high.
        cover.randomBg = [Pic(100, 200), Pic(300, 200), Pic(50, 50)];
        var mgr = run.Manage(cover);
        var results = new List<CallbackResult>();
        var seen = new HashSet<Sprite>();
        mgr.ShowUpPopup(PopUpType.scene_load, 1.5f, results.Add);
        var first = cover.bgImg!.Sprite!;
        // Taken after the first show and compared on every later one: the picture may change, but
        // the size stays that of the first fit.
        var size = cover.bgImg.RectTransform.SizeDelta;
        Assert.Equal(1242f, size.X, 2);
        Assert.Equal(first.Size.Y * 1242f / first.Size.X, size.Y, 2);
        // If the three pictures are equally likely, the chance that 60 shows miss one of them is
        // far below one in a billion, so the count of three is a steady check.
        for (var i = 0; i < 60; i++)
        {
            // Adding 10 tells these answers from the first request's plain result. The 60 requests
            // share the mark, so it is the single entry in results that proves the earlier ones
            // were dropped.
            mgr.ShowUpPopup(PopUpType.scene_load, 1.5f, r => results.Add(r + 10));
            seen.Add(cover.bgImg.Sprite!);
            Assert.Equal(size, cover.bgImg.RectTransform.SizeDelta);
        }
        Assert.Equal(3, seen.Count);
        // The delay of 1.5 s runs from the last show: nothing may arrive at 1.4 s, and the answer
        // must be there at 1.6 s.
        run.Host.StepSeconds(1.4f);
        Assert.Empty(results);
        run.Host.StepSeconds(0.2f);
        // Only the latest request is answered.
        Assert.Equal(new[] { CallbackResult.SUCCESS + 10 }, results);
        Assert.False(cover.GameObject.ActiveSelf);
    }
}
