/*
 * Checks the path of an ad request from AdManager through ADManager to the SDK and back to the
 * caller's callback. Each test builds a ServicesFixture, whose Sdk records what was opened, closed
 * or reported and whose NotReady and Queries steer its answers. Replies are fed in by hand with
 * Answer or VideoCallBack, so a test can look at the state while a video is still waiting. Tests
 * that depend on time advance the host in fixed steps.
 */
using QNTOOL;
using Qn;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.services;

public class AdManagerTests
{
    [Theory]
    [InlineData(0, 0, true)]   // watched
    [InlineData(1, 2, false)]  // failed, even with a reward status
    [InlineData(-1, 0, false)] // not ready at the end
    [InlineData(7, 0, false)]
    public void ARewardedVideoAnswersTrueExactlyWhenWatchedAndGivesTheAudioBack(int adResult, int reward, bool expected)
    {
        var f = new ServicesFixture();
        var answers = new List<bool>();
        AdManager.Instance.OpenAd(ADNAME.dj_mfzs, answers.Add);
        // The load_msg strip is closed before the video opens, and the callback stays silent until
        // the SDK replies.
        Assert.Equal(["load_msg"], f.Sdk.Closed);
        Assert.Equal(["dj_mfzs"], f.Sdk.Opened);
        Assert.True(AudioListener.Pause);
        Assert.Empty(answers);
        ServicesFixture.Answer("dj_mfzs", adResult, reward);
        Assert.Equal([expected], answers);
        Assert.False(AudioListener.Pause);
        // A second reply for the same video finds no one waiting, so the callback runs once only.
        ServicesFixture.Answer("dj_mfzs", 0);
        Assert.Single(answers);
    }

    [Fact]
    public void AVideoThatIsNotReadyAnswersFalseAtOnceWithoutShowingOrPausing()
    {
        var f = new ServicesFixture();
        f.Sdk.NotReady.Add("box_mfzs");
        var answers = new List<bool>();
        AdManager.Instance.OpenAd(ADNAME.box_mfzs, answers.Add);
        Assert.Equal([false], answers);
        Assert.Empty(f.Sdk.Opened);
        Assert.False(AudioListener.Pause);
        // The ready event is reported only for a video that can be shown.
        Assert.DoesNotContain("ad_video_ready", f.Sdk.EventIds);
    }

    [Fact]
    public void AnAnswerThatIsNotJsonFailsTheWaitingVideoAndRestoresAnEarlierPause()
    {
        var f = new ServicesFixture();
        // The pause was set before the video, so ending the video must bring back that value and
        // not simply unpause.
        AudioListener.Pause = true;
        var answers = new List<bool>();
        AdManager.Instance.OpenAd(ADNAME.shop_mfzs, answers.Add);
        // Broken JSON yields no ad name to match, yet the waiting video still has to fail, or its
        // caller would wait forever. The empty text afterwards must not answer a second time.
        ADManager.Instance.VideoCallBack("{adName: shop_mfzs");
        Assert.Equal([false], answers);
        Assert.True(AudioListener.Pause);
        ADManager.Instance.VideoCallBack("");
        Assert.Single(answers);
    }

    [Fact]
    public void TheUnlockReadinessIsTakenAtTheFirstReadAndKeptForTheRun()
    {
        var f = new ServicesFixture();
        f.Sdk.NotReady.Add("dj_mfzs");
        Assert.False(AdManager.Instance.GetDjMfzs);
        f.Sdk.NotReady.Clear();
        Assert.False(AdManager.Instance.GetDjMfzs);
        Assert.True(AdManager.Instance.GetSkinMfzs);
        f.Sdk.NotReady.Add("skin_mfzs");
        Assert.True(AdManager.Instance.GetSkinMfzs);
        // Four reads give one event: dj_mfzs was not ready at its first read, and skin_mfzs
        // reports at its first read only.
        Assert.Equal(["ad_video_ready"], f.Sdk.EventIds);
        Assert.Equal("skin_mfzs", f.Sdk.Events[0].Attributes!["ad_pos"]);
    }

