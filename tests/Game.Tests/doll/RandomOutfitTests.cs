/*
 * Runs the character screen's manager on a doll without graphics and checks the records it yields:
 * which character it opens with, and what its random outfits contain. Mgr builds a manager with a
 * seeded random source, so a failing run repeats exactly. The tests then read worn keys and
 * colours from the doll's record and compare them with the catalog, the palette and the owned
 * items. The loaders and the User are shared singletons, so each test starts with a DollRun, and
 * sets up saved characters before calling Mgr.
 */
using Sorbeline.Engine;
using static Sorbeline.Game.Tests.doll.DollRun;

namespace Sorbeline.Game.Tests.doll;

public class RandomOutfitTests
{
    private static CustomCharacterMgr Mgr(int seed)
    {
        var mgr = new GameObject("CustomCharacterMgr").AddComponent<CustomCharacterMgr>();
        // The doll and the random source are handed over before InitMgr, which gives the doll the
        // record the tests read right afterwards.
        mgr.character = DollBuilder.Build("Doll");
        mgr.random = new Random(seed);
        mgr.InitMgr();
        return mgr;
    }

    [Fact]
    public void A_new_character_starts_with_the_default_hair_colour_and_a_saved_one_keeps_its_own()
    {
        using var run = new DollRun();
        var hair = ColorLoader.Instance.GetColorInfo(0).color;
        var fresh = Mgr(1).character!.userCharState;
        foreach (var slot in new[] { CustomPartsType.hair_front, CustomPartsType.hair_back, CustomPartsType.hair_extentions })
            Assert.Equal(hair, fresh.GetUserCustomCharacterState(slot).color);

        // The saved record must be in the loader before the second Mgr call, since the manager
        // picks the character while it starts. Pink differs from the default, so a reset colour
        // would show.
        var saved = new UserCharacterState { idx = 0 };
        var pink = new ColorF(1f, 0.5f, 0.75f, 1f);
        UserCharacterLoader.Instance.ChangeColor(saved, CustomPartsType.hair_front, pink);
        UserCharacterLoader.Instance.AddUserCharState(saved);
        Assert.Equal(pink, Mgr(2).character!.userCharState.GetUserCustomCharacterState(CustomPartsType.hair_front).color);
    }

