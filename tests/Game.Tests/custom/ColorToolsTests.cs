/*
 * Exercises the two ways to recolour hair in the wardrobe: a tap on a swatch, and the popup with
 * red, green and blue sliders. Each test loads a fresh scene through CustomRun and then compares
 * the places where a colour must agree: the slot's record on the current character, the tint of
 * the doll's sprite, and the thumbnails of the item cards. Sliders run from 0 to 255 while records
 * hold fractions from 0 to 1, so expected values are converted between the two.
 */
using Microsoft.Xna.Framework;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.custom;

/// <summary>The swatch panel and the RGB popup of the hair tabs.</summary>
public class ColorToolsTests
{
    /// <summary>The tint of the slot's main layer on the screen's doll.</summary>
    private static ColorF DollTint(CustomPartsType slot) =>
        CustomCharacterMgr.Instance!.character!.GetParts(slot)!.GameObject.GetComponentsInChildren<SpriteRenderer>(true)[0].Color;

    private static CustomColorAnalogueSettingPopupCanvas Popup(CustomRun run) => run.Mgr.colorAnalogueSettingMgr!.popupCanvas!;

    [Theory]
    [InlineData(CustomMenuCategory.hair_front, CustomPartsType.hair_front, "hair_front_3")]
    [InlineData(CustomMenuCategory.hair_back, CustomPartsType.hair_back, "hair_back_3")]
    [InlineData(CustomMenuCategory.hair_extentions, CustomPartsType.hair_extentions, "hair_extentions_2")]
    public void A_swatch_recolours_the_tabs_slot_on_the_record_and_the_doll(CustomMenuCategory tab, CustomPartsType slot, string worn)
    {
        var run = new CustomRun();
        // A locked pack tab does not open when tapped, so the product is stored and UpdateMgr is
        // run before the tab is opened. The item is added as owned so that the tap wears it at
        // once.
        UserProductLoader.Instance.SavePurchasedNonConsumeState("mivo.sorbeline.specialhair");
        UserCustomLoader.Instance.AddCustomItem(worn);
        run.Mgr.UpdateMgr();
        run.OpenTab(tab);
        run.Tap(worn);
        var swatch = run.Canvas.selectPaletePanel!.colorSelectBtns[4];
        Assert.Equal(slot, swatch.partsType);
        run.Host.Click(swatch.colorBtn!);
        // The swatch at index 4 must carry the colour that ColorLoader gives for 4; the panel and
        // the colour table share their numbering.
        var expected = ColorLoader.Instance.GetColorInfo(4).color;
        Assert.Equal(expected, run.Doll.GetUserCustomCharacterState(slot).color);
        Assert.Equal(expected, DollTint(slot));
        // never the menu category's number (hair_extentions is tab 17, slot 3)
        Assert.Equal(18, run.Canvas.selectPaletePanel.colorSelectBtns.Count);
    }

    [Theory]
    [InlineData(CustomMenuCategory.hair_front, CustomPartsType.hair_front, "hair_front_1")]
    [InlineData(CustomMenuCategory.hair_back, CustomPartsType.hair_back, "hair_back_1")]
    public void Hair_cards_show_the_slots_colour_and_follow_a_swatch_while_other_cards_stay_as_drawn(CustomMenuCategory tab, CustomPartsType slot, string key)
    {
        var run = new CustomRun();
        run.OpenTab(tab);
        var card = run.Cell(key).customItemPanel!;
        Assert.Equal(run.Doll.GetUserCustomCharacterState(slot).color, card.thumImg!.Color);
        run.Host.Click(run.Canvas.selectPaletePanel!.colorSelectBtns[6].colorBtn!);
        var chosen = ColorLoader.Instance.GetColorInfo(6).color;
        // The cell is looked up again after the click, because a recycled list may show the item
        // in a different cell.
        Assert.Equal(chosen, run.Cell(key).customItemPanel!.thumImg!.Color);
        // If the chosen colour were white, a card that was never tinted would pass the check above
        // as well.
        Assert.NotEqual(ColorF.White, chosen);
        run.OpenTab(CustomMenuCategory.top);
        Assert.Equal(ColorF.White, run.Cell("top_1").customItemPanel!.thumImg!.Color);
        Assert.Equal(ColorF.White, run.Cell("top_1").customItemPanel!.subThumImg!.Color);
    }

