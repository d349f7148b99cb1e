/*
 * Checks the timed advert cycle of AutoPlaqueManager: after an interval it offers a locked video
 * item in a dialog, where the scene has such items, and a second later asks for an interstitial. A
 * run resets the shared singletons, loads a scene and passes the cycle to GetWebManager; the cycle
 * starts only when the test gives the configuration answer through ConfigCallBack. Time moves only
 * as the host is stepped, and adverts are answered by the test, so each wait is counted from that
 * answer. The studio and wardrobe tests that need real screens use StudioMenuRun and CustomRun
 * instead of the local Run.
 */
using Qn;
using QNTOOL;
using Sorbeline.Engine;
using Sorbeline.Game.Tests.catalog;
using Sorbeline.Game.Tests.custom;
using Sorbeline.Game.Tests.records;
using Sorbeline.Game.Tests.services;
using Sorbeline.Game.Tests.studio;
using Sorbeline.Game.Tests.ui;

namespace Sorbeline.Game.Tests.app;

public class AutoPlaqueTests
{
    /// <summary>
    /// The interval in seconds that the fake SDK gives out under the key jg, kept short so that a
    /// round takes few steps.
    /// </summary>
    private const int ShortJg = 4;

    /// <summary>A run opened on a scene of the name with the watch-ad dialog, the configuration asked for and the grace period over.</summary>
    private sealed class Run
    {
        /// <summary>
        /// Steps of a quarter second are exact in binary, so the waits in these tests add up
        /// without rounding drift.
        /// </summary>
        public readonly HeadlessHost Host = new(0.25f);
        public readonly FakeSdkBackend Sdk = new();

        public Run(string scene)
        {
            // The store, catalogue, records and SDK backend are replaced before the scene loads,
            // so nothing built with the scene sees state left by an earlier test.
            LocalStore.UseInMemory();
            CatalogFixture.UseShipped();
            RecordFixture.Restart();
            AppSettings.Current = AppSettings.FromJson("{}");
            SdkBridge.Backend = Sdk;
            AdManager.Reset();
            TJ.Reset();
            DialogServices.Current = new RecordingServices();
            QnPlayerPrefs.SetInt(SaveKeys.PlaqueStartAd, 1);
            // The scene holds only a pop-up manager with the one dialog. Its name is what differs
            // between a studio run and a title run.
            SceneManager.Register(scene, _ => PopUpTemplates.Manager([WatchAdForItemPopUpCanvas.Build(null)]));
            SceneManager.LoadScene(scene);
            Host.Step(2);
            // The interval has to be in place before the configuration answer, which is when the
            // cycle takes it up.
            Sdk.Values["jg"] = ShortJg.ToString();
            GetWebManager.Instance.Init(Cycle);
        }

        public AutoPlaqueManager Cycle => AutoPlaqueManager.Instance;

        public WatchAdForItemPopUpCanvas Dialog => (WatchAdForItemPopUpCanvas)PopUpMgr.Instance!.GetPopUpBaseCanvas(PopUpType.watch_ad_for_item)!;

        public bool Offering => Dialog.GameObject.ActiveInHierarchy;

        /// <summary>
        /// Counts only openings under the interstitial's name, so reward videos opened by accepting
        /// an offer do not add to it.
        /// </summary>
        public int Interstitials => Sdk.Opened.Count(p => p == nameof(ADNAME.active_plaqueA));
    }

    [Fact]
    public void WithoutAConfigurationAnswerTheCycleNeverStartsAndTheAnswerStartsItOnceWithTheIntervalOfJg()
    {
        var run = new Run(GameScenes.Studio);
        // Thirty intervals go by without an answer, and still nothing may start.
        run.Host.StepSeconds(120f);
        Assert.False(run.Cycle.IsRunning);
        Assert.False(run.Offering);
        Assert.Equal(0, run.Interstitials);

        CoreManager.Instance.ConfigCallBack(true);
        // A second start on top of the one from the answer must not add another timer; the single
        // interstitial at the end shows that.
        run.Cycle.ShowPlaque();
        Assert.Equal(ShortJg, run.Cycle.IsPlaqueTime);
        // 3.5 s is too early; 0.75 s more makes 4.25 s, past the interval of 4. One further second
        // reaches 5.25 s, past the interstitial due at 5.
        run.Host.StepSeconds(ShortJg - 0.5f);
        Assert.False(run.Offering);
        run.Host.StepSeconds(0.75f);
        Assert.True(run.Offering);
        run.Host.StepSeconds(1f);
        Assert.Equal(1, run.Interstitials);
    }

