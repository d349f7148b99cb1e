/*
 * Draws the catalog's art into labelled PNG grids. Write first collects one job per sheet, each
 * with its list of cells, and then runs the jobs in parallel. Save lays out a grid and calls each
 * cell's drawing delegate, which goes through DrawWorn, DrawDoll or DrawFitted down to DrawLayer.
 * The jobs share the art library, the image cache and the typeface, so the art is loaded
 * beforehand and the cache and typeface live until every job has ended.
 */
using System.Text.Json;
using SkiaSharp;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>
/// The art review sheets (--art-sheets DIR): one PNG per wardrobe and studio tab showing every item with
/// its name (wardrobe items worn by the default doll), one of every UI picture, one of every pack hat over
/// six hair styles, and one of the doll in 30 outfits put together from the catalog, drawn in the doll's
/// layer order with palette tints.
/// </summary>
public static class ArtSheets
{
    /// <summary>
    /// The hat sheet counts on this being equal to the number of entries in HatHairs; only then
    /// does each hat fill one row.
    /// </summary>
    private const int Columns = 6;
    /// <summary>
    /// Room under each picture for two lines of text, the name at 20 and the key at 38 below the
    /// picture.
    /// </summary>
    private const int LabelHeight = 46;
    private const int Pad = 10;
    private static readonly SKColor Paper = new(0xF3, 0xEF, 0xEF);
    private static readonly SKColor CellColor = new(0xFF, 0xFF, 0xFF);
    private static readonly SKColor Ink = new(0x5E, 0x4E, 0x4E);
    private static readonly SKColor Alarm = new(0xE8, 0x55, 0x7E);

    /// <summary>Number of outfits on the outfit sheet.</summary>
    public const int OutfitCount = 30;

