using Microsoft.Xna.Framework;
using Sorbeline.Engine;
using Xunit.Abstractions;

namespace Sorbeline.Game.Tests.art;

/// <summary>Every wardrobe card, laid out by the card code over the shipped pictures, shows most of its item, centred and large enough to read.</summary>
public sealed class ItemCardTests(ShippedArtFixture art, ITestOutputHelper output) : IClassFixture<ShippedArtFixture>
{
    private static readonly Vector2 CardSize = new(240f, 240f);

    private static readonly HashSet<CustomMenuCategory> Garments =
    [
        CustomMenuCategory.top, CustomMenuCategory.coat, CustomMenuCategory.pant, CustomMenuCategory.skirt,
        CustomMenuCategory.onepiece, CustomMenuCategory.shoes,
    ];

    /// <summary>What one card shows of its item: the share of the drawn pixels inside the card, and their box on it as fractions of the card.</summary>
    private readonly record struct CardView(float Shown, float Fill, float OffCentre);

    [Fact]
    public void EveryCardOfEveryTabShowsMostOfItsItemCentredAndLarge()
    {
        WithShippedCatalog(() =>
        {
        var bad = new List<string>();
        foreach (var item in CustomLoader.Instance.GetCustomItemDatas())
        {
            if (item.isReset || item.partsType == CustomPartsType.skin) continue;
            var view = Lay(item);
            // clothes and shoes are the cards a player compares most: they fill theirs; face decorations, from
            // glasses to a speck on one cheek, nearly so (a sticker's faint blush widens its picture)
            var (fill, offCentre) = Garments.Contains(item.menuCategory) ? (0.7f, 0.1f)
                : item.menuCategory == CustomMenuCategory.facedeco ? (0.6f, 0.1f) : (0.3f, 0.3f);
            if (view.Shown < 0.85f || view.Fill < fill || view.OffCentre > offCentre)
                bad.Add($"{item.menuCategory}/{item.key}: shown {view.Shown:P0}, fill {view.Fill:P0}, off centre {view.OffCentre:P0}");
        }
        foreach (var line in bad) output.WriteLine(line);
        Assert.Empty(bad);
        });
    }

    [Fact]
    public void AnItemFramedOffItsCardIsCaught()
    {
        WithShippedCatalog(() =>
        {
        var mouth = CustomLoader.Instance.GetCustomItemData("mouth_1")!;
        var good = CustomLoader.Instance.GetCustomPartsInfo(mouth.partsType)!;
        Assert.True(Lay(mouth, good).Shown > 0.85f);
        var off = new CustomPartsInfo(good.partsType, good.orderLayer, good.addSpriteOrder, good.isMultiParts,
            good.subSpriteSuffix, good.thum_scale, good.thum_pos + new Vector2(0f, 400f), good.haveThum);
        Assert.True(Lay(mouth, off).Shown < 0.5f);
        });
    }

    [Fact]
    public void NoCardHoldsAPictureMuchLargerThanItShows()
    {
        WithShippedCatalog(() =>
        {
        var bad = new List<string>();
        var shrunk = new HashSet<(string, float)>();
        Span<Vector3> c = stackalloc Vector3[4];
        foreach (var item in CustomLoader.Instance.GetCustomItemDatas())
        {
            if (item.partsType == CustomPartsType.skin) continue;
            var (panel, layers) = Card(item);
            foreach (var img in layers)
            {
                if (!img.Enabled || img.Sprite is not { } sprite) continue;
                img.RectTransform.GetWorldCorners(c);
                // card units are surface pixels
                var (wide, high) = ((c[2] - c[1]).Length(), (c[1] - c[0]).Length());
                if (sprite.Texture.Width > wide * 1.25f + 2f || sprite.Texture.Height > high * 1.25f + 2f)
                    bad.Add($"{item.key} {img.GameObject.Name}: {sprite.Texture.Width} x {sprite.Texture.Height} pixels shown at {wide:F0} x {high:F0}");
                if (sprite.Texture.Width < art.Art.Get(sprite.Name).Width) shrunk.Add((sprite.Name, sprite.PixelsPerUnit));
            }
            GameObject.Destroy(panel.GameObject);
        }
        foreach (var line in bad) output.WriteLine(line);
        Assert.Empty(bad);
        // the hair cards at least are shown far below the doll's scale
        Assert.True(shrunk.Count >= 40, $"{shrunk.Count} card pictures shrunk");
        // and the art warm-up makes the very copies the cards ask for, so a first visit only reads them
        Assert.Subset(CustomScene.CardPictures(art.Art).ToHashSet(), shrunk);
        });
    }

