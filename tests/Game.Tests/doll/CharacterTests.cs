/*
 * Checks how a Character doll turns its record of worn keys into sprite layers: which slots an
 * item empties, what each layer shows, its drawing order and its tint. A test opens a DollRun, in
 * many cases with SolidSprites naming the art that exists, makes a doll with NewDoll, and changes
 * it through Pick, ChangeColor or a whole UserCharacterState. It then compares the record, read
 * with Keys, with the layers, read with Drawn or Renderer. The DollRun comes first and is disposed
 * last, because the doll is built from the catalog and sprites in force at that moment.
 */
using Sorbeline.Engine;
using static Sorbeline.Game.Tests.doll.DollRun;

namespace Sorbeline.Game.Tests.doll;

/// <summary>
/// Record and layers are asserted separately, since they may rightly differ: a key can stay in the
/// record while nothing is drawn for it.
/// </summary>
public class CharacterTests
{
    /// <summary>
    /// Fill colours for the made-up art; the tests tell layers apart by sprite name, not by these.
    /// </summary>
    private static readonly ColorF A = new(1, 0, 0), B = new(0, 1, 0), C = new(0, 0, 1);

    /// <summary>
    /// The order is part of the test data: each expected string in Exclusions lists its slots in
    /// this order, so a slot added or moved here means rewriting every row.
    /// </summary>
    private static readonly CustomPartsType[] Watched =
    [
        CustomPartsType.top, CustomPartsType.coat, CustomPartsType.skirt, CustomPartsType.pant, CustomPartsType.hair_front,
        CustomPartsType.onepiece, CustomPartsType.christmas_onepiece, CustomPartsType.dreamcatcher_onepiece,
        CustomPartsType.fall_girl_onepiece, CustomPartsType.masic_girl_onepiece,
    ];

    /// <summary>
    /// Slots with a default item fall back to it and the others become empty. In the first row
    /// onepiece_5 turns top_3 into top_0 and pant_3 into pant_0, while coat, skirt, christmas and
    /// dreamcatcher end as "-". Take-off entries differ: onepiece_0 leaves hair_front_5 alone, but
    /// after dreamcatcher_0 the hair is back at hair_front_0 and fall_girl_2 is still worn. The
    /// eye_3 row is the control, where no watched slot changes.
    /// </summary>
    public static TheoryData<string[], string, string> Exclusions => new()
    {
        // worn first, then picked (a picked take-off entry empties its own slot): top coat skirt pant hair_front | onepiece christmas dreamcatcher fall_girl masic_girl
        { ["top_3", "coat_2", "skirt_4", "pant_3", "christmas_2", "dreamcatcher_3"], "onepiece_5", "top_0 - - pant_0 hair_front_0 | onepiece_5 - - - -" },
        { ["top_3", "pant_3", "christmas_2"], "top_4", "top_4 - - pant_3 hair_front_0 | - - - - -" },
        { ["onepiece_5", "fall_girl_2"], "coat_3", "top_0 coat_3 - pant_0 hair_front_0 | - - - - -" },
        { ["fall_girl_2", "hair_front_5"], "dreamcatcher_0", "top_0 - - pant_0 hair_front_0 | - - - fall_girl_2 -" },
        { ["onepiece_5", "masic_girl_2"], "fall_girl_2", "top_0 - - pant_0 hair_front_0 | - - - fall_girl_2 -" },
        { ["christmas_2"], "masic_girl_3", "top_0 - - pant_0 hair_front_0 | - - - - masic_girl_3" },
        { ["skirt_3", "hair_front_5", "onepiece_2"], "onepiece_0", "top_0 - skirt_3 pant_0 hair_front_5 | - - - - -" },
        { ["top_3", "hair_front_5"], "eye_3", "top_3 - - pant_0 hair_front_5 | - - - - -" },
    };

