/*
 * Checks how ArtLibrary turns SVG files into trimmed images and sprites, and when it renders,
 * reads its disk cache or hands out a placeholder. A test writes small SVGs into a temporary art
 * folder and asks a library for them; the cache tests then build another library over the same
 * cache folder, which plays the part of a later program start. RenderCount and CacheHits belong to
 * one library instance, so the pair shows which route its pictures took. Passing null as the cache
 * folder leaves rendering as the only route.
 */
namespace Sorbeline.Engine.Tests.Art;

public sealed class ArtLibraryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// pictures or cache entries.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("sorbeline-art-").FullName;
    private string ArtDir => Path.Combine(_root, "art");
    private string CacheDir => Path.Combine(_root, "cache");

    public ArtLibraryTests()
    {
        // Only the construction matters, so the instance is dropped: a new host resets engine-wide
        // static state such as the global audio pause.
        _ = new HeadlessHost();
        Directory.CreateDirectory(ArtDir);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// The viewBox equals the width and height, so at scale 1 one SVG unit is one pixel and the
    /// expected numbers can be read straight off the body's coordinates.
    /// </summary>
    private void Svg(string name, string body, int w = 100, int h = 80) =>
        Write(name, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\" viewBox=\"0 0 {w} {h}\">{body}</svg>");

    private void Write(string name, string text)
    {
        var file = Path.Combine(ArtDir, name + ".svg");
        // Names such as "Doll/block" carry a subfolder, and WriteAllText does not create missing
        // directories.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>
    /// Spans x 20 to 50 and y 10 to 30 on the default 100 x 80 canvas. Most expected offsets and
    /// sizes below derive from these numbers, so changing the block breaks them.
    /// </summary>
    private const string Block = "<rect x=\"20\" y=\"10\" width=\"30\" height=\"20\" fill=\"#FF0000\" fill-opacity=\"0.5\"/>";

    /// <summary>
    /// Offset, trimmed size and canvas size all grow with the render scale: at 2 the 30 x 20 block
    /// at (20, 10) becomes 60 x 40 at (40, 20) on a 200 x 160 canvas.
    /// </summary>
    [Theory]
    [InlineData(1f, 20, 10, 30, 20, 100, 80)]
    [InlineData(2f, 40, 20, 60, 40, 200, 160)]
    [InlineData(0.5f, 10, 5, 15, 10, 50, 40)]
    public void TrimKeepsWhereThePictureSatOnItsCanvas(float scale, int ox, int oy, int w, int h, int fw, int fh)
    {
        Svg("Doll/block", Block);
        var image = new ArtLibrary(ArtDir, null, scale).Get("Doll/block");
        Assert.False(image.IsPlaceholder);
        Assert.Equal((ox, oy, w, h, fw, fh), (image.OffsetX, image.OffsetY, image.Width, image.Height, image.FullWidth, image.FullHeight));
        Assert.Equal(scale, image.Scale);
    }

    [Fact]
    public void PixelsAreStraightAlphaRgbaFromTheTopRow()
    {
        // The opaque blue strip covers the block's lowest five rows, so the trimmed picture stays
        // 30 x 20 while its top and bottom differ. That tells a flipped image from an upright one.
        Svg("two", Block + "<rect x=\"20\" y=\"25\" width=\"30\" height=\"5\" fill=\"#0000FF\"/>");
        var image = new ArtLibrary(ArtDir, null).Get("two.svg");
        // Pixel (5, 2) is canvas (25, 12), in the half-transparent red. Straight alpha keeps R at
        // 1 with A at 0.5; premultiplied pixels would give R 0.5.
        var top = image.Image.GetPixel(5, 2);
        Assert.Equal(1f, top.R, 0.01f);
        Assert.Equal(0f, top.B, 0.01f);
        Assert.Equal(0.5f, top.A, 0.01f);
        var bottom = image.Image.GetPixel(5, image.Height - 1);
        Assert.Equal((0f, 1f, 1f), (bottom.R, bottom.B, bottom.A));
    }

    /// <summary>
    /// With nothing drawn there is no rectangle to trim to, yet the canvas size must survive. A
    /// blank picture counts as empty, not as a placeholder, which marks a picture that could not be
    /// loaded.
    /// </summary>
    [Fact]
    public void AnEmptyPictureIsOneTransparentPixelWithItsCanvasSize()
    {
        Svg("empty", "");
        var image = new ArtLibrary(ArtDir, null).Get("empty");
        Assert.True(image.IsEmpty);
        Assert.False(image.IsPlaceholder);
        Assert.Equal((100, 80), (image.FullWidth, image.FullHeight));
    }

    [Fact]
    public void AWarmStartLoadsFromTheCacheAndRendersNothing()
    {
        Svg("a", Block);
        Svg("b", "<circle cx=\"50\" cy=\"40\" r=\"30\" fill=\"#00FF00\"/>");
        var cold = new ArtLibrary(ArtDir, CacheDir);
        cold.Preload(["a", "b"]);
        Assert.Equal((2, 0), (cold.RenderCount, cold.CacheHits));

        // A second instance holds nothing in memory, so whatever it has without rendering must
        // come from the first one's cache files.
        var warm = new ArtLibrary(ArtDir, CacheDir);
        warm.Preload(["a", "b"]);
        Assert.Equal((0, 2), (warm.RenderCount, warm.CacheHits));
        // Compares the rendered picture with the one read back: placement and pixel bytes must
        // survive the trip through the disk.
        var (x, y) = (cold.Get("b"), warm.Get("b"));
        Assert.Equal((x.OffsetX, x.OffsetY, x.Width, x.Height, x.FullWidth), (y.OffsetX, y.OffsetY, y.Width, y.Height, y.FullWidth));
        Assert.Equal(x.Pixels, y.Pixels);
    }

    [Fact]
    public void AnEditedPictureOrAnotherScaleRendersAgain()
    {
        Svg("a", Block);
        new ArtLibrary(ArtDir, CacheDir).Get("a");
        // The entry on disk was made at scale 1. Scale is part of what an entry must match, so
        // this request renders instead of stretching the stored pixels.
        var otherScale = new ArtLibrary(ArtDir, CacheDir, 2f);
        otherScale.Get("a");
        Assert.Equal(1, otherScale.RenderCount);

        Svg("a", "<rect x=\"0\" y=\"0\" width=\"10\" height=\"10\" fill=\"#000\"/>");
        var edited = new ArtLibrary(ArtDir, CacheDir);
        var image = edited.Get("a");
        // No cache hit is counted: the entry of the old text must not answer for the new one,
        // which would show up as the block's offset (20, 10).
        Assert.Equal((1, 0), (edited.RenderCount, edited.CacheHits));
        Assert.Equal((0, 0, 10, 10), (image.OffsetX, image.OffsetY, image.Width, image.Height));
    }

    [Fact]
    public void ADamagedCacheEntryIsRenderedAgainInsteadOfBelieved()
    {
        Svg("a", Block);
        new ArtLibrary(ArtDir, CacheDir).Get("a");
        // Cuts whatever the first library left in the cache folder to half its length, so the
        // entry still exists but is incomplete. The library has to notice this and render, not
        // throw or return partial pixels.
        foreach (var f in Directory.GetFiles(CacheDir, "*", SearchOption.AllDirectories))
        {
            var bytes = File.ReadAllBytes(f);
            File.WriteAllBytes(f, bytes[..(bytes.Length / 2)]);
        }
        var again = new ArtLibrary(ArtDir, CacheDir);
        var image = again.Get("a");
        Assert.Equal(1, again.RenderCount);
        Assert.Equal((20, 10, 30, 20), (image.OffsetX, image.OffsetY, image.Width, image.Height));
    }

    [Fact]
    public void AMissingPictureLogsOnceAndGivesAPlaceholderOfItsCanvasSize()
    {
        // The log line is expected once across two library instances, so the memory of what was
        // reported outlives a library. A random name makes sure nothing reported it earlier.
        var name = "Custom/missing_" + Guid.NewGuid().ToString("N");
        var lines = new List<string>();
        Log.Written += lines.Add;
        try
        {
            // The callback gives the canvas before scaling: 800 x 1200 at scale 0.5 yields the 400
            // x 600 placeholder expected below.
            var library = new ArtLibrary(ArtDir, CacheDir, 0.5f) { PlaceholderCanvas = p => p.StartsWith("Custom/") ? (800, 1200) : (256, 256) };
            var image = library.Get(name);
            library.Get(name);
            new ArtLibrary(ArtDir, CacheDir).Get(name);
            Assert.True(image.IsPlaceholder);
            Assert.Equal((400, 600, 400, 600, 0, 0), (image.Width, image.Height, image.FullWidth, image.FullHeight, image.OffsetX, image.OffsetY));
            Assert.Single(lines, l => l.Contains(name));
            // Samples 40 pixels along row 37, from x 100 to 295 in steps of 5, and expects both
            // magenta and white among them, so the pattern is tested without fixing its exact
            // layout.
            var colours = Enumerable.Range(0, 40).Select(i => image.Image.GetPixel(100 + i * 5, 37)).Distinct().ToList();
            Assert.Contains(colours, c => c.R > 0.9f && c.G < 0.1f && c.B > 0.9f);
            Assert.Contains(colours, c => c.R > 0.9f && c.G > 0.9f && c.B > 0.9f);
            Assert.False(library.Exists(name));
        }
        finally
        {
            // Log.Written is static, so a handler left behind would go on collecting lines from
            // later tests.
            Log.Written -= lines.Add;
        }
    }

    /// <summary>
    /// A viewBox is used even when the text around it does not parse, hence 64 x 32 in the first
    /// case. Without one, and with no PlaceholderCanvas set, the size is 256 x 256.
    /// </summary>
    [Theory]
    [InlineData("<svg this is not xml viewBox=\"0 0 64 32\"", 64, 32)]
    [InlineData("plain words", 256, 256)]
    [InlineData("", 256, 256)]
    public void AnUnreadablePictureGivesAPlaceholderAndIsNotCached(string text, int w, int h)
    {
        Write("broken", text);
        var library = new ArtLibrary(ArtDir, CacheDir);
        var image = library.Get("broken");
        Assert.True(image.IsPlaceholder);
        Assert.Equal((w, h), (image.Width, image.Height));
        // The folder test comes first because enumerating a missing directory throws; no folder
        // and an empty folder both mean nothing was cached.
        Assert.False(Directory.Exists(Path.Combine(CacheDir, "art")) && Directory.EnumerateFiles(Path.Combine(CacheDir, "art")).Any());
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("Custom/../../outside")]
    [InlineData("/etc/passwd")]
    public void PathsOutsideTheArtFolderAreNeverRead(string path)
    {
        // Both relative paths resolve to this valid picture beside the art folder. Because it
        // exists and would render, a placeholder proves that the path was refused and not merely
        // that no file was found.
        File.WriteAllText(Path.Combine(_root, "outside.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect width=\"10\" height=\"10\"/></svg>");
        var library = new ArtLibrary(ArtDir, null);
        Assert.True(library.Get(path).IsPlaceholder);
        Assert.False(library.Exists(path));
    }

    [Fact]
    public void ConcurrentRequestsRenderEachPictureOnce()
    {
        // Radii 5 to 16 make twelve different texts. Identical ones could share a rendering and
        // spoil the count.
        for (var i = 0; i < 12; i++) Svg($"p/{i}", $"<circle cx=\"50\" cy=\"40\" r=\"{5 + i}\" fill=\"#123456\"/>");
        var library = new ArtLibrary(ArtDir, CacheDir);
        var paths = library.List("p");
        Assert.Equal(12, paths.Count);
        // 96 requests over 12 paths ask for each picture eight times, partly at the same moment;
        // the library must let one request render and the others use its result.
        Parallel.For(0, 96, k => library.Get(paths[k % 12]));
        Assert.Equal(12, library.RenderCount);
        // A circle trims to its diameter, so the widths are 10, 12 and so on up to 32. Both sides
        // are sorted because the order of List is not part of the test.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => 2 * (5 + i)).OrderBy(v => v), paths.Select(p => library.Get(p).Width).OrderBy(v => v));
    }

    // Synchronous on purpose: after an awaiting test the runner may go on on another thread, and MonoGame
    // blocks when GL resources are disposed off the thread that made its device (later GL tests hang).
    [Fact]
    public void AWarmUpFillsTheCacheOnceAndRequestsDuringItNeverRenderTwice()
    {
        for (var i = 0; i < 16; i++) Svg($"w/{i}", $"<circle cx=\"50\" cy=\"40\" r=\"{4 + i}\" fill=\"#654321\"/>");
        // Byte for byte the same text as w/0, so the two should share one rendering and one cache
        // entry.
        Svg("w/same", "<circle cx=\"50\" cy=\"40\" r=\"4\" fill=\"#654321\"/>");
        Write("w/broken", "not svg");
        var library = new ArtLibrary(ArtDir, CacheDir);
        var paths = library.List("w");
        var warm = new Thread(() => library.Warm(paths));
        warm.Start();
        var during = paths.AsParallel().Select(p => library.Get(p)).ToList();
        // The warm-up must have finished before the count is read, or renders still to come would
        // be missed.
        warm.Join();
        // Eighteen files give 16 renders: 16 different circles, no extra one for w/same and none
        // counted for w/broken.
        Assert.Equal(16, library.RenderCount);
        // A shared rendering must still come back under the path that was asked for, not under
        // that of its twin.
        Assert.Equal("w/same", during.Single(i => i.Path == "w/same").Path);
        Assert.Single(during, i => i.IsPlaceholder);

        var later = new ArtLibrary(ArtDir, CacheDir);
        later.Warm(paths);
        Assert.Equal(0, later.RenderCount);
        later.Preload(paths);
        // Hits are counted per picture and not per entry: w/0 and w/same both count, which makes
        // 17, while w/broken adds to neither number.
        Assert.Equal((0, 17), (later.RenderCount, later.CacheHits));
        // Without a cache folder there is nothing to fill, so the returned task is already
        // complete.
        Assert.True(new ArtLibrary(ArtDir, null).WarmAsync(paths).IsCompleted);
    }

    [Fact]
    public void AFullWarmUpDropsEntriesThatNoPictureUsesAnyMore()
    {
        Svg("a", Block);
        Svg("b", "<circle cx=\"50\" cy=\"40\" r=\"30\" fill=\"#00FF00\"/>");
        new ArtLibrary(ArtDir, CacheDir).Warm(["a", "b"]);
        var entries = Path.Combine(CacheDir, "art");
        Assert.Equal(2, Directory.GetFiles(entries).Length);

        // The new text gets an entry of its own, which leaves the one for radius 30 on disk with
        // no picture using it.
        Svg("b", "<circle cx=\"50\" cy=\"40\" r=\"20\" fill=\"#00FF00\"/>");
        var library = new ArtLibrary(ArtDir, CacheDir);
        library.Warm(["a", "b"], pruneOthers: true);
        Assert.Equal(1, library.RenderCount);
        // One entry for a and the new one for b. Without pruning the old entry of b would make it
        // three.
        Assert.Equal(2, Directory.GetFiles(entries).Length);
        var fresh = new ArtLibrary(ArtDir, CacheDir);
        fresh.Preload(["a", "b"]);
        Assert.Equal((0, 2), (fresh.RenderCount, fresh.CacheHits));
        Assert.Equal(40, fresh.Get("b").Width);
    }

    [Fact]
    public void AWarmStartTrustsTheIndexForUnchangedFilesAndPicksUpAnEditedOne()
    {
        Svg("a", Block);
        Svg("b", "<circle cx=\"50\" cy=\"40\" r=\"30\" fill=\"#00FF00\"/>");
        // The index vouches only for files that are not freshly written, so the times are moved
        // back before Warm records them.
        var old = DateTime.UtcNow.AddMinutes(-5);
        foreach (var f in Directory.GetFiles(ArtDir)) File.SetLastWriteTimeUtc(f, old);
        new ArtLibrary(ArtDir, CacheDir).Warm(["a", "b"]);
        Assert.True(File.Exists(Path.Combine(CacheDir, "art-sources.tsv")));

        // Same size and time: the index answers and the text is never read (the old picture comes back).
        Svg("a", Block.Replace("#FF0000", "#0000FF"));
        // Swapping the colour code keeps the length, and this restores the time, so the index sees
        // no difference between the old and new file.
        File.SetLastWriteTimeUtc(Path.Combine(ArtDir, "a.svg"), old);
        // Another size: read, hashed and rendered again.
        Svg("b", "<circle cx=\"50\" cy=\"40\" r=\"5\" fill=\"#00FF00\"/>");
        var warm = new ArtLibrary(ArtDir, CacheDir);
        // Red is the old colour: the stale picture is the expected answer here, the price of not
        // reading unchanged files.
        Assert.Equal(1f, warm.Get("a").Image.GetPixel(5, 5).R, 0.01f);
        Assert.Equal(10, warm.Get("b").Width);
        // One hit for a through the index and one render for b, whose text is shorter than before.
        Assert.Equal((1, 1), (warm.RenderCount, warm.CacheHits));

        // A new time (an edit that kept the size) is picked up too.
        File.SetLastWriteTimeUtc(Path.Combine(ArtDir, "a.svg"), old.AddSeconds(1));
        var later = new ArtLibrary(ArtDir, CacheDir);
        Assert.Equal(1f, later.Get("a").Image.GetPixel(5, 5).B, 0.01f);
        Assert.Equal(1, later.RenderCount);
    }

    [Fact]
    public void ASpriteKeepsTheCanvasCentreAsItsOrigin()
    {
        Svg("Doll/block", Block);
        var library = new ArtLibrary(ArtDir, null, 2f);
        var sprite = library.GetSprite("Doll/block");
        Assert.Same(sprite, library.GetSprite("Doll/block.svg"));
        Assert.Equal(1, library.RenderCount);
        // The texture has the pixels of scale 2, while the bounds below stay in canvas units, so a
        // higher render scale sharpens a sprite without enlarging it.
        Assert.Equal((60, 40), (sprite.Texture.Width, sprite.Texture.Height));
        var (min, max) = sprite.LocalBounds;
        // canvas 100 x 80, centre (50, 40), y up: the block spans x 20..50, y 10..30 from the top
        Assert.Equal(-30f, min.X, 0.01f);
        Assert.Equal(0f, max.X, 0.01f);
        Assert.Equal(10f, min.Y, 0.01f);
        Assert.Equal(30f, max.Y, 0.01f);
    }

    [Fact]
    public void ASpriteOfACachedPictureReadsItsPixelsOnlyWhenAskedAndMatchesTheRenderedOne()
    {
        Svg("Doll/block", Block);
        var old = DateTime.UtcNow.AddMinutes(-5);
        File.SetLastWriteTimeUtc(Path.Combine(ArtDir, "Doll", "block.svg"), old);
        var rendered = new ArtLibrary(ArtDir, CacheDir, 2f);
        var made = rendered.GetSprite("Doll/block");
        rendered.Warm(["Doll/block"]);
        Assert.Equal(1, rendered.RenderCount);

        var warm = new ArtLibrary(ArtDir, CacheDir, 2f);
        var sprite = warm.GetSprite("Doll/block");
        // Placed from the entry's header: nothing read, no pixels held.
        Assert.Equal((0, 0), (warm.RenderCount, warm.CacheHits));
        Assert.Null(sprite.Texture.Pixels);
        Assert.Equal((made.Texture.Width, made.Texture.Height), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(made.LocalBounds, sprite.LocalBounds);
        Assert.Equal(made.Rect, sprite.Rect);
        // Read when asked for (without a device, from the cache), equal to the rendering.
        Assert.Equal(made.Texture.ReadPixels()!.Pixels, sprite.Texture.ReadPixels()!.Pixels);
        // The hit is counted when the pixels are read, not when the sprite was placed, so it goes
        // from 0 to 1 only here.
        Assert.Equal((0, 1), (warm.RenderCount, warm.CacheHits));
        Assert.Null(sprite.Texture.Pixels);

        // Made ahead: the pixels are there before any drawing.
        var ahead = new ArtLibrary(ArtDir, CacheDir, 2f).GetLoadedSprite("Doll/block");
        Assert.Equal(made.Texture.ReadPixels()!.Pixels, ahead.Texture.Pixels!.Pixels);

        // An edited file is not placed from the old entry: rendered again, in its new size.
        Svg("Doll/block", Block.Replace("width=\"30\"", "width=\"10\""));
        // The block is now 10 wide, which gives 20 x 40 at scale 2; placing from the old header
        // would give 60 x 40.
        var edited = new ArtLibrary(ArtDir, CacheDir, 2f);
        var again = edited.GetSprite("Doll/block");
        Assert.Equal(1, edited.RenderCount);
        Assert.Equal((20, 40), (again.Texture.Width, again.Texture.Height));
    }

    /// <summary>
    /// The cases are plain strings because this data is static, while the renderings need the
    /// instance's art folder. The test turns each name into a task.
    /// </summary>
    public static TheoryData<string, string> AdoptedRenderings => new()
    {
        // what was rendered ahead, and whether the library takes it
        { "same", "taken" },
        { "other path", "rendered" },
        { "other scale", "rendered" },
        { "failed", "rendered" },
        { "none", "rendered" },
    };

    [Theory]
    [MemberData(nameof(AdoptedRenderings))]
    public void A_picture_rendered_ahead_is_taken_and_cached_only_when_it_is_that_picture(string rendering, string outcome)
    {
        Svg("UI/splash", Block);
        // Drawing the block twice keeps size and offset but changes the pixels, so the two
        // pictures cannot be told apart by their dimensions.
        Svg("UI/other", Block + Block);
        // Has no cache folder, so rendering ahead leaves nothing on disk that could spare the
        // library under test a render.
        var memory = new ArtLibrary(ArtDir, null);
        Task<ArtImage?> ahead = rendering switch
        {
            "same" => Task.FromResult<ArtImage?>(memory.Get("UI/splash")),
            "other path" => Task.FromResult<ArtImage?>(memory.Get("UI/other")),
            "other scale" => Task.FromResult<ArtImage?>(new ArtLibrary(ArtDir, null, 2f).Get("UI/splash")),
            "failed" => Task.FromException<ArtImage?>(new InvalidOperationException("renderer gone")),
            _ => Task.FromResult<ArtImage?>(null),
        };
        var art = new ArtLibrary(ArtDir, CacheDir);
        art.Adopt("UI/splash", ahead);
        var sprite = art.GetLoadedSprite("UI/splash");
        Assert.Equal((30, 20), (sprite.Texture.Width, sprite.Texture.Height));
        // A rendering of another path or scale, a failed task and a null result all end in an
        // ordinary render; the task's exception must not reach the caller.
        Assert.Equal(outcome == "taken" ? 0 : 1, art.RenderCount);
        // Either way the cache holds the picture: the next library finds it without rendering.
        var next = new ArtLibrary(ArtDir, CacheDir);
        Assert.Equal((30, 20), (next.Get("UI/splash").Width, next.Get("UI/splash").Height));
        // Two Get calls make one hit, since the second is answered from memory.
        Assert.Equal((0, 1), (next.RenderCount, next.CacheHits));
    }
}
