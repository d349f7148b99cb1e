/*
 * Checks the shipped pictures against the style's rules and against the item catalogs.
 * ShippedArtFixture loads the catalogs and renders the pictures once, with doll layers at half
 * scale, and the tests share that result. Some tests read rendered pixels, some count elements in
 * the SVG text, and some match files to catalog items in both directions. Rendered pictures are
 * trimmed: the offsets place the kept box on the full canvas, so positions given in canvas units
 * are multiplied by DollScale before they are compared. Most tests gather offenders in a list and
 * assert that it is empty, so a failure names them.
 */
using Sorbeline.Engine;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Sorbeline.Game.Tests.art;

/// <summary>The pictures in assets/Art: each renders, keeps to its canvas and the style's tint rule, and the wardrobe has what it needs.</summary>
public sealed class ShippedArtTests(ShippedArtFixture art, ITestOutputHelper output) : IClassFixture<ShippedArtFixture>
{
    /// <summary>
    /// Reads the loader on each use, so the catalogs must be loaded beforehand; the fixture's
    /// constructor does that.
    /// </summary>
    private static IEnumerable<CustomItemData> Items => CustomLoader.Instance.GetCustomItemDatas();

    // A take-off entry's doll layer is an empty picture on purpose.
    private static readonly HashSet<string> TakeOffLayers = Items.Where(i => i.isReset).Select(i => i.spritePath).ToHashSet();

    [Fact]
    public void EveryPictureRendersToSomethingVisible()
    {
        Assert.True(art.Paths.Count > 100, "the art folder looks empty");
        // The comparison works both ways: an ordinary picture that is empty is broken, and so is a
        // take-off layer that has something on it.
        var broken = art.Paths.Where(p => art.Art.Get(p).IsPlaceholder || art.Art.Get(p).IsEmpty != TakeOffLayers.Contains(p)).ToList();
        Assert.Empty(broken);
    }

    [Fact]
    public void DollLayersAreDrawnOnTheDollCanvasAndNeverCutByItsEdge()
    {
        var s = ShippedArtFixture.DollScale;
        var layers = art.Paths.Where(GameArt.IsDollLayer).ToList();
        Assert.Contains("Doll/body", layers);
        // At a scale of 0.5 the canvas is 400 by 600 pixels. The pattern "is var i" matches
        // whatever it is given and only gives the image a short name.
        var wrongCanvas = layers.Where(p => art.Art.Get(p) is var i && (i.FullWidth != (int)(800 * s) || i.FullHeight != (int)(1200 * s))).ToList();
        Assert.Empty(wrongCanvas);
        // A trimmed box that reaches the canvas edge suggests the drawing went on beyond it and
        // was cut. Empty pictures have no drawing to cut and are left out.
        var touching = layers.Where(p => art.Art.Get(p) is var i && !i.IsEmpty
            && (i.OffsetX == 0 || i.OffsetY == 0 || i.OffsetX + i.Width >= i.FullWidth || i.OffsetY + i.Height >= i.FullHeight)).ToList();
        Assert.Empty(touching);
    }

    [Fact]
    public void TintedLayersHoldOnlyGreys()
    {
        // Body, hair and skin layers get their colour from a tint at drawing time, so their own
        // pixels must carry shade only. Ornament layers keep their own colours and are excluded.
        var tinted = art.Paths.Where(p => p == "Doll/body" || p == "UI/base_round"
            || (p.StartsWith("Custom/hair_", StringComparison.Ordinal) && !p.EndsWith("_acc", StringComparison.Ordinal) && !p.Contains("/thum/"))
            || (p.StartsWith("Custom/", StringComparison.Ordinal) && p.EndsWith("_skin", StringComparison.Ordinal))).ToList();
        // A floor of 38 layers, so that a changed prefix or suffix cannot leave the test passing
        // on an empty selection.
        Assert.True(tinted.Count >= 1 + 16 + 14 + 7);
        var coloured = new List<string>();
        foreach (var p in tinted)
        {
            var px = art.Art.Get(p).Pixels;
            for (var i = 0; i < px.Length; i += 4)
            {
                // Nearly transparent pixels are ignored. For the rest, the widest gap between two
                // channels may be 8: (120, 124, 128) passes and (120, 124, 129) does not.
                if (px[i + 3] < 48) continue;
                var max = Math.Max(px[i], Math.Max(px[i + 1], px[i + 2]));
                var min = Math.Min(px[i], Math.Min(px[i + 1], px[i + 2]));
                // One coloured pixel is enough, and stopping there lists each picture once.
                if (max - min > 8) { coloured.Add(p); break; }
            }
        }
        Assert.Empty(coloured);
    }

