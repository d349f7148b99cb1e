/*
 * Drives the wardrobe through a headless run and checks its ways out, the back button and
 * Runtime.RequestQuit, with and without unsaved changes. Each test builds a CustomRun, and the
 * tests that need a change take it from Changed, which wears top_6. Clicks and keys go in through
 * run.Host, and the outcome is read from the yes/no popup, StudioLoads, Runtime.QuitRequested and
 * the stored characters. The popup and the button are looked up in static managers, so a run has
 * to exist before Question or BackButton is called.
 */
using Microsoft.Xna.Framework.Input;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.custom;

/// <summary>Leaving the wardrobe (back button, window close, quitting) never loses changes without asking.</summary>
public class LeaveWardrobeTests
{
    private static YesOrNoPopUpCanvas Question() => (YesOrNoPopUpCanvas)PopUpMgr.Instance!.GetPopUpBaseCanvas(PopUpType.yes_or_no)!;

    private static Button BackButton() =>
        SceneManager.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "StudioBtn");

    /// <summary>
    /// Asserts its own precondition, so a tap that changes nothing fails here and not later as a
    /// missing question.
    /// </summary>
    private static CustomRun Changed()
    {
        var run = new CustomRun();
        run.OpenTab(CustomMenuCategory.top);
        run.Tap("top_6");
        Assert.True(run.Mgr.HasUnsavedChanges);
        return run;
    }

    [Fact]
    public void WithoutChangesTheBackButtonAndQuittingLeaveAtOnce()
    {
        var run = new CustomRun();
        // Opening tabs and looking is not a change.
        run.OpenTab(CustomMenuCategory.top);
        run.OpenTab(CustomMenuCategory.hair_front);
        Assert.False(run.Mgr.HasUnsavedChanges);
        run.Host.Click(BackButton());
        Assert.False(Question().GameObject.ActiveSelf);
        run.Host.Step(2);
        Assert.Equal(1, run.StudioLoads);

        // The first run has already left for the studio, so quitting needs a wardrobe of its own.
        var again = new CustomRun();
        Runtime.RequestQuit();
        Assert.True(Runtime.QuitRequested);
    }

    [Fact]
    public void TheBackButtonAsksFirstAndNoLeavesWithoutSaving()
    {
        var run = Changed();
        run.Host.Click(BackButton());
        Assert.True(Question().GameObject.ActiveSelf);
        Assert.Equal(0, run.StudioLoads);
        run.Host.StepSeconds(2.2f);
        Question().OnClickedNo();
        run.Host.Step(3);
        Assert.Equal(1, run.StudioLoads);
        // An empty list shows that No dropped top_6 on the way out.
        Assert.Empty(UserCharacterLoader.Instance.GetUserCharacterStates());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuitWithChangesIsHeldForTheSaveQuestionAndTheAnswerThenQuits(bool yes)
    {
        var run = Changed();
        Runtime.RequestQuit();
        Assert.False(Runtime.QuitRequested);
        Assert.True(Question().GameObject.ActiveSelf);
        // Asking again (the window's close button twice) does not stack questions.
        Runtime.RequestQuit();
        Assert.False(Runtime.QuitRequested);
        run.Host.StepSeconds(2.2f);
        // Enter answers Yes and Escape answers No: both quit without loading the studio, but only
        // Yes stores top_6.
        run.Host.Key(yes ? Keys.Enter : Keys.Escape);
        run.Host.Step(4);
        Assert.True(Runtime.QuitRequested);
        Assert.Equal(0, run.StudioLoads);
        var saved = UserCharacterLoader.Instance.GetUserCharacterStates();
        if (yes) Assert.Equal(["top_6"], Assert.Single(saved).GetUserCustomCharacterState(CustomPartsType.top).keys);
        else Assert.Empty(saved);
    }

    [Fact]
    public void TheExitDialogsQuitGivesWayToTheSaveQuestion()
    {
        var run = Changed();
        QNTOOL.LoadingUIPanel.UIManagerTemplate = QNTOOL.PublisherTemplates.UIManager;
        QNTOOL.LoadingUIPanel.YuansHTTemplate = QNTOOL.PublisherTemplates.YuansHT;
        QNTOOL.LoadingUIPanel.StartQnTool();
        run.Host.Step();
        // Sends the exit panel's confirmation to Runtime.RequestQuit, so Enter meets the same hold
        // as closing the window.
        run.Sdk.ExitHandler = Runtime.RequestQuit;
        run.Host.Key(Keys.Escape);
        var ui = QNTOOL.QnUIManager.Inst!;
        Assert.True(ui.GetShow(typeof(QNTOOL.ExitPanel)));
        run.Host.Key(Keys.Enter);
        Assert.False(Runtime.QuitRequested);
        Assert.False(ui.GetShow(typeof(QNTOOL.ExitPanel)));
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Question().GameObject.ActiveSelf);
    }
}