    [Fact]
    public void TheGracePeriodEndsThirtySecondsOfRealTimeAfterBootSetsIt()
    {
        var f = new ServicesFixture(fixedDelta: 0.25f);
        Assert.True(AdManager.plaqueStart);
        // Assigning false only starts the countdown; the property goes on reading true until 30
        // seconds have passed.
        AdManager.plaqueStart = false;
        // With game time stopped, the period can end only if it is counted in real time. Until
        // then level_win is dropped while the banner still opens.
        Time.TimeScale = 0f;
        AdManager.Instance.OpenAd(ADNAME.level_win);
        AdManager.Instance.OpenAd(ADNAME.banner);
        Assert.Equal(["banner"], f.Sdk.Opened);
        f.Host.StepSeconds(29.5f);
        Assert.True(AdManager.plaqueStart);
        // At 0.25 seconds a step, two steps take 29.5 to 30 seconds, just enough to end the
        // period.
        f.Host.Step(2);
        Assert.False(AdManager.plaqueStart);
        Assert.Equal(1, LocalStore.GetInt(SaveKeys.PlaqueStartAd, 0));
        AdManager.Instance.OpenAd(ADNAME.level_win);
        Assert.Equal(["banner", "level_win"], f.Sdk.Opened);
        Assert.True(ADManager.Instance.IsWaiting("level_win"));
    }

    [Fact]
    public void ReviewModeAnswersVideosAtOnceAndOpensNoInterstitial()
    {
        var f = new ServicesFixture();
        // Marks the grace period as over, so that review mode alone explains why game_fail does
        // not open.
        QnPlayerPrefs.SetInt(SaveKeys.PlaqueStartAd, 1);
        f.Sdk.Queries["IsPingCe"] = true;
        f.Sdk.NotReady.Add("dj_mfzs");
        var answers = new List<bool>();
        AdManager.Instance.OpenAd(ADNAME.dj_mfzs, answers.Add);
        AdManager.Instance.OpenAd(ADNAME.game_fail);
        Assert.Equal([true], answers);
        Assert.Empty(f.Sdk.Opened);
        Assert.True(AdManager.Instance.IsAdReady(ADNAME.dj_mfzs));
    }

    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(true, 1, true)]
    [InlineData(false, 1, false)]
    public void SimulatedAdsNeedTheDebugMenuAndItsSwitch(bool debugMenu, int debugVideo, bool simulated)
    {
        var f = new ServicesFixture();
        f.Sdk.Queries["ISDEBGMENU"] = debugMenu;
        LocalStore.SetInt(SaveKeys.DebugVideo, debugVideo);
        Assert.Equal(simulated, CallActivity.IsAdDebug);
        // The switch is read and written without regard to the debug menu: in the last row the
        // menu is off, yet 1 still becomes 0.
        CallActivity.AdVideo = !CallActivity.AdVideo;
        Assert.Equal(debugVideo == 0 ? 1 : 0, LocalStore.GetInt(SaveKeys.DebugVideo, -1));
    }

    [Fact]
    public void AWaitingNativeAdIsNotAskedTwiceAndClosingCancelsTheWait()
    {
        var f = new ServicesFixture(fixedDelta: 0.25f);
        f.Sdk.NotReady.Add("mini_video");
        ADManager.Instance.OpenYsAdWhenReady(new Rect(0, 0, 10, 10), "mini_video");
        // A repeated request while the first still waits must not lead to two openings once the ad
        // is ready.
        ADManager.Instance.OpenYsAdWhenReady(new Rect(0, 0, 10, 10), "mini_video");
        f.Sdk.NotReady.Clear();
        f.Host.StepSeconds(1.25f);
        Assert.Equal(["mini_video"], f.Sdk.Opened);
        f.Sdk.NotReady.Add("mini_video");
        ADManager.Instance.OpenYsAdWhenReady(new Rect(0, 0, 10, 10), "mini_video");
        // Closing drops the pending request, so the ad becoming ready later opens nothing more.
        ADManager.Instance.CloseAd("mini_video");
        f.Sdk.NotReady.Clear();
        f.Host.StepSeconds(2f);
        Assert.Equal(["mini_video"], f.Sdk.Opened);
    }
}
