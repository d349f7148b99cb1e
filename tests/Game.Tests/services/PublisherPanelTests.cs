/*
 * Drives the publisher's panels through a headless host, feeding keys, clicks and time, and checks
 * both panel state and what the fake backend recorded. Most tests begin with StartTool, which
 * assigns the templates, starts the tool and runs a frame so that the static panel instances exist
 * before they are used. Exit handling, audio keys, ad strips, the tap counter and the debug menu
 * are covered in turn. Time scale, audio pause and keyboard capture are static, so the order of
 * steps within a test matters.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.services;

public class PublisherPanelTests
{
    private static (QnUIManager Ui, ExitPanel Exit) StartTool(ServicesFixture f)
    {
        LoadingUIPanel.UIManagerTemplate = PublisherTemplates.UIManager;
        LoadingUIPanel.YuansHTTemplate = PublisherTemplates.YuansHT;
        LoadingUIPanel.StartQnTool();
        // The second start is deliberate: the two single-instance checks below prove that starting
        // again adds no duplicate manager or strip panel.
        LoadingUIPanel.StartQnTool();
        f.Host.Step();
        Assert.Single(SceneManager.FindObjectsOfType<QnUIManager>(includeInactive: true));
        Assert.Single(SceneManager.FindObjectsOfType<YuansHTPanel>(includeInactive: true));
        var ui = QnUIManager.Inst!;
        return (ui, (ExitPanel)ui.DicUIPanel[typeof(ExitPanel)]);
    }

    [Fact]
    public void BackPressedTwiceShowsOneExitDialogAndAsksForOneInterstitial()
    {
        var f = new ServicesFixture();
        QnPlayerPrefs.SetInt(SaveKeys.PlaqueStartAd, 1);
        var (ui, exit) = StartTool(f);
        // Compares whole lists, so startup may send just this one event and open just the banner;
        // anything added to startup shows up here.
        Assert.Equal(["app_home_show"], f.Sdk.EventIds.ToArray());
        Assert.Equal(["banner"], f.Sdk.Opened);
        f.Host.Key(Keys.Escape);
        Assert.True(ui.IsQuit);
        Assert.True(ui.GetShow(typeof(ExitPanel)));
        // Opening the dialog stops game time and raises the strip state. Closing has to undo both,
        // or the game would stay frozen behind a hidden dialog.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(YuansHTPanel.Instance!.yuansState);
        // On the desktop a second Esc closes the exit dialog, as its close button does; no second one opens.
        f.Host.Key(Keys.Escape);
        Assert.Equal(1, f.Sdk.Opened.Count(o => o == "exit_game"));
        Assert.False(ui.IsQuit);
        Assert.False(ui.GetShow(typeof(ExitPanel)));
        Assert.Equal(1f, Time.TimeScale);

        // Opens again and leaves through the Continue button this time. The further Esc at the end
        // shows that closing this way clears the quit flag too, since a flag left set would make
        // that press a close instead of an open.
        f.Host.Key(Keys.Escape);
        Assert.True(ui.GetShow(typeof(ExitPanel)));
        exit.ButContinue!.Click();
        Assert.False(ui.IsQuit);
        Assert.False(ui.GetShow(typeof(ExitPanel)));
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(YuansHTPanel.Instance.yuansState);
        f.Host.Key(Keys.Escape);
        Assert.True(ui.GetShow(typeof(ExitPanel)));
    }

    [Fact]
    public void CtrlQAsksToQuitAndEnterOnTheExitDialogQuits()
    {
        var f = new ServicesFixture();
        var (ui, _) = StartTool(f);
        // Q alone must do nothing; only with Control held does it ask to quit.
        f.Host.Key(Keys.Q);
        Assert.False(ui.GetShow(typeof(ExitPanel)));
        Input.FeedKey(Keys.LeftControl, true);
        f.Host.Key(Keys.Q);
        Input.FeedKey(Keys.LeftControl, false);
        Assert.True(ui.GetShow(typeof(ExitPanel)));
        // Asking to quit must not exit by itself. The exit is counted only once Enter confirms it
        // on the dialog.
        Assert.Equal(0, f.Sdk.Exits);
        f.Host.Key(Keys.Enter);
        Assert.Equal(1, f.Sdk.Exits);
    }

    [Fact]
    public void CtrlQTappedBetweenTwoFramesStillAsksToQuit()
    {
        var f = new ServicesFixture();
        var (ui, _) = StartTool(f);
        // Both keys go down and up before the frame runs, so reading key state during the frame
        // would find nothing held. The shortcut has to be recognised from the presses gathered
        // since the last frame, with Control down at the moment Q was pressed.
        Input.FeedKey(Keys.LeftControl, true);
        Input.FeedKey(Keys.Q, true);
        Input.FeedKey(Keys.Q, false);
        Input.FeedKey(Keys.LeftControl, false);
        f.Host.Step();
        Assert.True(ui.GetShow(typeof(ExitPanel)));
    }

    [Fact]
    public void WithTheSdksOwnExitDialogTheGamesPanelNeverShows()
    {
        var f = new ServicesFixture();
        f.Sdk.SupportExit = true;
        var (ui, _) = StartTool(f);
        f.Host.Key(Keys.Escape);
        f.Host.Key(Keys.Escape);
        // Both presses go to the SDK. The quit flag stays false, so the first request does not
        // block the second.
        Assert.Equal(2, f.Sdk.ExitDialogs);
        Assert.False(ui.IsQuit);
        Assert.False(ui.GetShow(typeof(ExitPanel)));
        Assert.Null(ui.Show(typeof(GuidePanel)));
    }

    [Fact]
    public void TheDebugKeysResumeAndPauseAudioButNotWhileATextFieldHasTheKeyboard()
    {
        var f = new ServicesFixture();
        StartTool(f);
        f.Host.Key(Keys.N);
        Assert.True(AudioListener.Pause);
        f.Host.Key(Keys.B);
        Assert.False(AudioListener.Pause);
        // Any object can hold the keyboard; here the test instance plays the text field. While it
        // does, N must not pause.
        Input.KeyboardCapturedBy = this;
        f.Host.Key(Keys.N);
        Assert.False(AudioListener.Pause);
        Input.KeyboardCapturedBy = null;
        // Pausing by hand first makes the B check meaningful: if B got through the capture, the
        // pause would be lifted and the assertion would fail.
        AudioListener.Pause = true;
        Input.KeyboardCapturedBy = this;
        f.Host.Key(Keys.B);
        f.Host.Key(Keys.Escape);
        Assert.True(AudioListener.Pause);
        Assert.DoesNotContain("exit_game", f.Sdk.Opened);
    }

    [Fact]
    public void TheMiniVideoStripIsWantedOnlyWhileNoHolderHidesIt()
    {
        var f = new ServicesFixture();
        StartTool(f);
        var panel = YuansHTPanel.Instance!;
        // The count starts at 1. Setting the state true three times gives 0 and not -2, so it
        // stops at zero, yet each call still opens the strip, hence three openings. One false then
        // brings it straight back to 1 and closes the strip.
        Assert.Equal(1, panel.HtNumber);
        for (var i = 0; i < 3; i++) panel.HTState = true;
        Assert.Equal(0, panel.HtNumber);
        Assert.Equal(3, f.Sdk.Opened.Count(o => o == "mini_video"));
        panel.HTState = false;
        Assert.Equal(1, panel.HtNumber);
        Assert.False(panel.HTState);
        Assert.Equal("mini_video", f.Sdk.Closed[^1]);
    }

    [Fact]
    public void OneLoadMsgStripServesEveryHolderAndTheLastToCloseClosesItForAll()
    {
        var f = new ServicesFixture();
        StartTool(f);
        var panel = YuansHTPanel.Instance!;
        // Two claims on the same strip give one opening, and the two releases together give one
        // closing, so holders are counted rather than each reaching the SDK.
        panel.SetYuans(true, YUANSTYPE.DOWN);
        panel.SetYuans(true, YUANSTYPE.DOWN);
        Assert.Equal(1, f.Sdk.Opened.Count(o => o == "load_msg"));
        panel.SetYuans(false, YUANSTYPE.DOWN);
        panel.SetYuans(false, YUANSTYPE.DOWN);
        Assert.Equal(1, f.Sdk.Closed.Count(o => o == "load_msg"));
        Assert.False(panel.yuansState);
    }

    [Fact]
    public void TheTenTapButtonClicksOnlyOnTheTenthTapInARow()
    {
        // A small step keeps a run of taps short in game time, because a long gap ends the run.
        var f = new ServicesFixture(fixedDelta: 0.05f);
        var canvas = Canvas.Create("C");
        var rt = RectTransform.Create("Tap", canvas.Transform);
        rt.SizeDelta = new Vector2(400, 400);
        rt.GameObject.AddComponent<Image>();
        var button = rt.GameObject.AddComponent<MultiTap5Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        f.Host.Step();
        // The point has to land on the 400 by 400 image, which gives the button an area to hit.
        void Tap() => f.Host.Click(621, 1104);
        for (var i = 0; i < 9; i++) Tap();
        Assert.Equal(0, clicks);
        Assert.DoesNotContain("debug_dialog", f.Sdk.Opened);
        // Nine taps are already in. If they survived the 2.2 second gap, the next tap would be the
        // tenth and click. It counts as the first instead, so nine more make ten and click once.
        // The click also restarts the count, which is why the last nine do nothing.
        f.Host.StepSeconds(2.2f);
        Tap();
        Assert.Equal(0, clicks);
        for (var i = 0; i < 9; i++) Tap();
        Assert.Equal(1, clicks);
        Assert.Equal(["debug_dialog"], f.Sdk.Opened);
        for (var i = 0; i < 9; i++) Tap();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APanelMarkedReturnIgnoresShowAndHide()
    {
        var f = new ServicesFixture();
        var rt = RectTransform.Create("Panel", Canvas.Create("C").Transform);
        // The mark is set before the component is added, so it is already in force when Show is
        // first called.
        var panel = rt.GameObject.AddComponent(new UIBase { isReturn = true });
        panel.Show(null);
        Assert.False(panel.isEnable);
        panel.isReturn = false;
        panel.Show(null);
        Assert.True(panel.isEnable);
        Assert.Equal(1f, rt.GameObject.GetComponent<CanvasGroup>()!.Alpha);
        // Hiding both deactivates the object and stops its canvas group from catching clicks.
        panel.Hide();
        Assert.False(rt.GameObject.ActiveSelf);
        Assert.False(rt.GameObject.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    [Fact]
    public void TheDebugButtonAndDebugObjectsFollowTheDebugMenuQuery()
    {
        var f = new ServicesFixture();
        // Answered before startup so that the debug button is active once the first frame has run.
        f.Sdk.Queries["ISDEBGMENU"] = true;
        var (ui, _) = StartTool(f);
        var debugButton = GameObject.Find("DebugButton")!;
        Assert.True(debugButton.ActiveSelf);
        debugButton.GetComponent<Button>()!.Click();
        Assert.True(ui.GetShow(typeof(DebugPanel)));
        var debug = (DebugPanel)ui.DicUIPanel[typeof(DebugPanel)];
        debug.adSwitch!.Click();
        Assert.True(CallActivity.AdVideo);
        Assert.Equal("DEBUGVIDEO: ON", debug.adSwitchLabel!.Text);

        var hidden = new GameObject("only in debug");
        // The query now says no before the component is added, so the object must be switched off
        // within two frames.
        f.Sdk.Queries["ISDEBGMENU"] = false;
        hidden.AddComponent<DebugActive>();
        f.Host.Step(2);
        Assert.False(hidden.ActiveSelf);
    }

    [Fact]
    public void AMissingTemplateIsSkippedAndTheOtherIsStillMade()
    {
        var f = new ServicesFixture();
        LoadingUIPanel.UIManagerTemplate = null;
        LoadingUIPanel.YuansHTTemplate = PublisherTemplates.YuansHT;
        try { LoadingUIPanel.StartQnTool(); }
        finally { LoadingUIPanel.UIManagerTemplate = PublisherTemplates.UIManager; }
        f.Host.Step();
        Assert.Empty(SceneManager.FindObjectsOfType<QnUIManager>(includeInactive: true));
        Assert.Single(SceneManager.FindObjectsOfType<YuansHTPanel>(includeInactive: true));
    }
}
