/*
 * Checks three things that rest on the same pictures: the layer list a SheetDoll builds from what
 * it wears, the sheet files ArtSheets writes, and how ArtSpriteSource answers for absent pictures.
 * The doll tests start from the default doll, put on items by catalog key and compare the paths,
 * order and tints of the resulting layers. The constructor loads the catalogs first because Item
 * looks its keys up in them. Art is created at a quarter of full scale.
 */
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.art;

/// <summary>The review sheets and the sheet doll's layering, which follows the doll's drawing order.</summary>
public sealed class ArtSheetsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sorbeline-sheets-").FullName;

    /// <summary>
    /// xUnit builds the class anew for each test case, so each one gets its own temporary folder
    /// and a freshly loaded catalog.
    /// </summary>
    public ArtSheetsTests()
    {
        _ = new HeadlessHost();
        Catalogs.LoadAll();
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static CustomItemData Item(string key) => CustomLoader.Instance.GetCustomItemData(key)!;

    [Fact]
    public void LayersFollowTheSlotOrderWithTintsOnSkinAndHairOnly()
    {
        var art = GameArt.Create(null, 0.25f);
        var doll = SheetDoll.Default();
        doll.Wear(Item("hair_front_8"));
        doll.Wear(Item("skin_3"));
        var layers = doll.Layers(art);
        var paths = layers.Select(l => l.Path).ToList();
        var order = new[] { "Custom/hair_back_0", "Doll/body", "Custom/eye_0", "Custom/mouth_0", "Custom/hair_front_8", "Custom/hair_front_8_acc" };
        // Filtering keeps the doll's own sequence and drops layers the test does not name, such as
        // other default clothes. Equality then demands that each named layer occurs exactly once
        // and in this order.
        Assert.Equal(order, paths.Where(order.Contains));
        var skin = ColorLoader.Instance.GetSkinColorInfo(3).color;
        // No hair colour was chosen, so the front hair is expected in colour 0, while skin_3
        // selects skin colour 3. Ornament and eyes stay white, which means untinted.
        var hair = ColorLoader.Instance.GetColorInfo(0).color;
        Assert.Equal(skin, layers.Single(l => l.Path == "Doll/body").Tint);
        Assert.Equal(hair, layers.Single(l => l.Path == "Custom/hair_front_8").Tint);
        Assert.Equal(ColorF.White, layers.Single(l => l.Path == "Custom/hair_front_8_acc").Tint);
        Assert.Equal(ColorF.White, layers.Single(l => l.Path == "Custom/eye_0").Tint);
    }

    /// <summary>
    /// Each row pairs an outfit that has a hat with a bare one that has none; the bare key is used
    /// only for the absence checks at the end.
    /// </summary>
    [Theory]
    [InlineData("fall_girl_1", "fall_girl_2")]
    [InlineData("masic_girl_1", "masic_girl_2")]
    [InlineData("dreamcatcher_1", "dreamcatcher_2")]
    [InlineData("christmas_1", "christmas_3")]
    public void AnOutfitsHatIsDrawnUntintedOverTheFrontHairAndItsOrnament(string key, string bare)
    {
        var art = GameArt.Create(null, 0.25f);
        var doll = SheetDoll.Default();
        doll.Wear(Item("hair_front_8"));
        doll.Wear(Item(key));
        var layers = doll.Layers(art);
        var order = new[] { $"Custom/{key}_skin", $"Custom/{key}", "Custom/hair_front_8", "Custom/hair_front_8_acc", $"Custom/{key}_hat" };
        Assert.Equal(order, layers.Select(l => l.Path).Where(order.Contains));
        Assert.Equal(ColorF.White, layers.Single(l => l.Path == $"Custom/{key}_hat").Tint);
        // Putting on a top takes the outfit off, and its hat has to go with it.
        doll.Wear(Item("top_1"));
        Assert.DoesNotContain($"Custom/{key}_hat", doll.Layers(art).Select(l => l.Path));
        // headwear is optional: an outfit of the same pack without a hat answers none, not the missing-picture stand-in
        var source = ArtSpriteSource.ForCatalog(art);
        Assert.NotNull(source.GetSprite($"Custom/{key}_hat"));
        Assert.Null(source.GetSprite(Item(bare).hatSpritePath));
        Assert.DoesNotContain(Item(bare).hatSpritePath, SheetDollWith(bare).Layers(art).Select(l => l.Path));
    }

    [Fact]
    public void AnOutfitsCapeIsDrawnBehindTheBackHairAndTheBodyOverTheWings()
    {
        var art = GameArt.Create(null, 0.25f);
        // The wings go on before the outfit, yet the expected order starts with them: drawing
        // order comes from the slots, not from the order of wearing.
        var doll = SheetDollWith("wing_2");
        doll.Wear(Item("christmas_7"));
        var order = new[] { "Custom/wing_2", "Custom/christmas_7_cape", "Custom/hair_back_0", "Doll/body", "Custom/christmas_7" };
        Assert.Equal(order, doll.Layers(art).Select(l => l.Path).Where(order.Contains));
        // The second outfit replaces the first, so a cape left behind from christmas_7 would show
        // up here.
        doll.Wear(Item("christmas_6"));
        Assert.DoesNotContain(doll.Layers(art), l => l.Path.EndsWith("_cape", StringComparison.Ordinal));
    }

    private static SheetDoll SheetDollWith(string key)
    {
        var doll = SheetDoll.Default();
        doll.Wear(Item(key));
        return doll;
    }

    [Theory]
    [InlineData("coat_2")]
    [InlineData("onepiece_1")]
    [InlineData("christmas_1")]
    [InlineData("accessory_10")]
    public void SkinLayersUnderAndOverGarmentsTakeTheSkinColour(string key)
    {
        var art = GameArt.Create(null, 0.25f);
        var doll = SheetDoll.Default();
        doll.Wear(Item("skin_5"));
        doll.Wear(Item(key));
        var layers = doll.Layers(art);
        // For coat_2 this means Custom/coat_2_skin takes skin colour 5 while Custom/coat_2 itself
        // stays white. Single also fails when a layer is missing or doubled.
        Assert.Equal(ColorLoader.Instance.GetSkinColorInfo(5).color, layers.Single(l => l.Path == $"Custom/{key}_skin").Tint);
        Assert.Equal(ColorF.White, layers.Single(l => l.Path == $"Custom/{key}").Tint);
    }

    [Fact]
    public void AOnepieceTakesOffTheSeparatesAndATakeOffEntryDrawsNothing()
    {
        var art = GameArt.Create(null, 0.25f);
        var doll = SheetDoll.Default();
        // The tab also holds a take-off entry, which has no garment to draw and must be passed
        // over.
        var onepiece = CustomLoader.Instance.GetCustomItemDatas(CustomMenuCategory.onepiece)!.First(i => !i.isReset);
        doll.Wear(onepiece);
        doll.Wear(Item("facedeco_0"));
        var paths = doll.Layers(art).Select(l => l.Path).ToList();
        Assert.DoesNotContain(paths, p => p.StartsWith("Custom/top_") || p.StartsWith("Custom/pant_") || p.StartsWith("Custom/facedeco_"));
        // The picture is demanded only if the art has it; the absence checks above hold either
        // way.
        if (art.Exists(onepiece.spritePath)) Assert.Contains(onepiece.spritePath, paths);
        // The exclusion works in the other direction too: a separate top removes the onepiece.
        doll.Wear(Item("top_1"));
        Assert.DoesNotContain(onepiece.spritePath, doll.Layers(art).Select(l => l.Path));
    }

    [Fact]
    public void OutfitsAreVariedAndRepeatable()
    {
        var art = GameArt.Create(null, 0.25f);
        // Path and tint together, so two outfits that differ only in colour count as different.
        string Signature(SheetDoll d) => string.Join("|", d.Layers(art).Select(l => l.Path + l.Tint));
        var first = ArtSheets.Outfits(ArtSheets.OutfitCount, 5).Select(Signature).ToList();
        // The same two arguments must give the same outfits in the same order, or sheets from two
        // runs could not be compared.
        Assert.Equal(first, ArtSheets.Outfits(ArtSheets.OutfitCount, 5).Select(Signature));
        Assert.True(first.Distinct().Count() >= 24);
    }

    [Fact]
    public void EveryTabGetsASheetOfDecodablePng()
    {
        var files = ArtSheets.Write(_dir, GameArt.Create(null, 0.25f));
        // a sheet per wardrobe and studio tab, the UI, the outfits, and the pack hats over hair
        Assert.Equal(21 + 6 + 2 + 1, files.Count);
        Assert.Contains(Path.Combine(_dir, "custom_hair_front.png"), files);
        Assert.Contains(Path.Combine(_dir, "custom_hats.png"), files);
        Assert.Contains(Path.Combine(_dir, "outfits.png"), files);
        foreach (var file in files)
        {
            // TryDecode answers null for bytes it cannot read. The size floor then catches a sheet
            // that decodes but has next to nothing laid out on it.
            var image = Png.TryDecode(File.ReadAllBytes(file));
            Assert.NotNull(image);
            Assert.True(image!.Width > 600 && image.Height > 200, file);
        }
    }

    [Fact]
    public void TheCatalogSeesOptionalPicturesAsAbsentAndGapsAsPlaceholders()
    {
        var source = ArtSpriteSource.ForCatalog(GameArt.Create(null, 0.25f));
        var hair = Item("hair_front_0");
        // This item has no thumbnail file, and the null tells the caller so; a placeholder would
        // pass for a real picture.
        Assert.Null(source.GetSprite(hair.thumPath));
        // every hair item has its outline layer now: a second layer no item draws stands for a missing one
        Assert.Null(source.GetSprite("Custom/top_1_acc"));
        var drawn = source.GetSprite(hair.spritePath)!;
        Assert.Equal(0.25f, drawn.PixelsPerUnit, 0.001f);
        Assert.NotNull(source.GetSprite("Custom/hair_front_8_acc"));
        var gap = source.GetSprite("Custom/no_such_item")!;
        Assert.Equal((800f, 1200f), (gap.Size.X * 1f, gap.Size.Y * 1f));
    }
}
