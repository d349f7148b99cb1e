/*
 * Tests the text input dialog: typing, the word filter, the OK answer and the ad request. Open
 * shows the dialog with a given text and steps one frame, so tests begin with it ready for input.
 * Text then changes in two ways: typing through the host needs a Step to arrive, while setting the
 * field's Text takes effect at once. RecordingServices masks "bad" and records the toasts, ads and
 * strip changes that the tests read.
 */
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.ui;

public class InputFieldPopupCanvasTests
{
    private static (DialogRun Run, InputFieldPopupCanvas Dialog, PopUpMgr Mgr) Open(string text, Action<CallbackResult, string>? callback = null)
    {
        var run = new DialogRun();
        var dialog = PopUpTemplates.InputField(null);
        var mgr = run.Manage(dialog);
        // Without a callback a no-op is passed, for tests that don't look at the answer.
        mgr.ShowUpPopup(PopUpType.input_field, "更改名称", text, callback ?? ((_, _) => { }));
        run.Host.Step();
        return (run, dialog, mgr);
    }

    [Fact]
    public void ABlockedWordPutsBackTheTextItOpenedWithNotTheTextBeforeTheKeystroke()
    {
        var (run, dialog, _) = Open("Mimi");
        var field = dialog.inputField!;
        field.Activate();
        field.CaretPosition = field.Text.Length;
        // Typed in two parts: " ba" passes the filter and the "d" trips it. The text before that
        // keystroke is "Mimi ba", so getting "Mimi" shows the opening text was restored.
        run.Host.Type(" ba");
        run.Host.Step();
        Assert.Equal("Mimi ba", field.Text);
        run.Host.Type("d");
        run.Host.Step();
        Assert.Equal("Mimi", field.Text);
        Assert.Equal(new[] { InputFieldPopupCanvas.SensitiveMessage }, run.Services.Toasts);
        Assert.Equal("Mimi", dialog.InputText);
    }

    [Fact]
    public void TypingRightAfterTheDialogOpensGoesIntoTheFieldAfterTheOpeningText()
    {
        var results = new List<(CallbackResult, string)>();
        var (run, dialog, _) = Open("Mimi", (r, t) => results.Add((r, t)));
        // Nothing has activated the field here, so the dialog itself must have given it the focus.
        Assert.True(dialog.inputField!.IsFocused);
        run.Host.Type(" Lu");
        run.Host.Step();
        Assert.Equal("Mimi Lu", dialog.inputField.Text);
        DialogRun.Child<Button>(dialog, "Ok").Click();
        Assert.Equal(new[] { (CallbackResult.SUCCESS, "Mimi Lu") }, results);
        Assert.False(dialog.inputField.IsFocused);
    }

    [Fact]
    public void EnterInTheFieldAnswersOkOnceWithTheTypedText()
    {
        var results = new List<(CallbackResult, string)>();
        var (run, dialog, _) = Open("", (r, t) => results.Add((r, t)));
        run.Host.Type("Yuna");
        run.Host.Step();
        run.Host.Key(Microsoft.Xna.Framework.Input.Keys.Enter);
        run.Host.Step();
        // A further frame gives a second answer the chance to show up.
        run.Host.Step();
        Assert.Equal(new[] { (CallbackResult.SUCCESS, "Yuna") }, results);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnEnterTappedBetweenTwoFramesInTheFieldAnswersOkOnce()
    {
        var results = new List<(CallbackResult, string)>();
        var (run, dialog, _) = Open("Mimi", (r, t) => results.Add((r, t)));
        run.Host.Type("!");
        run.Host.Step();
        // the window delivers a quick tap as a press and a release before the same frame
        Input.FeedKey(Microsoft.Xna.Framework.Input.Keys.Enter, true);
        Input.FeedKey(Microsoft.Xna.Framework.Input.Keys.Enter, false);
        run.Host.Step(3);
        Assert.Equal(new[] { (CallbackResult.SUCCESS, "Mimi!") }, results);
        Assert.False(dialog.GameObject.ActiveSelf);
        // The closed dialog must let go of the keyboard, or later keys would still go to its
        // field.
        Assert.Null(Input.KeyboardCapturedBy);
    }

    [Fact]
    public void AnOpeningTextThatTripsTheFilterIsRestoredWithoutLooping()
    {
        // The opening text is itself blocked, so putting it back could trip the filter again
        // without end. A single toast shows that the restoring isn't filtered anew.
        var (run, dialog, mgr) = Open("bad name");
        dialog.inputField!.Text = "bad name!";
        Assert.Equal("bad name", dialog.inputField.Text);
        Assert.Single(run.Services.Toasts);
        // Opening again with another text restores to that one.
        mgr.ShowUpPopup(PopUpType.input_field, "t", "Lulu", (_, _) => { });
        dialog.inputField.Text = "Lulu bad";
        Assert.Equal("Lulu", dialog.inputField.Text);
    }

    [Fact]
    public void OkWithAnEmptyFieldReportsSuccessAndEmptyThenHides()
    {
        var results = new List<(CallbackResult, string)>();
        var (run, dialog, _) = Open("Nana", (r, t) => results.Add((r, t)));
        dialog.inputField!.Text = "";
        DialogRun.Child<Button>(dialog, "Ok").Click();
        Assert.Equal(new[] { (CallbackResult.SUCCESS, "") }, results);
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Equal(new[] { "click" }, run.Sounds);
        // The strip is switched on at opening and off at closing.
        Assert.Equal(new[] { true, false }, run.Services.Strip);
    }

    [Fact]
    public void AsksForLevelFailAfterOneRealSecond()
    {
        var (run, _, _) = Open("Nana");
        // With scaled time stopped, only real time can bring the ad. Counting the frame in Open,
        // the steps reach about 0.92 and then 1.12 seconds, either side of one second.
        Time.TimeScale = 0f;
        try
        {
            run.Host.StepSeconds(0.9f);
            Assert.Empty(run.Services.Ads);
            run.Host.StepSeconds(0.2f);
            Assert.Equal(ADNAME.level_fail, Assert.Single(run.Services.Ads).Placement);
        }
        finally { Time.TimeScale = 1f; }
    }
}