    [Fact]
    public void TheStudioOffersARandomLockedVideoItemOfTheBoughtTabsAndWaitsWhileTheOfferStaysOpen()
    {
        var run = new Run(GameScenes.Studio);
        CoreManager.Instance.ConfigCallBack(true);
        run.Host.StepSeconds(ShortJg + 0.25f);
        Assert.True(run.Offering);
        var candidates = run.Cycle.studioItemData;
        // The type pattern covers the three categories together, so the currency test applies to
        // each of them. The comparison below also holds the candidates to catalogue order.
        var expected = StudioLoader.Instance.GetStudioItemDatas()
            .Where(i => i.currency == Currency.ad && i.menuCategory is StudioMenuCategory.bg or StudioMenuCategory.sticker or StudioMenuCategory.speechbubble)
            .Select(i => i.key);
        Assert.Equal(expected, candidates.Select(i => i.key));
        // Unbought pack tabs are dropped for the run.
        Assert.Equal([StudioMenuCategory.bg, StudioMenuCategory.sticker, StudioMenuCategory.speechbubble], run.Cycle.studioType);

        // Five more intervals pass with the dialog open. The count stays at 1 because the next
        // round waits for the offer to be closed.
        run.Host.StepSeconds(ShortJg * 5);
        Assert.Equal(1, run.Interstitials);
        Assert.True(run.Offering);

        // The item won is the one offered, and one of the candidates.
        var before = candidates.ToList();
        // Accepting only opens the reward video; the item is won when that advert is answered with
        // success. The candidates were copied beforehand because the won item leaves the live
        // list.
        run.Dialog.OnClickedYes();
        ServicesFixture.Answer(nameof(ADNAME.box_mfzs), (int)ADResult.Success, 1);
        var won = Assert.Single(before, i => UserStudioLoader.Instance.CheckOwnItem(i.key));
        Assert.Equal(before.Count - 1, candidates.Count);
        Assert.DoesNotContain(won, candidates);
    }

    [Fact]
    public void DecliningKeepsTheCandidateAndAcceptingUnlocksItAndTakesItOut()
    {
        var run = new Run(GameScenes.Studio);
        CoreManager.Instance.ConfigCallBack(true);
        // One candidate left, so the offer is known.
        run.Host.StepSeconds(ShortJg + 0.25f);
        var only = run.Cycle.studioItemData[0];
        run.Cycle.studioItemData.RemoveAll(i => i != only);
        // The offer now open was drawn before the list was cut, so it may be another item.
        // Declining it must leave the remaining candidate in place.
        run.Dialog.OnClickedNo();
        run.Host.StepSeconds(1.5f);
        Assert.Equal([only], run.Cycle.studioItemData);

        // With one candidate left, the second offer can only be that item, so its key can be
        // checked after accepting.
        run.Host.StepSeconds(ShortJg);
        Assert.True(run.Offering);
        run.Dialog.OnClickedYes();
        ServicesFixture.Answer(nameof(ADNAME.box_mfzs), (int)ADResult.Success, 1);
        Assert.False(run.Offering);
        Assert.True(UserStudioLoader.Instance.CheckOwnItem(only.key));
        Assert.Empty(run.Cycle.studioItemData);
        run.Host.StepSeconds(1f);
        // Two rounds give two interstitials, one after a declined offer and one after an accepted
        // one.
        Assert.Equal(2, run.Interstitials);
    }

