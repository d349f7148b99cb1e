using Sorbeline.Engine;
using static Sorbeline.Game.Tests.doll.DollRun;

namespace Sorbeline.Game.Tests.doll;

public class RandomOutfitTests
{
    private static CustomCharacterMgr Mgr(int seed)
    {
        var mgr = new GameObject("CustomCharacterMgr").AddComponent<CustomCharacterMgr>();
        mgr.character = DollBuilder.Build("Doll");
        mgr.random = new Random(seed);
        mgr.InitMgr();
        return mgr;
    }

    [Fact]
    public void A_thousand_random_outfits_wear_only_owned_items_past_the_first_entry_with_one_hair_colour()
    {
        using var run = new DollRun();
        // some video items unlocked, the rest still locked
        foreach (var item in CustomLoader.Instance.GetCustomItemDatas().Where(i => i.currency == Currency.ad).Where((_, i) => i % 2 == 0))
            UserCustomLoader.Instance.AddCustomItem(item);
        var mgr = Mgr(20261222);
        var record = mgr.character!.userCharState;
        var own = UserCustomLoader.Instance;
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
                var first = CustomLoader.Instance.GetCustomItemDatas(tab)![0];
                var slot = CustomLoader.Instance.GetCustomPartsType(tab);
                var keys = Keys(mgr.character, slot);
                Assert.Single(keys);
                Assert.NotEqual(first.key, keys[0]);
            }
            var accessories = Keys(mgr.character, CustomPartsType.on_body_accessory).Concat(Keys(mgr.character, CustomPartsType.over_accessory)).ToList();
            Assert.Single(accessories);
            Assert.NotEqual("accessory_0", accessories[0]);

            var front = record.GetUserCustomCharacterState(CustomPartsType.hair_front).color;
            Assert.Equal(front, record.GetUserCustomCharacterState(CustomPartsType.hair_back).color);
            Assert.Equal(front.G, front.B);
            Assert.Equal(1f, front.A);
            Assert.Equal(ColorLoader.Instance.GetSkinColorInfo(Item(Keys(mgr.character, CustomPartsType.skin)[0]).order).color,
                record.GetUserCustomCharacterState(CustomPartsType.skin).color);

            var dress = Keys(mgr.character, CustomPartsType.onepiece);
            var top = Keys(mgr.character, CustomPartsType.top)[0];
            var separates = top != "top_0";
            Assert.True(dress.Count == 1 ^ separates, $"onepiece {string.Join(",", dress)} with top {top}");
            if (separates)
            {
                Assert.NotEqual("coat_0", Assert.Single(Keys(mgr.character, CustomPartsType.coat)));
                var skirt = Keys(mgr.character, CustomPartsType.skirt);
                var pant = Keys(mgr.character, CustomPartsType.pant)[0];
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
        Assert.InRange(skirts, 150, 350);
    }
}
