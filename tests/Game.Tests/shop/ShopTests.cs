/*
 * Exercises buying, restoring and navigating in the shop, mostly on a ShopRun scene and, for the
 * wardrobe links, on a CustomRun scene. A purchase takes two steps: Buy taps the button and opens
 * the shop_mfzs video, then AnswerVideo delivers the result that grants the product or leaves
 * things unchanged. Checks therefore read both the loaders, which hold what is owned, and the
 * panels, which show it. The loaders, managers and dialog services are static, so each run is
 * constructed before they are touched. The last tests cover the price shown before a discount.
 */
using QNTOOL;
using Sorbeline.Engine;
using Sorbeline.Game.Tests.catalog;

namespace Sorbeline.Game.Tests.shop;

public sealed class ShopTests
{
    private static readonly string Purchased = LanguageManager.TranslateLanguage("message_purchased", "");

    [Fact]
    public void The_shop_starts_hidden_and_always_opens_on_special_with_an_interstitial_and_calls_back_when_closed()
    {
        var run = new ShopRun();
        Assert.False(run.Shop.GameObject.ActiveSelf);
        var closed = 0;
        // The callback belongs to this opening; the later Open passes none, so the count of one is
        // taken right after the first close.
        run.Open(() => closed++);
        Assert.True(run.Shop.GameObject.ActiveSelf);
        Assert.Equal(ShopCategory.special, run.Shop.curCategory);
        Assert.Equal(1, run.Opened(ADNAME.game_fail));
        Assert.True(run.Category(ShopCategory.special).GameObject.ActiveSelf);
        Assert.False(run.Category(ShopCategory.goods).GameObject.ActiveSelf);

        run.ShowCategory(ShopCategory.goods);
        Assert.Equal(["click"], run.Sounds);
        Assert.True(run.Category(ShopCategory.goods).GameObject.ActiveSelf);
        Assert.False(run.Category(ShopCategory.special).GameObject.ActiveSelf);
        // All tabs are compared, not just the chosen one: goods must carry its three active
        // colours while the others carry their inactive ones.
        foreach (var btn in run.Shop.categoryBtns)
        {
            var active = btn.shopCategory == ShopCategory.goods;
            Assert.Equal(active ? btn.activeBgColor : btn.inactiveBgColor, btn.bgImg!.Color);
            Assert.Equal(active ? btn.activeTextColor : btn.inactiveTextColor, btn.titleText!.Color);
            Assert.Equal(active ? btn.activeIconColor : btn.inactiveIconColor, btn.iconImg!.Color);
        }

        run.Shop.CloseCanvas();
        Assert.Equal(1, closed);
        Assert.False(run.Shop.GameObject.ActiveSelf);
        // Goods was the last category shown, so finding special again proves that opening resets
        // the category instead of keeping it. The interstitial count is cumulative, hence 2 after
        // the second opening.
        run.Open();
        Assert.Equal(ShopCategory.special, run.Shop.curCategory);
        Assert.Equal(2, run.Opened(ADNAME.game_fail));
    }