    [Fact]
    public void NoPictureAppliesMoreClipsThanItCanRenderQuickly()
    {
        // Every clip is one more coverage pass over the whole picture: a braid that clipped each outline by every
        // later piece applied 2415 clips and took most of a second, stalling the first visit to its tab.
        const int maxClips = 150;
        // Counts attributes in the source text, so a clip on a group counts once however many
        // shapes the group holds.
        var heavy = art.Paths
            .Select(p => (Path: p, Clips: Regex.Count(File.ReadAllText(Path.Combine(art.Art.ArtRoot, p + ".svg")), "clip-path=")))
            .Where(t => t.Clips > maxClips).Select(t => $"{t.Path}: {t.Clips} clips").ToList();
        Assert.Empty(heavy);
    }

    [Fact]
    public void NoPictureDrawsMorePiecesThanItCanRenderQuickly()
    {
        // Each element is parsed and drawn on its own: a starry print of 1298 separate stars took 60 ms to render.
        const int maxPieces = 1000;
        // The character class after the name ends the match at a whole tag name; without it
        // "<line" would also count each "<linearGradient".
        var heavy = art.Paths
            .Select(p => (Path: p, Pieces: Regex.Count(File.ReadAllText(Path.Combine(art.Art.ArtRoot, p + ".svg")), "<(path|ellipse|circle|rect|polygon|polyline|line)[ >/]")))
            .Where(t => t.Pieces > maxPieces).Select(t => $"{t.Path}: {t.Pieces} pieces").ToList();
        Assert.Empty(heavy);
    }

    [Fact]
    public void ThumbnailsAreSquareCards()
    {
        // The 256 is not multiplied by DollScale, because the fixture's scale applies to doll
        // layers and not to cards.
        var wrong = art.Paths.Where(p => p.StartsWith("Custom/thum/", StringComparison.Ordinal))
            .Where(p => art.Art.Get(p) is var i && (i.FullWidth != 256 || i.FullHeight != 256)).ToList();
        Assert.Empty(wrong);
    }

    [Fact]
    public void NoTwoItemsOfATabLookAlike()
    {
        var clashes = new List<string>();
        // Grouping by tab lets items of different tabs share a look. Skin items are left out since
        // they differ by colour, not by picture.
        foreach (var tab in Items.GroupBy(i => i.menuCategory).Where(g => g.Key != CustomMenuCategory.skin))
        {
            var seen = new Dictionary<string, string>();
            foreach (var item in tab.Where(i => !i.isReset && art.Art.Exists(i.spritePath)))
            {
                // The second layer is part of the key, so two items with the same base but
                // different ornaments do not clash.
                var hash = Fingerprint(item.spritePath) + (item.subSpritePath.Length > 0 && art.Art.Exists(item.subSpritePath) ? Fingerprint(item.subSpritePath) : "");
                // The first item with a look stays in the map, so a third lookalike is reported
                // against that first one.
                if (seen.TryGetValue(hash, out var other)) clashes.Add($"{other} = {item.key}");
                else seen[hash] = item.key;
            }
        }
        Assert.Empty(clashes);
    }

    [Fact]
    public void EveryPictureFileBelongsToAnItem()
    {
        // Only files without an item are reported here. A name without a file does no harm in this
        // set; EveryWardrobeItemHasItsPictures covers that direction.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in Items)
        {
            names.Add(item.spritePath);
            names.Add(item.thumPath);
            if (item.subSpritePath.Length > 0) names.Add(item.subSpritePath);
            if (item.hatSpritePath.Length > 0) names.Add(item.hatSpritePath);
            if (item.capeSpritePath.Length > 0) names.Add(item.capeSpritePath);
        }
        var orphans = art.Paths.Where(p => p.StartsWith("Custom/", StringComparison.Ordinal) && !names.Contains(p)).ToList();
        Assert.Empty(orphans);
    }

