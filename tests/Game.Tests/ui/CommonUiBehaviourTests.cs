/*
 * Tests small UI components on a headless engine: buttons, canvases, tweens, hover, image sizing,
 * edge fitting and scrolling. Each test makes its own DialogRun, which resets the shared state,
 * then builds the few objects it needs and moves time by stepping frames. Components that work on
 * a Button or Image are added after it on the same object. Passing extremes of an animation are
 * sampled frame by frame, since the end value alone would not show them.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.ui;

public class CommonUiBehaviourTests
{
    [Fact]
    public void CommonBtnPlaysClickThenItsCallbackButLeavesATemplateButtonAlone()
    {
        var run = new DialogRun();
        var order = new List<string>();
        // Sounds and callbacks go into one list, so their order can be checked too.
        UiSound.Player = n => order.Add(n);
        var own = RectTransform.Create("Own").GameObject;
        var ownButton = own.AddComponent<Button>();
        own.AddComponent<CommonBtn>().SetClickEvent(() => order.Add("callback"));
        ownButton.Click();
        Assert.Equal(new[] { "click", "callback" }, order);

        order.Clear();
        var other = RectTransform.Create("Template").GameObject;
        var templateButton = other.AddComponent<Button>();
        // Here btn is set before the component is added, and CommonBtn then hooks up neither the
        // sound nor the callback; above, with btn unset, it uses the button on its own object.
        var set = new CommonBtn { btn = templateButton };
        other.AddComponent(set).SetClickEvent(() => order.Add("callback"));
        templateButton.Click();
        Assert.Empty(order);
    }

    [Fact]
    public void CanvasCloseBtnClosesTheNearestCanvasAboveItAndCallsItsCallback()
    {
        var run = new DialogRun();
        var outer = RectTransform.Create("Outer");
        outer.GameObject.AddComponent<CommonCanvas>();
        var inner = RectTransform.Create("Inner", outer);
        var canvas = inner.GameObject.AddComponent<CommonCanvas>();
        var closed = new List<string>();
        canvas.OpenCanvas(() => closed.Add("canvas"));
        // The Row between button and canvas makes the search climb more than one level, and it
        // must stop at Inner rather than go on to Outer.
        var btnRt = RectTransform.Create("Close", RectTransform.Create("Row", inner));
        var button = btnRt.GameObject.AddComponent<Button>();
        btnRt.GameObject.AddComponent<CanvasCloseBtn>().SetClickEvent(() => closed.Add("button"));
        button.Click();
        Assert.Equal(new[] { "button", "canvas" }, closed);
        Assert.False(inner.GameObject.ActiveSelf);
        Assert.True(outer.GameObject.ActiveSelf);
        Assert.Equal(new[] { "click" }, run.Sounds);
    }

    [Fact]
    public void RapidClicksOnAButtonTweenNeverLeaveItSmallerThanItsOwnScale()
    {
        var run = new DialogRun();
        var rt = RectTransform.Create("Pressed");
        // A scale other than 1 shows whether the tween returns to the object's own scale.
        rt.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var button = rt.GameObject.AddComponent<Button>();
        rt.GameObject.AddComponent<ButtonTween>();
        var smallest = float.MaxValue;
        // Clicks come two frames apart, while the previous squeeze is still running. If each
        // squeeze started from the current scale, they would pile up: 1.5, 1.35, 1.215 and so on.
        for (var i = 0; i < 7; i++)
        {
            button.Click();
            run.Host.Step(2);
            smallest = MathF.Min(smallest, rt.LocalScale.X);
        }
        Assert.True(smallest < 1.5f, "it squeezes");
        // The floor is 1.5 × 0.9 = 1.35, with a small allowance for rounding.
        Assert.True(smallest >= 1.5f * 0.9f - 1e-3f, $"never below the squeeze: {smallest}");
        run.Host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), rt.LocalScale);
        // Destroying the object must take its tweens along; the count is read one frame later.
        GameObject.Destroy(rt.GameObject);
        run.Host.Step();
        Assert.Equal(0, Tween.Count);
    }

    [Fact]
    public void UIActiveEffectPopsPastOneToItsScaleEachTimeItShows()
    {
        var run = new DialogRun();
        var rt = RectTransform.Create("Appear");
        // Hidden before the effect is added, so the first showing happens with scale already set.
        rt.GameObject.SetActive(false);
        rt.GameObject.AddComponent(new UIActiveEffect { scale = 1.2f });
        rt.GameObject.SetActive(true);
        Assert.Equal(new Vector3(0.75f, 0.75f, 1f), rt.LocalScale);
        var peak = 0f;
        // Within the first 0.34 seconds the scale rises from 0.75 to a peak of about 1.04; it
        // reaches 1.2 only in the time stepped afterwards.
        for (var t = 0f; t < 0.34f; t += run.Host.FixedDelta)
        {
            run.Host.Step();
            peak = MathF.Max(peak, rt.LocalScale.X);
        }
        Assert.InRange(peak, 1.03f, 1.05f);
        run.Host.StepSeconds(0.3f);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1.2f), rt.LocalScale);
        rt.GameObject.SetActive(false);
        // Hiding right after showing must stop the tween that the showing started.
        rt.GameObject.SetActive(true);
        rt.GameObject.SetActive(false);
        Assert.False(Tween.IsTweening(rt.GameObject.GetComponent<UIActiveEffect>()!));
    }

    [Fact]
    public void HoverUIHoldsTheFlagWhilePressedAndHidingClearsIt()
    {
        var run = new DialogRun();
        var mgr = new GameObject("HoverUIMgr").AddComponent<HoverUIMgr>();
        var canvas = Canvas.Create("C");
        var card = RectTransform.Create("Card", canvas.RectTransform);
        card.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300, 300));
        card.GameObject.AddComponent<Image>();
        var hover = card.GameObject.AddComponent<HoverUI>();
        run.Host.Step();
        // The card is 300 wide and centred on a 1242 × 2208 screen, so 621, 1104 is its middle.
        run.Host.PointerPress(621, 1104);
        run.Host.Step();
        Assert.True(hover.isHovering);
        Assert.True(mgr.hovered);
        run.Host.PointerRelease(621, 1104);
        run.Host.Step();
        Assert.False(mgr.hovered);
        run.Host.PointerPress(621, 1104);
        run.Host.Step();
        // The card goes away while still pressed, so hiding has to clear both flags itself instead
        // of waiting for the release.
        card.GameObject.SetActive(false);
        Assert.False(hover.isHovering);
        Assert.False(mgr.hovered);
        Assert.Same(mgr, HoverUIMgr.Instance);
    }

    /// <summary>
    /// SetNativeSize scales by the longer side: 400 × 100 at target 200 gives 200 × 50.
    /// SetNativeSizeWidth scales by width even when height is longer: 100 × 400 at target 50 gives
    /// 50 × 200.
    /// </summary>
    [Theory]
    [InlineData(200, 200, 150, false, 150, 150)]
    [InlineData(400, 100, 200, false, 200, 50)]
    [InlineData(100, 400, 200, false, 50, 200)]
    [InlineData(400, 100, 100, true, 100, 25)]
    [InlineData(100, 400, 50, true, 50, 200)]
    public void NativeSizeImageGivesTheTargetToTheLongerSideOrTheWidth(int w, int h, float target, bool widthOnly, float ew, float eh)
    {
        var run = new DialogRun();
        var img = RectTransform.Create("Pic").GameObject.AddComponent<Image>();
        img.Sprite = Sprite.Create(Texture.Create(new PixelImage(w, h)));
        var sizer = img.GameObject.AddComponent<NativeSizeImage>();
        sizer.SetTargetSize(target);
        if (widthOnly) sizer.SetNativeSizeWidth(); else sizer.SetNativeSize();
        Assert.Equal(new Vector2(ew, eh), img.RectTransform.SizeDelta);

        var raw = RectTransform.Create("Raw").GameObject.AddComponent<RawImage>();
        raw.Texture = Texture.Create(new PixelImage(w, h));
        var rawSizer = raw.GameObject.AddComponent<NativeSizeRawImage>();
        rawSizer.SetTargetSize(target);
        rawSizer.SetNativeSize();
        // The raw image is sized by its longer side in the width-only rows too, so 100 × 400 at
        // target 50 becomes 12.5 × 50.
        var longer = Math.Max(w, h);
        Assert.Equal(new Vector2(w * target / longer, h * target / longer), raw.RectTransform.SizeDelta);
    }

    /// <summary>
    /// 2208 / 1242 is exactly 16:9 and moves nothing; 2691 / 1242 is about 2.17 and lowers the top
    /// edge by 52.
    /// </summary>
    [Theory]
    [InlineData(1242, 2208, 0f)]
    [InlineData(1242, 2691, -52f)]
    public void AutoFitMovesTheTopEdgeDownOnlyOnScreensTallerThanSixteenByNine(int w, int h, float top)
    {
        var run = new DialogRun(width: w, height: h);
        var canvas = Canvas.Create("C");
        var band = RectTransform.Create("Band", canvas.RectTransform);
        band.Stretch();
        var fit = band.GameObject.AddComponent<AutoFit>();
        run.Host.Step();
        Assert.Equal(new Vector2(0f, top), band.OffsetMax);
        // state holds the 16:9 ratio on both screens, not the ratio of the current one.
        Assert.Equal(1.7777778f, fit.state);
    }

    [Fact]
    public void ScrollResetScrollsToTheTopEachTimeTheViewShows()
    {
        var run = new DialogRun();
        var canvas = Canvas.Create("C");
        var scroll = Ui.ScrollView(canvas.RectTransform, "List", new Vector2(400, 400));
        // Content of 2000 in a view of 400 leaves something to scroll.
        scroll.Content!.SizeDelta = new Vector2(0, 2000);
        scroll.GameObject.AddComponent<ScrollReset>();
        run.Host.Step();
        // 0 is the bottom and 1 the top, so the view is hidden while scrolled fully down. No frame
        // is stepped after it shows again: the reset must happen on activation.
        scroll.VerticalNormalizedPosition = 0f;
        run.Host.Step();
        scroll.GameObject.SetActive(false);
        scroll.GameObject.SetActive(true);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }
}
