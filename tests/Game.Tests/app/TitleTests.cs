/*
 * Checks the title screen: when its start button appears, and what its notice, links, promotion
 * and music do. Except for the music test, the tests get their host from Title, which resets the
 * static state, adds the requested characters and settings, loads the scene and steps one frame.
 * They then step further frames and read TitleMgr.Instance or search the scene. The music test
 * does its own setup, because the audio backend and the sound object are put in place before the
 * scene loads.
 */
using Sorbeline.Engine;
using Sorbeline.Game.Tests.catalog;
using Sorbeline.Game.Tests.records;
using SoundRun = Sorbeline.Game.Tests.sound.SoundRun;

namespace Sorbeline.Game.Tests.app;

public class TitleTests
{
    /// <summary>A fresh run with saved characters, showing the title (loaded, not yet started).</summary>
    private static HeadlessHost Title(int characters, string settingsJson = "{}")
    {
        var host = new HeadlessHost(1f / 60f);
        LocalStore.UseInMemory();
        CatalogFixture.UseShipped();
        RecordFixture.Restart();
        AppSettings.Current = AppSettings.FromJson(settingsJson);
        // The characters are added before the scene loads and without a charSprite, so the title
        // finds portraits still to be made.
        for (var i = 0; i < characters; i++) UserCharacterLoader.Instance.AddUserCharState(new UserCharacterState { idx = i, name = $"c{i}" });
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Title);
        // the frame that loads the scene and starts the screen
        host.Step();
        return host;
    }

    private static GameObject StartButton => TitleMgr.Instance!.startBtnObj!;

    /// <summary>Steps until the start button shows; per frame, how many characters had a portrait.</summary>
    private static List<int> PortraitsPerFrame(HeadlessHost host, int maxFrames)
    {
        var counts = new List<int>();
        for (var f = 0; f < maxFrames && !StartButton.ActiveSelf; f++)
        {
            // Counted before the step, so entry f describes the state after f steps of this loop.
            // The loop ends once the button is active, so the last entry belongs to the frame
            // before it appeared.
            counts.Add(UserCharacterLoader.Instance.userCharacterStates.Count(c => c.charSprite != null));
            host.Step();
        }
        Assert.True(StartButton.ActiveSelf, $"the start button did not show within {maxFrames} frames");
        return counts;
    }

    [Fact]
    public void Without_saved_characters_the_start_button_shows_within_the_first_frames()
    {
        var host = Title(0);
        Assert.False(StartButton.ActiveSelf);
        Assert.True(host.StepUntil(() => StartButton.ActiveSelf, 3));
        Assert.False(TitleMgr.Instance!.charCaptureMgr!.IsCapturing);
    }

    [Fact]
    public void With_five_characters_the_start_button_shows_after_the_fifth_portrait_made_one_after_another()
    {
        var host = Title(5);
        var capture = TitleMgr.Instance!.charCaptureMgr!;
        var counts = PortraitsPerFrame(host, 100);
        var states = UserCharacterLoader.Instance.userCharacterStates;
        Assert.All(states, c => Assert.Equal((512, 512), (c.charSprite!.Texture.Width, c.charSprite.Texture.Height)));
        // one at a time, in list order: each capture takes its three frames and the next starts once it has ended
        var firstFrame = Enumerable.Range(1, 5).Select(n => counts.IndexOf(n)).ToList();
        // IndexOf gives -1 for a count that never occurred. Counts of 0, 0, 1, 1, 3 would lack a
        // 2, meaning that two portraits arrived in one frame.
        Assert.DoesNotContain(-1, firstFrame);
        Assert.All(firstFrame.Zip(firstFrame.Skip(1)), p => Assert.True(p.Second - p.First >= 2, $"portraits at frames {string.Join(",", firstFrame)}"));
        // The last entry was taken before the button appeared, so a 5 here proves that all the
        // portraits were ready first.
        Assert.Equal(5, counts[^1]);
        Assert.All(counts, n => Assert.InRange(n, 0, 5));
        Assert.False(capture.character!.GameObject.ActiveSelf);
        Assert.False(capture.IsCapturing);
    }

    [Fact]
    public void Fifty_characters_are_ready_within_160_frames()
    {
        var host = Title(50);
        var frames = PortraitsPerFrame(host, 200).Count;
        // Fifty captures of three frames each make 150, which leaves at most ten frames for
        // starting and finishing. A lower number would mean that captures overlap.
        Assert.InRange(frames, 150, 160);
    }

    [Fact]
    public void A_due_update_notice_opens_as_the_start_button_shows()
    {
        // The date lies far in the future, so the result does not depend on the day the test runs.
        var host = Title(1, """{ "updateNotice": { "haveUpdateNotice": true, "year": 9000, "month": 1, "day": 1 } }""");
        var notice = TitleMgr.Instance!.updateNoticeMgr!.updateNoticeCanvas!;
        Assert.False(notice.GameObject.ActiveSelf);
        Assert.True(host.StepUntil(() => StartButton.ActiveSelf, 20));
        // Checked without another step, so the notice has to be open by the time the button is
        // seen.
        Assert.True(notice.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_title_derives_the_no_advert_state_from_the_premium_pack_each_time_it_starts()
    {
        var host = Title(0);
        Assert.False(User.Instance!.isNoAd);
        UserProductLoader.Instance.SavePurchasedNonConsumeState(UserProductLoader.PremiumPackKey);
        SceneManager.LoadScene(GameScenes.Title);
        host.Step(2);
        Assert.True(User.Instance.isNoAd);
        UserProductLoader.Instance.SetPurchasedNonConsumeState(UserProductLoader.PremiumPackKey, false);
        // The flag is deliberately set against the purchase state. The reload must overwrite it,
        // which shows that the title clears a stale true as well as setting a missing one.
        User.Instance.isNoAd = true;
        SceneManager.LoadScene(GameScenes.Title);
        host.Step(2);
        Assert.False(User.Instance.isNoAd);
    }

    [Fact]
    public void The_start_button_leaves_the_title_for_the_studio()
    {
        var host = Title(0);
        host.StepUntil(() => StartButton.ActiveSelf, 5);
        var missing = new List<string>();
        // The event is static, so the handler is removed in the finally block. Both uses of
        // missing.Add make equal delegates, which is why the removal finds the one added here.
        SceneManager.MissingSceneRequested += missing.Add;
        try
        {
            StartButton.GetComponent<Button>()!.Click();
            host.Step(3);
        }
        finally { SceneManager.MissingSceneRequested -= missing.Add; }
        Assert.Empty(missing);
        Assert.NotNull(SceneManager.GetSceneByName(GameScenes.Studio));
        Assert.Null(SceneManager.GetSceneByName(GameScenes.Title));
        Assert.NotNull(StudioMgr.Instance);
        Assert.Equal(SceneType.studio, User.Instance!.curSceneType);
    }

    [Fact]
    public void The_social_button_gives_way_to_the_link_buttons_which_open_their_pages_and_tag_searches()
    {
        var host = Title(0, """{ "sns": { "twitterUrl": "https://twitter.test/ours", "twitterSite": "https://twitter.test/" } }""");
        var opened = new List<string>();
        // The handler collects the addresses in a list. It is static, so it is reset afterwards
        // and later tests do not write into this list.
        LinkOpener.Handler = opened.Add;
        try
        {
            var open = SceneManager.FindObjectOfType<TitleSnsOpenBtn>()!;
            Assert.False(open.TwitterButon!.ActiveSelf);
            open.GetComponent<Button>()!.Click();
            host.Step();
            Assert.False(open.GameObject.ActiveSelf);
            Assert.True(open.TwitterButon.ActiveSelf);
            Assert.True(open.InstaButon!.ActiveSelf);
            open.TwitterButon.GetComponent<Button>()!.Click();
            foreach (var tag in SceneManager.FindObjectsOfType<SearchHashTag>()) tag.GetComponent<Button>()!.Click();
            // The extra frames show that clicking the links does not bring the social button back.
            host.Step(5);
            Assert.False(open.GameObject.ActiveSelf);
            Assert.True(open.TwitterButon.ActiveSelf);
        }
        finally { LinkOpener.Handler = null; }
        // One page and two tag searches. The page was clicked first, so its index is fixed, while
        // the searches are only looked for because their order is not relied on.
        Assert.Equal(3, opened.Count);
        Assert.Equal("https://twitter.test/ours", opened[0]);
        Assert.Contains("https://twitter.test/search?q=sorbeline", opened);
        Assert.Contains("https://www.instagram.com/explore/tags/sorbeline/", opened);
    }

    [Fact]
    public void The_cross_promotion_shows_a_random_entry_and_opens_its_android_link_and_hides_without_entries()
    {
        var host = Title(0, """{ "title": { "crossLinks": ["UI/Icon/more_games|https://store.test/a|https://ios.test/a", "bad entry", "UI/Icon/heart|https://store.test/b|https://ios.test/b"] } }""");
        var cross = SceneManager.FindObjectOfType<TItleCrossMarkting>()!;
        // "bad entry" has no bars to split it into a picture and links, so it is dropped and two
        // of the three entries remain.
        Assert.Equal(2, cross.crossLinkInfos.Length);
        // The pick is random, so the test checks membership and then compares picture and link
        // with whichever entry was chosen.
        Assert.Contains(cross.curLinkInfo, cross.crossLinkInfos);
        Assert.Same(cross.curLinkInfo!.icon, cross.CrossMarketingImg!.Sprite);
        var opened = new List<string>();
        LinkOpener.Handler = opened.Add;
        try { cross.GetComponent<Button>()!.Click(); }
        finally { LinkOpener.Handler = null; }
        Assert.Equal([cross.curLinkInfo!.linkForAOS], opened);

        host = Title(0);
        // Without entries the object is inactive, so the search needs the argument true to find it
        // at all.
        Assert.False(SceneManager.FindObjectOfType<TItleCrossMarkting>(true)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_title_starts_the_looping_title_music()
    {
        var host = new HeadlessHost(1f / 60f);
        LocalStore.UseInMemory();
        CatalogFixture.UseShipped();
        RecordFixture.Restart();
        AudioListener.UseBackend(new Sorbeline.Engine.Tests.Audio.RecordingAudioBackend());
        var sound = SoundTemplates.SoundObject();
        // The 30-second clip cannot run out in the two frames stepped below, so IsPlaying does not
        // hinge on the loop starting over.
        sound.SFXAudioClipList = [SoundRun.Clip("bgm", 30f), SoundRun.Clip("click", 0.2f)];
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Title);
        host.Step(2);
        var music = sound.currentBGMAudioSource!;
        Assert.Equal("bgm", music.Clip?.Name);
        Assert.True(music.Loop);
        Assert.True(music.IsPlaying);
    }
}
