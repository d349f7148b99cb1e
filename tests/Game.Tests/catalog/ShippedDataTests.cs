/*
 * Pins down the real content: item counts, key numbering, drawing order, currencies, and the
 * references between shop, wardrobe, studio and name table. Most tests begin with
 * CatalogFixture.UseShipped, because the loaders are static and other tests install small catalogs
 * in them; the start-up tests go through Catalogs.LoadAll instead. Counts and ExpectedSlot
 * describe the expected wardrobe, so they have to change together with the data when a tab grows
 * or is added.
 */
using System.Text.Json;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.catalog;

/// <summary>The data shipped in assets/Data: it loads, and it holds what the code and the content conventions rely on.</summary>
public class ShippedDataTests
{
    /// <summary>
    /// The expected number of items for each of the 21 tabs. They add up to 400, the total that
    /// other tests check, so a change here means changing that number too.
    /// </summary>
    private static readonly (CustomMenuCategory Tab, int Count)[] Counts =
    [
        (CustomMenuCategory.skin, 8), (CustomMenuCategory.hair_front, 20), (CustomMenuCategory.hair_back, 16), (CustomMenuCategory.eye, 16),
        (CustomMenuCategory.eyebrow, 16), (CustomMenuCategory.mouth, 16), (CustomMenuCategory.top, 44), (CustomMenuCategory.coat, 32),
        (CustomMenuCategory.pant, 36), (CustomMenuCategory.skirt, 36), (CustomMenuCategory.onepiece, 24), (CustomMenuCategory.shoes, 24),
        (CustomMenuCategory.facedeco, 16), (CustomMenuCategory.accessory, 16), (CustomMenuCategory.wing, 16), (CustomMenuCategory.fall_girl, 8),
        (CustomMenuCategory.masic_girl, 8), (CustomMenuCategory.hair_extentions, 16), (CustomMenuCategory.bag, 16),
        (CustomMenuCategory.dreamcatcher, 8), (CustomMenuCategory.christmas, 8),
    ];

    [Fact]
    public void AllCatalogsLoadAtStart()
    {
        // Without an argument this reads the shipped files and also installs them in the loaders,
        // which the counts below rely on.
        Catalogs.LoadAll();
        Assert.Equal(400, CustomLoader.Instance.GetCustomItemDatas().Length);
        Assert.Equal(108, StudioLoader.Instance.GetStudioItemDatas().Count);
    }

    [Fact]
    public void ABrokenShippedFileStopsTheStartNamingItsElement()
    {
        // Renames top_7 to top_6 to create a duplicate. The search text must match the file's
        // spacing exactly; if it did not, nothing would be replaced and no exception would come.
        var items = Resources.LoadText("Data/CustomItemData")!.Replace("\"key\": \"top_7\"", "\"key\": \"top_6\"");
        var e = Assert.Throws<CatalogDataException>(() => Catalogs.LoadAll(CatalogFixture.Shipped(("Data/CustomItemData", items))));
        // The six tabs before top hold 8 + 20 + 4 x 16 = 92 items, so top_6 is element 98 and
        // top_7 is element 99. Adding an item to one of those tabs shifts both numbers.
        Assert.Equal("Catalog data error in Data/CustomItemData.json: element 99 (key \"top_6\"): the key is already used by element 98; keys are unique", e.Message);
    }

    [Fact]
    public void WardrobeFollowsTheKeyConventions()
    {
        CatalogFixture.UseShipped();
        var loader = CustomLoader.Instance;
        var setting = loader.GetCustomSetting();
        // One parts record for each of the 22 slots and one menu record for each tab in Counts.
        Assert.Equal(22, setting.customPartsInfos.Length);
        Assert.Equal(21, setting.customMenuInfos.Length);
        Assert.Equal(400, setting.customItemDic.Count);
        foreach (var (tab, count) in Counts)
        {
            var list = loader.GetCustomItemDatas(tab)!;
            Assert.Equal(count, list.Count);
            for (var n = 0; n < count; n++)
            {
                var item = list[n];
                // Position, key number and order must agree: the third item of top is top_2 with
                // order 2. A new item therefore takes the next free number, without a gap.
                Assert.Equal($"{tab}_{n}", item.key);
                Assert.Equal(n, item.order);
                Assert.Equal(ExpectedSlot(tab, n), item.partsType);
                // An item whose slot has no parts record would have no drawing layer or suffix.
                Assert.NotNull(loader.GetCustomPartsInfo(item.partsType));
            }
            // The first item of a tab must be either the default or the one that takes the piece
            // off, and the next assert requires it to be free.
            Assert.True(list[0].isDefault || list[0].isReset, $"{tab}_0 is neither default nor take-off");
            Assert.Equal(Currency.none, list[0].currency);
        }
        Assert.NotNull(loader.GetCustomItemData("top_1"));
        Assert.NotNull(loader.GetCustomItemData("pant_2"));
        // These nine slots each need a default item, and it must be number 0. The expected key is
        // built from the slot name, which works because these slots are named like their tabs.
        foreach (var slot in new[] { CustomPartsType.skin, CustomPartsType.hair_front, CustomPartsType.hair_back, CustomPartsType.eye,
                     CustomPartsType.eyebrow, CustomPartsType.mouth, CustomPartsType.top, CustomPartsType.pant, CustomPartsType.shoes })
            Assert.Equal(slot + "_0", loader.GetDefaultCustomItemData(slot)!.key);
        Assert.True(loader.GetCustomItemDatas().Count(i => i.currency == Currency.ad) >= 50);
        // Item 0 is skipped because it has to be free; each later item in these six tabs is sold
        // only as part of a pack.
        foreach (var tab in new[] { CustomMenuCategory.bag, CustomMenuCategory.hair_extentions, CustomMenuCategory.masic_girl,
                     CustomMenuCategory.fall_girl, CustomMenuCategory.dreamcatcher, CustomMenuCategory.christmas })
            Assert.All(loader.GetCustomItemDatas(tab)!.Skip(1), i => Assert.Equal(Currency.in_app_package, i.currency));
        // Lower bounds, so the palettes may grow without touching this test.
        Assert.True(ColorLoader.Instance.GetColorSetting().colorInfos.Length >= 16);
        Assert.True(ColorLoader.Instance.GetColorSetting().skinColorInfos.Length >= 8);
    }

