/*
 * Walks through the whole wardrobe in one long test, using a WardrobeGlRun that draws real frames
 * and can keep pictures of them. The constructor prepares the run and loads the scene, and Dispose
 * ends it after the test. The steps form a chain: each begins with the tab, clothes and colours
 * left by the one before, so moving a step changes what later ones see. ClickTab, Cell and Tap
 * wheel their target into view before using it, because a pointer click can only reach what is on
 * the screen.
 */
using Microsoft.Xna.Framework;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.custom;

/// <summary>
/// A new player's visit to the wardrobe with the shipped art, the desktop publisher services and pointer input only:
/// every tab, wearing and taking off, a video unlock through the sponsored break, both colour tools, random, save.
/// With SORBELINE_TOUR_DIR set, it leaves a screenshot of each step there.
/// </summary>
public sealed class CustomTourGlTests : IDisposable
{
    private readonly WardrobeGlRun _run;
    private readonly HeadlessHost _host;

    public CustomTourGlTests()
    {
        _run = new WardrobeGlRun("sorbeline-tour-");
        _host = _run.Host;
        // The dialog services are replaced before the scene loads, so the scene never runs with
        // the previous ones.
        DialogServices.Current = new RecordingDialogServices();
        _run.Load();
    }

    public void Dispose() => _run.Dispose();

    private static CustomCanvas Canvas => WardrobeGlRun.Canvas;
    private static UserCharacterState Doll => CustomMgr.CurrentCharacter!;
    private static bool Wears(string key) => Doll.userCharacterCustomItemStates.Any(s => s.keys.Contains(key));

    private void Shot(string name) => _run.Shot(name);

    /// <summary>Wheels the tab row until the tab is inside its view, then clicks it.</summary>
    private void ClickTab(CustomMenuCategory category, bool opens = true)
    {
        // With opens set to false the click is expected to be refused, as on a locked pack tab,
        // and the category must stay what it was before.
        var before = Canvas.curCategory;
        var tab = Canvas.customPartsMenuBtns.Single(t => t.menuCategory == category);
        _run.WheelIntoView(tab);
        _host.Click(tab.button!);
        _host.Step();
        Assert.Equal(opens ? category : before, Canvas.curCategory);
    }

    /// <summary>
    /// Wheels the list down until the item has a cell and that cell is well inside the view; rows
    /// far from the view have none. The wheel turns in one direction only, so ask for items in list
    /// order, as the test does with top_3 and then top_12.
    /// </summary>
    private CustomPartsSelectBtn Cell(string key)
    {
        var panel = Canvas.scrolItemPanel!;
        var index = panel.list.FindIndex(i => i.key == key);
        Assert.True(index >= 0, key);
        var scroll = Canvas.itemScrollRect!;
        for (var i = 0; i < 40 && panel.recycleScrollRect!.GetCell(index) is not { } cell
            || !InView(panel.recycleScrollRect!.GetCell(index)!, scroll); i++)
            _host.ScrollOver(scroll, -1);
        return panel.recycleScrollRect!.GetCell(index)!.GetComponent<CustomPartsSelectBtn>()!;
    }

    /// <summary>
    /// The cell's centre must be more than 100 pixels from both edges. In a view reaching from 200
    /// to 1000, a centre at 300 is refused and one at 301 accepted.
    /// </summary>
    private static bool InView(GameObject cell, ScrollRect scroll)
    {
        var view = (RectTransform)scroll.Viewport!;
        var y = ((RectTransform)cell.Transform).ScreenCenter().Y;
        return y < view.LocalToScreen(new Vector2(0, view.Rect.YMax)).Y - 100 && y > view.LocalToScreen(new Vector2(0, view.Rect.YMin)).Y + 100;
    }

    private void Tap(string key)
    {
        _host.Click(Cell(key).button!);
        _host.Step();
    }

