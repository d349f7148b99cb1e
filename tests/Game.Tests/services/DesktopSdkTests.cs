/*
 * Tests the desktop SDK, which replaces the mobile one with its own ad breaks, strip cards, text
 * pages, exit dialog, event log and configuration files. Start() puts a DesktopSdkBackend behind
 * SdkBridge, so calls made through AdManager, CoreManager or PayManager end in that backend, and
 * DesktopSdkView exposes what is on screen. Many changes show only after the host has stepped.
 * Resources.Root and LinkOpener.Handler are global and are put back in Dispose.
 */
using System.Text.Json;
using QNTOOL;
using Qn;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.services;

public sealed class DesktopSdkTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sorbeline-sdk-").FullName;
    /// <summary>
    /// Read before a test can redirect Resources.Root, so that Dispose can restore the shipped
    /// assets.
    /// </summary>
    private readonly string _assets = Resources.Root;

    public void Dispose()
    {
        Resources.Root = _assets;
        LinkOpener.Handler = null;
        Directory.Delete(_dir, recursive: true);
    }

    private string Events => Path.Combine(_dir, "events.jsonl");

    /// <summary>
    /// The order matters: the fixture sets up the services first, and the desktop backend is
    /// installed afterwards so that it is the one in use. PlaqueStartAd is set to 1 because
    /// interstitials would otherwise be held back by the opening grace period.
    /// </summary>
    private (ServicesFixture F, DesktopSdkBackend Sdk, DesktopSdkView View) Start(string settings = "{}", bool debugMenu = false)
    {
        var f = new ServicesFixture();
        QnPlayerPrefs.SetInt(SaveKeys.PlaqueStartAd, 1);
        var view = new DesktopSdkView();
        var sdk = new DesktopSdkBackend(AppSettings.FromJson(settings), _dir, Events, debugMenu, view);
        SdkBridge.Backend = sdk;
        return (f, sdk, view);
    }

    [Theory]
    [InlineData(8.2f, true)]
    [InlineData(3f, false)]
    public void ARewardedBreakAnswersWatchedOnlyWhenClosedAfterItsCountdown(float waited, bool expected)
    {
        var (f, _, view) = Start("""{"ads":{"rewardedSeconds":8}}""");
        var answers = new List<bool>();
        AdManager.Instance.OpenAd(ADNAME.dj_mfzs, answers.Add);
        var brk = view.CurrentBreak!;
        Assert.True(AudioListener.Pause);
        // Game time stands still during a break, so the countdown has to run on real time.
        Time.TimeScale = 0f;
        f.Host.StepSeconds(waited);
        Assert.Equal(expected, brk.Completed);
        // Reaching the end of the countdown is not an answer yet. The caller hears only after the
        // close button, with true after 8.2 of 8 seconds and false after 3.
        Assert.Empty(answers);
        brk.CloseButton!.Click();
        f.Host.Step();
        Assert.Equal([expected], answers);
        Assert.Null(view.CurrentBreak);
        Assert.False(AudioListener.Pause);
    }

    [Fact]
    public void AfterAnInterstitialTheInterstitialsRestForTheCapWhileVideosStayReady()
    {
        var (f, sdk, view) = Start("""{"ads":{"interstitialSeconds":2,"interstitialCapSeconds":60}}""");
        AdManager.Instance.OpenAd(ADNAME.level_win);
        // While a break is on screen no position is ready, not even a rewarded video.
        Assert.False(sdk.IsAdReady("game_win"));
        Assert.False(sdk.IsAdReady("dj_mfzs"));
        f.Host.StepSeconds(2.2f);
        view.CurrentBreak!.Close();
        Assert.False(ADManager.Instance.IsWaiting("level_win"));
        // Closing level_win also rests game_win, since the 60 second cap is shared by the
        // interstitial positions. Rewarded videos are outside it and are ready again at once.
        Assert.False(sdk.IsAdReady("game_win"));
        Assert.True(sdk.IsAdReady("dj_mfzs"));
        AdManager.Instance.OpenAd(ADNAME.game_win);
        Assert.Null(view.CurrentBreak);
        f.Host.StepSeconds(60f);
        Assert.True(sdk.IsAdReady("game_win"));
    }

    [Fact]
    public void StatisticsAreAppendedAsJsonLines()
    {
        var (_, _, _) = Start();
        TJ.App_loading_show();
        TJ.Ad_video_ready("dj_mfzs");
        // One JSON object per line lets the log grow by appending, and each line can be parsed
        // alone.
        var lines = File.ReadAllLines(Events);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("app_loading_show", first.RootElement.GetProperty("event").GetString());
        Assert.True(DateTimeOffset.TryParse(first.RootElement.GetProperty("time").GetString(), out _));
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("dj_mfzs", second.RootElement.GetProperty("attributes").GetProperty("ad_pos").GetString());
    }

    [Fact]
    public void TheShippedConfigurationAnswersLaterAndTheSettingsFolderOverridesIt()
    {
        var (f, _, _) = Start();
        // Written to the settings folder with jg only. The two sources are merged value by value:
        // jg comes from here, while vlogo still comes from the shipped file.
        File.WriteAllText(Path.Combine(_dir, "remote_config.json"), """{"values":{"jg":25}}""");
        var answers = new List<bool>();
        CoreManager.Instance.InitGameConfig(1, answers.Add);
        // The callback must not run inside InitGameConfig; it comes while the host steps.
        Assert.Empty(answers);
        f.Host.StepSeconds(0.5f);
        Assert.Equal([true], answers);
        Assert.Equal("25", CoreManager.Instance.GetConfigValue("jg"));
        Assert.Equal("1", CoreManager.Instance.GetCustomSwitch("vlogo"));
        Assert.Equal("", CoreManager.Instance.GetConfigValue("missing"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"values\": {\"jg\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{\"values\": {\"jg\": [40]}}")]
    public void AMissingOrMalformedConfigurationIsLoggedAndTheDefaultsApply(string? shipped)
    {
        // Pointing the assets at the empty temporary folder hides the shipped configuration. The
        // null row writes no file at all, and the other rows write one that cannot be used.
        Resources.Root = _dir;
        Directory.CreateDirectory(Path.Combine(_dir, "Config"));
        if (shipped != null) File.WriteAllText(Path.Combine(_dir, "Config", "remote_config.json"), shipped);
        var (f, _, _) = Start();
        var warnings = new List<string>();
        Log.Written += warnings.Add;
        try
        {
            GetWebManager.Instance.Init(f.Cycle);
            f.Host.StepSeconds(0.5f);
        }
        finally { Log.Written -= warnings.Add; }
        Assert.Contains(warnings, w => w.Contains("WARN") && w.Contains("remote configuration"));
        // Startup goes on without the configuration: the interval keeps its default of 40, the
        // cycle is started once, and a switch reads as empty text.
        Assert.Equal(40, f.Cycle.IsPlaqueTime);
        Assert.Equal(1, f.Cycle.Starts);
        Assert.Equal("", CoreManager.Instance.GetCustomSwitch("vlogo"));
    }

    /// <summary>
    /// Matching ignores case, and the mask has one asterisk per letter: four for the English word,
    /// two for the Korean one. The rest of the text is kept.
    /// </summary>
    [Theory]
    [InlineData("I said FUCK off", "I said **** off")]
    [InlineData("너 병신이야", "너 **이야")]
    [InlineData("a pleasant name", "a pleasant name")]
    [InlineData("", "")]
    public void TheShippedWordListMasksEveryLetterOfAForbiddenWord(string text, string expected)
    {
        Start();
        Assert.Equal(expected, CoreManager.Instance.wordFilter(text));
    }

    [Theory]
    [InlineData("{\"words\": \"fuck\"}")]
    [InlineData("not json")]
    public void AMalformedWordListFiltersNothing(string list)
    {
        // The folder is redirected and the bad list written before Start, so the backend never
        // meets the shipped list. A list of the wrong shape lets text through unchanged and does
        // not throw.
        Resources.Root = _dir;
        Directory.CreateDirectory(Path.Combine(_dir, "Config"));
        File.WriteAllText(Path.Combine(_dir, "Config", "wordlist.json"), list);
        Start();
        Assert.Equal("fuck", CoreManager.Instance.wordFilter("fuck"));
    }

    [Fact]
    public void QueriesComeFromTheSettingsAndTheDebugMenuOption()
    {
        var (_, sdk, _) = Start("""{"publisher":{"reviewMode":true,"emailVivo":true}}""", debugMenu: true);
        Assert.True(CallActivity.IsPingCe);
        Assert.True(CallActivity.DebugMenu);
        Assert.False(GameLog.LogEnable);
        // The settings only switch the email contact on and give no address, so the built-in one
        // appears.
        Assert.Equal("客服邮箱:support@sorbeline.invalid", CallActivity.GetEmial);
        // A query name that the backend does not know answers false.
        Assert.False(sdk.Query("unknown"));
    }

    [Fact]
    public void TheAgreementPagesShowTheShippedTextInTheGameAndOfferTheBrowserOnlyWithALinkOpener()
    {
        var (f, _, view) = Start();
        var opened = new List<string>();
        LinkOpener.Handler = opened.Add;
        CoreManager.Instance.OpenUserAgreementByWeb();
        // The page is built on the next step, so CurrentPage is read only after it.
        f.Host.Step();
        var page = view.CurrentPage!;
        Assert.Contains("The game needs no account and no network.", page.Text);
        Assert.DoesNotContain("<", page.Text);
        // The browser is never opened unasked; it takes the click, which passes a file address
        // pointing to an existing local page.
        Assert.Empty(opened);
        page.BrowserButton!.Click();
        var file = Assert.Single(opened);
        Assert.True(File.Exists(new Uri(file).LocalPath));
        Assert.EndsWith("agreement.html", file);

        CoreManager.Instance.OpenPrivacyPolicy();
        f.Host.Step();
        // Opening the second document must leave a single panel, not stack one on the other.
        Assert.Single(SceneManager.FindObjectsOfType<PagePanel>());
        f.Host.Key(Microsoft.Xna.Framework.Input.Keys.Escape);
        Assert.Null(view.CurrentPage);

        // A machine with no link opener still shows the page, without the browser button.
        LinkOpener.Handler = null;
        var path = Environment.GetEnvironmentVariable("PATH");
        // With the handler gone, the opener could still find a system program through PATH. An
        // empty folder there rules that out. PATH belongs to the whole process, hence the restore
        // in the finally block.
        Environment.SetEnvironmentVariable("PATH", _dir);
        try
        {
            CoreManager.Instance.OpenPrivacyPolicy();
            f.Host.Step();
            Assert.NotNull(view.CurrentPage);
            Assert.Null(view.CurrentPage!.BrowserButton);
            Assert.NotEmpty(view.CurrentPage.Text);
        }
        finally { Environment.SetEnvironmentVariable("PATH", path); }
        // PATH is back by now, and a script address is still refused.
        Assert.False(LinkOpener.Open("javascript:alert(1)"));
    }

    /// <summary>
    /// Title, style and heading text are dropped, entities are decoded, and both a paragraph end
    /// and a line break become an empty line. Text without tags passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("<html><head><title>T</title><style>p{}</style></head><body><h1>Title</h1><p>One &amp; two</p>\n<p>Three<br>four</p></body></html>", "One & two\n\nThree\n\nfour")]
    [InlineData("plain text", "plain text")]
    public void APageReadsAsItsParagraphs(string html, string text) => Assert.Equal(text.Replace("\\n", "\n"), PagePanel.TextOf(html.Replace("\\n", "\n")));

    [Fact]
    public void TheExitDialogShowsOnceAndItsQuitButtonEndsTheRun()
    {
        var (f, _, _) = Start();
        PayManager.Instance.OpenExitGame();
        // The second request comes before the first dialog has been stepped, and must still not
        // add another.
        PayManager.Instance.OpenExitGame();
        f.Host.Step();
        var dialogs = SceneManager.FindObjectsOfType<SdkExitDialog>();
        Assert.Single(dialogs);
        dialogs[0].QuitButton!.Click();
        Assert.True(Runtime.QuitRequested);
    }

    [Fact]
    public void StripsAreDrawnOnlyWhileTheSettingAllowsThem()
    {
        var (f, _, _) = Start("""{"ads":{"nativeStrips":false}}""");
        ADManager.Instance.OpenYsAd(new Rect(0, 0, 1242, 170), "load_msg");
        f.Host.Step();
        Assert.Empty(SceneManager.FindObjectsOfType<StripCard>());
        // A second Start gives a new host and backend, so from here the steps go to g. Without the
        // setting, strips are allowed.
        var (g, _, _) = Start();
        ADManager.Instance.OpenYsAd(new Rect(0, 0, 1242, 170), "load_msg");
        g.Host.Step();
        Assert.Single(SceneManager.FindObjectsOfType<StripCard>());
        ADManager.Instance.CloseAd("load_msg");
        g.Host.Step();
        Assert.Empty(SceneManager.FindObjectsOfType<StripCard>());
    }

    [Fact]
    public void NoInterstitialCoversAQuestionWaitingForItsAnswerWhileAskedForVideosStillShow()
    {
        var (f, sdk, view) = Start();
        // Empty settings give the default rest of 600 seconds between interstitials.
        Assert.Equal(600f, sdk.InterstitialCapSeconds);
        var question = new GameObject("question", new RectTransform());
        // Registering the object with DialogKeys is what makes it count as an open question.
        DialogKeys.Add(question, null, null);
        var answers = new List<bool>();
        Assert.False(sdk.IsAdReady("game_win"));
        // Called on the backend directly, past the readiness check, to show that the backend
        // itself also refuses.
        sdk.OpenAd("game_win");
        Assert.Null(view.CurrentBreak);
        Assert.False(ADManager.Instance.IsWaiting("game_win"));
        AdManager.Instance.OpenAd(ADNAME.dj_mfzs, answers.Add);
        Assert.NotNull(view.CurrentBreak);
        // Closed before its countdown ended, so the answer is false. It also starts no rest, as
        // game_win is ready right after the question goes.
        view.CurrentBreak!.Close();
        Assert.Equal([false], answers);

        // Once answered, an interstitial shows and can be closed at once; then the positions rest.
        question.SetActive(false);
        Assert.True(sdk.IsAdReady("game_win"));
        AdManager.Instance.OpenAd(ADNAME.game_win);
        Assert.NotNull(view.CurrentBreak);
        f.Host.Step();
        // One step is enough here: unlike a rewarded video, an interstitial has no countdown to
        // sit through for a reward.
        view.CurrentBreak!.CloseButton!.Click();
        Assert.Null(view.CurrentBreak);
        Assert.False(sdk.IsAdReady("level_win"));
    }

    [Fact]
    public void TheStripCardShowsAWardrobeItemAndStepsAsideFromAControlThePlayerCanReach()
    {
        var (f, _, _) = Start();
        var canvas = Canvas.Create("screen", 10);
        var button = Ui.Button(canvas.RectTransform, "Start", null, new Microsoft.Xna.Framework.Vector2(300, 150));
        // Placed so that the box requested at (150, 850) falls on the button, while the strip at
        // the top stays clear of it.
        button.RectTransform.Place(Microsoft.Xna.Framework.Vector2.Zero, new Microsoft.Xna.Framework.Vector2(100, 900), new Microsoft.Xna.Framework.Vector2(300, 150));
        f.Host.Step();
        ADManager.Instance.OpenYsAd(new Rect(0, 0, 1242, 170), "load_msg");
        ADManager.Instance.OpenYsAd(new Rect(150, 850, 220, 220), "mini_video");
        f.Host.Step();
        var cards = SceneManager.FindObjectsOfType<StripCard>();
        // The cards come in no promised order, so each is picked by the Y of the area it was asked
        // for.
        var strip = cards.Single(c => c.Area.Y == 0);
        var box = cards.Single(c => c.Area.Y == 850);
        Assert.NotNull(strip.Item);
        Assert.True(strip.IsShown);
        // The card never takes the pointer.
        Assert.Null(EventSystem.Raycast(strip.Area.Center));
        Assert.False(box.IsShown);
        // Covered by a dialog's dim, the button is out of reach: the card may show over it.
        var dim = Ui.Image(Canvas.Create("dialog", 100).RectTransform, "Dim", null, Microsoft.Xna.Framework.Vector2.Zero);
        dim.RectTransform.Stretch();
        // The card looks again from time to time, not at the moment the dim appears, so the test
        // gives it 0.3 seconds.
        f.Host.StepSeconds(0.3f);
        Assert.True(box.IsShown);
        dim.GameObject.SetActive(false);
        f.Host.StepSeconds(0.3f);
        // Once the dim is gone the button can be reached again, and the card must give way a
        // second time.
        Assert.False(box.IsShown);
    }
}