    /// <summary>Writes every sheet into the folder and answers the files written, in order.</summary>
    public static IReadOnlyList<string> Write(string dir, ArtLibrary art)
    {
        Directory.CreateDirectory(dir);
        // Loads the listed pictures up front, before the parallel jobs start asking for them.
        art.Preload(art.List());
        var names = ItemNames();
        using var typeface = LoadTypeface();
        // Disposed when Write returns, which is after the parallel loop has finished, so no job
        // loses an image it is drawing.
        using var images = new ImageCache();
        var jobs = new List<Func<string>>();
        var catalog = CustomLoader.Instance;
        foreach (var menu in catalog.GetCustomSetting().customMenuInfos)
        {
            var items = catalog.GetCustomItemDatas(menu.menuCategory) ?? [];
            var (crop, scale) = FrameOf(menu.menuCategory);
            // The missing mark is for items whose main picture is not there. Reset entries and
            // skins are exempt from it.
            var cells = items.Select(item => new Cell(
                names.GetValueOrDefault(item.key, item.key), item.key, !item.isReset && item.partsType != CustomPartsType.skin && !art.Exists(item.spritePath),
                (canvas, rect) => DrawWorn(canvas, rect, art, images, item, crop, scale))).ToList();
            // The cell size is the crop times its scale, so the doll fills the cell exactly: for
            // shoes 400 × 0.55 = 220 by 480 × 0.55 = 264.
            jobs.Add(() => Save(dir, $"custom_{menu.menuCategory}.png", $"{menu.menuCategory} ({items.Count})", cells,
                (int)(crop.Width * scale), (int)(crop.Height * scale), typeface));
        }
        foreach (var menu in Enum.GetValues<StudioMenuCategory>())
        {
            var items = StudioLoader.Instance.GetStudioItemDatas(menu);
            // An empty studio tab gets no sheet, unlike a wardrobe tab, which gets one even with
            // no items.
            if (items.Count == 0) continue;
            var cells = items.Select(item => new Cell(names.GetValueOrDefault(item.key, item.key), item.key, !art.Exists(item.spritePath),
                (canvas, rect) => DrawFitted(canvas, rect, images, art.Get(item.spritePath)))).ToList();
            jobs.Add(() => Save(dir, $"studio_{menu}.png", $"studio {menu} ({items.Count})", cells, 220, 220, typeface));
        }
        // The label drops the first three characters, the leading folder name "UI/".
        var ui = art.List("UI").Select(path => new Cell(path[3..], "", false, (canvas, rect) => DrawFitted(canvas, rect, images, art.Get(path)))).ToList();
        if (ui.Count > 0) jobs.Add(() => Save(dir, "ui.png", $"UI ({ui.Count})", ui, 160, 160, typeface));
        var hats = HatCells(art, images, names);
        // Every hat makes one cell per hair style, so dividing by the number of styles gives the
        // number of hats for the title. 232 × 176 is the hat crop of 580 × 440 at 0.4.
        if (hats.Count > 0) jobs.Add(() => Save(dir, "custom_hats.png", $"hats over hair ({hats.Count / HatHairs.Length})", hats, 232, 176, typeface));
        var outfits = Outfits(OutfitCount, 20260101).Select((doll, i) => new Cell($"outfit {i + 1}", "", false,
            (canvas, rect) => DrawDoll(canvas, rect, art, images, doll, SKRect.Create(40, 30, 720, 1140), 0.3f))).ToList();
        // 216 × 342 is the crop of 720 × 1140 at 0.3; the crop, the scale and this size must
        // change together.
        jobs.Add(() => Save(dir, "outfits.png", $"outfits ({outfits.Count})", outfits, 216, 342, typeface));
        // sheets are independent: draw and encode them on every core
        var written = new string[jobs.Count];
        // Each job writes only its own slot of the array, so no lock is needed and the answer
        // keeps the order of the jobs, whichever ends first.
        Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i => written[i] = jobs[i]());
        return written;
    }

    /// <summary>Dolls in varied outfits: random but repeatable picks from the catalog, one onepiece or separates each, palette hair colours.</summary>
    internal static List<SheetDoll> Outfits(int count, int seed)
    {
        // With a fixed seed the outfits depend on the exact order of the random calls below;
        // adding, removing or moving one changes the outfits that follow.
        var random = new Random(seed);
        var catalog = CustomLoader.Instance;
        List<CustomItemData> Wearable(CustomMenuCategory menu) => (catalog.GetCustomItemDatas(menu) ?? []).Where(i => !i.isReset).ToList();
        // Answers a random item of the tab, or null if the tab is empty or the chance fails. With
        // 0.3 about three dolls in ten get one; with 1 it always picks, because NextDouble stays
        // below 1.
        CustomItemData? Pick(CustomMenuCategory menu, double chance = 1)
        {
            var list = Wearable(menu);
            return list.Count == 0 || random.NextDouble() >= chance ? null : list[random.Next(list.Count)];
        }
        var palette = ColorLoader.Instance.GetColorSetting().colorInfos;
        // The onepiece tab is listed twice, so it is chosen in 2 of 6 cases and each of the pack
        // tabs in 1 of 6.
        var onepieceTabs = new[] { CustomMenuCategory.onepiece, CustomMenuCategory.onepiece, CustomMenuCategory.fall_girl, CustomMenuCategory.masic_girl, CustomMenuCategory.dreamcatcher, CustomMenuCategory.christmas };
        var dolls = new List<SheetDoll>();
        for (var n = 0; n < count; n++)
        {
            var doll = SheetDoll.Default();
            var picks = new List<CustomItemData?>
            {
                Pick(CustomMenuCategory.skin), Pick(CustomMenuCategory.hair_front), Pick(CustomMenuCategory.hair_back),
                Pick(CustomMenuCategory.hair_extentions, 0.3), Pick(CustomMenuCategory.eye), Pick(CustomMenuCategory.eyebrow),
                Pick(CustomMenuCategory.mouth), Pick(CustomMenuCategory.facedeco, 0.4), Pick(CustomMenuCategory.shoes),
                Pick(CustomMenuCategory.wing, 0.2), Pick(CustomMenuCategory.bag, 0.25),
            };
            // Half of the dolls get a one-piece outfit, the other half a top with a skirt or pants
            // and sometimes a coat.
            if (random.Next(2) == 0)
            {
                picks.Add(Pick(onepieceTabs[random.Next(onepieceTabs.Length)]));
            }
            else
            {
                picks.Add(Pick(CustomMenuCategory.top));
                picks.Add(Pick(random.Next(2) == 0 ? CustomMenuCategory.skirt : CustomMenuCategory.pant));
                picks.Add(Pick(CustomMenuCategory.coat, 0.35));
            }
            var accessories = Wearable(CustomMenuCategory.accessory);
            // Adds zero to two accessories. The picks are independent, so the same one can come up
            // twice.
            for (var k = random.Next(3); k > 0 && accessories.Count > 0; k--) picks.Add(accessories[random.Next(accessories.Count)]);
            // OfType also drops the nulls that stand for failed picks.
            foreach (var item in picks.OfType<CustomItemData>()) doll.Wear(item);
            if (palette.Length > 0)
            {
                // Front and back hair share one colour. In one case of three the extensions draw
                // their own, which may happen to be the same.
                var hair = palette[random.Next(palette.Length)].color;
                doll.Colors[CustomPartsType.hair_front] = hair;
                doll.Colors[CustomPartsType.hair_back] = hair;
                doll.Colors[CustomPartsType.hair_extentions] = random.Next(3) == 0 ? palette[random.Next(palette.Length)].color : hair;
            }
            dolls.Add(doll);
        }
        return dolls;
    }

    /// <summary>
    /// One square of a sheet. Draw gets only the picture area, without the label strip, and runs on
    /// the thread of the sheet's job; an empty Key leaves out the second text line.
    /// </summary>
    private sealed record Cell(string Title, string Key, bool Missing, Action<SKCanvas, SKRect> Draw);

    // A row per hat: worn over hair that is short, long, tall, wide and ornamented, in light and dark colours.
    private static readonly (string Front, string Back, int Colour)[] HatHairs =
    [
        ("hair_front_0", "hair_back_0", 0), ("hair_front_16", "hair_back_1", 5), ("hair_front_19", "hair_back_14", 2),
        ("hair_front_2", "hair_back_5", 4), ("hair_front_12", "hair_back_9", 1), ("hair_front_13", "hair_back_7", 3),
    ];

    /// <summary>
    /// Crosses every outfit that has an existing hat picture with every entry of HatHairs, in that
    /// nesting, so a hat's cells stay side by side.
    /// </summary>
    private static List<Cell> HatCells(ArtLibrary art, ImageCache images, Dictionary<string, string> names)
    {
        var catalog = CustomLoader.Instance;
        var palette = ColorLoader.Instance.GetColorSetting().colorInfos;
        var cells = new List<Cell>();
        var crop = SKRect.Create(110, 10, 580, 440);
        foreach (var outfit in catalog.GetCustomItemDatas().Where(i => i.hatSpritePath.Length > 0 && art.Exists(i.hatSpritePath)))
        {
            foreach (var (front, back, colour) in HatHairs)
            {
                // Each cell needs a doll of its own, because the delegate below draws it only
                // later, when the sheet is saved.
                var doll = SheetDoll.Default();
                // Hair goes on before the outfit with the hat. A key the catalog does not know is
                // skipped, and the default doll's part stays.
                foreach (var key in new[] { front, back, outfit.key })
                    if (catalog.GetCustomItemData(key) is { } item) doll.Wear(item);
                if (palette.Length > 0)
                {
                    // The remainder keeps the index inside a short palette: colour 5 of a palette
                    // of 4 becomes 1.
                    var hair = palette[colour % palette.Length].color;
                    doll.Colors[CustomPartsType.hair_front] = hair;
                    doll.Colors[CustomPartsType.hair_back] = hair;
                }
                cells.Add(new Cell($"{names.GetValueOrDefault(outfit.key, outfit.key)} / {names.GetValueOrDefault(front, front)}", $"{outfit.key} + {back}", false,
                    (canvas, rect) => DrawDoll(canvas, rect, art, images, doll, crop, 0.4f)));
            }
        }
        return cells;
    }

    // The part of the doll canvas a tab's sheet shows, and its scale.
    private static (SKRect Crop, float Scale) FrameOf(CustomMenuCategory menu) => menu switch
    {
        CustomMenuCategory.eye or CustomMenuCategory.eyebrow or CustomMenuCategory.mouth or CustomMenuCategory.facedeco =>
            (SKRect.Create(190, 220, 420, 320), 0.6f),
        CustomMenuCategory.hair_front => (SKRect.Create(110, 30, 580, 580), 0.4f),
        CustomMenuCategory.hair_back or CustomMenuCategory.hair_extentions => (SKRect.Create(40, 30, 720, 1040), 0.3f),
        CustomMenuCategory.shoes => (SKRect.Create(200, 700, 400, 480), 0.55f),
        _ => (SKRect.Create(40, 30, 720, 1140), 0.3f),
    };

    /// <summary>
    /// Shows the item on a fresh default doll. A reset entry shows its thumbnail alone or, if it
    /// has none, the doll with that part taken off.
    /// </summary>
    private static void DrawWorn(SKCanvas canvas, SKRect rect, ArtLibrary art, ImageCache images, CustomItemData item, SKRect crop, float scale)
    {
        var doll = SheetDoll.Default();
        if (item.isReset)
        {
            doll.TakeOff(item.partsType);
            var thum = art.Exists(item.thumPath) ? art.Get(item.thumPath) : null;
            if (thum != null)
            {
                DrawFitted(canvas, rect, images, thum);
                return;
            }
        }
        else
        {
            doll.Wear(item);
        }
        DrawDoll(canvas, rect, art, images, doll, crop, scale);
        if (!item.isReset && art.Exists(item.thumPath))
        {
            // A 66 × 66 thumbnail in the top right corner, 4 away from both edges, for comparison
            // with the worn item.
            var inset = SKRect.Create(rect.Right - 70, rect.Top + 4, 66, 66);
            using var frame = new SKPaint { Color = new SKColor(0xD8, 0xCF, 0xCF), Style = SKPaintStyle.Stroke, StrokeWidth = 2, IsAntialias = true };
            DrawFitted(canvas, inset, images, art.Get(item.thumPath));
            canvas.DrawRect(inset, frame);
        }
    }

    /// <summary>
    /// The transforms act on a point in reverse order: the crop's corner moves to zero, is scaled,
    /// then moves to the cell. So the point (40, 30) of a crop starting there lands on the cell's
    /// top left corner.
    /// </summary>
    private static void DrawDoll(SKCanvas canvas, SKRect rect, ArtLibrary art, ImageCache images, SheetDoll doll, SKRect crop, float scale)
    {
        canvas.Save();
        // Set before the scaling, while coordinates are still sheet pixels; it keeps parts outside
        // the crop from spilling into neighbouring cells.
        canvas.ClipRect(rect);
        canvas.Translate(rect.Left, rect.Top);
        canvas.Scale(scale);
        canvas.Translate(-crop.Left, -crop.Top);
        // Later layers paint over earlier ones, so the order given by Layers decides what is in
        // front.
        foreach (var (path, tint) in doll.Layers(art)) DrawLayer(canvas, images, art.Get(path), tint);
        canvas.Restore();
    }

    // Draws a picture on its own canvas's coordinates (SVG units), multiplied by the tint.
    private static void DrawLayer(SKCanvas canvas, ImageCache images, ArtImage image, ColorF tint)
    {
        if (image.IsEmpty) return;
        var sk = images.Of(image);
        using var paint = new SKPaint { IsAntialias = true };
        // Multiplying by white changes nothing, so the filter is made only for a real tint.
        if (tint != ColorF.White)
            paint.ColorFilter = SKColorFilter.CreateBlendMode(ToSk(tint), SKBlendMode.Modulate);
        // The pixels may cover just a part of the full canvas, so the offset puts them back in
        // place. At scale 2, an offset of 100 and a width of 300 become 50 and 150.
        var dest = SKRect.Create(image.OffsetX / image.Scale, image.OffsetY / image.Scale, image.Width / image.Scale, image.Height / image.Scale);
        canvas.DrawImage(sk, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    // Fits a picture's whole canvas into the rectangle, centred.
    private static void DrawFitted(SKCanvas canvas, SKRect rect, ImageCache images, ArtImage image)
    {
        var fw = image.FullWidth / image.Scale;
        var fh = image.FullHeight / image.Scale;
        // The smaller ratio lets both sides fit, and the 8 leaves 4 free at each edge. A canvas of
        // 800 × 1200 in a 220 square gets 212 / 1200, about 0.177, and is drawn 141 × 212.
        var s = Math.Min((rect.Width - 8) / fw, (rect.Height - 8) / fh);
        canvas.Save();
        canvas.ClipRect(rect);
        canvas.Translate(rect.MidX - fw * s / 2, rect.MidY - fh * s / 2);
        canvas.Scale(s);
        DrawLayer(canvas, images, image, ColorF.White);
        canvas.Restore();
    }

    /// <summary>
    /// Sizes the bitmap from the number of cells, draws the title and then cell by cell, and
    /// answers the path written. An existing file of that name is replaced.
    /// </summary>
    private static string Save(string dir, string file, string title, List<Cell> cells, int cellW, int cellH, SKTypeface? typeface)
    {
        // Rounds up, so 13 cells take (13 + 5) / 6 = 3 rows; an empty sheet still gets the height
        // of one row.
        var rows = Math.Max(1, (cells.Count + Columns - 1) / Columns);
        var headerH = 56;
        var w = Pad + Columns * (cellW + Pad);
        // 30 outfits of 342 height give 56 + 5 × (342 + 46 + 10) + 10 = 2056 pixels.
        var h = headerH + rows * (cellH + LabelHeight + Pad) + Pad;
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The canvas is disposed at the end of this block, so all drawing is finished before the
        // bitmap is encoded.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(Paper);
            using var titleFont = new SKFont(typeface ?? SKTypeface.Default, 28);
            using var nameFont = new SKFont(typeface ?? SKTypeface.Default, 16);
            using var keyFont = new SKFont(typeface ?? SKTypeface.Default, 12);
            using var ink = new SKPaint { Color = Ink, IsAntialias = true };
            using var alarm = new SKPaint { Color = Alarm, IsAntialias = true };
            using var cellPaint = new SKPaint { Color = CellColor, IsAntialias = true };
            using var missingFrame = new SKPaint { Color = Alarm, Style = SKPaintStyle.Stroke, StrokeWidth = 4, IsAntialias = true };
            canvas.DrawText(title, Pad, 38, SKTextAlign.Left, titleFont, ink);
            for (var i = 0; i < cells.Count; i++)
            {
                var x = Pad + i % Columns * (cellW + Pad);
                var y = headerH + i / Columns * (cellH + LabelHeight + Pad);
                var rect = SKRect.Create(x, y, cellW, cellH);
                canvas.DrawRoundRect(SKRect.Create(x, y, cellW, cellH + LabelHeight), 10, 10, cellPaint);
                // Drawn before the texts and the missing frame, which therefore stay visible on
                // top.
                cells[i].Draw(canvas, rect);
                var cell = cells[i];
                canvas.DrawText(Fit(cell.Missing ? "MISSING " + cell.Title : cell.Title, nameFont, cellW - 8), x + 6, y + cellH + 20, SKTextAlign.Left, nameFont, cell.Missing ? alarm : ink);
                if (cell.Key.Length > 0) canvas.DrawText(cell.Key, x + 6, y + cellH + 38, SKTextAlign.Left, keyFont, ink);
                if (cell.Missing) canvas.DrawRoundRect(SKRect.Create(x, y, cellW, cellH + LabelHeight), 10, 10, missingFrame);
            }
        }
        var path = Path.Combine(dir, file);
        using (var stream = File.Create(path)) bitmap.Encode(stream, SKEncodedImageFormat.Png, 100);
        return path;
    }

    /// <summary>
    /// Cuts characters off the end until the text fits together with the ellipsis. At least one
    /// character stays, even if that is still too wide.
    /// </summary>
    private static string Fit(string text, SKFont font, float width)
    {
        if (font.MeasureText(text) <= width) return text;
        while (text.Length > 1 && font.MeasureText(text + "…") > width) text = text[..^1];
        return text + "…";
    }

    // Skia copies of the pictures drawn in one run, each made once.
    private sealed class ImageCache : IDisposable
    {
        /// <summary>
        /// Keyed by the picture object itself, not by equal content. The Lazy makes sure that jobs
        /// asking for the same picture at once share a single Skia copy.
        /// </summary>
        private readonly System.Collections.Concurrent.ConcurrentDictionary<ArtImage, Lazy<SKImage>> _images = new(ReferenceEqualityComparer.Instance);

        public SKImage Of(ArtImage image) => _images.GetOrAdd(image, i => new Lazy<SKImage>(() =>
        {
            // The pixels are read as four bytes each with alpha not multiplied in, in rows without
            // padding, hence the row length of width × 4.
            var info = new SKImageInfo(i.Width, i.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var data = SKData.CreateCopy(i.Pixels);
            return SKImage.FromPixels(info, data, i.Width * 4);
        })).Value;

        public void Dispose()
        {
            // Looks only at copies that were really made; reading Value on the others would create
            // an image just to dispose it.
            foreach (var image in _images.Values.Where(v => v.IsValueCreated)) image.Value.Dispose();
            _images.Clear();
        }
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest byte: 0.5 becomes 127.5 + 0.5 = 128.
    /// Channels must lie between 0 and 1 to fit a byte.
    /// </summary>
    private static SKColor ToSk(ColorF c) => new((byte)(c.R * 255 + 0.5f), (byte)(c.G * 255 + 0.5f), (byte)(c.B * 255 + 0.5f), (byte)(c.A * 255 + 0.5f));

    // English display names from the data folder; a key without one shows as itself.
    private static Dictionary<string, string> ItemNames()
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        var text = Resources.LoadText("Data/ItemNames");
        // No text, or no "items" in it, gives an empty table, and the callers then fall back to
        // the keys.
        if (text == null) return names;
        using var doc = JsonDocument.Parse(text);
        if (!doc.RootElement.TryGetProperty("items", out var items)) return names;
        foreach (var item in items.EnumerateObject())
        {
            if (item.Value.ValueKind == JsonValueKind.Object && item.Value.TryGetProperty("en", out var en) && en.ValueKind == JsonValueKind.String)
                names[item.Name] = en.GetString()!;
        }
        return names;
    }

    /// <summary>
    /// Null if the font file is not found; Save then uses Skia's default typeface.
    /// </summary>
    private static SKTypeface? LoadTypeface()
    {
        var file = FontService.FindShippedFont("NotoSansCJKkr-Regular.otf");
        return file == null ? null : SKTypeface.FromFile(file);
    }
}