    /// <summary>
    /// The worn items go into the record through the loader and are shown by one UpdateChar; the
    /// picked item then goes through Pick, whose effect on the other slots is under test.
    /// </summary>
    [Theory]
    [MemberData(nameof(Exclusions))]
    public void Picking_an_item_puts_back_the_slots_it_excludes(string[] worn, string picked, string expected)
    {
        using var run = new DollRun();
        var doll = NewDoll();
        foreach (var key in worn) UserCharacterLoader.Instance.WearItem(doll.userCharState, Item(key));
        doll.UpdateChar();
        Pick(doll, picked);
        var actual = Watched.Select(s => Keys(doll, s) is { Count: > 0 } k ? string.Join(",", k) : "-").ToList();
        // Index 5 lies just after hair_front, so the bar parts the first five slots from the five
        // one-piece slots, as in the expected strings.
        actual.Insert(5, "|");
        Assert.Equal(expected, string.Join(" ", actual));
    }

    [Fact]
    public void Stacked_accessories_draw_in_wearing_order_and_close_up_when_one_is_taken_off()
    {
        using var run = new DollRun(new SolidSprites().Add("Custom/accessory_1", A).Add("Custom/accessory_2", B).Add("Custom/accessory_3", C));
        var doll = NewDoll();
        foreach (var key in new[] { "accessory_1", "accessory_2", "accessory_3" }) Pick(doll, key);
        var part = (CharacterMultiParts)doll.GetParts(CustomPartsType.on_body_accessory)!;
        Assert.Equal(["Custom/accessory_1", "Custom/accessory_2", "Custom/accessory_3"], Drawn(part));

        // RemoveItem works on the record, so UpdateChar has to follow before the layers are read.
        UserCharacterLoader.Instance.RemoveItem(doll.userCharState, Item("accessory_2"));
        doll.UpdateChar();
        Assert.Equal(["Custom/accessory_1", "Custom/accessory_3"], Drawn(part));
        var shown = part.partsSpritePoolings.Where(l => l.GameObject.ActiveSelf).ToList();
        // The two layers left take orders 0 and 1, with no gap where accessory_2 was.
        Assert.Equal([0, 1], shown.Select(l => l.spriteRdr!.SortingOrder));
        // The pool keeps its three layers: the spare one is switched off, not destroyed, which is
        // why Drawn and the filter above look at ActiveSelf.
        Assert.Equal(3, part.partsSpritePoolings.Count);
        Assert.All(shown, l => Assert.Equal(Character.SortingLayer, l.spriteRdr!.SortingLayerName));
        // The 0 and 1 above rank layers within the part; the part's place among the other slots
        // comes from its group's order.
        Assert.Equal(270, part.sortingGroup!.SortingOrder);
    }

    [Fact]
    public void The_hand_layer_of_a_held_accessory_goes_when_the_accessory_goes()
    {
        using var run = new DollRun(new SolidSprites().Add("Custom/accessory_10", A).Add("Custom/accessory_10_skin", B).Add("Custom/accessory_11", C));
        var doll = NewDoll();
        var part = (CharacterOverAccessory)doll.GetParts(CustomPartsType.over_accessory)!;
        Pick(doll, "accessory_10");
        Assert.Equal("Custom/accessory_10_skin", part.skinRdr!.spriteRdr!.Sprite?.Name);
        Assert.Equal(319, part.skinRdr.spriteRdr.SortingOrder);
        // accessory_11 has no _skin art and is worn beside accessory_10, so the hand layer has to
        // keep the picture of accessory_10.
        Pick(doll, "accessory_11");
        Assert.Equal("Custom/accessory_10_skin", part.skinRdr.spriteRdr.Sprite?.Name);
        // accessory_11 is still worn after this, so the hand layer must follow the one accessory
        // that owns it and not wait for the slot to be empty.
        UserCharacterLoader.Instance.RemoveItem(doll.userCharState, Item("accessory_10"));
        doll.UpdateChar();
        Assert.Null(part.skinRdr.spriteRdr.Sprite);
        Pick(doll, "accessory_10");
        Assert.NotNull(part.skinRdr.spriteRdr.Sprite);
        doll.ResetCharacter();
        Assert.Empty(Keys(doll, CustomPartsType.over_accessory));
        Assert.Null(part.skinRdr.spriteRdr.Sprite);
    }