    [Fact]
    public void EveryWardrobeItemHasItsPictures()
    {
        var missing = new List<(CustomMenuCategory Tab, string What)>();
        foreach (var item in Items)
        {
            if (item.partsType == CustomPartsType.skin) continue; // skin items are colours over Doll/body
            // A take-off entry needs a card picture as well as a layer file, even though the layer
            // is blank. An ordinary item needs only its main picture, and its thumbnail may be
            // absent.
            if (item.isReset)
            {
                if (!art.Art.Exists(item.thumPath)) missing.Add((item.menuCategory, item.thumPath + " (take-off card)"));
                if (!art.Art.Exists(item.spritePath)) missing.Add((item.menuCategory, item.spritePath + " (empty layer)"));
            }
            else if (!art.Art.Exists(item.spritePath))
            {
                missing.Add((item.menuCategory, item.spritePath));
            }
        }
        foreach (var gap in missing) output.WriteLine($"{gap.Tab}: {gap.What}");
        Assert.Empty(missing.Select(m => m.What));
        // These two pictures are checked by name because the loop skips skin items and no item
        // lists the round base.
        Assert.True(art.Art.Exists("Doll/body") && art.Art.Exists(CustomLoader.Instance.GetCustomSetting().baseRoundSpritePath));
    }

    [Fact]
    public void EveryStudioItemHasItsPictureAndEveryStudioFileAnItem()
    {
        var items = StudioLoader.Instance.GetStudioItemDatas();
        Assert.Empty(items.Where(i => !art.Art.Exists(i.spritePath)).Select(i => i.spritePath));
        // Thumbnail paths are allowed but not demanded: a missing one passes, and a file that
        // exists under that path is not an orphan.
        var names = items.SelectMany(i => new[] { i.spritePath, i.thumPath }).ToHashSet(StringComparer.Ordinal);
        var orphans = art.Paths.Where(p => p.StartsWith("Studio/", StringComparison.Ordinal) && !names.Contains(p)).ToList();
        Assert.Empty(orphans);
        var bg0 = art.Art.Get("Studio/bg_0");
        Assert.Equal(bg0.FullWidth, bg0.FullHeight);
    }

    [Fact]
    public void HairOrnamentsSitOnTheirOwnLayer()
    {
        // the names promise an ornament; it must be on the _acc layer, in its own colours
        string[] ornamented = ["hair_front_8", "hair_front_9", "hair_front_10", "hair_front_11", "hair_front_12", "hair_front_14", "hair_front_15",
            "hair_back_8", "hair_back_11", "hair_back_12", "hair_back_13", "hair_extentions_4", "hair_extentions_6", "hair_extentions_7"];
        foreach (var key in ornamented)
        {
            var item = CustomLoader.Instance.GetCustomItemData(key)!;
            Assert.True(art.Art.Exists(item.subSpritePath), key);
            var px = art.Art.Get(item.subSpritePath).Pixels;
            // One nearly opaque pixel whose first and third channels differ by more than 40 proves
            // colour. A grey has equal channels and gives 0, while (220, 180, 120) gives 100.
            Assert.Contains(Enumerable.Range(0, px.Length / 4), i => px[i * 4 + 3] > 200 && Math.Abs(px[i * 4] - px[i * 4 + 2]) > 40);
        }
    }

