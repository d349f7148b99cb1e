/*
 * Checks which open dialog answers Enter and Esc, and when. The dialogs come from PopUpTemplates
 * and are run by a manager from DialogRun.Manage; callbacks add to a list, so a doubled answer
 * fails as surely as a missing one. Time is stepped by hand because No appears only after a delay.
 */
using Microsoft.Xna.Framework.Input;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.ui;

public class DialogKeyTests
{
    [Theory]
    [InlineData(Keys.Enter, 0.5f, CallbackResult.SUCCESS)]
    [InlineData(Keys.Escape, 2.2f, CallbackResult.FAIL)]
    // Before No shows, Esc is taken by the dialog and answers nothing.
    [InlineData(Keys.Escape, 0.5f, CallbackResult.NONE)]
    public void TheYesOrNoDialogAnswersEnterWithYesAndEscWithNoOnceNoShows(Keys key, float after, CallbackResult expected)
    {
        var run = new DialogRun();
        var dialog = PopUpTemplates.YesOrNo(null);
        var mgr = run.Manage(dialog);
        var answers = new List<CallbackResult>();
        mgr.ShowUpPopup(PopUpType.yes_or_no, "title", "content", answers.Add);
        // At 0.5 seconds No is still hidden and at 2.2 it shows, so the same Esc gives no answer
        // or FAIL.
        run.Host.StepSeconds(after);
        run.Host.Key(key);
        if (expected == CallbackResult.NONE)
        {
            Assert.Empty(answers);
            Assert.True(dialog.GameObject.ActiveSelf);
            return;
        }
        Assert.Equal([expected], answers);
        Assert.False(dialog.GameObject.ActiveSelf);
        // A closed dialog answers no more keys.
        run.Host.Key(key);
        Assert.Single(answers);
    }

    /// <summary>
    /// Esc hands back the opening text "Old", although "Mina" was typed by then.
    /// </summary>
    [Theory]
    [InlineData(Keys.Enter, CallbackResult.SUCCESS, "Mina")]
    [InlineData(Keys.Escape, CallbackResult.FAIL, "Old")]
    public void TheInputDialogAnswersEnterWithOkAndEscWithCancelAlsoFromInsideTheField(Keys key, CallbackResult expected, string text)
    {
        var run = new DialogRun();
        var dialog = PopUpTemplates.InputField(null);
        var mgr = run.Manage(dialog);
        var answers = new List<(CallbackResult, string)>();
        mgr.ShowUpPopup(PopUpType.input_field, "Name", "Old", (r, t) => answers.Add((r, t)));
        run.Host.Step();
        var field = dialog.inputField!;
        run.Host.Click(field);
        // The field must hold the keyboard here, or the key below would not test the path through
        // it.
        Assert.Same(field, Input.KeyboardCapturedBy);
        // Three presses remove the three letters of "Old".
        for (var i = 0; i < 3; i++) run.Host.Key(Keys.Back);
        run.Host.Type("Mina");
        run.Host.Step();
        // The key first ends the editing in the field, then answers the dialog; it is never typed.
        run.Host.Key(key);
        run.Host.Step();
        Assert.Equal([(expected, text)], answers);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheTopmostOpenDialogTakesTheKeysBeforeTheOnesBelowIt()
    {
        var run = new DialogRun();
        var question = PopUpTemplates.YesOrNo(null);
        var news = PopUpTemplates.OpenNewMenu(null);
        var mgr = run.Manage(question, news);
        var answers = new List<CallbackResult>();
        mgr.ShowUpPopup(PopUpType.yes_or_no, "title", "content", answers.Add);
        // Waits until No shows, so the question could answer Esc itself; the empty list below then
        // proves that the upper dialog took the key.
        run.Host.StepSeconds(2.2f);
        news.ActiveUI(true);
        run.Host.Step();
        run.Host.Key(Keys.Escape);
        Assert.False(news.GameObject.ActiveSelf);
        Assert.Empty(answers);
        Assert.True(question.GameObject.ActiveSelf);
        // With the upper dialog closed, the same key reaches the question.
        run.Host.Key(Keys.Escape);
        Assert.Equal([CallbackResult.FAIL], answers);
    }
}