    [Fact]
    public void EveryCardPictureKeepsItsProportions()
    {
        WithShippedCatalog(() =>
        {
        var bad = new List<string>();
        Span<Vector3> c = stackalloc Vector3[4];
        foreach (var item in CustomLoader.Instance.GetCustomItemDatas())
        {
            var (panel, layers) = Card(item);
            foreach (var img in layers)
            {
                if (!img.Enabled || img.Sprite is not { } sprite) continue;
                img.RectTransform.GetWorldCorners(c);
                var shown = (c[2] - c[1]).Length() / (c[1] - c[0]).Length();
                var drawn = (float)sprite.Texture.Width / sprite.Texture.Height;
                // a pixel of rounding either way on a picture a few dozen pixels across
                if (MathF.Abs(shown / drawn - 1f) > 0.06f)
                    bad.Add($"{item.key} {img.GameObject.Name}: drawn {drawn:F2} wide per high, shown {shown:F2}");
            }
            GameObject.Destroy(panel.GameObject);
        }
        foreach (var line in bad) output.WriteLine(line);
        Assert.Empty(bad);
        });
    }

    private CardView Lay(CustomItemData item, CustomPartsInfo? info = null)
    {
        var (panel, layers) = Card(item, info);
        var box = ((RectTransform)panel.Transform).WorldRect;
        long total = 0, inside = 0;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        Span<Vector3> c = stackalloc Vector3[4];
        foreach (var img in layers)
        {
            if (!img.Enabled || img.Sprite is not { } sprite) continue;
            var picture = art.Art.Get(sprite.Name);
            img.RectTransform.GetWorldCorners(c);
            // corners: bottom-left, top-left, top-right, bottom-right; pixel rows run from the top
            var (origin, right, down) = (c[1], c[2] - c[1], c[0] - c[1]);
            var px = picture.Pixels;
            for (var y = 0; y < picture.Height; y += 2)
            for (var x = 0; x < picture.Width; x += 2)
            {
                if (px[(y * picture.Width + x) * 4 + 3] < 96) continue;
                total++;
                var p = origin + right * ((x + 0.5f) / picture.Width) + down * ((y + 0.5f) / picture.Height);
                if (p.X < box.XMin || p.X > box.XMax || p.Y < box.YMin || p.Y > box.YMax) continue;
                inside++;
                x0 = MathF.Min(x0, p.X); x1 = MathF.Max(x1, p.X);
                y0 = MathF.Min(y0, p.Y); y1 = MathF.Max(y1, p.Y);
            }
        }
        GameObject.Destroy(panel.GameObject);
        if (inside == 0) return new CardView(0f, 0f, 1f);
        var fill = MathF.Max((x1 - x0) / box.Width, (y1 - y0) / box.Height);
        var off = MathF.Max(MathF.Abs((x0 + x1) / 2f - box.Center.X) / box.Width, MathF.Abs((y0 + y1) / 2f - box.Center.Y) / box.Height);
        return new CardView((float)inside / total, fill, off);
    }

    // Cards are laid out over the shipped pictures, as the wardrobe shows them.
    private void WithShippedCatalog(Action check)
    {
        _ = new HeadlessHost();
        var previous = CatalogSprites.Source;
        CatalogSprites.Source = ArtSpriteSource.ForCatalog(art.Art);
        try
        {
            Catalogs.LoadAll();
            check();
        }
        finally
        {
            CatalogSprites.Source = previous;
        }
    }

    private static (CustomItemPanel Panel, Image[] Layers) Card(CustomItemData item, CustomPartsInfo? info = null)
    {
        var card = RectTransform.Create("Card");
        card.SizeDelta = CardSize;
        var panel = card.GameObject.AddComponent<CustomItemPanel>();
        Image[] layers = [Layer("Thum", card), Layer("SubThum", card)];
        (panel.thumImg, panel.subThumImg) = (layers[0], layers[1]);
        panel.SetItem(item, info);
        return (panel, layers);
    }

    private static Image Layer(string name, RectTransform card)
    {
        var rt = RectTransform.Create(name, card);
        rt.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, card.SizeDelta);
        return rt.GameObject.AddComponent<Image>();
    }
}