    [Fact]
    public void Buying_a_menu_pack_plays_the_video_then_grants_records_toasts_and_shows_it_bought()
    {
        var run = new ShopRun();
        run.Open();
        var bags = run.Product("product_special_bags");
        Assert.Equal("active", bags.productPurchaseBtn!.anim!.CurrentTrigger);
        Assert.Equal("1 video", bags.productPurchaseBtn.priceText!.Text);

        run.Buy("product_special_bags");
        Assert.Equal(1, run.Opened(ADNAME.shop_mfzs));
        // Opening the video must grant nothing by itself; ownership is recorded after the watched
        // answer arrives.
        Assert.False(ShopRun.Bought("mivo.sorbeline.specialbags"));
        run.AnswerVideo(watched: true);

        Assert.True(ShopRun.Bought("mivo.sorbeline.specialbags"));
        Assert.True(UserProductLoader.Instance.purchaseCustomNewMenu);
        var toast = run.Dialog<ToastCanvas>(PopUpType.toast);
        Assert.True(toast.GameObject.ActiveSelf);
        Assert.Equal(Purchased, toast.toast_text!.Text);
        var block = run.Dialog<BlockCanvas>(PopUpType.block);
        // By now the block dialog is hidden again, so the text left in it is the evidence that it
        // was used during the purchase.
        Assert.Equal("Purchasing...", block.block_text!.Text);
        Assert.False(block.GameObject.ActiveSelf);
        Assert.Equal(["click", "buy"], run.Sounds);
        Assert.True(bags.purchased);
        Assert.True(bags.nonConsumePurchasedPanel!.GameObject.ActiveSelf);
        Assert.Equal("idle", bags.productPurchaseBtn.anim.CurrentTrigger);
        // The hair pack is a neighbour in the same category and must stay unbought, which shows
        // that the refresh marks panels by their own product.
        Assert.False(run.Product("product_special_hair").nonConsumePurchasedPanel!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_declined_video_shows_nothing_and_changes_nothing()
    {
        var run = new ShopRun();
        run.Open();
        run.Buy("product_special_hair");
        run.AnswerVideo(watched: false);
        Assert.False(ShopRun.Bought("mivo.sorbeline.specialhair"));
        Assert.False(UserProductLoader.Instance.purchaseCustomNewMenu);
        // The watched purchase leaves "Purchasing..." in the block dialog, so any other text here
        // means a declined video never got as far as that step. The missing "buy" sound below says
        // the same.
        Assert.NotEqual("Purchasing...", run.Dialog<BlockCanvas>(PopUpType.block).block_text!.Text);
        Assert.False(run.Dialog<ToastCanvas>(PopUpType.toast).GameObject.ActiveSelf);
        Assert.Equal(["click"], run.Sounds);
        Assert.False(run.Product("product_special_hair").nonConsumePurchasedPanel!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_single_item_is_owned_and_its_store_key_recorded_without_the_new_menu_flag()
    {
        var run = new ShopRun();
        run.Open();
        run.ShowCategory(ShopCategory.goods);
        // Checking ownership beforehand makes the later check meaningful: wing_7 must come from
        // this purchase and not from the starting user data.
        Assert.False(UserCustomLoader.Instance.CheckOwn("wing_7"));
        run.Buy("product_goods_wing_7");
        run.AnswerVideo(watched: true);
        Assert.True(UserCustomLoader.Instance.CheckOwn("wing_7"));
        Assert.True(ShopRun.Bought("mivo.sorbeline.goods.wing_7"));
        // The bags pack sets this flag but a single item must not, although both record a store
        // key in the same way.
        Assert.False(UserProductLoader.Instance.purchaseCustomNewMenu);
        Assert.True(run.Product("product_goods_wing_7").nonConsumePurchasedPanel!.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_the_purchase_video_not_ready_the_buttons_are_invisible_and_untouchable_until_shown_again()
    {
        var run = new ShopRun();
        // The video has to be marked as not ready before opening, because the panels test
        // readiness in the frames that Open steps through.
        run.Sdk.NotReady.Add(ADNAME.shop_mfzs.ToString());
        run.Open();
        var btn = run.Product("product_special_magic").productPurchaseBtn!;
        var group = btn.GameObject.GetComponent<CanvasGroup>()!;
        Assert.Equal((0f, false, false), (group.Alpha, group.Interactable, group.BlocksRaycasts));
        // The tap is still sent to the button's position; with raycasts and interaction switched
        // off in the group, it must not reach the purchase.
        run.Host.Click(btn.btn!);
        run.Host.Step();
        Assert.Equal(0, run.Opened(ADNAME.shop_mfzs));

        run.Sdk.NotReady.Clear();
        // Three more frames with the video ready change nothing, so readiness isn't polled.
        // Leaving for premium and coming back shows the panel again, and that repeats the test and
        // sets alpha from 0 to 1.
        run.Host.Step(3);
        Assert.Equal(0f, group.Alpha);
        run.ShowCategory(ShopCategory.premium);
        run.ShowCategory(ShopCategory.special);
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksRaycasts));
        run.Buy("product_special_magic");
        Assert.Equal(1, run.Opened(ADNAME.shop_mfzs));
    }

    [Fact]
    public void UpdateUI_while_the_shop_is_hidden_changes_nothing_and_opening_shows_the_bought_state()
    {
        var run = new ShopRun();
        var autumn = run.Product("product_special_autumn");
        // The purchase is saved straight to the loader, without the shop's own purchase path, so
        // the panel can learn of it only through a refresh. UpdateMgr skips that while the shop is
        // hidden, and Open has to catch up.
        UserProductLoader.Instance.SavePurchasedNonConsumeState("mivo.sorbeline.autumnclothes");
        ShopMgr.Instance!.UpdateMgr();
        Assert.False(autumn.purchased);
        Assert.False(autumn.nonConsumePurchasedPanel!.GameObject.ActiveSelf);
        // No trigger has been set yet, neither "active" nor "idle", because the button's state is
        // first chosen when the panel is shown.
        Assert.Null(autumn.productPurchaseBtn!.anim!.CurrentTrigger);

        run.Open();
        Assert.True(autumn.nonConsumePurchasedPanel.GameObject.ActiveSelf);
        Assert.Equal("idle", autumn.productPurchaseBtn.anim.CurrentTrigger);
    }

    /// <summary>
    /// One key is unknown to the catalogue and the other looks like a real goods key; both must end
    /// with a button that does nothing when clicked.
    /// </summary>
    [Theory]
    [InlineData("no_such_product")]
    [InlineData("product_goods_sticker_15")]
    public void A_panel_without_a_product_for_sale_has_nothing_to_buy(string productKey)
    {
        var run = new ShopRun();
        var go = new GameObject("Panel");
        var panel = go.AddComponent(new ShopProductNonConsumePanel { productKey = productKey });
        var btnGo = new GameObject("Btn");
        // The button must be a child of the panel before InitPanel runs, since InitPanel finds it
        // there and hands it the product data. The panel is built by hand because neither key has
        // to exist in the shop's own layout.
        btnGo.Transform.SetParent(go.Transform);
        var btn = btnGo.AddComponent<ProductPurchaseBtn>();
        btnGo.AddComponent<UiAnimator>();
        panel.InitPanel();
        Assert.Same(btn, panel.productPurchaseBtn);
        Assert.Equal(ProductLoader.Instance.GetProductData(productKey), panel.productData);
        Assert.Equal(panel.productData, btn.productData);
        panel.UpdatePanel();
        Assert.False(panel.purchased);
        Assert.Null(btn.anim!.CurrentTrigger);
        // The click handler is called directly, so the lack of a video and of a click sound comes
        // from the handler itself and not from a blocked pointer.
        btn.OnClickedBtn();
        run.Host.Step();
        Assert.Equal(0, run.Opened(ADNAME.shop_mfzs));
        Assert.Empty(run.Sounds);
    }

    [Fact]
    public void Restoring_twice_grants_once_and_toasts_success_both_times()
    {
        var run = new ShopRun();
        run.Open();
        var toast = run.Dialog<ToastCanvas>(PopUpType.toast);
        var success = LanguageManager.TranslateLanguage("message_shop_restore_success", "");

        run.Host.Click(run.Shop.restoreBtn!);
        run.Host.Step();
        Assert.Equal(success, toast.toast_text!.Text);
        Assert.Equal("Wait...", run.Dialog<BlockCanvas>(PopUpType.block).block_text!.Text);
        Assert.False(run.Dialog<BlockCanvas>(PopUpType.block).GameObject.ActiveSelf);
        foreach (var key in new[] { "mivo.sorbeline.premiumpack", "mivo.sorbeline.premiumpack2", "mivo.sorbeline.specialbags", "mivo.sorbeline.petsticker", "mivo.sorbeline.christmas" })
            Assert.True(ShopRun.Bought(key), key);
        Assert.True(UserCustomLoader.Instance.CheckOwn("wing_7"));
        Assert.True(UserStudioLoader.Instance.CheckOwnItem("bg_10"));
        // the grants reach the shown panels at once
        Assert.True(run.Product("product_special_bags").nonConsumePurchasedPanel!.GameObject.ActiveSelf);
        // This reference is kept and not read again, so the final check relies on it being the
        // loader's live list. It fills with the first restore, is emptied menu by menu, and must
        // still be empty after the second.
        var fresh = UserProductLoader.Instance.getStudioItemDataList;
        Assert.NotEmpty(fresh);

        // a second grant of the studio pack would list its studio items again
        foreach (var menu in Enum.GetValues<StudioMenuCategory>()) UserProductLoader.Instance.RemoveGetStudioItem(menu);
        // Waiting half a second past the toast's duration hides the first toast, so the one seen
        // after the second press must be new.
        run.Host.StepSeconds(ToastCanvas.Duration + 0.5f);
        Assert.False(toast.GameObject.ActiveSelf);
        run.Host.Click(run.Shop.restoreBtn!);
        run.Host.Step();
        Assert.True(toast.GameObject.ActiveSelf);
        Assert.Equal(success, toast.toast_text!.Text);
        Assert.Empty(fresh);
        Assert.Equal(["click", "click"], run.Sounds);
    }

    [Fact]
    public void Restore_grants_only_in_app_products_whose_store_key_is_listed_and_refreshes_the_studio()
    {
        // The shipped catalogue is loaded with two tables replaced. p_listed is in_app and its key
        // is in the second table, so it is restored. p_unlisted is in_app but k.unlisted is
        // missing there, and p_ad has a listed key but the currency "ad", so both are left out.
        var shop = ShopSetting.Load(CatalogFixture.Shipped(
            (ShopSetting.ProductDataResource, """
            [
              {"productKey":"p_listed","category":"custom","value":"coat_11","currency":"in_app","inAppKey":"k.listed","price":"1 video"},
              {"productKey":"p_unlisted","category":"custom","value":"onepiece_16","currency":"in_app","inAppKey":"k.unlisted","price":"1 video"},
              {"productKey":"p_ad","category":"custom","value":"shoes_11","currency":"ad","inAppKey":"k.ad","price":"1 video"}
            ]
            """),
            (ShopSetting.InAppProductInfoResource, """
            [
              {"inAppKey":"k.listed","newInAppKey":"","preInAppKey":""},
              {"inAppKey":"k.ad","newInAppKey":"","preInAppKey":""}
            ]
            """)));
        // The catalogue is swapped in the beforeLoad hook because ShopRun installs the shipped one
        // first and builds the shop scene afterwards; swapping earlier would be overwritten.
        var run = new ShopRun(() => ProductLoader.Use(shop), SceneType.studio);
        Assert.False(UserCustomLoader.Instance.CheckOwn("coat_11"));
        var answers = new List<bool>();
        InAppMgr.Instance!.TryRestoreInApp(answers.Add);
        // No frame is stepped between the call and this check, so the restore answers its callback
        // synchronously, and it must do so exactly once.
        Assert.Equal([true], answers);
        Assert.True(UserCustomLoader.Instance.CheckOwn("coat_11"));
        Assert.False(UserCustomLoader.Instance.CheckOwn("onepiece_16"));
        Assert.False(UserCustomLoader.Instance.CheckOwn("shoes_11"));
        Assert.True(InAppMgr.Instance.restored);
        Assert.Null(InAppMgr.Instance.restoreCallback);
        // A null product is an accepted input here: it yields false instead of throwing.
        Assert.False(InAppMgr.Instance.RestoreNonConsumable(null));

        run.Shop.restoreBtn!.OnClickedBtn();
        // The counter has run since the scene was built, so it covers both the direct restore and
        // the button press, and the total must be one.
        Assert.Equal(1, run.StudioRefreshes);
    }

    [Fact]
    public void The_open_button_refreshes_its_screen_when_the_shop_closes_and_the_item_offer_opens_the_shop()
    {
        var run = new ShopRun(sceneType: SceneType.studio);
        var go = new GameObject("ShopOpenBtn");
        go.AddComponent<Button>();
        // The button's refresh adds to the same counter as the shop's own studio refresh, so the 1
        // expected after closing also rules out a double refresh.
        go.AddComponent(new ShopOpenBtn { sceneType = SceneType.studio, shopMgr = ShopMgr.Instance, refreshScreen = () => run.StudioRefreshes++ });
        run.Host.Step();
        go.GetComponent<Button>()!.Click();
        Assert.True(run.Shop.GameObject.ActiveSelf);
        Assert.Equal(["click"], run.Sounds);
        run.Shop.CloseCanvas();
        Assert.Equal(1, run.StudioRefreshes);

        // The offer dialog is never opened first; its handler alone must be enough to bring up the
        // shop.
        run.Dialog<WatchAdForItemPopUpCanvas>(PopUpType.watch_ad_for_item).OnClickedShop();
        Assert.True(run.Shop.GameObject.ActiveSelf);
        Assert.Equal(ShopCategory.special, run.Shop.curCategory);
    }

    [Fact]
    public void In_the_wardrobe_its_shop_links_open_this_shop_on_special()
    {
        var run = new custom.CustomRun();
        var shop = ShopMgr.Instance!.shopCanvas!;
        var tab = (CustomPartsMenuInAppPackageBtn)run.Tab(CustomMenuCategory.bag);
        run.OpenTab(CustomMenuCategory.bag);
        Assert.True(shop.GameObject.ActiveSelf);
        // Moving to goods before closing means the later check for special can't pass merely
        // because the category was left there.
        shop.categoryBtns.Single(b => b.shopCategory == ShopCategory.goods).OnClickedBtn();
        // The bag pack is recorded as bought while the shop is open, without a video. The tab can
        // then become clickable only through the refresh that runs on closing.
        UserProductLoader.Instance.SavePurchasedNonConsumeState(CustomLoader.PackTabs[CustomMenuCategory.bag]);
        shop.CloseCanvas();
        // the tab's close action refreshed the wardrobe
        Assert.True(tab.ableToClick);
        run.Press("ShopBtn");
        Assert.True(shop.GameObject.ActiveSelf);
        Assert.Equal(ShopCategory.special, shop.curCategory);
    }

    [Fact]
    public void A_second_visit_of_the_wardrobe_binds_its_overlays_to_the_live_scene()
    {
        var run = new custom.CustomRun();
        var first = FirstVisit(run);
        // Going to the studio and back replaces the wardrobe scene, so ShopMgr.Instance has to be
        // read again below; the first visit's manager would be a destroyed object.
        SceneManager.LoadScene(GameScenes.Studio);
        run.Host.Step(2);
        SceneManager.LoadScene(GameScenes.Custom);
        run.Host.Step(3);

        var live = ShopMgr.Instance!;
        Assert.False(live.IsDestroyed);
        run.Press("ShopBtn");
        Assert.True(live.shopCanvas!.GameObject.ActiveSelf);
        live.shopCanvas.CloseCanvas();
        var offer = (WatchAdForItemPopUpCanvas)PopUpMgr.Instance!.GetPopUpBaseCanvas(PopUpType.watch_ad_for_item)!;
        offer.OnClickedShop();
        Assert.True(live.shopCanvas.GameObject.ActiveSelf);
        live.shopCanvas.CloseCanvas();
        run.Press("SettingsBtn");
        Assert.True(SettingMgr.Instance!.settingCanvas!.GameObject.ActiveSelf);

        // Nothing of the first visit is held any more: its scene objects can be collected.
        run.Host.Step(2);
        // The first collection queues unreachable objects that have finalizers, the wait lets
        // those run, and the second collection reclaims them. Without the second pass, such
        // objects could still count as alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(first, w => Assert.False(w.IsAlive, w.Target?.ToString()));
    }

    // Weak references to the first visit's wardrobe, shop, settings and offer dialog; made in their own frame so no local keeps them.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference[] FirstVisit(custom.CustomRun run) =>
    [
        new(CustomMgr.Instance), new(ShopMgr.Instance), new(SettingMgr.Instance),
        new(PopUpMgr.Instance!.GetPopUpBaseCanvas(PopUpType.watch_ad_for_item)), new(run.Canvas),
    ];

    [Fact]
    public void The_premium_packs_show_the_price_before_the_discount()
    {
        var run = new ShopRun();
        run.Open();
        run.ShowCategory(ShopCategory.premium);
        // The cast is part of the check: a premium pack must carry the discount kind of button,
        // which has the extra price text and the strike line.
        var btn = (ProductDiscountPurchaseBtn)run.Product("product_premium_a").productPurchaseBtn!;
        Assert.Equal("1 video", btn.priceText!.Text);
        Assert.Equal("3 videos", btn.beforeDiscountPriceText!.Text);
        Assert.True(btn.StrikeLine!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The leading number is multiplied and the unit follows the result: 1 x 3 gives "3 videos"
    /// with a plural, while 1 x 1 keeps "1 video". 2.5 x 2 gives "5 coins" without a decimal part.
    /// A text with no leading number, or an empty one, comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("1 video", 3f, "3 videos")]
    [InlineData("1 video", 1f, "1 video")]
    [InlineData("2.5 coins", 2f, "5 coins")]
    [InlineData("free", 3f, "free")]
    [InlineData("", 3f, "")]
    public void The_price_before_the_discount_multiplies_the_leading_amount(string price, float multiple, string expected) =>
        Assert.Equal(expected, ProductDiscountPurchaseBtn.BeforeDiscount(price, multiple));
}
