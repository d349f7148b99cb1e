/*
 * Drives the wardrobe screen through CustomRun, which loads the scene over an empty in-memory
 * store with a fake publisher backend. Most tests open a tab, tap a card and then read two sides
 * of the result: the character's record, and the cell that shows the item. Cells belong to a
 * recycled list, so a test asks for the cell again by item key after an action that may rebind it.
 * Ownership, purchases and settings live in shared singletons, and each new CustomRun sets them up
 * afresh, so it must be created before a test changes them.
 */
using Microsoft.Xna.Framework;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.custom;

/// <summary>The wardrobe screen: start-up, tabs, the item list's cells and their states, and taps.</summary>
public class CustomScreenTests
{
    [Fact]
    public void The_screen_starts_on_the_skin_tab_with_every_tab_and_the_worn_skin_marked()
    {
        var run = new CustomRun();
        Assert.Equal(SceneType.custom, User.Instance!.curSceneType);
        Assert.Equal(CustomMenuCategory.skin, run.Canvas.curCategory);
        // The tab counts include the six pack tabs, and the eight below is the length of the skin
        // list. Adding a tab or a skin means changing these numbers too.
        Assert.Equal(21, run.Canvas.customPartsMenuBtns.Count);
        Assert.Equal(6, run.Canvas.customPartsMenuBtns.OfType<CustomPartsMenuInAppPackageBtn>().Count());
        Assert.True(run.Tab(CustomMenuCategory.skin).selectedPanel!.ActiveSelf);
        Assert.False(run.Tab(CustomMenuCategory.top).selectedPanel!.ActiveSelf);
        Assert.Equal(8, run.Panel.GetItemCount());
        // Single holds the skin slot to exactly one worn key.
        var worn = run.Doll.GetUserCustomCharacterState(CustomPartsType.skin).keys.Single();
        Assert.True(run.Cell(worn).isSelected);
        Assert.False(run.Canvas.selectPaletePanel!.GameObject.ActiveSelf);
        Assert.False(run.Canvas.analoguePaletteBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Tapping_the_shown_tab_again_scrolls_to_the_top_and_keeps_the_new_marks()
    {
        var run = new CustomRun();
        run.OpenTab(CustomMenuCategory.top);
        // Adding the item directly to the owned records also marks it as just purchased, which is
        // what the badge on its card shows.
        UserCustomLoader.Instance.AddCustomItem(CustomLoader.Instance.GetCustomItemData("top_12")!);
        var scroll = run.Canvas.itemScrollRect!;
        run.Host.ScrollOver(scroll, -6);
        // Thirty steps at 60 per second give the wheel's scrolling half a second to play out. A
        // position of 1 is the top of the list, so a value under 0.9 proves it really moved.
        run.Host.Step(30);
        Assert.True(scroll.VerticalNormalizedPosition < 0.9f);

        run.OpenTab(CustomMenuCategory.top);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        // A second tap on the shown tab does not count as leaving it, so the mark survives; the
        // next test covers the case where it is cleared.
        Assert.True(UserCustomLoader.Instance.CheckJustPurchase(CustomLoader.Instance.GetCustomItemData("top_12")!));
        Assert.True(run.Cell("top_12").newIconObj!.ActiveSelf);
    }

    [Fact]
    public void Leaving_a_tab_clears_the_new_marks_of_that_tab_only()
    {
        var run = new CustomRun();
        var own = UserCustomLoader.Instance;
        var top = CustomLoader.Instance.GetCustomItemData("top_12")!;
        var eye = CustomLoader.Instance.GetCustomItemData("eye_7")!;
        // The two items belong to different tabs, and only the top tab is opened and left. The
        // visit ends on mouth, so the eye tab is never shown and its mark must remain.
        own.AddCustomItem(top);
        own.AddCustomItem(eye);
        run.OpenTab(CustomMenuCategory.top);
        Assert.True(run.Cell("top_12").newIconObj!.ActiveSelf);
        run.OpenTab(CustomMenuCategory.mouth);
        Assert.False(own.CheckJustPurchase(top));
        Assert.True(own.CheckJustPurchase(eye));
        Assert.True(own.CheckOwn(top));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_the_item_video_an_unowned_ad_item_is_absent_and_an_in_app_item_hidden(bool videoReady)
    {
        var run = new CustomRun(() => { });
        // The backend's answer changes after the scene has loaded, so AdManager is reset before
        // the tab builds its list.
        if (!videoReady) run.Sdk.NotReady.Add(ADNAME.dj_mfzs.ToString());
        AdManager.Reset();
        run.OpenTab(CustomMenuCategory.onepiece);
        Assert.Equal(videoReady, run.ListKeys.Contains("onepiece_8"));
        // The in-app item keeps its place in the list in both cases. Without a video only its body
        // is switched off, while an unowned ad item such as onepiece_8 drops out of the list
        // altogether.
        var goods = run.Cell("onepiece_16");
        Assert.Equal(videoReady, goods.body!.ActiveSelf);
        Assert.True(goods.adIconImg!.GameObject.ActiveSelf);
        Assert.Same(goods.bgNeedToPurchaseSprite, goods.bgImage!.Sprite);
        if (videoReady) Assert.True(run.Cell("onepiece_8").adIconImg!.GameObject.ActiveSelf);
        // an unlocked ad item stays in the list either way
        UserCustomLoader.Instance.AddCustomItem("onepiece_9");
        // Going through another tab makes this a change of tab; a second tap on the shown tab
        // would take the scroll-to-top path instead.
        run.OpenTab(CustomMenuCategory.top);
        run.OpenTab(CustomMenuCategory.onepiece);
        Assert.Contains("onepiece_9", run.ListKeys);
    }

    [Fact]
    public void With_the_premium_product_every_item_is_owned_and_shows_no_badge()
    {
        var run = new CustomRun();
        UserProductLoader.Instance.SavePurchasedNonConsumeState(UserProductLoader.PremiumPackKey);
        run.OpenTab(CustomMenuCategory.onepiece);
        // The keys include an item otherwise unlocked by video (onepiece_8) and one otherwise
        // bought (onepiece_16). The key is passed as the message, so a failure names its item.
        foreach (var key in new[] { "onepiece_8", "onepiece_16", "onepiece_17" })
        {
            var cell = run.Cell(key);
            Assert.True(cell.isOwn, key);
            Assert.False(cell.adIconImg!.GameObject.ActiveSelf, key);
            Assert.True(cell.body!.ActiveSelf, key);
        }
        run.Tap("onepiece_8");
        Assert.True(run.Wears("onepiece_8"));
        // The tap must wear the item directly: if the video had been requested, its placement
        // would be among the opened ones.
        Assert.DoesNotContain(ADNAME.dj_mfzs.ToString(), run.Sdk.Opened);
    }

    [Fact]
    public void Tapping_wears_an_owned_item_and_a_second_tap_takes_it_off()
    {
        var run = new CustomRun();
        run.OpenTab(CustomMenuCategory.top);
        run.Tap("top_3");
        Assert.True(run.Wears("top_3"));
        var cell = run.Cell("top_3");
        Assert.True(cell.isSelected);
        Assert.Same(cell.bgSelectedSprite, cell.bgImage!.Sprite);
        Assert.Contains("click", run.Sounds);
        // TJ holds static data that CustomRun resets, so this entry stems from the present run.
        Assert.Equal(3, TJ.dicItem[CustomMenuCategoryString.GetString(CustomMenuCategory.top)]);

        // The same tap means the opposite once the card is selected: the item comes off.
        run.Tap("top_3");
        Assert.False(run.Wears("top_3"));
        Assert.False(run.Cell("top_3").isSelected);
    }

    [Fact]
    public void A_reset_item_is_never_shown_worn_so_a_tap_always_wears_it()
    {
        var run = new CustomRun();
        run.OpenTab(CustomMenuCategory.coat);
        run.Tap("coat_2");
        Assert.True(run.Wears("coat_2"));
        // The reset item empties the slot, which is how coat_2 comes off without being tapped
        // itself.
        run.Tap("coat_0");
        Assert.False(run.Wears("coat_2"));
        var reset = run.Cell("coat_0");
        Assert.False(reset.isSelected);
        // A selected card would be taken off by a second tap. The reset item is never marked as
        // selected, so this tap goes down the wearing path again and leaves the card unmarked.
        run.Tap("coat_0");
        Assert.False(run.Cell("coat_0").isSelected);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_locked_item_is_unlocked_and_worn_only_by_a_watched_video(bool watched)
    {
        var run = new CustomRun();
        run.OpenTab(CustomMenuCategory.top);
        run.Tap("top_12");
        Assert.Contains(ADNAME.dj_mfzs.ToString(), run.Sdk.Opened);
        // The tap alone changes nothing on the character; the item waits for the video's answer.
        Assert.False(run.Wears("top_12"));
        // A watched video is answered with success and 1, an unwatched one with failure and 0. The
        // four checks that follow therefore move together: owned, worn and badged as new, or still
        // locked with the video icon.
        run.AnswerVideo(watched);
        Assert.Equal(watched, UserCustomLoader.Instance.CheckOwn("top_12"));
        Assert.Equal(watched, run.Wears("top_12"));
        var cell = run.Cell("top_12");
        Assert.Equal(watched, cell.newIconObj!.ActiveSelf);
        Assert.Equal(!watched, cell.adIconImg!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_video_answer_unlocks_the_item_tapped_even_after_its_cell_shows_another_tab()
    {
        var run = new CustomRun();
        run.OpenTab(CustomMenuCategory.top);
        run.Tap("top_12");
        // The tab changes while the video is pending, so the tapped cell may now show an eye item.
        // The answer has to use the item remembered at the tap; reading it from the cell would
        // unlock the wrong one, which the check on eye_6 guards against.
        run.OpenTab(CustomMenuCategory.eye);
        run.AnswerVideo(true);
        Assert.True(UserCustomLoader.Instance.CheckOwn("top_12"));
        Assert.True(run.Wears("top_12"));
        Assert.False(UserCustomLoader.Instance.CheckOwn("eye_6"));
    }

    [Fact]
    public void A_press_that_turns_into_a_drag_scrolls_the_list_and_wears_nothing()
    {
        var run = new CustomRun();
        run.OpenTab(CustomMenuCategory.top);
        var cell = run.Cell("top_5");
        var from = CustomRun.Centre(cell.button!);
        // ToList takes a copy. Without it the later comparison could be between the list and
        // itself, and would pass whatever the drag did.
        var before = run.Doll.GetUserCustomCharacterState(CustomPartsType.top).keys.ToList();
        // Screen Y grows upward, so the pointer pulls the content up by 300 and the list moves
        // away from its top position of 1. The press begins on a card, so the release must not be
        // taken for a tap.
        run.Host.Drag(from, from + new Vector2(0, 300), 12);
        Assert.Equal(before, run.Doll.GetUserCustomCharacterState(CustomPartsType.top).keys);
        Assert.NotEqual(1f, run.Canvas.itemScrollRect!.VerticalNormalizedPosition);
    }

    [Fact]
    public void Cards_and_tabs_light_up_under_the_pointer_and_a_drag_on_the_tab_row_scrolls_it_without_a_tab_change()
    {
        var run = new CustomRun();
        var cell = run.Cell(run.ListKeys[1]);
        var p = CustomRun.Centre(cell.button!);
        run.Host.PointerMove(p.X, p.Y);
        // The pointer only moves and never presses; the steps let the event system update the
        // hover state before it is read.
        run.Host.Step(2);
        Assert.Equal(SelectionState.Highlighted, cell.button!.CurrentState);
        var tab = run.Tab(CustomMenuCategory.eye);
        var t = CustomRun.Centre(tab.button!);
        run.Host.PointerMove(t.X, t.Y);
        run.Host.Step(2);
        Assert.Equal(SelectionState.Highlighted, tab.button!.CurrentState);
        // Highlighting must also end: the card returns to normal once the pointer is over the tab.
        Assert.Equal(SelectionState.Normal, cell.button.CurrentState);

        var row = run.Canvas.customNewMenuBtn!.scrollRect!;
        // The drag starts on the eye tab itself, so a release counted as a click would change the
        // category from skin. Position 0 is the left end of the row, and the wheel brings it back
        // there.
        run.Host.Drag(t, t - new Vector2(400, 0), 12);
        run.Host.Step(30);
        Assert.True(row.HorizontalNormalizedPosition > 0.1f);
        Assert.Equal(CustomMenuCategory.skin, run.Canvas.curCategory);
        run.Host.ScrollOver(row, 12);
        Assert.True(row.HorizontalNormalizedPosition < 0.05f);
    }

    [Fact]
    public void A_colour_tab_selects_the_worn_item_and_other_tabs_select_nothing()
    {
        var run = new CustomRun();
        run.OpenTab(CustomMenuCategory.hair_front);
        var worn = run.Doll.GetUserCustomCharacterState(CustomPartsType.hair_front).keys[0];
        // The RGB button carries the item its popup will edit. A colour tab fills it with the worn
        // item at once, so the popup can be opened without tapping a card first.
        Assert.Equal(worn, run.Canvas.analoguePaletteBtn!.customItemData?.key);
        Assert.True(run.Canvas.analoguePaletteBtn.GameObject.ActiveSelf);
        Assert.True(run.Canvas.selectPaletePanel!.GameObject.ActiveSelf);

        run.OpenTab(CustomMenuCategory.top);
        Assert.Null(run.Canvas.analoguePaletteBtn.customItemData);
        Assert.False(run.Canvas.analoguePaletteBtn.GameObject.ActiveSelf);
        Assert.False(run.Canvas.selectPaletePanel.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_locked_pack_tab_opens_the_shop_and_a_bought_pack_opens_the_tab_when_the_shop_closes()
    {
        var run = new CustomRun();
        Action? onClosed = null;
        var tab = (CustomPartsMenuInAppPackageBtn)run.Tab(CustomMenuCategory.bag);
        // The shop is replaced by a delegate that only keeps the closing callback, so the test
        // decides when the shop closes.
        tab.openShop = closed => onClosed = closed;
        Assert.True(tab.needToPurchaseObj!.ActiveSelf);
        Assert.Equal(CustomPartsMenuInAppPackageBtn.LockedIconAlpha, tab.iconImage!.Color.A, 3);

        run.OpenTab(CustomMenuCategory.bag);
        Assert.NotNull(onClosed);
        Assert.Equal(CustomMenuCategory.skin, run.Canvas.curCategory);

        // The product is stored before the callback runs, as in a purchase made while the shop is
        // open. The callback refreshes the lock and the icon; the tab is then opened by a tap of
        // its own.
        UserProductLoader.Instance.SavePurchasedNonConsumeState("mivo.sorbeline.specialbags");
        onClosed!();
        Assert.True(tab.ableToClick);
        Assert.False(tab.needToPurchaseObj.ActiveSelf);
        Assert.Equal(1f, tab.iconImage.Color.A, 3);
        run.OpenTab(CustomMenuCategory.bag);
        Assert.Equal(CustomMenuCategory.bag, run.Canvas.curCategory);
    }

    [Fact]
    public void The_new_tab_pointer_shows_once_after_a_tab_pack_and_scrolls_the_tab_row_to_its_end()
    {
        var run = new CustomRun();
        var pointer = run.Canvas.customNewMenuBtn!;
        Assert.False(pointer.GameObject.ActiveSelf);
        // The flag is a one-time signal: UpdateMgr shows the pointer and clears the flag, so a
        // later update has nothing left to announce.
        UserProductLoader.Instance.purchaseCustomNewMenu = true;
        run.Mgr.UpdateMgr();
        Assert.True(pointer.GameObject.ActiveSelf);
        Assert.False(UserProductLoader.Instance.purchaseCustomNewMenu);
        run.Host.Click(pointer.button!);
        Assert.False(pointer.GameObject.ActiveSelf);
        // For the horizontal row, 1 is the right end.
        Assert.Equal(1f, pointer.scrollRect!.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_new_character_starts_in_top_1_and_pant_2_and_reports_the_start()
    {
        // The flag has to be set before the scene loads, because the starting outfit is put on as
        // the scene starts up.
        var run = new CustomRun(() => QnGameManager.Instance.IsStartSkin = true);
        run.Host.Step();
        Assert.True(run.Wears("top_1"));
        Assert.True(run.Wears("pant_2"));
        Assert.Contains("self_Start", run.Sdk.EventIds);
        run.OpenTab(CustomMenuCategory.top);
        Assert.True(run.Cell("top_1").isSelected);
    }

    [Fact]
    public void A_new_character_whose_catalog_lacks_pant_2_wears_top_1_and_the_missing_key_is_logged()
    {
        var lines = new List<string>();
        // The log event is static and outlives the test, so the handler is removed in the finally
        // block. Both uses of lines.Add make equal delegates, which is why the removal finds the
        // one added here.
        Log.Written += lines.Add;
        try
        {
            var run = new CustomRun(() =>
            {
                // The shipped item list is parsed, loses pant_2 and is handed back as a
                // replacement for the same resource. This must happen inside the callback:
                // CustomRun installs the shipped catalog in its constructor and would overwrite
                // one set earlier.
                var json = System.Text.Json.Nodes.JsonNode.Parse(Resources.LoadText(CustomSetting.ItemDataResource)!)!.AsArray();
                json.Remove(json.First(n => (string?)n!["key"] == "pant_2"));
                CustomLoader.Use(CustomSetting.Load(catalog.CatalogFixture.Shipped((CustomSetting.ItemDataResource, json.ToJsonString()))));
                QnGameManager.Instance.IsStartSkin = true;
            });
            run.Host.Step();
            Assert.True(run.Wears("top_1"));
            // The quotes are part of the search, so a longer key that merely begins with pant_2
            // does not match.
            Assert.Contains(lines, l => l.Contains("\"pant_2\"", StringComparison.Ordinal));
            Assert.Contains("self_Start", run.Sdk.EventIds);
        }
        finally
        {
            Log.Written -= lines.Add;
            // The catalog is shared between tests, so the complete one is put back even when an
            // assertion fails.
            catalog.CatalogFixture.UseShipped();
        }
    }

    [Fact]
    public void The_random_button_dresses_the_doll_and_the_list_follows()
    {
        var run = new CustomRun();
        // The fixed seed makes the outfit repeatable. The check that it differs from the starting
        // one relies on this seed, so another number could draw the same clothes.
        CustomCharacterMgr.Instance!.random = new Random(7);
        var random = SceneManager.FindObjectsOfType<CustomRandomBtn>().Single();
        var before = string.Join(",", run.Doll.userCharacterCustomItemStates.SelectMany(s => s.keys));
        run.Host.Click(random);
        // The keys were joined into a string beforehand, a snapshot that the dressing cannot
        // alter.
        Assert.NotEqual(before, string.Join(",", run.Doll.userCharacterCustomItemStates.SelectMany(s => s.keys)));
        var skin = run.Doll.GetUserCustomCharacterState(CustomPartsType.skin).keys.Single();
        // The screen is still on the skin tab, so the newly chosen skin must be marked there
        // without reopening the tab.
        Assert.True(run.Cell(skin).isSelected);
    }
}
