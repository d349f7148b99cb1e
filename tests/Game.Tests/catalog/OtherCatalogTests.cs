/*
 * Checks the colour, studio and shop catalogs on small JSON texts: palette positions, studio order
 * and lookups, and the links between products, store keys and packs. Each Load takes a delegate
 * that maps a resource name to text, where null means there is no such file. The lookup tests
 * install the result with the loader's Use and then query its static Instance, while the refusal
 * tests only call Load and inspect the CatalogDataException.
 */
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.catalog;

public class OtherCatalogTests
{
    [Fact]
    public void PalettesGoByPositionWithEntryZeroPastTheEnd()
    {
        // The idx values disagree with the positions on purpose: the entry at position 0 has idx
        // 5, so a lookup by idx would fail the asserts below.
        var colors = """[{"idx":5,"r":255,"g":128,"b":0},{"idx":1,"r":0,"g":0,"b":255}]""";
        var skins = """[{"idx":0,"r":250,"g":220,"b":200}]""";
        ColorLoader.Use(ColorSetting.Load(r => r == ColorSetting.ColorInfoResource ? colors : skins));
        var loader = ColorLoader.Instance;
        // Channels are divided by 255, so 128 becomes about 0.502; the data has no alpha, and it
        // comes out as 1.
        Assert.Equal(new ColorF(1, 128 / 255f, 0, 1), loader.GetColorInfo(0).color);
        Assert.Equal(5, loader.GetColorInfo(0).idx);
        Assert.Equal(1, loader.GetColorInfo(1).idx);
        // There are two entries, so position 2 is past the end and falls back to entry 0. The
        // single skin entry does the same for position 7.
        Assert.Same(loader.GetColorInfo(0), loader.GetColorInfo(2));
        Assert.Same(loader.GetSkinColorInfo(0), loader.GetSkinColorInfo(7));
    }

    /// <summary>
    /// An empty palette must be refused because lookups past the end fall back to entry 0, which
    /// would not exist. 256 is the first value above the allowed range.
    /// </summary>
    [Theory]
    [InlineData("""[]""", "at least one entry")]
    [InlineData("""[{"idx":0,"r":256,"g":0,"b":0}]""", "from 0 to 255")]
    public void BrokenPalettesAreRejected(string colors, string rule)
    {
        var e = Assert.Throws<CatalogDataException>(() => ColorSetting.Load(r => r == ColorSetting.ColorInfoResource ? colors : "[{\"r\":1}]"));
        Assert.Contains(rule, e.Message);
    }

    /// <summary>
    /// File order differs from "order", and two backgrounds are marked default, to show which of
    /// the two orders decides.
    /// </summary>
    private const string Studio = """
        [{"key":"st_b","menuCategory":"sticker","type":"sticker","currency":"ad","order":5},
         {"key":"bg_x","menuCategory":"bg","type":"bg","isDefault":true,"currency":"none","order":3},
         {"key":"bg_y","menuCategory":"bg","type":"bg","isDefault":true,"currency":"none","order":1},
         {"key":"st_a","menuCategory":"sticker","type":"sticker","currency":"none","order":2.7},
         {"key":"bub","menuCategory":"speechbubble","type":"speechbubble","currency":"none","order":4}]
        """;

    [Fact]
    public void StudioCatalogOrdersAndLooksUp()
    {
        // The delegate ignores the resource name, so the same text answers whatever Load asks for.
        StudioLoader.Use(StudioSetting.Load(_ => Studio));
        var loader = StudioLoader.Instance;
        Assert.Equal(["bg_y", "st_a", "bg_x", "bub", "st_b"], loader.GetStudioItemDatas().Select(i => i.key));
        // Both backgrounds are defaults, and the one with the lower order wins (bg_y with 1 over
        // bg_x with 3). The wardrobe differs: there, file order decides.
        Assert.Equal("bg_y", loader.GetDefaultData(StudioObjectType.bg)!.key);
        Assert.Null(loader.GetDefaultData(StudioObjectType.sticker));
        Assert.Equal(["st_a", "st_b"], loader.GetStudioItemDatas(StudioMenuCategory.sticker).Select(i => i.key));
        Assert.Empty(loader.GetStudioItemDatas(StudioMenuCategory.petsticker));
        Assert.Empty(loader.GetStudioItemDatas(StudioMenuCategory.count));
        Assert.Null(loader.GetStudioItemData(""));
        // A placed character is not a catalog item, so it has no item data and callers must expect
        // null.
        Assert.Null(loader.GetStudioItemData(new UserStudioObjectData { type = StudioObjectType.character }));
        Assert.Equal("bub", loader.GetStudioItemData(new UserStudioObjectData { key = "bub" })!.key);

        // Emptying the returned lists must not harm the catalog: the type lookup still finds both
        // backgrounds afterwards.
        var copy = loader.GetStudioItemDatas(StudioObjectType.bg);
        copy.Clear();
        loader.GetStudioItemDatas().Clear();
        Assert.Equal(2, loader.GetStudioItemDatas(StudioObjectType.bg).Count);
        // The tab lookup hands out the same list object each time, so a caller that changed it
        // would change what the next caller sees.
        Assert.Same(loader.GetStudioItemDatas(StudioMenuCategory.sticker), loader.GetStudioItemDatas(StudioMenuCategory.sticker));
    }

