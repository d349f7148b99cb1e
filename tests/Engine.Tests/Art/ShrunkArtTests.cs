/*
 * Tests shrinking at two levels. The first tests call Shrunk on ArtImage objects built by hand, so
 * that sizes, colours and positions can be checked by arithmetic without a renderer. The later
 * ones go through ArtLibrary, where a sprite asked for at a smaller scale gets a cache entry of
 * its own, and follow that entry through later starts, edits and pruning warm-ups. They count the
 * files in the entries folder, so anything else stored there would break them.
 */
namespace Sorbeline.Engine.Tests.Art;

/// <summary>Small copies of pictures: averaged down from the full picture, placed where it sat, and kept in the disk cache beside it.</summary>
public sealed class ShrunkArtTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("sorbeline-shrunk-").FullName;
    private string ArtDir => Path.Combine(_root, "art");
    private string CacheDir => Path.Combine(_root, "cache");
    /// <summary>
    /// Holds one file per cached picture or small copy, and the name of a small copy contains '@'.
    /// The index lies one level up and is not counted.
    /// </summary>
    private string Entries => Path.Combine(CacheDir, "art");

    public ShrunkArtTests()
    {
        _ = new HeadlessHost();
        Directory.CreateDirectory(ArtDir);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    // Files older than the index's clock step, as installed art is: the index may vouch for them.
    private void Svg(string name, string body, int w = 100, int h = 80)
    {
        var file = Path.Combine(ArtDir, name + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\" viewBox=\"0 0 {w} {h}\">{body}</svg>");
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddMinutes(-5));
    }

    private const string Block = "<rect x=\"20\" y=\"10\" width=\"30\" height=\"20\" fill=\"#FF0000\" fill-opacity=\"0.5\"/>";

    // A trimmed 30 x 20 block of one colour at (20, 10) on a 100 x 80 canvas.
    private static ArtImage BlockImage(byte r, byte g, byte b, byte a, float scale = 1f)
    {
        var pixels = new byte[30 * 20 * 4];
        for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, a);
        // After the pixels come trimmed size, offset and canvas size, all in pixels of this image
        // whatever its scale says.
        return new ArtImage("block", pixels, 30, 20, 20, 10, 100, 80, scale);
    }

    /// <summary>
    /// The factor is the asked scale over the picture's own, and edges round outwards. At 0.25 the
    /// block's x range 20 to 50 becomes 5 to 12.5, so 5 to 13 and 8 wide; y 10 to 30 becomes 2.5 to
    /// 7.5, so 2 to 8 and 6 high. A picture of scale 2 shrunk to 0.5 has the same factor and
    /// result. At 0.01 no side may fall below one pixel.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 10, 5, 15, 10, 50, 40)]
    [InlineData(1f, 0.25f, 5, 2, 8, 6, 25, 20)]
    [InlineData(1f, 0.3f, 6, 3, 9, 6, 30, 24)]
    [InlineData(2f, 0.5f, 5, 2, 8, 6, 25, 20)]
    [InlineData(1f, 0.01f, 0, 0, 1, 1, 1, 1)]
    public void TheCopyCoversTheBlockOnTheCanvasScaledAlike(float own, float scale, int ox, int oy, int w, int h, int fw, int fh)
    {
        var small = BlockImage(255, 0, 0, 128, own).Shrunk(scale);
        Assert.Equal((ox, oy, w, h, fw, fh), (small.OffsetX, small.OffsetY, small.Width, small.Height, small.FullWidth, small.FullHeight));
        Assert.Equal(scale, small.Scale);
        Assert.Equal("block", small.Path);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.3f)]
    [InlineData(0.17f)]
    public void EdgesThinOutInTheirOwnColourAndTheCoverageIsKept(float scale)
    {
        var full = BlockImage(40, 200, 90, 200);
        var small = full.Shrunk(scale);
        // Sums the alpha of the whole copy, a measure of how much of the canvas it covers.
        double mass = 0;
        for (var y = 0; y < small.Height; y++)
        for (var x = 0; x < small.Width; x++)
        {
            var c = small.Image.GetPixel(x, y);
            mass += c.A;
            // straight alpha averaged over premultiplied values: a half-covered edge pixel keeps the colour, never darker
            if (c.A > 0.05f) Assert.Equal((40, 200, 90), ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255)));
        }
        // Area times opacity times the square of the scale: at 0.5 that is 600 x 0.784 x 0.25,
        // about 117.6. The three percent margin leaves room for alpha rounded to bytes.
        var expected = 30 * 20 * (200 / 255.0) * scale * scale;
        Assert.InRange(mass, expected * 0.97, expected * 1.03);
        // where the block is whole, a pixel is as opaque as the block
        Assert.InRange((int)MathF.Round(small.Image.GetPixel(small.Width / 2, small.Height / 2).A * 255), 199, 201);
    }

    [Fact]
    public void AShapeStaysWhereItWasOnItsCanvas()
    {
        // a 4 x 4 dot at (61, 33) inside the block's rectangle
        var pixels = new byte[30 * 20 * 4];
        // The loops run over canvas coordinates x 41 to 44 and y 23 to 26, so the dot's centre is
        // (43, 25). Subtracting the offset (20, 10) gives the index into the trimmed pixels, and
        // only alpha is set, which makes the dot opaque black.
        for (var y = 23; y < 27; y++)
        for (var x = 41; x < 45; x++) pixels[((y - 10) * 30 + x - 20) * 4 + 3] = 255;
        var small = new ArtImage("dot", pixels, 30, 20, 20, 10, 100, 80, 1f).Shrunk(0.25f);
        // Finds the alpha-weighted centre of the copy in its canvas coordinates; the 0.5 moves
        // from a pixel's corner to its middle.
        double sx = 0, sy = 0, m = 0;
        for (var y = 0; y < small.Height; y++)
        for (var x = 0; x < small.Width; x++)
        {
            var a = small.Image.GetPixel(x, y).A;
            (sx, sy, m) = (sx + a * (small.OffsetX + x + 0.5), sy + a * (small.OffsetY + y + 0.5), m + a);
        }
        // The dot covers x 10.25 to 11.25 after shrinking: three quarters in pixel 10 and one
        // quarter in pixel 11, so 0.75 x 10.5 + 0.25 x 11.5 = 10.75. Placing it on whole pixels
        // would miss this by more than the tolerance.
        Assert.Equal(43.0 / 4, sx / m, 0.01);
        Assert.Equal(25.0 / 4, sy / m, 0.01);
    }

    /// <summary>
    /// Shrunk never enlarges: at or above the picture's own scale it returns the same instance, so
    /// callers need not compare scales first. Zero is rejected.
    /// </summary>
    [Fact]
    public void AScaleNotBelowThePicturesOwnGivesThePictureItself()
    {
        var full = BlockImage(1, 2, 3, 4, 0.5f);
        Assert.Same(full, full.Shrunk(0.5f));
        Assert.Same(full, full.Shrunk(2f));
        Assert.Throws<ArgumentOutOfRangeException>(() => full.Shrunk(0f));
    }

    [Fact]
    public void ASmallSpriteHasTheSizeAndOriginOfTheFullOneWithFewerPixels()
    {
        Svg("Doll/block", Block);
        var library = new ArtLibrary(ArtDir, CacheDir, 2f);
        var full = library.GetSprite("Doll/block");
        var small = library.GetSprite("Doll/block.svg", 0.5f);
        // Sprites are kept per picture and scale, with or without the extension, and a scale at or
        // above the library's 2 leads to the full sprite.
        Assert.Same(small, library.GetSprite("Doll/block", 0.5f));
        Assert.Same(full, library.GetSprite("Doll/block", 2f));
        Assert.Same(full, library.GetSprite("Doll/block", 3f));
        // The scale is measured against the canvas and not against the library's scale: 30 x 20 at
        // 0.5 is 15 x 10, although the full texture is 60 x 40.
        Assert.Equal((15, 10), (small.Texture.Width, small.Texture.Height));
        var (fullMin, fullMax) = full.LocalBounds;
        var (min, max) = small.LocalBounds;
        // within one small pixel (2 canvas units) of the full picture's bounds, never inside them
        Assert.InRange(min.X, fullMin.X - 2f, fullMin.X);
        Assert.InRange(min.Y, fullMin.Y - 2f, fullMin.Y);
        Assert.InRange(max.X, fullMax.X, fullMax.X + 2f);
        Assert.InRange(max.Y, fullMax.Y, fullMax.Y + 2f);
        // an idle copy released from the GPU comes back at its own size
        var again = small.Texture.Reload!();
        Assert.Equal((small.Texture.Width, small.Texture.Height), (again!.Width, again.Height));
        // Both sprites and the reload come from a single rendering.
        Assert.Equal(1, library.RenderCount);
    }

    [Fact]
    public void ALaterStartReadsTheSmallCopyFromTheCacheWithoutTheFullPicture()
    {
        Svg("a", Block);
        var first = new ArtLibrary(ArtDir, CacheDir);
        var made = first.GetSprite("a", 0.25f);
        Assert.Equal((1, 0), (first.RenderCount, first.CacheHits));
        // Asking only for the small copy still stores two entries, because the full picture it is
        // averaged from is cached as well.
        Assert.Equal(2, Directory.GetFiles(Entries).Length);

        // without its full picture on disk: the small copy is all a later start needs
        File.Delete(Directory.GetFiles(Entries).Single(f => !Path.GetFileName(f).Contains('@')));
        var later = new ArtLibrary(ArtDir, CacheDir);
        var read = later.GetSprite("a", 0.25f);
        Assert.Equal((0, 1), (later.RenderCount, later.CacheHits));
        Assert.Equal((made.Texture.Width, made.Texture.Height, made.Pivot), (read.Texture.Width, read.Texture.Height, read.Pivot));
        Assert.Equal(made.Texture.Reload!()!.Pixels, read.Texture.Reload!()!.Pixels);
    }

    [Fact]
    public void AnEditedPictureGetsANewSmallCopy()
    {
        Svg("a", Block);
        new ArtLibrary(ArtDir, CacheDir).GetSprite("a", 0.5f);
        Svg("a", "<rect x=\"0\" y=\"0\" width=\"80\" height=\"40\" fill=\"#000\"/>");
        var edited = new ArtLibrary(ArtDir, CacheDir);
        var sprite = edited.GetSprite("a", 0.5f);
        // Half of the new 80 x 40 rectangle; a copy left from the old picture would be 15 x 10.
        Assert.Equal((40, 20), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(1, edited.RenderCount);
    }

    [Fact]
    public void AWarmUpMakesTheSmallCopiesAskedForAndAFullOneDropsThoseNoLongerAsked()
    {
        Svg("a", Block);
        Svg("b", "<circle cx=\"50\" cy=\"40\" r=\"30\" fill=\"#00FF00\"/>");
        // Makes two full entries and two small ones. The scale 4 for b lies above the library's 1
        // and adds no file.
        new ArtLibrary(ArtDir, CacheDir).Warm(["a", "b"], shrunk: [("a", 0.5f), ("b.svg", 0.25f), ("b", 4f)]);
        Assert.Equal(4, Directory.GetFiles(Entries).Length);
        var warm = new ArtLibrary(ArtDir, CacheDir);
        warm.GetSprite("a", 0.5f);
        warm.GetSprite("b", 0.25f);
        // Each small sprite costs one read of its own entry, and the full pictures are not
        // touched.
        Assert.Equal((0, 2), (warm.RenderCount, warm.CacheHits));

        // a full warm-up keeps the copies it is given and drops the rest
        new ArtLibrary(ArtDir, CacheDir).Warm(["a", "b"], pruneOthers: true, shrunk: [("b", 0.25f)]);
        // The two full pictures and the copy of b; the copy of a was not asked for this time and
        // is dropped.
        Assert.Equal(3, Directory.GetFiles(Entries).Length);
        new ArtLibrary(ArtDir, CacheDir).Warm(["a", "b"], pruneOthers: true);
        // With no list of small copies, pruning removes them all and keeps the full pictures.
        Assert.Equal(2, Directory.GetFiles(Entries).Length);
    }

    /// <summary>
    /// A placeholder is not shrunk: it keeps the 200 x 100 canvas where a quarter would be 50 x 25,
    /// and neither size is written to the cache.
    /// </summary>
    [Fact]
    public void AMissingPictureKeepsItsStandIn()
    {
        var library = new ArtLibrary(ArtDir, CacheDir) { PlaceholderCanvas = _ => (200, 100) };
        var sprite = library.GetSprite("nothing_here", 0.25f);
        Assert.Equal((200, 100), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.False(Directory.Exists(Entries) && Directory.EnumerateFiles(Entries).Any());
    }
}
