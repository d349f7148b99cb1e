/*
 * Feeds small JSON texts to the wardrobe catalog and checks what its lookups answer and how it
 * refuses broken data. Source builds a reader that answers by resource name, with any of the three
 * texts replaced; CustomSetting.Load parses it, and Use installs the result before handing back
 * CustomLoader.Instance. The loader and CatalogSprites.Source are static state shared between
 * tests, so a test that queries the loader first installs its own setting. Refusal tests stop at
 * Load, which throws CatalogDataException before anything is installed.
 */
using System.Globalization;

namespace Sorbeline.Game.Tests.catalog;

public class CustomCatalogTests
{
    /// <summary>
    /// Only three slots have a record here, so wing serves as the known slot without one. The
    /// fraction in 230.9 and the fields left out of the second record exercise number conversion
    /// and defaults.
    /// </summary>
    private const string Parts = """
        [{"partsType":"top","orderLayer":230.9,"addSpriteOrder":1,"isMultiParts":false,"subSpriteSuffix":"","thum_scale":"1.5,2","thum_pos":"-12.5,30"},
         {"partsType":"on_body_accessory","orderLayer":270,"isMultiParts":true},
         {"partsType":"hair_front","orderLayer":300,"addSpriteOrder":1,"subSpriteSuffix":"_acc"}]
        """;
    /// <summary>
    /// colorChange is text, not a JSON boolean, and comes in mixed case on purpose. partsTypes is a
    /// list parted by slashes and may be empty, as for wing.
    /// </summary>
    private const string Menus = """
        [{"menuCategory":"top","colorChange":"false","partsTypes":"top"},
         {"menuCategory":"accessory","colorChange":"FALSE","partsTypes":"on_body_accessory"},
         {"menuCategory":"hair_front","colorChange":"tRuE","partsTypes":"hair_front/top"},
         {"menuCategory":"wing","colorChange":"False","partsTypes":""}]
        """;
    /// <summary>
    /// File order and "order" disagree on purpose: the top items are written 2, 0.9, 1, and hair_1
    /// precedes hair_2 although its order is higher. That lets the tests tell a sorted list from
    /// one left in file order.
    /// </summary>
    private const string Items = """
        [{"key":"top_b","menuCategory":"top","partsType":"top","order":2,"currency":"ad"},
         {"key":"top_a","menuCategory":"top","partsType":"top","order":0.9,"isDefault":false,"currency":"none"},
         {"key":"top_c","menuCategory":"top","partsType":"top","order":1,"currency":"in_app"},
         {"key":"acc_0","menuCategory":"accessory","partsType":"on_body_accessory","order":0,"currency":"none","isReset":true},
         {"key":"hair_1","menuCategory":"hair_front","partsType":"hair_front","order":1,"isDefault":true,"currency":"none"},
         {"key":"hair_2","menuCategory":"hair_front","partsType":"hair_front","order":0,"isDefault":true,"currency":"none"}]
        """;

    /// <summary>
    /// The defaults are the valid constants, so a test that replaces one text knows which file
    /// caused the failure. An unknown resource gives null, which stands for a missing file.
    /// </summary>
    private static Func<string, string?> Source(string parts = Parts, string menus = Menus, string items = Items) => r => r switch
    {
        CustomSetting.PartsInfoResource => parts,
        CustomSetting.MenuInfoResource => menus,
        CustomSetting.ItemDataResource => items,
        _ => null,
    };