    [Fact]
    public void A_worn_key_the_catalog_no_longer_has_shows_nothing_and_stays_in_the_record()
    {
        using var run = new DollRun(new SolidSprites().Add("Custom/top_3", A).Add("Custom/accessory_1", B));
        var state = new UserCharacterState();
        // Wear writes keys straight into the record, which is how a key unknown to the catalog can
        // get in at all.
        Wear(state, CustomPartsType.top, "top_999");
        Wear(state, CustomPartsType.on_body_accessory, "gone_1", "accessory_1");
        Wear(state, CustomPartsType.hair_front, "hair_front_999");
        // No assertion names this key: giving the doll a record with an unknown skin simply has to
        // complete without throwing.
        Wear(state, CustomPartsType.skin, "skin_999");
        var doll = NewDoll();
        doll.SetUserCharacterState(state);
        var top = (CharacterSingleParts)doll.GetParts(CustomPartsType.top)!;
        Assert.Null(top.customItemData);
        Assert.Null(top.partsSprites[0].spriteRdr!.Sprite);
        Assert.Equal(["top_999"], Keys(doll, CustomPartsType.top));
        Assert.Equal(["gone_1", "accessory_1"], Keys(doll, CustomPartsType.on_body_accessory));
        Assert.Equal(["hair_front_999"], Keys(doll, CustomPartsType.hair_front));
        // The unknown gone_1 is passed over and does not stop accessory_1 after it from being
        // drawn.
        Assert.Equal(["Custom/accessory_1"], Drawn((CharacterMultiParts)doll.GetParts(CustomPartsType.on_body_accessory)!));
    }

    [Fact]
    public void A_given_character_keeps_its_hair_colour_and_takes_its_skin_colour_from_the_palette()
    {
        using var run = new DollRun();
        var state = new UserCharacterState();
        var skin = Wear(state, CustomPartsType.skin, "skin_3");
        // This colour has to lose: the doll looks the skin's colour up by the catalog order of
        // skin_3, while the hair colour below is kept as given.
        skin.color = new ColorF(0.1f, 0.2f, 0.3f);
        var hair = Wear(state, CustomPartsType.hair_front, "hair_front_4");
        hair.color = new ColorF(0.2f, 0.6f, 0.6f);
        var doll = NewDoll();
        doll.SetUserCharacterState(state);
        Assert.Equal(ColorLoader.Instance.GetSkinColorInfo(Item("skin_3").order).color, doll.userCharState.GetUserCustomCharacterState(CustomPartsType.skin).color);
        Assert.Equal(new ColorF(0.2f, 0.6f, 0.6f), doll.userCharState.GetUserCustomCharacterState(CustomPartsType.hair_front).color);
        // the caller's record is copied, never changed
        Assert.Equal(new ColorF(0.1f, 0.2f, 0.3f), skin.color);
    }

    [Fact]
    public void A_doll_given_a_second_character_shows_nothing_left_from_the_first()
    {
        using var run = new DollRun(new SolidSprites().Add("Custom/accessory_1", A));
        var doll = NewDoll();
        Pick(doll, "accessory_1");
        // A copy of the doll's record, taken before the second character replaces it, so that the
        // first can be given back at the end.
        var first = new UserCharacterState();
        first.SetUserCharacterState(doll.userCharState);
        var second = new UserCharacterState();
        Wear(second, CustomPartsType.top, "top_2");
        // The second record says nothing about accessories, so the old layer is cleared only if
        // the doll also refreshes slots that are empty in the new record.
        doll.SetUserCharacterState(second);
        Assert.Empty(Drawn((CharacterMultiParts)doll.GetParts(CustomPartsType.on_body_accessory)!));
        doll.SetUserCharacterState(first);
        Assert.Equal(["Custom/accessory_1"], Drawn((CharacterMultiParts)doll.GetParts(CustomPartsType.on_body_accessory)!));
    }