    [Fact]
    public void A_thousand_random_outfits_wear_only_owned_items_past_the_first_entry_with_one_hair_colour()
    {
        // Every second video item, counted from the first, is unlocked. The ownership check thus
        // meets both owned and locked ones.
        using var run = new DollRun();
        // some video items unlocked, the rest still locked
        foreach (var item in CustomLoader.Instance.GetCustomItemDatas().Where(i => i.currency == Currency.ad).Where((_, i) => i % 2 == 0))
            UserCustomLoader.Instance.AddCustomItem(item);
        var mgr = Mgr(20261222);
        // The record is fetched once for all draws, so RandomCustom has to change it in place;
        // given another record, the doll would leave these reads stale.
        var record = mgr.character!.userCharState;
        var own = UserCustomLoader.Instance;
        // These tabs must each give exactly one item on every draw. Tops, bottoms, dresses, coats
        // and accessories follow rules of their own and are checked separately below.
        var drawnTabs = new[]
        {
            CustomMenuCategory.skin, CustomMenuCategory.hair_front, CustomMenuCategory.hair_back, CustomMenuCategory.eye, CustomMenuCategory.eyebrow,
            CustomMenuCategory.mouth, CustomMenuCategory.shoes, CustomMenuCategory.facedeco, CustomMenuCategory.wing,
        };
        int onepieces = 0, skirts = 0;
        for (var n = 0; n < 1000; n++)
        {
            mgr.RandomCustom();
            var worn = record.userCharacterCustomItemStates.SelectMany(s => s.keys).Select(Item).ToList();
            Assert.All(worn, i => Assert.True(own.CheckOwn(i), $"{i.key} is not owned"));
            foreach (var tab in drawnTabs)
            {
                // A tab's first entry is the one a draw must pass over, so meeting its key means
                // that the slot was left at its starting choice.
                var first = CustomLoader.Instance.GetCustomItemDatas(tab)![0];
                var slot = CustomLoader.Instance.GetCustomPartsType(tab);
                var keys = Keys(mgr.character, slot);
                Assert.Single(keys);
                Assert.NotEqual(first.key, keys[0]);
            }
            // One accessory is drawn, but it may land in either of two slots, so both are joined
            // before counting.
            var accessories = Keys(mgr.character, CustomPartsType.on_body_accessory).Concat(Keys(mgr.character, CustomPartsType.over_accessory)).ToList();
            Assert.Single(accessories);
            Assert.NotEqual("accessory_0", accessories[0]);

            var front = record.GetUserCustomCharacterState(CustomPartsType.hair_front).color;
            Assert.Equal(front, record.GetUserCustomCharacterState(CustomPartsType.hair_back).color);
            // Equal green and blue with full alpha is the shape of a random hair colour; red is
            // left free.
            Assert.Equal(front.G, front.B);
            Assert.Equal(1f, front.A);
            Assert.Equal(ColorLoader.Instance.GetSkinColorInfo(Item(Keys(mgr.character, CustomPartsType.skin)[0]).order).color,
                record.GetUserCustomCharacterState(CustomPartsType.skin).color);

            var dress = Keys(mgr.character, CustomPartsType.onepiece);
            var top = Keys(mgr.character, CustomPartsType.top)[0];
            var separates = top != "top_0";
            // Equality binds tighter than ^, so this reads (one dress) xor (a real top). With a
            // dress on, the top slot still holds top_0; both worn or neither worn fails.
            Assert.True(dress.Count == 1 ^ separates, $"onepiece {string.Join(",", dress)} with top {top}");
            if (separates)
            {
                Assert.NotEqual("coat_0", Assert.Single(Keys(mgr.character, CustomPartsType.coat)));
                var skirt = Keys(mgr.character, CustomPartsType.skirt);
                var pant = Keys(mgr.character, CustomPartsType.pant)[0];
                // The same xor for bottoms: either one skirt with pant_0, or no skirt and real
                // trousers.
                Assert.True(skirt.Count == 1 ^ pant != "pant_0");
                if (skirt.Count == 1) skirts++;
            }
            else
            {
                Assert.NotEqual("onepiece_0", dress[0]);
                Assert.Empty(Keys(mgr.character, CustomPartsType.coat));
                onepieces++;
            }
        }
        // both branches and both bottoms come up
        Assert.InRange(onepieces, 400, 600);
        // Even choices would give about 500 dresses and, from the other half, about 250 skirts.
        // The bounds lie over six standard deviations away, so only a lopsided or missing branch
        // leaves them.
        Assert.InRange(skirts, 150, 350);
    }

    [Fact]
    public void Video_items_are_drawn_while_the_premium_pack_turns_adverts_off()
    {
        using var run = new DollRun();
        var mgr = Mgr(11);
        bool DrewVideoItem() => mgr.character!.userCharState.userCharacterCustomItemStates
            .SelectMany(s => s.keys).Any(k => Item(k).currency == Currency.ad);
        var drawn = false;
        for (var n = 0; n < 200; n++)
        {
            mgr.RandomCustom();
            drawn |= DrewVideoItem();
        }
        // Nothing was unlocked in this run, so 200 draws without a video item show that locked
        // ones stay out until the flag is set.
        Assert.False(drawn);
        User.Instance!.isNoAd = true;
        // Stops at the first video item; one among 20 draws is enough, as the draw is random and a
        // single outfit may hold none.
        for (var n = 0; n < 20 && !drawn; n++)
        {
            mgr.RandomCustom();
            drawn = DrewVideoItem();
        }
        Assert.True(drawn);
    }

    [Fact]
    public void The_screen_doll_shows_the_saved_character_being_edited_or_a_new_one_with_that_slot()
    {
        using var run = new DollRun();
        var saved = new UserCharacterState { idx = 0, name = "Mina" };
        UserCharacterLoader.Instance.WearItem(saved, Item("top_5"));
        UserCharacterLoader.Instance.AddUserCharState(saved);
        User.Instance!.curCharSlot = 0;
        var mgr = Mgr(1);
        Assert.Equal("Mina", mgr.character!.userCharState.name);
        Assert.Equal(["top_5"], Keys(mgr.character, CustomPartsType.top));
        // With a shared object, dressing the doll would write straight into the saved character.
        Assert.NotSame(saved, mgr.character.userCharState);

        // No saved character has idx 4, so the manager must start a new one carrying that slot.
        // The final count of one shows that opening it saves nothing.
        User.Instance.curCharSlot = 4;
        var fresh = Mgr(2);
        Assert.Equal(4, fresh.character!.userCharState.idx);
        Assert.Equal(["top_0"], Keys(fresh.character, CustomPartsType.top));
        Assert.Single(UserCharacterLoader.Instance.userCharacterStates);
    }
}
