/*
 * Drives the settings canvas of a ShopRun scene and checks what its buttons leave in the recording
 * backend, the sound list and the engine's quit flag. Each test builds its own run, then goes
 * through OpenSettings, which opens the canvas and steps one frame before handing it back. Buttons
 * are reached through canvas fields or, by object name, through RowButton.
 */
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.shop;

public sealed class SettingTests
{
    /// <summary>
    /// Inactive children are searched too, and a name that matches no button throws here instead of
    /// returning null.
    /// </summary>
    private static Button RowButton(SettingCanvas canvas, string name) =>
        canvas.GameObject.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.GameObject.Name == name);

    private static SettingCanvas OpenSettings(ShopRun run)
    {
        run.Settings!.OpenSetting();
        run.Host.Step();
        var canvas = SettingMgr.Instance!.settingCanvas!;
        Assert.True(canvas.GameObject.ActiveSelf);
        return canvas;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pages_open_through_the_bridge_and_more_games_shows_only_when_the_bridge_offers_it(bool moreGames)
    {
        var run = new ShopRun();
        run.Sdk.MoreGames = moreGames;
        var canvas = OpenSettings(run);
        Assert.Equal(moreGames, canvas.gdjcBtn!.GameObject.ActiveSelf);
        canvas.userBtn!.Click();
        canvas.privacyBtn!.Click();
        if (moreGames) canvas.gdjcBtn.Click();
        Assert.Equal(moreGames ? ["user_agreement", "privacy_policy", "more_games"] : ["user_agreement", "privacy_policy"], run.Sdk.Pages);
        Assert.Equal("", canvas.emailTxt!.Text);

        // decided once per scene: a later answer of the bridge changes nothing
        run.Sdk.MoreGames = !moreGames;
        // Closing first makes the second OpenSettings a real reopening, with the backend's answer
        // now reversed.
        canvas.ActiveCanvas(false);
        OpenSettings(run);
        Assert.Equal(moreGames, canvas.gdjcBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_contact_line_shows_the_publishers_address()
    {
        var run = new ShopRun();
        run.Sdk.Queries["GetEmailVivo"] = true;
        run.Sdk.Values["Email"] = "help@example.invalid";
        Assert.Equal("客服邮箱:help@example.invalid", OpenSettings(run).emailTxt!.Text);
    }

    [Fact]
    public void Opening_and_closing_shows_and_hides_the_native_strip_each_time()
    {
        var run = new ShopRun();
        for (var i = 1; i <= 2; i++)
        {
            var canvas = OpenSettings(run);
            // The recorded list keeps growing across passes, so pass 1 expects one "load_msg" and
            // pass 2 expects two.
            Assert.Equal(i, run.Sdk.Opened.Count(p => p == "load_msg"));
            RowButton(canvas, "SettingCloseBtn").Click();
            Assert.False(canvas.GameObject.ActiveSelf);
            Assert.Equal(i, run.Sdk.Closed.Count(p => p == "load_msg"));
        }
        // Two passes give two clicks, both from the close button, since OpenSetting is called
        // directly and adds no sound.
        Assert.Equal(["click", "click"], run.Sounds);
    }

    [Fact]
    public void No_to_the_quit_question_keeps_the_settings_open_and_yes_quits()
    {
        var run = new ShopRun();
        var canvas = OpenSettings(run);
        var question = run.Dialog<YesOrNoPopUpCanvas>(PopUpType.yes_or_no);
        RowButton(canvas, "QuitBtn").Click();
        Assert.True(question.GameObject.ActiveSelf);
        Assert.Equal(LanguageManager.TranslateLanguage("popup_quitgame_contents", ""), question.titleText!.Text);
        Assert.Equal("", question.contentsText!.Text);
        question.OnClickedNo();
        Assert.False(question.GameObject.ActiveSelf);
        Assert.True(canvas.GameObject.ActiveSelf);
        Assert.False(Runtime.QuitRequested);

        RowButton(canvas, "QuitBtn").Click();
        question.OnClickedYes();
        Assert.True(Runtime.QuitRequested);
        // Quit, No, Quit and Yes are four actions but leave six clicks, so the count isn't one
        // sound per action.
        Assert.Equal(["click", "click", "click", "click", "click", "click"], run.Sounds);
    }
}