    [Fact]
    public void ImportFillsTheFieldsAndOrdersTabsButNotSlots()
    {
        var loader = Use(CustomSetting.Load(Source()));
        // A tab's list is sorted by order: 0.9, 1, 2 gives top_a, top_c, top_b.
        Assert.Equal(["top_a", "top_c", "top_b"], loader.GetCustomItemDatas(CustomMenuCategory.top)!.Select(i => i.key));
        // A slot's list keeps file order, and so does the full list below.
        Assert.Equal(["top_b", "top_a", "top_c"], loader.GetCustomItemDatas(CustomPartsType.top)!.Select(i => i.key));
        Assert.Equal(["top_b", "top_a", "top_c", "acc_0", "hair_1", "hair_2"], loader.GetCustomItemDatas().Select(i => i.key));
        // There is a group for each of the 22 slots, even those without items, which is why wing
        // gives an empty list and not null.
        Assert.Equal(22, loader.GetCustomSetting().customItemPartsTypeGroupDatas.Length);
        Assert.Empty(loader.GetCustomItemDatas(CustomPartsType.wing)!);

        var top = loader.GetCustomPartsInfo(CustomPartsType.top)!;
        // The fraction is cut off, not rounded: 230.9 becomes 230, not 231.
        Assert.Equal(230, top.orderLayer);
        Assert.Equal(new(1.5f, 2f), top.thum_scale);
        Assert.Equal(new(-12.5f, 30f), top.thum_pos);
        // This record has no thum_pos, and an absent one reads as the zero vector.
        Assert.Equal(Microsoft.Xna.Framework.Vector2.Zero, loader.GetCustomPartsInfo(CustomPartsType.on_body_accessory)!.thum_pos);
        Assert.True(loader.GetCustomPartsInfo(CustomPartsType.on_body_accessory)!.isMultiParts);
        // A slot without a parts record gives null here, although its item list above is merely
        // empty.
        Assert.Null(loader.GetCustomPartsInfo(CustomPartsType.wing));

        var hairMenu = loader.GetCustomMenuInfo(CustomMenuCategory.hair_front)!;
        // "tRuE" counts as true, since case is ignored for this text flag.
        Assert.True(hairMenu.colorChange);
        Assert.Equal([CustomPartsType.hair_front, CustomPartsType.top], hairMenu.customPartsTypes);
        // An empty partsTypes must give no slots at all, rather than one failed attempt to read a
        // slot from empty text.
        Assert.Empty(loader.GetCustomMenuInfo(CustomMenuCategory.wing)!.customPartsTypes);
        Assert.Null(loader.GetCustomMenuInfo(CustomMenuCategory.skin));

        var hair = loader.GetCustomItemData("hair_1")!;
        // The path joins "Custom/", the item key and the subSpriteSuffix of the item's slot:
        // hair_1 with _acc. The top slot has an empty suffix, so its items get an empty path
        // instead of the main picture's path.
        Assert.Equal("Custom/hair_1_acc", hair.subSpritePath);
        Assert.Equal("", loader.GetCustomItemData("top_b")!.subSpritePath);
        Assert.Equal(Currency.in_app, loader.GetCustomItemData("top_c")!.currency);
        Assert.True(loader.GetCustomItemData("acc_0")!.isReset);
        Assert.Null(loader.GetCustomItemData("nope"));
        // hair_1 exists, but in the hair_front slot; the lookup with a slot finds a key only
        // inside that slot.
        Assert.Null(loader.GetCustomItemData(CustomPartsType.top, "hair_1"));
    }

    [Fact]
    public void DefaultsAndSlotNames()
    {
        var loader = Use(CustomSetting.Load(Source()));
        // No top item is marked default: top_a says false and the others leave isDefault out,
        // which counts as false.
        Assert.Null(loader.GetDefaultCustomItemData(CustomPartsType.top));
        Assert.Null(loader.GetDefaultCustomItemData(CustomPartsType.none));
        // File order, not tab order, decides the slot's default.
        Assert.Equal("hair_1", loader.GetDefaultCustomItemData(CustomPartsType.hair_front)!.key);
        // The answer does not come from partsTypes: accessory lists on_body_accessory yet gives
        // none, while wing lists nothing yet gives wing.
        Assert.Equal(CustomPartsType.none, loader.GetCustomPartsType(CustomMenuCategory.accessory));
        // The value none can be passed straight on to the parts lookup, which answers null instead
        // of throwing.
        Assert.Null(loader.GetCustomPartsInfo(loader.GetCustomPartsType(CustomMenuCategory.accessory)));
        Assert.Equal(CustomPartsType.wing, loader.GetCustomPartsType(CustomMenuCategory.wing));
        Assert.Equal(CustomPartsType.hair_extentions, loader.GetCustomPartsType(CustomMenuCategory.hair_extentions));
        Assert.Equal(CustomPartsType.count, loader.GetCustomPartsType(CustomMenuCategory.count));
        Assert.Equal(CustomPartsType.none, loader.GetCustomPartsType(CustomMenuCategory.christmas));
    }

