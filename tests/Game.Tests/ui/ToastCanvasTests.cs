/*
 * Times the toast against the host's simulated frames: how it pops in, how long it stays, how its
 * plate follows the text, and what a second toast does to the first one's countdown. The tests
 * show toasts through the manager and read the plate's scale and width between steps.
 * Time.TimeScale is static, so the test that stops it must put it back.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.ui;

public class ToastCanvasTests
{
    [Fact]
    public void ASecondToastOneSecondLaterShowsForAFullTwoSecondsAndTheFirstNeverShrinks()
    {
        var run = new DialogRun();
        var toast = PopUpTemplates.Toast(null);
        var mgr = run.Manage(toast);
        mgr.ShowUpPopup(PopUpType.toast, "first");
        run.Host.StepSeconds(1f);
        mgr.ShowUpPopup(PopUpType.toast, "second");
        var plate = toast.bgTr!;
        var shownFrom = Time.TimeSinceStart;
        var smallest = float.MaxValue;
        // Skips the second toast's own pop-in, during which the plate may be smaller than full
        // size.
        run.Host.StepSeconds(0.3f);
        // From here until the second toast's own 2 s are up the plate stays whole.
        while (Time.TimeSinceStart - shownFrom < ToastCanvas.Duration - 1e-3)
        {
            // The first toast would have ended 1 s into the second. The loop samples from 0.3 s to
            // about 2 s, so a leftover shrink from the first would pull this minimum below 1.
            smallest = MathF.Min(smallest, plate.LocalScale.X);
            run.Host.Step();
        }
        Assert.Equal(1f, smallest, 3);
        Assert.Equal("second", toast.toast_text!.Text);
        Assert.True(toast.GameObject.ActiveSelf);
        run.Host.StepSeconds(0.2f);
        Assert.False(toast.GameObject.ActiveSelf);
    }

    [Fact]
    public void PopsInFromZeroAndALongerTextWidensThePlateWithinFiveFrames()
    {
        var run = new DialogRun();
        var toast = PopUpTemplates.Toast(null);
        var mgr = run.Manage(toast);
        mgr.ShowUpPopup(PopUpType.toast, "short");
        // Read before any frame has run, so this is the scale that the show call itself sets.
        Assert.Equal(Vector3.Zero, toast.bgTr!.LocalScale);
        run.Host.StepSeconds(0.5f);
        Assert.Equal(1f, toast.bgTr.LocalScale.X, 3);
        var narrow = toast.bgTr.Rect.Width;
        mgr.ShowUpPopup(PopUpType.toast, "a much, much longer message than before");
        // The new width is allowed a few frames to settle; it is not expected right after the
        // call.
        run.Host.Step(5);
        Assert.True(toast.bgTr.Rect.Width > narrow + 200, $"{toast.bgTr.Rect.Width} vs {narrow}");
        var label = toast.toast_text!;
        Assert.True(toast.bgTr.Rect.Width >= label.PreferredWidth, "the plate holds the text");
    }

    [Fact]
    public void HidesAfterTwoSecondsOfGameTimeOnly()
    {
        var run = new DialogRun();
        var toast = PopUpTemplates.Toast(null);
        var mgr = run.Manage(toast);
        Time.TimeScale = 0f;
        try
        {
            mgr.ShowUpPopup(PopUpType.toast, "paused");
            run.Host.StepSeconds(3f);
            Assert.True(toast.GameObject.ActiveSelf);
        }
        finally { Time.TimeScale = 1f; }
        // The 3 s spent paused must not count, so the full two seconds are still to run; 0.2 s is
        // left for the hiding.
        run.Host.StepSeconds(2.2f);
        Assert.False(toast.GameObject.ActiveSelf);
    }
}