    /// <summary>
    /// Replaces whatever the slot held, default item included, without the catalog lookup or
    /// exclusions of a normal pick. It returns the slot's live state, so a caller can still set its
    /// colour.
    /// </summary>
    private static UserCharacterCustomItemState Wear(UserCharacterState state, CustomPartsType slot, params string[] keys)
    {
        var s = state.GetUserCustomCharacterState(slot);
        s.keys.Clear();
        s.keys.AddRange(keys);
        return s;
    }

    /// <summary>
    /// Names the pictures from back to front. Pooled layers that are switched off or have no sprite
    /// are left out, and sorting by order makes the result independent of the pool's own sequence.
    /// </summary>
    private static List<string> Drawn(CharacterMultiParts part) =>
        part.partsSpritePoolings.Where(l => l.GameObject.ActiveSelf && l.spriteRdr!.Sprite != null)
            .OrderBy(l => l.spriteRdr!.SortingOrder).Select(l => l.spriteRdr!.Sprite!.Name).ToList();

    [Fact]
    public void A_front_hair_of_the_dreamcatcher_tab_is_worn_white_even_after_a_recolour()
    {
        using var run = new DollRun();
        // the shipped catalog lists no front hair under that tab: add one
        var items = Resources.LoadText(CustomSetting.ItemDataResource)!.TrimEnd().TrimEnd(']')
            + """,{"key":"hair_front_dc","menuCategory":"dreamcatcher","partsType":"hair_front","order":9,"isDefault":false,"currency":"none","isReset":false}]""";
        // The text above loses the array's closing bracket, gains one record after a comma and is
        // closed again. The extended catalog has to be in use before NewDoll and the picks, or
        // hair_front_dc would not be found.
        CustomLoader.Use(CustomSetting.Load(catalog.CatalogFixture.Shipped((CustomSetting.ItemDataResource, items))));
        var doll = NewDoll();
        // Recolouring first gives the pick a colour to override; on hair that was already white
        // the test would prove nothing.
        doll.ChangeColor(CustomPartsType.hair_front, Red);
        Pick(doll, "hair_front_dc");
        var front = (CharacterHairFront)doll.GetParts(CustomPartsType.hair_front)!;
        Assert.Equal(ColorF.White, doll.userCharState.GetUserCustomCharacterState(CustomPartsType.hair_front).color);
        Assert.Equal(ColorF.White, front.partsSprites[0].spriteRdr!.Color);
        doll.ChangeColor(CustomPartsType.hair_front, Red);
        Assert.Equal(Red, front.partsSprites[0].spriteRdr!.Color);
        // Picking the same item again whitens it again, so the white belongs to each pick and is
        // not a lock: the recolour just before took effect.
        Pick(doll, "hair_front_dc");
        Assert.Equal(ColorF.White, front.partsSprites[0].spriteRdr!.Color);
        // The contrast: between ordinary front hairs the chosen colour carries over, so
        // hair_front_4 comes up red.
        Pick(doll, "hair_front_3");
        doll.ChangeColor(CustomPartsType.hair_front, Red);
        Pick(doll, "hair_front_4");
        Assert.Equal(Red, front.partsSprites[0].spriteRdr!.Color);
    }

    private static readonly ColorF Red = new(1, 0.2f, 0.2f);
}

/// <summary>The untinted layers that carry the warm outlines, the bag's front straps and an outfit's hat.</summary>
public class DollLineLayerTests
{
    /// <summary>
    /// Neither colour is white, so a layer that wrongly takes the tint fails the comparison with
    /// ColorF.White.
    /// </summary>
    private static readonly ColorF Skin = new(0.6f, 0.4f, 0.3f), Hair = new(0.9f, 0.9f, 0.95f);

    /// <summary>
    /// Finds a layer by object name within one slot, inactive ones included. Single also fails the
    /// test when the layer is missing or the name occurs twice there, so renaming a layer breaks
    /// these tests.
    /// </summary>
    private static SpriteRenderer Renderer(Character doll, CustomPartsType slot, string name) =>
        doll.GetParts(slot)!.GameObject.GetComponentsInChildren<SpriteRenderer>(true).Single(r => r.GameObject.Name == name);