    [Fact]
    public void The_take_off_card_of_a_hair_tab_keeps_its_drawn_colours_while_its_hair_cards_take_the_hair_colour()
    {
        // The purchase is stored before the scene loads, so the tab is already unlocked when the
        // run begins.
        var run = new CustomRun(() => UserProductLoader.Instance.SavePurchasedNonConsumeState(CustomLoader.PackTabs[CustomMenuCategory.hair_extentions]));
        run.OpenTab(CustomMenuCategory.hair_extentions);
        var keys = run.ListKeys;
        // Single also demands that the tab has exactly one reset item; none or two would throw
        // here.
        var takeOff = keys.Single(k => CustomLoader.Instance.GetCustomItemData(k)!.isReset);
        Assert.Equal(ColorF.White, run.Cell(takeOff).customItemPanel!.thumImg!.Color);
        var hair = keys.First(k => k != takeOff);
        Assert.Equal(run.Doll.GetUserCustomCharacterState(CustomPartsType.hair_extentions).color, run.Cell(hair).customItemPanel!.thumImg!.Color);
        // The slot's colour must differ from white, or the equality above could not tell a tinted
        // card from an untouched one.
        Assert.NotEqual(ColorF.White, run.Cell(hair).customItemPanel!.thumImg!.Color);
    }

    [Fact]
    public void The_RGB_button_does_nothing_without_a_selected_item()
    {
        var run = new CustomRun();
        run.OpenTab(CustomMenuCategory.hair_front);
        // Opening a hair tab selects the worn item, so the selection has to be cleared by hand to
        // reach this case.
        run.Mgr.SelectItem(null);
        // Sounds made while the tab was opening are dropped, so the empty list below speaks for
        // the button alone.
        run.Sounds.Clear();
        run.Canvas.analoguePaletteBtn!.OnClick();
        Assert.False(Popup(run).GameObject.ActiveSelf);
        Assert.Empty(run.Sounds);
    }

    [Fact]
    public void Change_stores_the_sliders_colour_with_alpha_1_and_Close_writes_nothing()
    {
        var run = new CustomRun();
        run.OpenTab(CustomMenuCategory.hair_front);
        var record = run.Doll.GetUserCustomCharacterState(CustomPartsType.hair_front);
        // These fractions fall on whole slider steps: 0.2 × 255 = 51, 0.4 × 255 = 102 and 0.6 ×
        // 255 = 153. The alpha of 0.5 reveals whether a path writes: Close must leave it, Change
        // must turn it into 1.
        record.color = new ColorF(0.2f, 0.4f, 0.6f, 0.5f);
        var popup = Popup(run);
        run.Host.Click(run.Canvas.analoguePaletteBtn!);
        Assert.True(popup.GameObject.ActiveSelf);
        var rgb = popup.rgbProgress!;
        Assert.Equal(51f, rgb.rSlider!.Value);
        Assert.Equal("102", rgb.gText!.Text);

        // Close after moving a slider by pointer: the record and the doll stay
        var dollBefore = DollTint(CustomPartsType.hair_front);
        var track = (RectTransform)rgb.rSlider.Transform;
        // The point lies two units inside the right end of the track, near enough to the edge for
        // the slider to take its maximum of 255.
        var right = track.LocalToScreen(new Vector2(track.Rect.XMax - 2f, track.Rect.Center.Y));
        run.Host.Click(right.X, right.Y);
        Assert.Equal(255f, rgb.rSlider.Value);
        Assert.Equal("255", rgb.rText!.Text);
        Assert.Equal(1f, popup.thumImg!.Color.R);
        run.Host.Click(popup.closeBtn!);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(new ColorF(0.2f, 0.4f, 0.6f, 0.5f), record.color);
        Assert.Equal(dollBefore, DollTint(CustomPartsType.hair_front));

        // Reopening reads the sliders from the record again, so red is back at 51 and not at the
        // 255 of the cancelled edit. Only blue is moved, which gives 51, 102, 200.
        run.Host.Click(run.Canvas.analoguePaletteBtn!);
        rgb.bSlider!.Value = 200f;
        run.Host.Click(popup.changeBtn!);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(new ColorF(51 / 255f, 102 / 255f, 200 / 255f, 1f), record.color);
        Assert.Equal(record.color, DollTint(CustomPartsType.hair_front));
    }

    [Fact]
    public void Opening_the_popup_for_a_slot_without_a_record_creates_it_white()
    {
        var run = new CustomRun();
        // With the slot's state removed, OpenSetting has no colour to read and must add a state
        // itself. White is 1 in each channel, hence 255 on the three sliders.
        run.Doll.userCharacterCustomItemStates.RemoveAll(s => s.partsType == CustomPartsType.hair_back);
        var item = CustomLoader.Instance.GetCustomItemData("hair_back_2")!;
        run.Mgr.colorAnalogueSettingMgr!.OpenSetting(item);
        Assert.NotNull(run.Doll.GetUserCharacterCustomItemState(CustomPartsType.hair_back));
        var rgb = Popup(run).rgbProgress!;
        Assert.Equal((255f, 255f, 255f), (rgb.rSlider!.Value, rgb.gSlider!.Value, rgb.bSlider!.Value));
    }
}