    [Fact]
    public void ThumPosIsReadWithADotWhateverTheCulture()
    {
        // German number format uses the comma for decimals, so a parse bound to the culture would
        // misread "-12.5". The old culture is put back in finally, so that a failed assert does
        // not leave it changed for later code.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var loader = Use(CustomSetting.Load(Source()));
            Assert.Equal(new(-12.5f, 30f), loader.GetCustomPartsInfo(CustomPartsType.top)!.thum_pos);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void DuplicateKeysAreRejected()
    {
        var items = """[{"key":"a","menuCategory":"top","partsType":"top","currency":"none"},{"key":"a","menuCategory":"top","partsType":"top","currency":"ad"}]""";
        var e = Assert.Throws<CatalogDataException>(() => CustomSetting.Load(Source(items: items)));
        // The index counts from zero and points at the second use of the key, not the first.
        Assert.Equal((1, "a"), (e.Index, e.Key));
        Assert.Contains("Data/CustomItemData.json", e.Message);
        Assert.Contains("unique", e.Rule);
    }

    /// <summary>
    /// Each row breaks one rule in one file. The index counts from zero; -1 with an empty key means
    /// the text as a whole is bad, not one element. For parts and menus the reported key is the
    /// partsType or menuCategory. Enum names must match exactly: "Top" fails on case, and "8" fails
    /// although a plain enum parse would accept a number.
    /// </summary>
    [Theory]
    [InlineData("item", """[{"key":"x","menuCategory":"skirt","partsType":"top","currency":"none"}]""", 0, "x", "has no record")]
    [InlineData("item", """[{"key":"x","menuCategory":"top","partsType":"wing","currency":"none"}]""", 0, "x", "has no record")]
    [InlineData("item", """[{"key":"x","menuCategory":"top","partsType":"none","currency":"none"}]""", 0, "x", "one of the 22 slots")]
    [InlineData("item", """[{"key":"x","menuCategory":"top","partsType":"Top","currency":"none"}]""", 0, "x", "not a CustomPartsType member")]
    [InlineData("item", """[{"key":"x","menuCategory":"top","partsType":"8","currency":"none"}]""", 0, "x", "not a CustomPartsType member")]
    [InlineData("item", """[{"key":"x","menuCategory":"top","partsType":"top","currency":"gold"}]""", 0, "x", "not a Currency member")]
    [InlineData("item", """[{"key":"x","menuCategory":"top","partsType":"top","currency":"none"},{"menuCategory":"top","partsType":"top","currency":"none"}]""", 1, "", "\"key\" is missing")]
    [InlineData("item", """[{"key":"x","menuCategory":"top","partsType":"top"}]""", 0, "x", "\"currency\" is missing")]
    [InlineData("item", """[{"key":"x","menuCategory":"top","partsType":"top","currency":"none","order":"3"}]""", 0, "x", "must be a number")]
    [InlineData("item", """[{"key":"x","menuCategory":"top","partsType":"top","currency":"none","isDefault":"true"}]""", 0, "x", "true or false")]
    [InlineData("item", """{"key":"x"}""", -1, "", "one JSON array")]
    [InlineData("item", """[{"key":"x",]""", -1, "", "not valid JSON")]
    [InlineData("parts", """[{"partsType":"top"},{"partsType":"top"}]""", 1, "top", "at most one")]
    [InlineData("parts", """[{"partsType":"top","thum_pos":"12"}]""", 0, "top", "two numbers")]
    [InlineData("parts", """[{"partsType":"top","thum_scale":"a,b"}]""", 0, "top", "two numbers")]
    [InlineData("parts", """[{"partsType":"onepiece"},{"partsType":"hair_front","hatSpriteSuffix":"_hat"}]""", 1, "hair_front", "no layer would draw it")]
    [InlineData("parts", """[{"partsType":"christmas_onepiece","subSpriteSuffix":"_skin","hatSpriteSuffix":"_skin"}]""", 0, "christmas_onepiece", "must differ")]
    [InlineData("parts", """[{"partsType":"onepiece","hatSpriteSuffix":"_hat","capeSpriteSuffix":"_hat"}]""", 0, "onepiece", "must differ")]
    [InlineData("parts", """[{"partsType":"coat","capeSpriteSuffix":"_cape"}]""", 0, "coat", "no layer would draw it")]
    [InlineData("menus", """[{"menuCategory":"top","partsTypes":"top"}]""", 0, "top", "\"colorChange\" is missing")]
    [InlineData("menus", """[{"menuCategory":"top","colorChange":"yes","partsTypes":"top"}]""", 0, "top", "\"True\" or \"False\"")]
    [InlineData("menus", """[{"menuCategory":"top","colorChange":"True","partsTypes":"top/hat"}]""", 0, "top", "\"hat\"")]
    public void BrokenDataStopsWithFileIndexKeyAndRule(string file, string json, int index, string key, string? rule)
    {
        // The replaced parts and menus texts drop records that the standard items need. Such a row
        // therefore passes only if the file's own error is reported before the items are matched
        // against it.
        var source = file switch
        {
            "item" => Source(items: json),
            "parts" => Source(parts: json),
            _ => Source(menus: json),
        };
        var e = Assert.Throws<CatalogDataException>(() => CustomSetting.Load(source));
        Assert.Equal((index, key), (e.Index, e.Key));
        if (rule != null) Assert.Contains(rule, e.Rule);
        Assert.Contains(file switch { "item" => "CustomItemData", "parts" => "CustomPartsInfo", _ => "CustomMenuInfo" }, e.File);
    }

    [Fact]
    public void AMissingFileIsNamed()
    {
        // Only the item file answers null here; the other two stay valid, so the error must name
        // the item file.
        var e = Assert.Throws<CatalogDataException>(() => CustomSetting.Load(r => r == CustomSetting.ItemDataResource ? null : Source()(r)));
        Assert.Equal("Data/CustomItemData.json", e.File);
        Assert.Contains("missing", e.Message);
    }

    /// <summary>
    /// The words are not the enum names (pant gives "shorts"), so renaming a member must not change
    /// them. A value without a word, even one outside the enum such as 99, gives an empty string
    /// and does not throw.
    /// </summary>
    [Theory]
    [InlineData(CustomMenuCategory.christmas, "")]
    [InlineData(CustomMenuCategory.pant, "shorts")]
    [InlineData(CustomMenuCategory.hair_front, "Fhair")]
    [InlineData(CustomMenuCategory.hair_extentions, "braids")]
    [InlineData(CustomMenuCategory.dreamcatcher, "dreams")]
    [InlineData(CustomMenuCategory.count, "")]
    [InlineData(CustomMenuCategory.none, "")]
    [InlineData((CustomMenuCategory)99, "")]
    public void StatisticsWords(CustomMenuCategory tab, string word) => Assert.Equal(word, CustomMenuCategoryString.GetString(tab));

    [Fact]
    public void PicturesAreAskedOfTheSourceByArtPathOnFirstUse()
    {
        var loader = Use(CustomSetting.Load(Source()));
        var asked = new List<string>();
        // The source is set after the load, and the list it fills shows which paths are requested
        // and in what order.
        CatalogSprites.Source = new RecordingSource(asked);
        try
        {
            var hair = loader.GetCustomItemData("hair_1")!;
            Assert.Null(hair.thum);
            // Reading the property is what triggers the request, so the value itself is thrown
            // away.
            _ = hair.sprite;
            _ = hair.subSprite;
            Assert.Equal(["Custom/thum/hair_1", "Custom/hair_1", "Custom/hair_1_acc"], asked);
            // top_b has an empty subSpritePath, so the source is not asked at all and the count
            // stays at 3.
            Assert.Null(loader.GetCustomItemData("top_b")!.subSprite);
            Assert.Equal(3, asked.Count);
        }
        finally
        {
            // The source is static; left in place, it would go on answering null to other tests.
            CatalogSprites.Source = null;
        }
    }

    /// <summary>
    /// Answers null to each request, so no image files are needed; only the list of paths matters.
    /// </summary>
    private sealed class RecordingSource(List<string> asked) : ISpriteSource
    {
        public Sorbeline.Engine.Sprite? GetSprite(string artPath) { asked.Add(artPath); return null; }
    }

    /// <summary>
    /// Instance is read after Use, so the lookups answer from the setting just passed in.
    /// </summary>
    private static CustomLoader Use(CustomSetting setting)
    {
        CustomLoader.Use(setting);
        return CustomLoader.Instance;
    }
}
