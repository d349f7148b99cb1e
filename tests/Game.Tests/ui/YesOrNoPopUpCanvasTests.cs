/*
 * Follows the yes-or-no dialog along its timeline: an ad placement is asked for one second after
 * showing, and the No button appears after two. Tests show the dialog through the manager, step
 * the host to chosen moments, click, and read the ads, strip calls and statistics recorded by the
 * run's services. Moments are picked on either side of those two marks, so changing a delay in the
 * dialog means changing the steps here.
 */
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.ui;

public class YesOrNoPopUpCanvasTests
{
    [Fact]
    public void AsksForGameWinAtOneRealSecondAndShowsNoAtTwoEvenWithTimeStopped()
    {
        var run = new DialogRun();
        var dialog = PopUpTemplates.YesOrNo(null);
        var mgr = run.Manage(dialog);
        // With game time stopped, only timers running on unscaled time can still fire.
        Time.TimeScale = 0f;
        try
        {
            var opened = Time.UnscaledTime;
            mgr.ShowUpPopup(PopUpType.yes_or_no, "title", "content", _ => { });
            var yes = DialogRun.Child<Button>(dialog, "Yes");
            var no = dialog.noBtn!;
            Assert.Equal(new[] { true }, run.Services.Strip);
            // Stops 0.05 s short of the mark, so rounding to whole frames cannot let No appear
            // inside the loop.
            while (Time.UnscaledTime - opened < 2f - 0.05f)
            {
                Assert.False(no.GameObject.ActiveSelf);
                Assert.True(yes.GameObject.ActiveInHierarchy);
                run.Host.Step();
            }
            var ad = Assert.Single(run.Services.Ads);
            Assert.Equal(ADNAME.game_win, ad.Placement);
            // The range is a little wider above than below because the request can only be made on
            // a frame, which may fall just after the second.
            Assert.InRange(ad.RealTime - opened, 1f - 0.02f, 1f + 0.04f);
            // Goes from about 1.95 s to 2.05 s, just past the moment when No must appear.
            run.Host.StepSeconds(0.1f);
            Assert.True(no.GameObject.ActiveSelf);
            Assert.Equal(1f, dialog.contentBgTr!.LocalScale.X, 3);
            // Confirms that game time really stood still during the run.
            Assert.Equal(0f, Time.DeltaTime);
        }
        finally { Time.TimeScale = 1f; }
    }

    [Fact]
    public void AnAnswerInTheFirstSecondStillAsksForThePlacement()
    {
        var run = new DialogRun();
        var dialog = PopUpTemplates.YesOrNo(null);
        var mgr = run.Manage(dialog);
        var results = new List<CallbackResult>();
        mgr.ShowUpPopup(PopUpType.yes_or_no, "quit?", results.Add);
        run.Host.StepSeconds(0.3f);
        DialogRun.Child<Button>(dialog, "Yes").Click();
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Equal(new[] { true, false }, run.Services.Strip);
        Assert.Empty(run.Services.Ads);
        // Brings the time since showing to 1.3 s. The request due at 1 s must still be made
        // although the dialog was hidden at 0.3 s, so its timer cannot depend on the dialog being
        // active.
        run.Host.StepSeconds(1f);
        Assert.Equal(ADNAME.game_win, Assert.Single(run.Services.Ads).Placement);
        Assert.Equal(new[] { CallbackResult.SUCCESS }, results);
        // Yes counts once in the statistics; the No test below expects zero.
        Assert.Equal(1, run.Services.Statistics);
        Assert.Equal(new[] { "click" }, run.Sounds);
    }

    [Fact]
    public void NoAnswersFailAndTitleOnlyLeavesTheContentEmpty()
    {
        var run = new DialogRun();
        var dialog = PopUpTemplates.YesOrNo(null);
        var mgr = run.Manage(dialog);
        var results = new List<CallbackResult>();
        mgr.ShowUpPopup(PopUpType.yes_or_no, "t", "c", results.Add);
        // Adding 100 tells the second request's answer from the first one's.
        mgr.ShowUpPopup(PopUpType.yes_or_no, "only a title", r => results.Add(r + 100));
        // No can be clicked only once it has appeared, hence more than two seconds.
        run.Host.StepSeconds(2.2f);
        Assert.Equal("only a title", dialog.titleText!.Text);
        // The earlier "c" must not linger when the next request brings only a title.
        Assert.Equal("", dialog.contentsText!.Text);
        Assert.Equal(1f, dialog.contentBgTr!.LocalScale.X, 3);
        dialog.noBtn!.Click();
        // The first request's callback was replaced and is never called.
        Assert.Equal(new[] { CallbackResult.FAIL + 100 }, results);
        Assert.Equal(0, run.Services.Statistics);
    }

    [Fact]
    public void ReopenedWithinTwoSecondsKeepsNoHiddenForItsOwnTwoSeconds()
    {
        var run = new DialogRun();
        var dialog = PopUpTemplates.YesOrNo(null);
        var mgr = run.Manage(dialog);
        mgr.ShowUpPopup(PopUpType.yes_or_no, "a", _ => { });
        run.Host.StepSeconds(1.5f);
        DialogRun.Child<Button>(dialog, "Yes").Click();
        mgr.ShowUpPopup(PopUpType.yes_or_no, "b", _ => { });
        // This is 3.3 s after the first showing but only 1.8 s after the second. A leftover timer
        // from the first would have revealed No 0.5 s into the second.
        run.Host.StepSeconds(1.8f);
        Assert.False(dialog.noBtn!.GameObject.ActiveSelf);
        run.Host.StepSeconds(0.3f);
        Assert.True(dialog.noBtn.GameObject.ActiveSelf);
        // Each showing asked for its own placement, the first one after it was closed.
        Assert.Equal(2, run.Services.Ads.Count);
    }
}
