/*
 * Checks the shipped pictures by loading them through two libraries over the same folder: `Art` at
 * full size and `Half` at half size, the latter used for studio backgrounds and their menu icons.
 * The tests that go through the catalog call `CatalogFixture.UseShipped` before they ask a loader
 * for items; the others work from a fixed list of paths, from the index file or from the icon
 * files. A picture that can't be loaded comes back as a placeholder rather than an exception, so
 * the tests look at `IsPlaceholder` before they trust a size.
 */
using System.Text.RegularExpressions;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.catalog;

/// <summary>The shipped studio and screen pictures: every catalog key and tab has one, at the size its kind is laid out with.</summary>
public class StudioAndScreenArtTests
{
    // Backgrounds are checked at half scale, which keeps them quick; everything else at full scale.
    private const float Scale = 0.5f;
    // the shipped art beside the test assembly, whatever another test does with Resources.Root
    private static readonly string Root = Path.Combine(AppContext.BaseDirectory, "assets", "Art");
    /// <summary>
    /// Static initialisers run in the order they are written, so `Root` has to stay above both
    /// libraries; below them it would still be null here.
    /// </summary>
    private static readonly ArtLibrary Art = GameArt.Create(null, artRoot: Root);
    private static readonly ArtLibrary Half = new(Root, null, Scale);

