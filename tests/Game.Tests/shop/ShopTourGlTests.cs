/*
 * Plays one long session in the wardrobe scene, where each stage builds on the state left by the
 * one before, so the steps can't be reordered. The constructor prepares the store and the static
 * services before loading the scene, and Dispose hands cleanup to the WardrobeGlRun. Input goes
 * mostly through Press, which first proves that the target can really be hit. The session ends by
 * quitting and reading the store file through a separate connection.
 */
using Sorbeline.Engine;
using Sorbeline.Game.Tests.custom;

namespace Sorbeline.Game.Tests.shop;

/// <summary>
/// The shop and the settings screen in the wardrobe with the shipped art, the desktop publisher services and pointer input:
/// a locked pack bought through the sponsored break, the three tabs, restoring twice, closing, then the settings and the quit question.
/// With SORBELINE_TOUR_DIR set, it leaves a screenshot of each step there.
/// </summary>
public sealed class ShopTourGlTests : IDisposable
{
    private readonly WardrobeGlRun _run;
    private readonly HeadlessHost _host;

    public ShopTourGlTests()
    {
        _run = new WardrobeGlRun("sorbeline-shop-", dir => LocalStore.Open(Path.Combine(dir, "store.db")));
        _host = _run.Host;
        // Quitting must write out pending values, which the last step of the tour checks by
        // reading the file itself.
        Runtime.Quitting += () => LocalStore.Flush();
        // The sound player and dialog services are static and other tests replace them with
        // recorders, so both are reset before Load builds the scene.
        UiSound.Reset();
        DialogServices.Reset();
        _run.Load();
    }

    public void Dispose() => _run.Dispose();

    private static CustomCanvas Custom => WardrobeGlRun.Canvas;
    private static ShopCanvas Shop => ShopMgr.Instance!.shopCanvas!;

    private void Shot(string name) => _run.Shot(name);

    /// <summary>A pointer click on the element, which must be the top-most thing under its centre.</summary>
    private void Press(Component target)
    {
        var hit = EventSystem.Raycast(((RectTransform)target.Transform).ScreenCenter());
        // The hit may be a child such as a label or icon, so it counts when the target is the hit
        // itself or one of its ancestors. A miss or an overlay fails with both names, before any
        // click is sent.
        Assert.True(hit != null && Under(hit.Transform, target.Transform), $"{hit?.Name} lies over {target.GameObject.Name}");
        _host.Click(target);
        _host.Step();
    }

    /// <summary>
    /// Walks up the parents from t, so an object counts as under itself; a null t gives false.
    /// </summary>
    private static bool Under(Transform? t, Transform root)
    {
        for (; t != null; t = t.Parent) if (t == root) return true;
        return false;
    }

    private ShopProductNonConsumePanel Product(string key) =>
        Shop.categoryBasePanels.SelectMany(c => c.shopProductBasePanels).OfType<ShopProductNonConsumePanel>().Single(p => p.productKey == key);

    /// <summary>
    /// Takes the first match among active and inactive objects, so it relies on the name being
    /// unique for that component type in the scene.
    /// </summary>
    private static T Named<T>(string name) where T : Component =>
        SceneManager.FindObjectsOfType<T>(includeInactive: true).First(c => c.GameObject.Name == name);

