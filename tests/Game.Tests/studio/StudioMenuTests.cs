/*
 * Checks the studio's menus by driving a headless scene and reading both what is shown and what
 * the loaders have recorded. Apart from the picture-size theory, each test builds its own
 * StudioMenuRun, which resets the shared static state and loads the scene; anything the scene must
 * find while it is built goes into the run's callback. Tests then call button handlers directly or
 * send pointer input, and step the host before reading what a popup or list shows. The loaders and
 * managers are static, so a new run replaces the state of the one before. RecordsRestart drops
 * loaded records where a test must prove that a change was saved.
 */
using Microsoft.Xna.Framework;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.studio;

public class StudioMenuTests
{
    /// <summary>
    /// Goes to the loader on each use instead of holding a list, so the same expression can be
    /// checked before and after a deletion or RecordsRestart.
    /// </summary>
    private static UserStudioObjectData[] CharacterRecords =>
        UserStudioLoader.Instance.GetStudioObjectDatas().Where(r => r.type == StudioObjectType.character).ToArray();

    [Fact]
    public void TheStudioOpensOnTheCharacterTabWithTheNewCharacterButtonFirstAndTheNewestCharacterNext()
    {
        // The saves get idx 0, 1 and 2 in this order, because Save takes the current count as the
        // index. The list shows them from 2 down to 0.
        var run = new StudioMenuRun(_ => { StudioMenuRun.Save(); StudioMenuRun.Save("Mina"); StudioMenuRun.Save(); });
        Assert.Equal(StudioMenuCategory.character, run.Menu.curCategory);
        Assert.True(run.Characters.GameObject.ActiveSelf);
        // The category filter matters: the character panel is the one panel that must stay active,
        // and it was checked just above.
        Assert.All(run.Menu.studioScrollBasePanels.Where(p => p.menuCategory != StudioMenuCategory.character), p => Assert.False(p.GameObject.ActiveSelf));
        var shown = run.Shown(StudioMenuCategory.character);
        Assert.IsType<StudioScrollAddCharacterPanel>(shown[0]);
        // Unnamed characters are the label and their index, in decimal, from 0.
        Assert.Equal(["角色2", "Mina", "角色0"], run.CharacterLabels);
        Assert.True(run.TabBtn(StudioMenuCategory.character).selectObj!.ActiveSelf);
        Assert.False(run.TabBtn(StudioMenuCategory.bg).selectObj!.ActiveSelf);
    }

    [Fact]
    public void PressingACharacterPlacesItAndTheNewCharacterAndEditButtonsOpenTheWardrobeOnTheirSlot()
    {
        var run = new StudioMenuRun(_ => { StudioMenuRun.Save("A"); StudioMenuRun.Save("B"); });
        var a = run.Shown(StudioMenuCategory.character).OfType<StudioScrollCharacterItemPanel>().Single(b => b.nameText!.Text == "A");
        // A real pointer click, so the button must also be reachable on screen; the edit button
        // below is called through its handler.
        run.Host.Click(a.btn!);
        var record = Assert.Single(CharacterRecords);
        // addInfo ties a placed object to its character by the character's index as text: "A" was
        // saved first, so it is "0".
        Assert.Equal("0", record.addInfo);
        Assert.Single(run.Objects);

        a.OnClickedEdit();
        run.Host.Step();
        // Editing opens the existing slot, 0 for "A", with IsStartSkin off; the new-character
        // button below turns it on.
        Assert.Equal(0, User.Instance!.curCharSlot);
        Assert.False(QnGameManager.Instance.IsStartSkin);
        Assert.Equal(1, run.CustomLoads);

        // The first run has already left for the Custom scene, so the second button gets a new
        // run. Its constructor empties the store, hence the two saves again, and its own
        // CustomLoads starts from 0.
        var again = new StudioMenuRun(_ => { StudioMenuRun.Save("A"); StudioMenuRun.Save("B"); });
        again.Host.Click(again.Characters.addCharacterPanel!.GameObject.GetComponent<Button>()!);
        again.Host.Step();
        // Slots 0 and 1 are taken by "A" and "B", so the new character gets the next index, 2.
        Assert.Equal(2, User.Instance!.curCharSlot);
        Assert.True(QnGameManager.Instance.IsStartSkin);
        Assert.Equal(1, again.CustomLoads);
    }