    [Fact]
    public void DrawingOrderPutsTheDollTogetherSensibly()
    {
        CatalogFixture.UseShipped();
        // Only the relation between layers is checked, so the numbers may be changed freely as
        // long as the order holds. The comparisons are strict: two equal layers fail.
        int Order(CustomPartsType slot) => CustomLoader.Instance.GetCustomPartsInfo(slot)!.orderLayer;
        Assert.True(Order(CustomPartsType.hair_back) < Order(CustomPartsType.skin));
        Assert.True(Order(CustomPartsType.wing) < Order(CustomPartsType.skin));
        Assert.True(Order(CustomPartsType.skin) < Order(CustomPartsType.eye));
        Assert.True(Order(CustomPartsType.skin) < Order(CustomPartsType.top));
        Assert.True(Order(CustomPartsType.top) < Order(CustomPartsType.coat));
        Assert.True(Order(CustomPartsType.onepiece) < Order(CustomPartsType.coat));
        Assert.True(Order(CustomPartsType.coat) < Order(CustomPartsType.hair_front));
        Assert.True(Order(CustomPartsType.eye) < Order(CustomPartsType.hair_front));
        Assert.True(Order(CustomPartsType.hair_front) < Order(CustomPartsType.over_accessory));
        // The suffix becomes part of the picture path, as in Custom/hair_front_3_acc, so changing
        // it here means renaming the art files too.
        foreach (var slot in new[] { CustomPartsType.hair_front, CustomPartsType.hair_back, CustomPartsType.hair_extentions })
            Assert.Equal("_acc", CustomLoader.Instance.GetCustomPartsInfo(slot)!.subSpriteSuffix);
        foreach (var slot in new[] { CustomPartsType.coat, CustomPartsType.onepiece, CustomPartsType.over_accessory })
            Assert.Equal("_skin", CustomLoader.Instance.GetCustomPartsInfo(slot)!.subSpriteSuffix);
    }

    [Fact]
    public void StudioHasItsTabsAndOneDefaultBackgroundFirst()
    {
        CatalogFixture.UseShipped();
        var loader = StudioLoader.Instance;
        var all = loader.GetStudioItemDatas();
        Assert.Equal(108, all.Select(i => i.key).Distinct().Count());
        // The free start background has to lead the whole list and be the only default, so the
        // default lookup has just one candidate.
        Assert.Equal("bg_0", all[0].key);
        Assert.Equal(["bg_0"], all.Where(i => i.type == StudioObjectType.bg && i.isDefault).Select(i => i.key));
        // the studio grows with its share of video unlocks kept: at least a third of its items
        Assert.True(all.Count(i => i.currency == Currency.ad) * 3 >= all.Count, "too few studio items unlock by a video");
        // The counts add up to 108, the size of the catalog, so no item can sit in another tab.
        // Two prefixes carry st_ because the wardrobe already has keys such as dreamcatcher_0, and
        // both catalogs share one table of names.
        foreach (var (tab, prefix, count) in new[] { (StudioMenuCategory.bg, "bg", 26), (StudioMenuCategory.sticker, "sticker", 30),
                     (StudioMenuCategory.speechbubble, "speechbubble", 16), (StudioMenuCategory.petsticker, "petsticker", 16),
                     (StudioMenuCategory.dreamcatcher, "st_dreamcatcher", 10), (StudioMenuCategory.christmas, "st_christmas", 10) })
        {
            var list = loader.GetStudioItemDatas(tab);
            // Compares whole sequences, so a gap, a wrong number or a wrong order fails, and so
            // does a wrong count.
            Assert.Equal(Enumerable.Range(0, count).Select(n => $"{prefix}_{n}"), list.Select(i => i.key));
            Assert.Contains(list, i => i.currency == Currency.ad);
        }
    }