    [Fact]
    public void EveryStudioItemHasItsPictureOnTheCanvasOfItsKind()
    {
        CatalogFixture.UseShipped();
        var items = StudioLoader.Instance.GetStudioItemDatas();
        Assert.Equal(108, items.Count);
        // Faults are gathered and asserted once at the end, so one run names each bad picture
        // instead of stopping at the first. A missing picture skips the size checks, which would
        // only repeat the fault.
        var faults = new List<string>();
        foreach (var item in items)
        {
            var scale = item.type == StudioObjectType.bg ? Scale : 1f;
            var image = (item.type == StudioObjectType.bg ? Half : Art).Get(item.spritePath);
            if (image.IsPlaceholder || image.IsEmpty)
            {
                faults.Add($"{item.spritePath} is missing, unreadable or empty");
                continue;
            }
            // Dividing by the scale turns the loaded size back into canvas pixels: a background
            // loaded 400 wide at 0.5 counts as 800.
            if (GameArt.CanvasOf(item.spritePath) != ((int)(image.FullWidth / scale), (int)(image.FullHeight / scale)))
                faults.Add($"{item.spritePath} has a canvas of {image.FullWidth / scale} x {image.FullHeight / scale}");
            if (item.type == StudioObjectType.sticker)
            {
                // the 12 px margin of the style sheet, less a pixel of antialiasing
                var margin = Math.Min(Math.Min(image.OffsetX, image.OffsetY),
                    Math.Min(image.FullWidth - image.OffsetX - image.Width, image.FullHeight - image.OffsetY - image.Height));
                // The margin is the smallest of the four sides. With a full width of 256, an
                // offset of 12 and a trimmed width of 233, the right side leaves 256 - 12 - 233 =
                // 11, which still passes; 10 is reported.
                if (margin < 11) faults.Add($"{item.spritePath} leaves a margin of only {margin}");
            }
            // a background covers its whole canvas and has a square menu icon
            if (item.type == StudioObjectType.bg && (image.OffsetX, image.OffsetY, image.Width, image.Height) != (0, 0, image.FullWidth, image.FullHeight))
                faults.Add($"{item.spritePath} leaves part of its canvas empty");
            if (item.type == StudioObjectType.bg && Half.Get(item.thumPath).IsPlaceholder)
                faults.Add($"{item.thumPath} is missing");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void SpeechBubblesKeepAWhiteTextBandOfSeventyPercentOfTheirWidth()
    {
        CatalogFixture.UseShipped();
        var bubbles = StudioLoader.Instance.GetStudioItemDatas(StudioMenuCategory.speechbubble);
        Assert.Equal(16, bubbles.Count);
        foreach (var item in bubbles)
        {
            var image = Art.Get(item.spritePath);
            // The pixel data hold only the trimmed part, so canvas positions are shifted by the
            // offsets. For a canvas 200 high with an offset of 10, the row at 45 percent is 90 on
            // the canvas and 80 in the image.
            var y = (int)(image.FullHeight * 0.45f) - image.OffsetY;
            for (var x = (int)(image.FullWidth * 0.15f); x <= (int)(image.FullWidth * 0.85f); x++)
            {
                var p = image.Image.GetPixel(x - image.OffsetX, y);
                Assert.True(p.A > 0.99f && p.R > 0.9f && p.G > 0.88f && p.B > 0.9f, $"{item.spritePath}: not white at x {x}");
            }
        }
    }

    /// <summary>
    /// Each row is a path with its expected width and height. A new nine-slice picture is tested
    /// only once it has a row here.
    /// </summary>
    public static TheoryData<string, int, int> NineSlices() => new()
    {
        { "UI/Plate/plate", 96, 96 }, { "UI/Plate/popup_plate", 96, 96 }, { "UI/Plate/sponsored_plate", 96, 96 },
        { "UI/Button/button_pink", 96, 96 }, { "UI/Button/button_mint", 96, 96 }, { "UI/Button/button_sky", 96, 96 },
        { "UI/Button/button_cream", 96, 96 }, { "UI/Button/button_disabled", 96, 96 },
        { "UI/Button/tab_normal", 96, 96 }, { "UI/Button/tab_selected", 96, 96 },
        { "UI/Card/card_normal", 96, 96 }, { "UI/Card/card_selected", 96, 96 }, { "UI/Card/card_locked", 96, 96 },
        { "UI/Input/input_field", 96, 96 }, { "UI/Capture/capture_frame", 96, 96 },
        { "UI/Slider/slider_track", 96, 32 }, { "UI/Slider/slider_fill", 96, 32 },
        { "UI/Scroll/scroll_track", 24, 96 }, { "UI/Scroll/scroll_handle", 24, 96 },
        { "UI/Loading/loading_track", 96, 48 }, { "UI/Loading/loading_fill", 96, 48 },
    };

    [Theory]
    [MemberData(nameof(NineSlices))]
    public void NineSlicePicturesReachTheirEdgesSoTrimmingKeepsTheBorder(string path, int width, int height)
    {
        var image = Art.Get(path);
        Assert.False(image.IsPlaceholder);
        // Zero offsets and a trimmed size equal to the full size mean that nothing was cut off. An
        // empty left column on a 96 px plate would give offset 1 and width 95.
        Assert.Equal((0, 0, width, height, width, height),
            (image.OffsetX, image.OffsetY, image.Width, image.Height, image.FullWidth, image.FullHeight));
    }

    [Fact]
    public void EveryTabAndPackHasItsIcon()
    {
        CatalogFixture.UseShipped();
        var paths = CustomLoader.Instance.GetCustomSetting().customMenuInfos.Select(m => m.iconPath).ToList();
        // Counted before the other paths are added, so 21 covers the wardrobe menu entries alone.
        Assert.Equal(21, paths.Count);
        // These paths are built from the enum names, so a member and its picture must be renamed
        // together. `count` is left out because it has no icon.
        paths.AddRange(Enum.GetValues<StudioMenuCategory>().Where(c => c != StudioMenuCategory.count).Select(c => "UI/StudioTab/" + c));
        paths.AddRange(CatalogFixture.Shop.productDatas.Where(p => p.category is not (ProductCategory.custom or ProductCategory.studio))
            .Select(p => p.thumPath));
        foreach (var path in paths)
        {
            var image = Art.Get(path);
            Assert.False(image.IsPlaceholder || image.IsEmpty, $"{path} is missing");
        }
    }

    [Fact]
    public void TheScreenIndexNamesRealPicturesWithTheirSizes()
    {
        var index = File.ReadAllText(Path.Combine(Root, "UI", "README.md"));
        // A row such as | `Plate/plate` | 96 × 96 | becomes the key UI/Plate/plate with the size
        // (96, 96). The sign between the numbers is ×, not the letter x, and a path listed twice
        // makes `ToDictionary` throw.
        var rows = Regex.Matches(index, @"^\| `([^`]+)` \| (\d+) × (\d+) \|", RegexOptions.Multiline)
            .ToDictionary(m => "UI/" + m.Groups[1].Value, m => (int.Parse(m.Groups[2].Value), int.Parse(m.Groups[3].Value)));
        // Without this floor, a change in the table's format could match no rows and the loop
        // below would pass without checking anything.
        Assert.True(rows.Count >= 100, "the index lists too few pictures");
        foreach (var (path, size) in rows)
        {
            var image = Art.Get(path);
            Assert.False(image.IsPlaceholder, $"the index lists {path}, which is missing");
            Assert.Equal(size, (image.FullWidth, image.FullHeight));
        }
    }

    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(64)]
    [InlineData(128)]
    [InlineData(256)]
    [InlineData(512)]
    public void TheAppIconIsShippedAtEachSize(int size)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Root, "Icons", $"icon_{size}.png"));
        var image = Png.TryDecode(bytes)!;
        Assert.Equal((size, size), (image.Width, image.Height));
    }
}