    /// <summary>
    /// A catalog without a background has no single element to blame, hence index -1. Characters
    /// are refused both as a tab and as a type.
    /// </summary>
    [Theory]
    [InlineData("""[{"key":"s","menuCategory":"sticker","type":"sticker","currency":"none"}]""", -1, "no background")]
    [InlineData("""[{"key":"b","menuCategory":"bg","type":"bg","isDefault":true,"currency":"none"},{"key":"b","menuCategory":"bg","type":"bg","currency":"none"}]""", 1, "unique")]
    [InlineData("""[{"key":"c","menuCategory":"character","type":"sticker","currency":"none"}]""", 0, "lists no catalog items")]
    [InlineData("""[{"key":"c","menuCategory":"bg","type":"character","currency":"none"}]""", 0, "never a catalog item")]
    [InlineData("""[{"key":"c","menuCategory":"Sticker","type":"sticker","currency":"none"}]""", 0, "not a StudioMenuCategory member")]
    public void BrokenStudioDataIsRejected(string json, int index, string rule)
    {
        var e = Assert.Throws<CatalogDataException>(() => StudioSetting.Load(_ => json));
        Assert.Equal(index, e.Index);
        Assert.Contains(rule, e.Rule);
        Assert.Equal("Data/StudioItemData.json", e.File);
    }

    /// <summary>
    /// p1 appears twice, and p3 carries a store key although its currency is ad.
    /// </summary>
    private const string Products = """
        [{"productKey":"p1","category":"custom","value":"top_1","currency":"in_app","inAppKey":"k1","price":"1"},
         {"productKey":"p1","category":"studio","value":"x","currency":"in_app","inAppKey":"k2","price":"2"},
         {"productKey":"p3","category":"custom","value":"top_2","currency":"ad","inAppKey":"k3","price":""},
         {"productKey":"p4","category":"package","value":"","currency":"in_app","inAppKey":"k4","price":""}]
        """;
    /// <summary>
    /// k2 and k4 are left out, though products carry them.
    /// </summary>
    private const string InApps = """[{"inAppKey":"k1","newInAppKey":"","preInAppKey":""},{"inAppKey":"k3","newInAppKey":"n","preInAppKey":"old"}]""";
    /// <summary>
    /// The two k4 lines stand apart, with k5 between them, so the lookup has to gather them from
    /// the whole file.
    /// </summary>
    private const string Packs = """[{"packageKey":"k4","productCategory":"custom","value":"a"},{"packageKey":"k5","productCategory":"studio","value":"b"},{"packageKey":"k4","productCategory":"studio","value":"c"}]""";

    [Fact]
    public void ShopLookups()
    {
        ProductLoader.Use(ShopSetting.Load(r => r switch
        {
            ShopSetting.ProductDataResource => Products,
            ShopSetting.InAppProductInfoResource => InApps,
            ShopSetting.PackageInfoResource => Packs,
            _ => null,
        }));
        var loader = ProductLoader.Instance;
        // Unlike items, products may repeat a key, and the first one wins: k1, not k2.
        Assert.Equal("k1", loader.GetProductData("p1")!.inAppKey);
        Assert.Null(loader.GetProductData("P1"));
        Assert.Equal("p1", loader.GetProductDataWithInAppKey("k1")!.productKey);
        // The two lookups by store key differ: for k3 this one finds nothing, while the next finds
        // p3.
        Assert.Null(loader.GetProductDataWithInAppKey("k3"));
        Assert.Equal("p3", loader.GetProductData_InappKey("k3")!.productKey);
        // The file of store keys replaces the ones the products brought.
        Assert.Null(loader.GetProductDataWithInAppKey("k2"));
        Assert.Null(loader.GetProductDataWithInAppKeyShung("k4"));
        Assert.Equal("old", loader.GetInAppProductInfo("k3")!.preInAppKey);
        Assert.Null(loader.GetInAppProductInfo("zz"));

        var first = loader.GetPackageInfos("k4")!;
        Assert.Equal(["a", "c"], first.Select(p => p.value));
        var second = loader.GetPackageInfos("k5")!;
        // Both calls return one shared list that is refilled each time. After the second call,
        // first holds only "b" as well, so a caller must finish with the result, or copy it,
        // before asking again.
        Assert.Same(first, second);
        Assert.Equal(["b"], second.Select(p => p.value));
    }

    [Fact]
    public void WithoutPackLinesThePackLookupAnswersNone()
    {
        // The pack file may be absent without failing the load; the lookup then gives null, not an
        // empty list.
        ProductLoader.Use(ShopSetting.Load(r => r == ShopSetting.ProductDataResource ? Products : r == ShopSetting.InAppProductInfoResource ? InApps : null));
        Assert.Null(ProductLoader.Instance.GetPackageInfos("k4"));
        Assert.Null(ProductLoader.Instance.GetProductData("missing"));
    }
}