    /// <summary>
    /// Pairs of typed text and stored name, for a character called "Mina". Empty and blank input
    /// keep "Mina", and control characters are dropped from inside a name. The limit counts UTF-16
    /// units: "가" is one unit, so the full limit fits, while "🎀" is a surrogate pair of two, so
    /// half as many fit and none is cut in the middle.
    /// </summary>
    public static TheoryData<string, string> Names => new()
    {
        { "Luna", "Luna" },
        { "", "Mina" },
        { "   ", "Mina" },
        { "🎀🌸", "🎀🌸" },
        { "a\u0001b\tc", "abc" },
        // the input's limit applies
        { new string('가', 10_000), new string('가', PopUpTemplates.InputCharacterLimit) },
        { string.Concat(Enumerable.Repeat("🎀", 10_000)), string.Concat(Enumerable.Repeat("🎀", PopUpTemplates.InputCharacterLimit / 2)) },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void RenamingStoresANonEmptyNameAndKeepsTheOldOneOtherwise(string typed, string expected)
    {
        var run = new StudioMenuRun(_ => StudioMenuRun.Save("Mina"));
        var btn = run.Shown(StudioMenuCategory.character).OfType<StudioScrollCharacterItemPanel>().Single();
        btn.OnClickedSetNameBtn();
        run.Host.Step();
        var input = run.Dialog<InputFieldPopupCanvas>(PopUpType.input_field);
        Assert.True(input.GameObject.ActiveSelf);
        // The box opens with the current name filled in, so the typed text replaces "Mina" and is
        // not added to it.
        Assert.Equal("Mina", input.inputField!.Text);
        input.inputField.Text = typed;
        input.OnClickedOk();
        run.Host.Step();
        // The label is read before the records are dropped, which shows that the list on screen
        // was updated by the rename itself.
        Assert.Equal([expected], run.CharacterLabels);
        RecordsRestart();
        // Read after the restart, so this name comes from the store and not from the object the
        // popup changed.
        Assert.Equal(expected, UserCharacterLoader.Instance.GetUserCharacterState(0)!.name);
    }

    [Fact]
    public void DeletingTheOnlyCharacterLeavesTheNewCharacterButtonAndAPictureWithoutItsObjects()
    {
        var run = new StudioMenuRun(_ => StudioMenuRun.Save("Mina"));
        var btn = run.Shown(StudioMenuCategory.character).OfType<StudioScrollCharacterItemPanel>().Single();
        // Two presses place the same character twice, and the sticker makes three objects.
        // Deleting the character must then take away both copies and leave the sticker.
        btn.OnClickedBtn();
        btn.OnClickedBtn();
        StudioObjectMgr.Instance!.AddItem(StudioLoader.Instance.GetStudioItemData("sticker_0")!);
        Assert.Equal(3, run.Objects.Count);

        btn.OnClickedRemove();
        run.Host.Step();
        // Answering No must leave the picture as it was; the removal is then asked for again, as
        // the first popup has been answered.
        run.Dialog<YesOrNoPopUpCanvas>(PopUpType.yes_or_no).OnClickedNo();
        Assert.Equal(3, run.Objects.Count);

        btn.OnClickedRemove();
        run.Host.Step();
        run.Dialog<YesOrNoPopUpCanvas>(PopUpType.yes_or_no).OnClickedYes();
        run.Host.Step();
        Assert.Contains("delete_item", run.Sounds);
        Assert.Empty(UserCharacterLoader.Instance.GetUserCharacterStates());
        // With a predicate, Single demands exactly one match: the new-character button is still
        // there, and only once.
        Assert.Single(run.Shown(StudioMenuCategory.character), b => b is StudioScrollAddCharacterPanel);
        Assert.Empty(CharacterRecords);
        var left = Assert.Single(run.Objects);
        Assert.Equal(StudioObjectType.sticker, left.type);
        RecordsRestart();
        // The placed objects' records must be gone from the store too, or they would come back at
        // the next start without a character to show.
        Assert.Empty(CharacterRecords);
    }

    [Fact]
    public void RemovingACharacterWhileItsObjectIsHeldEndsTheDragAndLeavesNoObjectOnAMissingRecord()
    {
        var run = new StudioMenuRun(_ => { StudioMenuRun.Save("A"); StudioMenuRun.Save("B"); });
        var buttons = run.Shown(StudioMenuCategory.character).OfType<StudioScrollCharacterItemPanel>().ToList();
        var a = buttons.Single(b => b.nameText!.Text == "A");
        var b = buttons.Single(x => x.nameText!.Text == "B");
        // Both characters are placed, so deleting "A" has to remove one object and keep the other,
        // whose index changes.
        a.OnClickedBtn();
        b.OnClickedBtn();
        // Picks the object of "A" by its index before the deletion; afterwards "0" means "B".
        var held = run.Objects.Single(o => o.userStudioObjectData!.addInfo == "0");
        run.Host.PointerPress(held.ScreenPosition.X, held.ScreenPosition.Y);
        run.Host.Step();
        // Makes sure that the press really took hold of the object, since without a running drag
        // the rest would prove nothing.
        Assert.True(StudioObjectMgr.Instance!.studioObjMoveMgr!.isDrag);

        a.OnClickedRemove();
        run.Host.Step();
        run.Dialog<YesOrNoPopUpCanvas>(PopUpType.yes_or_no).OnClickedYes();
        // The pointer is still down when the character is deleted. Moving and releasing it
        // afterwards gives a drag that had kept the removed object the chance to write to it.
        run.Host.PointerMove(300, 900);
        run.Host.Step(3);
        run.Host.PointerRelease(300, 900);
        run.Host.Step(2);

        Assert.False(StudioObjectMgr.Instance.studioObjMoveMgr.isDrag);
        var records = UserStudioLoader.Instance.GetStudioObjectDatas();
        var shown = Assert.Single(run.Objects);
        // The object left on screen must carry a record that the loader still lists, not one
        // dropped during the deletion or renumbering.
        Assert.Contains(shown.userStudioObjectData!, records);
        // B was renumbered to 0 and still shows B's record.
        Assert.Equal("0", Assert.Single(CharacterRecords).addInfo);
        Assert.Equal("B", UserCharacterLoader.Instance.GetUserCharacterState(0)!.name);
    }

    [Fact]
    public void ResetClearsThePictureButTheBackgroundWhichReturnsToTheDefault()
    {
        var run = new StudioMenuRun(_ => StudioMenuRun.Save());
        // One background, one sticker and one character. The background replaces the picture's
        // single background record, so the total is three records, as checked after No.
        run.Item("bg_3").OnClickedBtn();
        run.Item("sticker_0").OnClickedBtn();
        run.Shown(StudioMenuCategory.character).OfType<StudioScrollCharacterItemPanel>().Single().OnClickedBtn();
        Assert.Equal("bg_3", UserStudioLoader.Instance.GetUserStudioObjectBgData().key);
        // The reset behaviour is a component on the canvas's trash button, so it is fetched from
        // there.
        var reset = run.Canvas.trashBtn!.GetComponent<StudioResetBtn>()!;

        reset.OnClickedBtn();
        run.Host.Step();
        run.Dialog<YesOrNoPopUpCanvas>(PopUpType.yes_or_no).OnClickedNo();
        Assert.Equal(3, UserStudioLoader.Instance.GetStudioObjectDatas().Count);

        reset.OnClickedBtn();
        run.Host.Step();
        run.Dialog<YesOrNoPopUpCanvas>(PopUpType.yes_or_no).OnClickedYes();
        run.Host.Step();
        Assert.Empty(run.Objects);
        // The background record is never removed, only set back to bg_0; both the stored record
        // and the shown object are checked, as one could change without the other.
        var bg = Assert.Single(UserStudioLoader.Instance.GetStudioObjectDatas());
        Assert.Equal(StudioObjectType.bg, bg.type);
        Assert.Equal("bg_0", bg.key);
        var shownBg = SceneManager.FindObjectOfType<StudioObjectBg>()!;
        Assert.Equal("bg_0", shownBg.studioItemData!.key);
        // Reset, No, reset and Yes give four clicks, and the deletion sounds last. Only the last
        // five sounds are compared, so those from placing the items do not count.
        Assert.Equal(["click", "click", "click", "click", "delete_item"], run.Sounds.Skip(run.Sounds.Count - 5));
    }

    [Fact]
    public void WithoutRewardedVideosLockedItemsAreNotListedWhileUnlockedOnesStay()
    {
        var run = new StudioMenuRun(r =>
        {
            // Set before the scene is built, so the lists are made while the video position is
            // already not ready.
            r.Sdk.NotReady.Add(nameof(ADNAME.skin_mfzs));
            UserStudioLoader.Instance.AddStudioItem("sticker_10");
        });
        var adStickers = StudioLoader.Instance.GetStudioItemDatas(StudioMenuCategory.sticker).Where(i => i.currency == Currency.ad).Select(i => i.key).ToList();
        // Confirms that the owned sticker is a video item; otherwise its being listed would say
        // nothing about unlocked items.
        Assert.Contains("sticker_10", adStickers);
        run.OpenTab(StudioMenuCategory.sticker);
        var listed = run.Shown(StudioMenuCategory.sticker).Select(b => b.studioItemData!.key).ToList();
        Assert.Contains("sticker_10", listed);
        // Takes the owned sticker out of the video items; none of the others may be in the list.
        Assert.Empty(adStickers.Where(k => k != "sticker_10").Intersect(listed));
        Assert.Contains(listed, k => StudioLoader.Instance.GetStudioItemData(k)!.currency == Currency.none);
    }

    [Fact]
    public void ALockedVideoItemIsUnlockedByAWatchedVideoAndPlacedWhileOtherCurrenciesDoNothing()
    {
        var run = new StudioMenuRun();
        run.OpenTab(StudioMenuCategory.sticker);
        var video = run.Item("sticker_10");
        Assert.False(video.itemOwn);
        Assert.True(video.adIconObj!.ActiveSelf);
        Assert.Same(video.lockBgSprite, video.bgImg!.Sprite);

        run.Tap(video);
        // A failed video must leave the item locked and the button usable, so the same button is
        // tapped again for the successful one.
        run.AnswerVideo(ADNAME.skin_mfzs, watched: false);
        Assert.False(UserStudioLoader.Instance.CheckOwnItem("sticker_10"));
        run.Tap(video);
        run.AnswerVideo(ADNAME.skin_mfzs, watched: true);
        Assert.True(UserStudioLoader.Instance.CheckOwnItem("sticker_10"));
        Assert.True(video.itemOwn);
        Assert.False(video.adIconObj.ActiveSelf);
        // The item is placed by the video's answer alone: nothing is tapped between the answer and
        // this check, and the failed try placed nothing.
        Assert.Equal("sticker_10", Assert.Single(run.Objects).studioItemData!.key);

        var sold = StudioLoader.Instance.GetStudioItemDatas(StudioMenuCategory.sticker).First(i => i.currency == Currency.in_app);
        var soldBtn = run.Item(sold.key);
        Assert.True(soldBtn.adIconObj!.ActiveSelf);
        // The count of opened videos is taken just before the tap, so an unchanged count shows
        // that an item sold for money starts no video. The single object left from before shows
        // that it places nothing either.
        var opened = run.Sdk.Opened.Count;
        run.Tap(soldBtn);
        Assert.Equal(opened, run.Sdk.Opened.Count);
        Assert.Single(run.Objects);

        // In the background tab an item sold for money counts as owned.
        run.OpenTab(StudioMenuCategory.bg);
        var soldBg = StudioLoader.Instance.GetStudioItemDatas(StudioMenuCategory.bg).First(i => i.currency == Currency.in_app);
        Assert.True(run.Item(soldBg.key).itemOwn);
    }

    [Fact]
    public void ThePremiumProductOwnsEveryItemOfEveryTab()
    {
        var run = new StudioMenuRun(r =>
        {
            // With no video ready, locked video items would be left out of the lists. A full list
            // therefore shows that the premium product makes them owned.
            r.Sdk.NotReady.Add(nameof(ADNAME.skin_mfzs));
            UserProductLoader.Instance.SavePurchasedNonConsumeState(UserProductLoader.PremiumPack2Key);
        });
        // The character tab is left out because its buttons stand for saved characters, not for
        // catalog items.
        foreach (var tab in StudioMenuTemplates.Tabs.Where(t => t != StudioMenuCategory.character))
        {
            run.Menu.ActiveMainCategory(tab);
            var items = StudioLoader.Instance.GetStudioItemDatas(tab);
            // Compares the sequences, so a missing item, an extra one or a changed order fails.
            Assert.Equal(items.Select(i => i.key), run.Shown(tab).Select(b => b.studioItemData!.key));
            Assert.All(run.Shown(tab), b => Assert.True(b.itemOwn && !b.adIconObj!.ActiveSelf, b.studioItemData!.key));
        }
    }

    [Fact]
    public void AnUnboughtPackageTabOpensTheShopAndOnceBoughtAndClosedOpensItsTab()
    {
        var run = new StudioMenuRun();
        var pets = (StudioMainCategoryInAppPackageBtn)run.TabBtn(StudioMenuCategory.petsticker);
        Assert.False(pets.ableToClick);
        Assert.True(pets.needToPurchaseObj!.ActiveSelf);
        Assert.Equal(StudioMainCategoryInAppPackageBtn.LockedAlpha, pets.thumImg!.Color.A);

        run.Host.Click(pets.button!);
        run.Host.Step(2);
        var shop = ShopMgr.Instance!.shopCanvas!;
        Assert.True(shop.GameObject.ActiveInHierarchy);
        // The locked button opens the shop and leaves the current tab alone; the menu is still on
        // the character tab behind it.
        Assert.Equal(StudioMenuCategory.character, run.Menu.curCategory);

        // The purchase goes straight to the loader, without the shop's own buttons. The tab button
        // is read only after the shop has closed and a frame has passed.
        UserProductLoader.Instance.PurchaseProduct(ProductLoader.Instance.GetProductData("product_special_pets")!, null);
        shop.CloseCanvas();
        run.Host.Step();
        Assert.True(pets.ableToClick);
        Assert.False(pets.needToPurchaseObj.ActiveSelf);
        Assert.Equal(1f, pets.thumImg.Color.A);

        run.Host.Click(pets.button!);
        Assert.Equal(StudioMenuCategory.petsticker, run.Menu.curCategory);
        // The pack's own items come with it.
        var packItems = StudioLoader.Instance.GetStudioItemDatas(StudioMenuCategory.petsticker).Where(i => i.currency == Currency.in_app_package).ToList();
        // Assert.All passes on an empty list, so the pack is first shown to have items.
        Assert.NotEmpty(packItems);
        Assert.All(packItems, i => Assert.True(run.Item(i.key).itemOwn));
    }

    [Fact]
    public void NewlyGotItemsWearTheNewBadgeUntilThePlayerLeavesTheirTab()
    {
        var run = new StudioMenuRun();
        // Bought after the scene has loaded, so sticker_10 is newly got, while sticker_0 was
        // available from the start and has no badge.
        UserProductLoader.Instance.PurchaseProduct(ProductLoader.Instance.GetProductData("product_premium_b")!, null);
        run.OpenTab(StudioMenuCategory.sticker);
        Assert.True(run.Item("sticker_10").newIconObj!.ActiveSelf);
        Assert.False(run.Item("sticker_0").newIconObj!.ActiveSelf);
        // Going to another tab is what clears the badge; opening the sticker tab alone left it on,
        // as checked above.
        run.OpenTab(StudioMenuCategory.bg);
        run.OpenTab(StudioMenuCategory.sticker);
        Assert.False(run.Item("sticker_10").newIconObj!.ActiveSelf);
    }

    [Fact]
    public void APressThatBecomesADragScrollsTheListAndPlacesNothing()
    {
        var run = new StudioMenuRun();
        run.OpenTab(StudioMenuCategory.sticker);
        var scroll = run.Tab(StudioMenuCategory.sticker).GetComponent<ScrollRect>()!;
        var heart = run.Item("sticker_0");
        var start = ((RectTransform)heart.Transform).ScreenCenter();
        run.Host.PointerPress(start.X, start.Y);
        run.Host.Step();
        // Six moves of 25 add up to the 150 at which the pointer is released. Each has its own
        // frame, so the press grows into a drag instead of jumping.
        for (var i = 1; i <= 6; i++)
        {
            run.Host.PointerMove(start.X, start.Y + 25f * i);
            run.Host.Step();
        }
        run.Host.PointerRelease(start.X, start.Y + 150f);
        run.Host.Step(2);
        Assert.Empty(run.Objects);
        // Only a clear scroll is required, more than 50, not the pointer's exact distance.
        Assert.True(scroll.Content!.AnchoredPosition.Y > 50f);

        Assert.Equal(StudioMenuCategory.sticker, run.Menu.curCategory);
    }

    [Fact]
    public void EveryButtonOfTheMenusGivesHoverFeedback()
    {
        var run = new StudioMenuRun(_ => StudioMenuRun.Save());
        // Opens each tab once before the buttons are gathered; the search below includes inactive
        // ones, as only the last tab stays shown.
        foreach (var tab in StudioMenuTemplates.Tabs) run.Menu.ActiveMainCategory(tab);
        // The expected colour comes from a button prepared by UiKit.Hover, so a change of the
        // kit's colour needs no change here.
        var hover = UiKit.Hover(new GameObject("Reference").AddComponent<Button>()).HighlightedColor;
        var canvas = run.Canvas;
        var corner = new[] { canvas.shopBtn, canvas.settingBtn, canvas.cameraBtn, canvas.trashBtn, canvas.todayKeywordBtn, canvas.hideBtn!.GameObject, canvas.showBtn!.GameObject }
            .Select(g => g!.GetComponent<Button>()!);
        var buttons = run.Menu.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Concat(corner).ToList();
        // Guards the check below against a search that finds few or no buttons.
        Assert.True(buttons.Count > 60);
        Assert.All(buttons, b => Assert.Equal(hover, b.HighlightedColor));
    }

    /// <summary>
    /// Columns are the picture's width and height, then the expected size. Large pictures shrink
    /// until the longer side is 170 with their proportions kept: 100 by 400 is scaled by 170 / 400
    /// = 0.425 to 42.5 by 170. The 20 by 20 picture grows to 40 by 40, and those in between keep
    /// their size.
    /// </summary>
    [Theory]
    [InlineData(512, 512, 170, 170)]
    [InlineData(100, 100, 100, 100)]
    [InlineData(20, 20, 40, 40)]
    [InlineData(340, 170, 170, 85)]
    [InlineData(100, 400, 42.5f, 170)]
    [InlineData(150, 90, 150, 90)]
    public void ItemPicturesFitTheButton(float w, float h, float ew, float eh) =>
        Assert.Equal(new Vector2(ew, eh), StudioScrollBaseItemPanel.ThumSize(new Vector2(w, h)));

    [Fact]
    public void TheToggleSlidesTheMenuAwayInHalfASecondAndBack()
    {
        var run = new StudioMenuRun();
        var canvas = run.Canvas;
        var menu = run.Menu.rectTr!;
        // Kept before the slide, as the menu's position is what changes and it must return to this
        // height.
        var shownY = menu.Position.Y;
        canvas.hideBtn!.Click();
        // Neither toggle button is shown while the menu moves, so a slide can't be reversed
        // halfway by a tap.
        Assert.False(canvas.hideBtn.GameObject.ActiveSelf);
        Assert.False(canvas.showBtn!.GameObject.ActiveSelf);
        Assert.All([canvas.shopBtn, canvas.settingBtn, canvas.cameraBtn, canvas.trashBtn, canvas.todayKeywordBtn], b => Assert.False(b!.ActiveSelf));
        // Checks both sides of the half second: at 0.4 s the slide is still running, and at 0.55 s
        // it has ended and the show button appears.
        run.Host.StepSeconds(0.4f);
        Assert.False(canvas.showBtn.GameObject.ActiveSelf);
        run.Host.StepSeconds(0.15f);
        Assert.True(canvas.showBtn.GameObject.ActiveSelf);
        Assert.Equal(canvas.hideScrollRectTr!.Position.Y, menu.Position.Y, 0.01f);
        Assert.True(menu.Position.Y < shownY - 500f);

        canvas.showBtn.Click();
        run.Host.StepSeconds(0.55f);
        Assert.True(canvas.hideBtn.GameObject.ActiveSelf);
        Assert.Equal(shownY, menu.Position.Y, 0.01f);
        Assert.All([canvas.shopBtn, canvas.settingBtn, canvas.cameraBtn, canvas.trashBtn, canvas.todayKeywordBtn], b => Assert.True(b!.ActiveSelf));
    }

    [Fact]
    public void TheEntryPanelIsHiddenWhenTheStudioStartsAndItsButtonsStoreTheirFlagsAndHideIt()
    {
        var run = new StudioMenuRun();
        var go = StudioMgr.Instance!.studioEnterCanvas!;
        Assert.False(go.ActiveSelf);
        // Searches inactive children too, so a button is found whatever the panel's state; Single
        // fails if a name is missing or used twice.
        Button Btn(string name) => go.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name);

        // The panel starts hidden and the buttons hide it again, so it is switched on by hand
        // before each press and given a frame before the click.
        go.SetActive(true);
        run.Host.Step();
        run.Host.Click(Btn("CloseBtn"));
        Assert.False(go.ActiveSelf);
        Assert.True(SaveLoader.Instance.GetBool(SaveKeys.EnterPanelClosed, false));
        // Closing stores only its own flag. The default passed is false, so a true result can come
        // only from a stored value.
        Assert.False(SaveLoader.Instance.GetBool(SaveKeys.EnterPanelNeverSee, false));

        go.SetActive(true);
        run.Host.Step();
        run.Host.Click(Btn("NeverSeeBtn"));
        Assert.True(SaveLoader.Instance.GetBool(SaveKeys.EnterPanelNeverSee, false));

        go.SetActive(true);
        run.Host.Step();
        run.Host.Click(Btn("ShopBtn"));
        run.Host.Step();
        Assert.False(go.ActiveSelf);
        Assert.True(ShopMgr.Instance!.shopCanvas!.GameObject.ActiveInHierarchy);
        // One click sound for each of the three buttons, counted over the whole run, so a doubled
        // sound would fail as well.
        Assert.Equal(3, run.Sounds.Count(s => s == "click"));
    }

    // As a restart: the record stores read the store again.
    private static void RecordsRestart()
    {
        // Without this, later checks would read the objects the test has just changed in memory
        // and pass even if nothing had been saved. Characters and placed objects have separate
        // loaders, so both are dropped.
        UserCharacterLoader.Forget();
        UserStudioLoader.Forget();
    }
}