    [Fact]
    public void The_body_outline_stays_untinted_just_over_the_tinted_body()
    {
        using var run = new DollRun(new SolidSprites().Add(DollBuilder.BodyArtPath, ColorF.White).Add(DollBuilder.BodyLineArtPath, ColorF.White));
        var doll = DollRun.NewDoll();
        doll.ChangeColor(CustomPartsType.skin, Skin);
        var body = Renderer(doll, CustomPartsType.skin, "body");
        var line = Renderer(doll, CustomPartsType.skin, "line");
        Assert.Equal(Skin, body.Color);
        Assert.Equal(ColorF.White, line.Color);
        Assert.Equal(DollBuilder.BodyLineArtPath, line.Sprite!.Name);
        // One step above the body leaves no room for another layer between the body and its
        // outline.
        Assert.Equal(body.SortingOrder + 1, line.SortingOrder);
        Assert.True(line.SortingOrder < Renderer(doll, CustomPartsType.eye, "sprite").SortingOrder);
    }

    [Fact]
    public void A_bags_straps_go_over_the_top_and_coat_and_hair_outlines_stay_untinted()
    {
        using var run = new DollRun(new SolidSprites().Add("Custom/bag_2", ColorF.White).Add("Custom/bag_2_strap", ColorF.White)
            .Add("Custom/hair_front_3", ColorF.White).Add("Custom/hair_front_3_acc", ColorF.White));
        var doll = DollRun.NewDoll();
        DollRun.Pick(doll, "bag_2");
        DollRun.Pick(doll, "hair_front_3");
        doll.ChangeColor(CustomPartsType.hair_front, Hair);
        var straps = Renderer(doll, CustomPartsType.bag, "straps");
        Assert.Equal("Custom/bag_2_strap", straps.Sprite!.Name);
        // The bag is split around the doll: its main picture lies behind the body, while the
        // straps lie over the coat and under the front hair.
        Assert.True(Renderer(doll, CustomPartsType.bag, "sprite").SortingOrder < Renderer(doll, CustomPartsType.skin, "body").SortingOrder);
        Assert.True(straps.SortingOrder > Renderer(doll, CustomPartsType.coat, "sprite").SortingOrder);
        Assert.True(straps.SortingOrder < Renderer(doll, CustomPartsType.hair_front, "sprite").SortingOrder);
        // The same ChangeColor call tints the hair's main layer and must pass over its acc layer.
        Assert.Equal(Hair, Renderer(doll, CustomPartsType.hair_front, "sprite").Color);
        Assert.Equal(ColorF.White, Renderer(doll, CustomPartsType.hair_front, "acc").Color);
    }
    [Fact]
    public void An_outfits_hat_is_drawn_over_the_front_hair_and_goes_with_the_outfit()
    {
        using var run = new DollRun(new SolidSprites().Add("Custom/fall_girl_1", Skin).Add("Custom/fall_girl_1_hat", ColorF.White)
            .Add("Custom/christmas_1", Skin).Add("Custom/christmas_1_hat", ColorF.White).Add("Custom/christmas_4", Skin)
            .Add("Custom/hair_front_3", ColorF.White).Add("Custom/hair_front_3_acc", ColorF.White));
        var doll = NewDoll();
        Pick(doll, "hair_front_3");
        doll.ChangeColor(CustomPartsType.hair_front, Hair);
        Pick(doll, "fall_girl_1");
        var hat = Renderer(doll, CustomPartsType.fall_girl_onepiece, "hat");
        Assert.Equal("Custom/fall_girl_1_hat", hat.Sprite?.Name);
        // The hat's place is bounded on both sides: over the hair's acc layer and under the hand
        // layer of a held accessory.
        Assert.True(hat.SortingOrder > Renderer(doll, CustomPartsType.hair_front, "acc").SortingOrder);
        Assert.True(hat.SortingOrder < Renderer(doll, CustomPartsType.over_accessory, "skin").SortingOrder);
        Assert.Equal(ColorF.White, hat.Color);

        // another pack's outfit takes the first one's hat along and brings its own; one without a hat shows none
        Pick(doll, "christmas_1");
        // fall_girl_1 was put off by the pick of another pack's outfit, so its hat layer has to be
        // emptied although that slot itself was not picked.
        Assert.Null(hat.Sprite);
        var christmasHat = Renderer(doll, CustomPartsType.christmas_onepiece, "hat");
        Assert.Equal("Custom/christmas_1_hat", christmasHat.Sprite?.Name);
        // No christmas_4_hat is registered, so an outfit without a hat must clear the picture left
        // by christmas_1.
        Pick(doll, "christmas_4");
        Assert.Null(christmasHat.Sprite);
        Pick(doll, "christmas_1");
        // Two more ways to lose the hat follow: a top that excludes the outfit, and christmas_0,
        // the take-off entry of the same slot.
        Pick(doll, "top_3");
        Assert.Null(christmasHat.Sprite);
        Pick(doll, "christmas_1");
        Pick(doll, "christmas_0");
        Assert.Null(christmasHat.Sprite);

        // a stored character wearing the outfit shows its hat, with the record as it always was
        var stored = new UserCharacterState();
        // Only the outfit's key is stored; the hat is derived from it when the doll takes the
        // record, so no key for the hat may appear.
        stored.GetUserCustomCharacterState(CustomPartsType.fall_girl_onepiece).keys.Add("fall_girl_1");
        doll.SetUserCharacterState(stored);
        Assert.Equal("Custom/fall_girl_1_hat", hat.Sprite?.Name);
        Assert.Equal(["fall_girl_1"], Keys(doll, CustomPartsType.fall_girl_onepiece));
        // The hat lies over the hair but is not part of it, so recolouring the hair must leave it
        // white.
        doll.ChangeColor(CustomPartsType.hair_front, Hair);
        Assert.Equal(ColorF.White, hat.Color);
        // only the slots whose catalog record names headwear get the layer
        Assert.DoesNotContain(doll.GetParts(CustomPartsType.onepiece)!.GameObject.GetComponentsInChildren<SpriteRenderer>(true), r => r.GameObject.Name == "hat");
    }
    [Fact]
    public void An_outfits_cape_hangs_behind_the_body_over_the_wings_and_goes_with_the_outfit()
    {
        using var run = new DollRun(new SolidSprites().Add("Custom/masic_girl_2", Skin).Add("Custom/masic_girl_2_cape", ColorF.White)
            .Add("Custom/masic_girl_4", Skin).Add(DollBuilder.BodyArtPath, ColorF.White));
        var doll = NewDoll();
        Pick(doll, "masic_girl_2");
        var cape = Renderer(doll, CustomPartsType.masic_girl_onepiece, "cape");
        Assert.Equal("Custom/masic_girl_2_cape", cape.Sprite?.Name);
        // Together these checks place the cape: above the wings, but below both the back hair and
        // the body.
        Assert.True(cape.SortingOrder < Renderer(doll, CustomPartsType.skin, "body").SortingOrder);
        Assert.True(cape.SortingOrder < Renderer(doll, CustomPartsType.hair_back, "sprite").SortingOrder);
        Assert.True(cape.SortingOrder > Renderer(doll, CustomPartsType.wing, "sprite").SortingOrder);
        // masic_girl_2 has no _hat art: the layer exists for this slot, as Single demands, but
        // stays empty.
        Assert.Null(Renderer(doll, CustomPartsType.masic_girl_onepiece, "hat").Sprite);
        Pick(doll, "masic_girl_4");
        Assert.Null(cape.Sprite);
        Pick(doll, "masic_girl_2");
        // The coat excludes the outfit, so the cape has to go although nothing was picked in the
        // outfit's own slot.
        Pick(doll, "coat_3");
        Assert.Null(cape.Sprite);
        var stored = new UserCharacterState();
        // As with the hat, the outfit's key alone has to bring the cape back when a stored record
        // is given.
        stored.GetUserCustomCharacterState(CustomPartsType.masic_girl_onepiece).keys.Add("masic_girl_2");
        doll.SetUserCharacterState(stored);
        Assert.Equal("Custom/masic_girl_2_cape", cape.Sprite?.Name);
        Assert.Equal(ColorF.White, cape.Color);
    }
}