    [Fact]
    public void A_locked_pack_is_bought_through_the_break_and_its_tab_opens_when_the_shop_closes_then_settings_quit()
    {
        var tab = (CustomPartsMenuInAppPackageBtn)Custom.customPartsMenuBtns.Single(t => t.menuCategory == CustomMenuCategory.fall_girl);
        Assert.False(tab.ableToClick);
        _run.WheelIntoView(tab);
        // Pressing a tab that is still locked opens the shop instead of the tab's menu.
        Press(tab.button!);
        _host.Step(2);
        Assert.True(Shop.GameObject.ActiveSelf);
        Assert.Equal(ShopCategory.special, Shop.curCategory);
        Shot("shop_01_special");

        var autumn = Product("product_special_autumn");
        Assert.False(autumn.nonConsumePurchasedPanel!.GameObject.ActiveSelf);
        Assert.Equal("active", autumn.productPurchaseBtn!.anim!.CurrentTrigger);
        Press(autumn.productPurchaseBtn.btn!);
        var brk = _run.View.CurrentBreak;
        Assert.NotNull(brk);
        Shot("shop_02_sponsored_break");
        // The break is left running for 1.3 seconds before its close button is clicked; the
        // purchase is then expected within three frames.
        _host.StepSeconds(1.3f);
        _host.Click(brk!.CloseButton!);
        _host.Step(3);
        Assert.True(UserProductLoader.Instance.CheckPurchasedNonConsumeState("mivo.sorbeline.autumnclothes"));
        Assert.True(autumn.nonConsumePurchasedPanel.GameObject.ActiveSelf);
        Assert.Equal("idle", autumn.productPurchaseBtn.anim.CurrentTrigger);
        Assert.True(UserProductLoader.Instance.purchaseCustomNewMenu);
        var newMenu = (OpenNewMenuPopupCanvas)PopUpMgr.Instance!.GetPopUpBaseCanvas(PopUpType.open_new_menu)!;
        Assert.True(newMenu.GameObject.ActiveSelf);
        Assert.NotNull(newMenu.iconImg!.Sprite);
        Shot("shop_03_bought_new_menu");
        // The new-menu dialog has to be closed before the tour goes on, or Press could find it
        // lying over the shop's tabs.
        newMenu.OnClickedClose();
        _host.StepSeconds(2.5f);
        Shot("shop_04_special_bought");

        Press(Shop.categoryBtns.Single(b => b.shopCategory == ShopCategory.premium));
        Assert.Equal(ShopCategory.premium, Shop.curCategory);
        Shot("shop_05_premium");
        Press(Shop.categoryBtns.Single(b => b.shopCategory == ShopCategory.goods));
        Shot("shop_06_goods");

        var toast = (ToastCanvas)PopUpMgr.Instance.GetPopUpBaseCanvas(PopUpType.toast)!;
        var success = LanguageManager.TranslateLanguage("message_shop_restore_success", "");
        for (var press = 0; press < 2; press++)
        {
            // The wait comes first in both passes so that the previous toast has gone; a visible
            // toast after the press then belongs to that press.
            _host.StepSeconds(2.5f);
            Assert.False(toast.GameObject.ActiveSelf);
            Press(Shop.restoreBtn!);
            Assert.True(toast.GameObject.ActiveSelf);
            Assert.Equal(success, toast.toast_text!.Text);
            Assert.True(UserCustomLoader.Instance.CheckOwn("wing_7"));
        }
        Shot("shop_07_goods_restored");

        var close = Named<CanvasCloseBtn>("CloseBtn");
        Press(close);
        Assert.False(Shop.GameObject.ActiveSelf);
        Assert.True(tab.ableToClick);
        Assert.False(tab.needToPurchaseObj!.ActiveSelf);
        // the wardrobe's pointer to the new tab sits over it now; the tab itself opens
        tab.OnClick();
        _host.Step();
        Assert.Equal(CustomMenuCategory.fall_girl, Custom.curCategory);
        Shot("shop_08_closed_tab_open");

        Press(Named<Button>("SettingsBtn"));
        var settings = SettingMgr.Instance!.settingCanvas!;
        Assert.True(settings.GameObject.ActiveSelf);
        Shot("settings_01_open");
        var quit = Named<Button>("QuitBtn");
        Press(quit);
        var question = (YesOrNoPopUpCanvas)PopUpMgr.Instance.GetPopUpBaseCanvas(PopUpType.yes_or_no)!;
        Assert.Equal(LanguageManager.TranslateLanguage("popup_quitgame_contents", ""), question.titleText!.Text);
        _host.StepSeconds(2.2f);
        Shot("settings_02_quit_question");
        Press(question.noBtn!);
        Assert.False(question.GameObject.ActiveSelf);
        Assert.True(settings.GameObject.ActiveSelf);
        // Answering No must leave the game running and the settings open, since the same quit
        // button is pressed again below.
        Assert.False(Runtime.QuitRequested);

        // a write the game keeps in memory until the next flush
        LocalStore.SetInt("shop_tour_unflushed", 7);
        Press(quit);
        _host.StepSeconds(0.5f);
        Press(Named<Button>("Yes"));
        Assert.True(Runtime.QuitRequested);
        // a second connection to the file sees what the run wrote
        using var reread = KeyValueStore.Open(Path.Combine(_run.Dir, "store.db"));
        // The fallback of 0 differs from the written 7, so a value lost at quitting would fail
        // here.
        Assert.Equal(7, reread.GetInt("shop_tour_unflushed", 0));
        Assert.True(reread.GetBool(string.Format(UserProductLoader.CHECK_PURCHASED_NON_CONSUME_STATE_IDX, "mivo.sorbeline.autumnclothes"), false));
    }
}