    [Fact]
    public void EveryOutfitPackWearsHatsThatKeepToTheHatBoxAndRestOnEveryHair()
    {
        var s = ShippedArtFixture.DollScale;
        var body = art.Art.Get("Doll/body");
        var fronts = Items.Where(i => i.partsType == CustomPartsType.hair_front && !i.isReset).ToList();
        var bad = new List<string>();
        foreach (var tab in new[] { CustomMenuCategory.fall_girl, CustomMenuCategory.masic_girl, CustomMenuCategory.dreamcatcher, CustomMenuCategory.christmas })
        {
            // Items whose hat path has no file are dropped, so the minimum of three counts hats
            // that are really drawn.
            var hats = CustomLoader.Instance.GetCustomItemDatas(tab)!.Where(i => i.hatSpritePath.Length > 0 && art.Art.Exists(i.hatSpritePath)).ToList();
            if (hats.Count < 3) bad.Add($"{tab}: {hats.Count} hats");
            foreach (var item in hats)
            {
                // The hat's offsets are in half-scale pixels. The left limit is (150 - 4) * 0.5 =
                // 73 and the right one (650 + 4) * 0.5 = 327.
                var hat = art.Art.Get(item.hatSpritePath);
                // the style's hat box, x 150-650 and y 40-360, with the width of an outline to spare
                if (hat.OffsetX < (150 - 4) * s || hat.OffsetY < (40 - 4) * s
                    || hat.OffsetX + hat.Width > (650 + 4) * s || hat.OffsetY + hat.Height > (360 + 4) * s)
                    bad.Add($"{item.key}: outside the hat box");
                // down the middle of the head, under the lowest point of the hat there is hair or the head, never air
                foreach (var front in fronts)
                {
                    var hair = art.Art.Get(front.spritePath);
                    // Canvas x 340 to 460 becomes pixels 170 to 230 here, sampled at every fourth
                    // pixel.
                    for (var x = (int)(340 * s); x <= (int)(460 * s); x += 4)
                    {
                        // Rows run downwards, so the last solid row found is the lowest. A column
                        // that misses the hat keeps -1 and is skipped.
                        var low = -1;
                        for (var y = hat.OffsetY; y < hat.OffsetY + hat.Height; y++)
                            if (Alpha(hat, x, y) > 128) low = y;
                        if (low < 0) continue;
                        // Four canvas units, two pixels at this scale, step past the hat's own
                        // edge before looking for hair or head.
                        var below = low + (int)(4 * s);
                        if (Alpha(hair, x, below) < 128 && Alpha(body, x, below) < 128) bad.Add($"{item.key} over {front.key}: air under the hat at x {x / s:0}");
                    }
                }
            }
        }
        // One bad hat can fail over many hairs and columns, so the list is cut to twenty entries
        // to stay readable.
        Assert.Empty(bad.Distinct().Take(20));
    }

    [Fact]
    public void CapesHangFromTheShouldersAndShowPastTheArms()
    {
        var s = ShippedArtFixture.DollScale;
        var capes = Items.Where(i => i.capeSpritePath.Length > 0 && art.Art.Exists(i.capeSpritePath)).ToList();
        // Without a minimum, the check below would pass on an empty list.
        Assert.True(capes.Count >= 4, $"{capes.Count} capes");
        // behind the body a cape is seen only beyond the arms (x 235-565) and below the dress; nothing rises over the head
        Assert.Empty(capes.Where(i => art.Art.Get(i.capeSpritePath) is var c
            && (c.OffsetY < 560 * s || c.OffsetX > 215 * s || c.OffsetX + c.Width < 585 * s || c.OffsetY + c.Height < 980 * s)).Select(i => i.key));
    }

    // Alpha at a canvas pixel of a trimmed picture (0 outside it).
    private static int Alpha(ArtImage image, int x, int y)
    {
        // Moves the canvas position into the trimmed picture. With an offset of 100, x = 90
        // becomes -10, which lies outside and reads as transparent.
        x -= image.OffsetX;
        y -= image.OffsetY;
        return x < 0 || y < 0 || x >= image.Width || y >= image.Height ? 0 : image.Pixels[(y * image.Width + x) * 4 + 3];
    }

    private string Fingerprint(string path)
    {
        var image = art.Art.Get(path);
        // Trimming drops the position, so the offsets are added back: the same shape placed
        // elsewhere is a different look. The size separates equal bytes laid out in rows of
        // different length.
        return $"{image.OffsetX},{image.OffsetY},{image.Width},{image.Height}:" + Convert.ToHexString(SHA256.HashData(image.Pixels));
    }
}