    [Fact]
    public void AnOfferWonInTheStudioIsPlacedInThePictureAndItsButtonUnlocked()
    {
        // The interval is set through the callback that StudioMenuRun takes, and the cycle is
        // connected afterwards as in Run.
        var run = new StudioMenuRun(r => r.Sdk.Values["jg"] = ShortJg.ToString());
        var cycle = AutoPlaqueManager.Instance;
        GetWebManager.Instance.Init(cycle);
        CoreManager.Instance.ConfigCallBack(true);
        run.Host.StepSeconds(ShortJg + 0.1f);
        var dialog = run.Dialog<WatchAdForItemPopUpCanvas>(PopUpType.watch_ad_for_item);
        Assert.True(dialog.GameObject.ActiveInHierarchy);
        var before = cycle.studioItemData.ToList();
        dialog.OnClickedYes();
        run.AnswerVideo(ADNAME.box_mfzs, watched: true);
        var won = Assert.Single(before, i => UserStudioLoader.Instance.CheckOwnItem(i.key));
        Assert.True(run.Item(won.key).itemOwn);
        // The offer is random, so either kind may be won: a background becomes the picture's
        // background, while another type must be the only object placed.
        if (won.type == StudioObjectType.bg) Assert.Equal(won.key, UserStudioLoader.Instance.GetUserStudioObjectBgData().key);
        else Assert.Equal(won.key, Assert.Single(run.Objects).studioItemData!.key);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithEveryVideoItemOwnedNoOfferShowsButTheInterstitialIsAskedOneSecondAfterTheInterval(bool throughPremium)
    {
        var run = new Run(GameScenes.Studio);
        // Both ways of owning the items must empty the search: one premium purchase, or adding
        // each video item by itself.
        if (throughPremium) UserProductLoader.Instance.SavePurchasedNonConsumeState(UserProductLoader.PremiumPack2Key);
        else
            foreach (var item in StudioLoader.Instance.GetStudioItemDatas())
                if (item.currency == Currency.ad) UserStudioLoader.Instance.AddStudioItem(item.key);
        CoreManager.Instance.ConfigCallBack(true);
        // 4.75 s is past the interval but short of the extra second; 0.5 s more makes 5.25 s and
        // the interstitial has been asked for.
        run.Host.StepSeconds(ShortJg + 0.75f);
        Assert.Equal(0, run.Interstitials);
        run.Host.StepSeconds(0.5f);
        Assert.Equal(1, run.Interstitials);
        Assert.False(run.Offering);
        // The next round takes another 5 s, so the second interstitial falls due at about 10 s,
        // before the 10.25 s reached here.
        run.Host.StepSeconds(ShortJg + 1f);
        Assert.Equal(2, run.Interstitials);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BoughtPackTabsJoinTheStudioSearch(bool bought)
    {
        var run = new Run(GameScenes.Studio);
        if (bought) UserProductLoader.Instance.SavePurchasedNonConsumeState("mivo.sorbeline.petsticker");
        CoreManager.Instance.ConfigCallBack(true);
        run.Host.StepSeconds(ShortJg + 0.25f);
        Assert.Equal(bought, run.Cycle.studioType.Contains(StudioMenuCategory.petsticker));
        Assert.Equal(bought, run.Cycle.studioItemData.Any(i => i.menuCategory == StudioMenuCategory.petsticker));
        // The dreamcatcher tab is bought in neither case, so buying one pack must not open
        // another.
        Assert.DoesNotContain(run.Cycle.studioItemData, i => i.menuCategory == StudioMenuCategory.dreamcatcher);
    }

    [Fact]
    public void AnotherSceneOnlyAsksForTheInterstitial()
    {
        var run = new Run(GameScenes.Title);
        CoreManager.Instance.ConfigCallBack(true);
        // At 5.25 s the interstitial is due even though this scene has nothing to offer, and both
        // candidate lists stay empty.
        run.Host.StepSeconds(ShortJg + 1.25f);
        Assert.False(run.Offering);
        Assert.Equal(1, run.Interstitials);
        Assert.Empty(run.Cycle.studioItemData);
        Assert.Empty(run.Cycle.customItemData);
    }

    [Fact]
    public void TheWardrobeOffersALockedVideoItemAndAcceptingWearsItWhenItsCellShows()
    {
        // The saved flag goes in through the callback, so that it is part of the run's own setup.
        var run = new CustomRun(() => QnPlayerPrefs.SetInt(SaveKeys.PlaqueStartAd, 1));
        run.Sdk.Values["jg"] = "2";
        var cycle = AutoPlaqueManager.Instance;
        GetWebManager.Instance.Init(cycle);
        CoreManager.Instance.ConfigCallBack(true);
        run.Host.StepSeconds(2.1f);
        var dialog = (WatchAdForItemPopUpCanvas)PopUpMgr.Instance!.GetPopUpBaseCanvas(PopUpType.watch_ad_for_item)!;
        Assert.True(dialog.GameObject.ActiveInHierarchy);
        Assert.NotEmpty(cycle.customItemData);
        Assert.All(cycle.customItemData, i => Assert.True(i.currency == Currency.ad && !UserCustomLoader.Instance.CheckOwn(i)));
        // Pack tabs the player has not bought offer nothing, the Christmas pack's neither.
        Assert.DoesNotContain(cycle.customItemData, i => CustomLoader.PackTabs.ContainsKey(i.menuCategory));
        Assert.Contains(dialog.customItemData, cycle.customItemData);

        var offer = dialog.customItemData!;
        // The offer's tab is opened and its cell brought up before accepting, because this case is
        // about wearing an item whose cell is showing.
        run.OpenTab(offer.menuCategory);
        run.Cell(offer.key);
        dialog.OnClickedYes();
        ServicesFixture.Answer(nameof(ADNAME.box_mfzs), (int)ADResult.Success, 1);
        // One step after the advert's answer lets the frame run before ownership, wearing and the
        // candidate list are checked.
        run.Host.Step();
        Assert.True(UserCustomLoader.Instance.CheckOwn(offer));
        Assert.True(run.Wears(offer.key));
        Assert.DoesNotContain(offer, cycle.customItemData);
    }
}