    [Fact]
    public void ShopHoldsEveryKeyTheCodeNames()
    {
        CatalogFixture.UseShipped();
        var shop = ProductLoader.Instance;
        Assert.Equal("mivo.sorbeline.premiumpack", shop.GetProductData("product_premium_a")!.inAppKey);
        Assert.Equal("mivo.sorbeline.premiumpack2", shop.GetProductData("product_premium_b")!.inAppKey);
        // Each key must lead to a product through the same lookup that gives null for a key absent
        // from the file of store keys, so an entry is needed in both files.
        foreach (var key in new[] { "mivo.sorbeline.premiumpack", "mivo.sorbeline.premiumpack2", "mivo.sorbeline.petsticker", "tessal2_dreamcatcher",
                     "mivo.sorbeline.specialbags", "mivo.sorbeline.specialhair", "mivo.sorbeline.magicclothes", "mivo.sorbeline.autumnclothes" })
            Assert.NotNull(shop.GetProductDataWithInAppKey(key));
        Assert.Contains(shop.shopSetting.inAppProductInfos, i => i.preInAppKey.Length > 0);
        // The loader accepts repeated product keys and uses the first, so a duplicate would go
        // unnoticed without this check.
        Assert.Equal(shop.shopSetting.productDatas.Count, shop.shopSetting.productDatas.Select(p => p.productKey).Distinct().Count());
        Assert.NotEmpty(shop.GetPackageInfos("tessal2_dreamcatcher")!);
        foreach (var p in shop.shopSetting.productDatas)
        {
            // The load itself accepts an empty price, so this is where a product without one is
            // caught.
            Assert.NotEqual("", p.price);
            // A custom or studio product must name an existing item in that catalog. Products of
            // other categories, such as packs, are not checked by value here; their contents are
            // checked line by line below.
            if (p.category == ProductCategory.custom) Assert.NotNull(CustomLoader.Instance.GetCustomItemData(p.value));
            if (p.category == ProductCategory.studio) Assert.NotNull(StudioLoader.Instance.GetStudioItemData(p.value));
        }
        // A pack line that is not custom is looked up in the studio catalog. The failing value is
        // passed as the message, since the loop would otherwise not tell which line is wrong.
        foreach (var line in shop.shopSetting.packageInfos!)
            Assert.True(line.productCategory == ProductCategory.custom
                ? CustomLoader.Instance.GetCustomItemData(line.value) != null
                : StudioLoader.Instance.GetStudioItemData(line.value) != null, line.value);
    }

    [Fact]
    public void EveryShownKeyHasAnEnglishAndAKoreanName()
    {
        CatalogFixture.UseShipped();
        // The elements taken from the document are valid only until it is disposed, so the name
        // checks have to run inside this method.
        using var doc = JsonDocument.Parse(Resources.LoadText("Data/ItemNames")!);
        var items = doc.RootElement.GetProperty("items");
        var products = doc.RootElement.GetProperty("products");
        // Wardrobe and studio keys are looked up in the same table, so a key used by both would
        // get one shared name.
        var keys = CustomLoader.Instance.GetCustomItemDatas().Select(i => i.key).Concat(StudioLoader.Instance.GetStudioItemDatas().Select(i => i.key));
        foreach (var key in keys) HasNames(items, key);
        foreach (var p in ProductLoader.Instance.shopSetting.productDatas) HasNames(products, p.productKey);
    }

    /// <summary>
    /// The key is given as the message, so a failure names the entry that is absent. If a language
    /// is missing, GetProperty throws, which fails the test as well.
    /// </summary>
    private static void HasNames(JsonElement table, string key)
    {
        Assert.True(table.TryGetProperty(key, out var names), key);
        Assert.NotEqual("", names.GetProperty("en").GetString());
        Assert.NotEqual("", names.GetProperty("ko").GetString());
    }

    /// <summary>
    /// Gives the slot that item number n of a tab belongs in. The accessory tab is split by number:
    /// 0 to 9 go on the body, 10 to 15 above. A tab without a case of its own needs a slot with the
    /// same name, otherwise Enum.Parse throws.
    /// </summary>
    private static CustomPartsType ExpectedSlot(CustomMenuCategory tab, int n) => tab switch
    {
        CustomMenuCategory.accessory => n >= 10 ? CustomPartsType.over_accessory : CustomPartsType.on_body_accessory,
        CustomMenuCategory.fall_girl => CustomPartsType.fall_girl_onepiece,
        CustomMenuCategory.masic_girl => CustomPartsType.masic_girl_onepiece,
        CustomMenuCategory.dreamcatcher => CustomPartsType.dreamcatcher_onepiece,
        CustomMenuCategory.christmas => CustomPartsType.christmas_onepiece,
        _ => Enum.Parse<CustomPartsType>(tab.ToString()),
    };
}