    [Fact]
    public void A_new_player_dresses_unlocks_recolours_and_saves()
    {
        Shot("01_start_skin");
        // The shop is not part of this scene's test: a locked pack tab "buys" its pack when the shop is asked for.
        var shopAsked = 0;
        // The shop delegate is not told which tab asked for it, so it reads this variable; it must
        // be set before each click on a locked tab.
        var pending = CustomMenuCategory.none;
        foreach (var packTab in Canvas.customPartsMenuBtns.OfType<CustomPartsMenuInAppPackageBtn>())
            packTab.openShop = closed =>
            {
                shopAsked++;
                UserProductLoader.Instance.SavePurchasedNonConsumeState(CustomLoader.PackTabs[pending]);
                // The shop closes within the same call, so the tab is unlocked by the time the
                // first click ends, yet that click does not open it. The loop therefore clicks a
                // pack tab twice.
                closed?.Invoke();
            };
        foreach (var tab in Canvas.customPartsMenuBtns.Select(t => t.menuCategory).ToList())
        {
            if (CustomLoader.PackTabs.ContainsKey(tab))
            {
                pending = tab;
                ClickTab(tab, opens: false);
                if (tab == CustomMenuCategory.fall_girl) Shot("02_shop_asked_locked_pack");
            }
            ClickTab(tab);
            // The full catalog count is reached only while the video is ready, since unowned ad
            // items are otherwise left out of the list.
            Assert.Equal(CustomLoader.Instance.GetCustomItemDatas(tab)!.Count, Canvas.scrolItemPanel!.GetItemCount());
            if (tab is CustomMenuCategory.top or CustomMenuCategory.onepiece or CustomMenuCategory.accessory or CustomMenuCategory.eye or CustomMenuCategory.christmas)
                Shot($"02_tab_{tab}");
        }

        // There are six pack tabs and each asked once, so the second click on an unlocked tab did
        // not go to the shop.
        Assert.Equal(6, shopAsked);
        ClickTab(CustomMenuCategory.top);
        Tap("top_3");
        Assert.True(Wears("top_3"));
        Shot("03_top_3_worn");
        Tap("top_3");
        Assert.False(Wears("top_3"));

        Tap("top_12");
        var brk = _run.View.CurrentBreak;
        Assert.NotNull(brk);
        Shot("04_sponsored_break");
        // The break is left running for 1.3 s before its close button is clicked; the ownership
        // check that follows shows that it then counts as watched.
        _host.StepSeconds(1.3f);
        _host.Click(brk!.CloseButton!);
        _host.Step(2);
        Assert.True(UserCustomLoader.Instance.CheckOwn("top_12"));
        Assert.True(Wears("top_12"));
        Assert.True(Cell("top_12").newIconObj!.ActiveSelf);
        Shot("05_top_12_unlocked_new_badge");

        ClickTab(CustomMenuCategory.hair_front);
        var swatch = Canvas.selectPaletePanel!.colorSelectBtns[7];
        // A raycast first checks that the swatch is the topmost object at its centre. If something
        // covers it, the message names the object instead of leaving a wrong colour to puzzle
        // over.
        var hit = EventSystem.Raycast(((RectTransform)swatch.Transform).ScreenCenter());
        Assert.True(hit == swatch.GameObject, $"{hit?.Name} under the swatch; {swatch.partsType} {swatch.GameObject.ActiveInHierarchy}");
        _host.Click(swatch.colorBtn!);
        Assert.Equal(swatch.color, Doll.GetUserCustomCharacterState(CustomPartsType.hair_front).color);
        Shot("06_hair_swatch");

        _host.Click(Canvas.analoguePaletteBtn!);
        var popup = CustomMgr.Instance!.colorAnalogueSettingMgr!.popupCanvas!;
        Assert.True(popup.GameObject.ActiveSelf);
        var r = popup.rgbProgress!.rSlider!;
        var track = r.RectTransform;
        // The drag starts 40 units from the left end and stops 150 short of the right one, so red
        // moves without being pushed to its limit.
        _host.Drag(track.LocalToScreen(new Vector2(track.Rect.XMin + 40, 0)), track.LocalToScreen(new Vector2(track.Rect.XMax - 150, 0)), 8);
        var g = popup.rgbProgress.gSlider!.RectTransform;
        _host.Click(g.LocalToScreen(new Vector2(g.Rect.XMin + 60, 0)).X, g.LocalToScreen(new Vector2(0, 0)).Y);
        Shot("07_rgb_popup");
        // The expected colour is read from the sliders before Change closes the popup, so the test
        // does not depend on how pixels map to slider values.
        var chosen = popup.rgbProgress.Color;
        _host.Click(popup.changeBtn!);
        Assert.Equal(chosen, Doll.GetUserCustomCharacterState(CustomPartsType.hair_front).color);
        Assert.Equal(1f, chosen.A);
        Shot("08_hair_rgb_changed");

        var random = SceneManager.FindObjectsOfType<CustomRandomBtn>().Single();
        for (var i = 0; i < 3; i++)
        {
            _host.Click(random);
            Shot($"09_random_{i}");
        }

        // the corner buttons open the shop and the settings overlays of this scene
        _host.Click(Corner("ShopBtn"));
        _host.Step(30);
        var shop = ShopMgr.Instance!.shopCanvas!;
        Assert.True(shop.GameObject.ActiveInHierarchy);
        Shot("10_shop");
        // Each overlay is closed before the next corner button is clicked, so that the pointer
        // reaches the button and not the overlay.
        shop.CloseCanvas();
        _host.Step(30);
        _host.Click(Corner("SettingsBtn"));
        _host.Step(30);
        Assert.True(SettingMgr.Instance!.settingCanvas!.GameObject.ActiveInHierarchy);
        Shot("10_settings");
        SettingMgr.Instance.settingCanvas.ActiveCanvas(false);
        _host.Step(5);

        _host.Click(SceneManager.FindObjectsOfType<CustomOpenTopicBtn>().Single());
        _host.Step(30);
        Assert.True(TodayTopicMgr.Instance!.todayTopicPanel!.GameObject.ActiveInHierarchy);
        Shot("10_topic");
        _host.Click(900f, 400f);
        _host.Step(30);

        _host.Click(SceneManager.FindObjectsOfType<CustomSaveBtn>().Single().button!);
        var question = (YesOrNoPopUpCanvas)PopUpMgr.Instance!.GetPopUpBaseCanvas(PopUpType.yes_or_no)!;
        _host.Step(20);
        Shot("11_save_question");
        // The yes button is found by exclusion, as the first active button that is not noBtn;
        // another button placed before it in the dialog would be picked instead.
        var yes = question.GameObject.GetComponentsInChildren<Button>().First(b => b != question.noBtn);
        _host.Click(yes);
        _host.Step(5);
        // A confirmed save leaves the wardrobe for the studio exactly once and stores exactly one
        // character.
        Assert.Equal(1, _run.StudioLoads);
        var saved = Assert.Single(UserCharacterLoader.Instance.GetUserCharacterStates());
        Assert.NotNull(saved.charSprite);
        // the portrait shows the doll (its body at the centre) on a clear ground
        var portrait = saved.charSprite!.Texture.ReadPixels()!;
        // The size gives the sample points their meaning: 256 is half of 512, and (4, 4), counted
        // from the bottom, lies just inside the lower left corner.
        Assert.Equal((512, 512), (portrait.Width, portrait.Height));
        Assert.True(portrait.GetPixelBottomUp(256, 256).A > 0.9f);
        Assert.True(portrait.GetPixelBottomUp(4, 4).A < 0.1f);
        _run.Keep(portrait, "12_portrait");
        // The character must also have reached the store, so the key of the worn top is looked for
        // in the saved text. A missing entry reads as empty text and fails the check without a
        // null error.
        Assert.Contains(saved.GetUserCustomCharacterState(CustomPartsType.top).keys.FirstOrDefault() ?? "none",
            LocalStore.Store.GetString(UserCharacterLoader.USER_CHARACTER_STATE_IDX, null) ?? "");
    }

    /// <summary>
    /// Single makes the name a unique key: no match, or two buttons with the same name, throws.
    /// </summary>
    private static Button Corner(string name) => SceneManager.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == name);

    /// <summary>
    /// Calls made through this interface have no effect, and the word filter returns its text
    /// unchanged. The sponsored break does not depend on OpenAd, which is empty here while the
    /// break still appears.
    /// </summary>
    private sealed class RecordingDialogServices : IDialogServices
    {
        public void OpenAd(ADNAME placement) { }
        public void SetNativeStrip(bool show) { }
        public void SaveItemStatistics() { }
        public string WordFilter(string text) => text;
        public void ShowToast(string text) { }
    }
}
