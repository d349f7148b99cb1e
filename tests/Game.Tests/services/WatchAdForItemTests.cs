/*
 * Checks the dialog that offers an item for watching a video, from opening it through PopUpMgr to
 * the result handed to the caller. Start builds the dialog, registers it with a popup manager and
 * runs a frame, so PopUpMgr.Instance is usable afterwards. Tests press its buttons, play the SDK's
 * answer for box_mfzs and check the callback results and visibility. The last test checks that the
 * dialogs' service interface reaches the same backend.
 */
using Microsoft.Xna.Framework;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.services;

public class WatchAdForItemTests
{
    private static (ServicesFixture F, WatchAdForItemPopUpCanvas Dialog) Start(bool boxReady = true)
    {
        var f = new ServicesFixture(fixedDelta: 0.25f);
        // Refused before the dialog is built, so readiness is already settled when it first opens.
        if (!boxReady) f.Sdk.NotReady.Add("box_mfzs");
        var dialog = WatchAdForItemPopUpCanvas.Build(null);
        PopUpTemplates.Manager([dialog]);
        f.Host.Step();
        return (f, dialog);
    }

    private static Sprite Picture(int w, int h) => Sprite.Create(Texture.Solid(w, h, ColorF.White));

    [Fact]
    public void YesPlaysTheVideoAndAnswersSuccessOnlyWhenWatchedWhileNoWaitsTwoSecondsOfRealTime()
    {
        var (f, dialog) = Start();
        var answers = new List<CallbackResult>();
        // With game time stopped, a delay counted in scaled time would never end. The No button
        // must still be hidden at 1.5 seconds and visible at 2.25.
        Time.TimeScale = 0f;
        PopUpMgr.Instance!.ShowUpPopup(PopUpType.watch_ad_for_item, Picture(512, 256), ColorF.White, answers.Add);
        f.Host.Step();
        Assert.Equal(new Vector2(300, 150), dialog.thumImg!.RectTransform.SizeDelta);
        Assert.True(dialog.yesBtn!.GameObject.ActiveSelf);
        Assert.False(dialog.noBtn!.GameObject.ActiveSelf);
        f.Host.StepSeconds(1.5f);
        Assert.False(dialog.noBtn.GameObject.ActiveSelf);
        f.Host.StepSeconds(0.75f);
        Assert.True(dialog.noBtn.GameObject.ActiveSelf);

        dialog.yesBtn.Click();
        Assert.Equal(["box_mfzs"], f.Sdk.Opened);
        Assert.Equal(["load_msg"], f.Sdk.Closed);
        // An unfinished video gives the caller no answer and keeps the dialog open, so Yes can be
        // pressed again. Only result 0 reports success and closes it.
        ServicesFixture.Answer("box_mfzs", 1);
        Assert.Empty(answers);
        Assert.True(dialog.GameObject.ActiveSelf);
        dialog.yesBtn.Click();
        ServicesFixture.Answer("box_mfzs", 0);
        Assert.Equal([CallbackResult.SUCCESS], answers);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheYesButtonIsHiddenWhenTheVideoIsNotReadyAndNoDeclines()
    {
        var (f, dialog) = Start(boxReady: false);
        var answers = new List<CallbackResult>();
        PopUpMgr.Instance!.ShowUpPopup(PopUpType.watch_ad_for_item, Picture(100, 200), ColorF.White, answers.Add);
        f.Host.Step();
        Assert.False(dialog.yesBtn!.GameObject.ActiveSelf);
        // The longer side, 200, is raised to 256, a factor of 1.28 that turns the width of 100
        // into 128.
        Assert.Equal(new Vector2(128, 256), dialog.thumImg!.RectTransform.SizeDelta);
        Assert.False(dialog.addThumImg!.GameObject.ActiveSelf);
        dialog.OnClickedNo();
        Assert.Equal([CallbackResult.NONE], answers);
        Assert.False(dialog.GameObject.ActiveSelf);
        dialog.ShowUpPanel(Picture(280, 280), ColorF.White, answers.Add);
        // Leaving for the shop closes the dialog without calling back, so the list still holds
        // only the earlier NONE.
        dialog.OnClickedShop();
        Assert.Single(answers);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheDialogsReachThePublisherServicesThroughTheBinding()
    {
        var f = new ServicesFixture();
        QnPlayerPrefs.SetInt(SaveKeys.PlaqueStartAd, 1);
        IDialogServices services = new PublisherDialogServices();
        services.OpenAd(ADNAME.game_win);
        services.SaveItemStatistics();
        Assert.Contains("game_win", f.Sdk.Opened);
        Assert.Contains("self_InGame", f.Sdk.EventIds);
        // The fake backend returns text unchanged, so getting "abc" back shows the call passing
        // through without alteration.
        Assert.Equal("abc", services.WordFilter("abc"));
    }
}
