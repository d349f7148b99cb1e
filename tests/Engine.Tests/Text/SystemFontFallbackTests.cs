/*
 * Tests how characters missing from the shipped font are found elsewhere. FontChainSource asks its
 * primary face first and then SystemFontFallback, which locates a font file, loads it through an
 * IFontLoader and remembers the outcome. FakeLoader and OneGlyphSource replace real fonts, so that
 * lookups and loads can be counted. The other tests cover an unreadable file, the lookup through
 * FontConfig, and FontCollection, which cuts a single face out of a collection built by
 * WrapInCollection.
 */
using System.Buffers.Binary;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Sorbeline.Engine.Tests.Text;

public class SystemFontFallbackTests
{
    /// <summary>A face that has exactly one character.</summary>
    private sealed class OneGlyphSource(int codepoint) : IFontSource
    {
        /// <summary>
        /// A fixed id for the one known character and null for the rest, which is how a source says
        /// that it lacks a glyph.
        /// </summary>
        public int? GetGlyphId(int cp) => cp == codepoint ? 7 : null;
        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) { ascent = 10; descent = -2; lineHeight = 12; }
        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) { advance = 11; x0 = 0; y0 = -8; x1 = 9; y1 = 0; }
        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) { }
        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) => 0;
        public void Dispose() { }
    }

    private sealed class FakeLoader(int codepoint) : IFontLoader
    {
        public int Loads;
        /// <summary>
        /// Ignores the bytes, so any readable file will do, and counts the call to expose repeated
        /// loading.
        /// </summary>
        public IFontSource Load(byte[] data) { Loads++; return new OneGlyphSource(codepoint); }
    }

    [Fact]
    public void AMissingCharacterIsLookedUpOnceAndDrawnFromTheFoundFace()
    {
        // Creates an empty file that really exists, since the fallback has to read it before it
        // calls the loader.
        var file = Path.GetTempFileName();
        try
        {
            var loader = new FakeLoader(0xE001);
            var asked = new List<int>();
            // Records each lookup and always names the same file, so a second character leads back
            // to the face already loaded.
            using var fallback = new SystemFontFallback(loader, cp => { asked.Add(cp); return new SystemFontFallback.FontFile(file, 0); });
            using var primary = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(TextFixtures.Regular);
            var chain = new FontChainSource(primary, fallback);

            var id = chain.GetGlyphId(0xE001)!.Value;
            // Face 0 is the primary font, so 1 is the first face that the fallback added.
            Assert.Equal(1, FontChainSource.FaceOf(id));
            chain.GetGlyphMetrics(id, 20, out var advance, out _, out _, out _, out _);
            // 11 is the advance that OneGlyphSource reports, so the chain passed the request on to
            // the right face.
            Assert.Equal(11, advance);
            // The face was loaded but lacks this one: the box, and no second load of the same file.
            Assert.Equal(FontChainSource.TofuId, chain.GetGlyphId(0xE002));
            Assert.Equal(FontChainSource.TofuId, chain.GetGlyphId(0xE002));
            Assert.Equal(id, chain.GetGlyphId(0xE001));
            // Five requests led to only two lookups: both the hit for 0xE001 and the miss for
            // 0xE002 were remembered.
            Assert.Equal(new[] { 0xE001, 0xE002 }, asked);
            Assert.Equal(1, loader.Loads);
            // Characters of the shipped face never reach the fallback.
            Assert.Equal(0, FontChainSource.FaceOf(chain.GetGlyphId('가')!.Value));
            Assert.Equal(2, asked.Count);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void AnUnreadableFallbackFileGivesTheBoxNotAnException()
    {
        var loader = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());
        using var fallback = new SystemFontFallback(loader, _ => new SystemFontFallback.FontFile("/nonexistent/font.ttf", 0));
        // -1 means that no face was found; the failed read must not escape as an exception,
        // because a missing font should cost only a box.
        Assert.Equal(-1, fallback.FindFace(0xE003, out _));
    }

    [Fact]
    public void FontConfigAnswersWithAnExistingFileOrNothing()
    {
        var found = SystemFontFallback.FontConfig.Locate('A');
        // The answer depends on the machine: a path must point to an existing file, and null is
        // accepted where nothing is found.
        if (found is { } f) Assert.True(File.Exists(f.Path));
        else Assert.Null(found);
    }

    [Fact]
    public void AFaceCutFromACollectionReadsLikeTheOriginal()
    {
        var face = TextFixtures.Regular;
        var collection = WrapInCollection(face);
        Assert.True(FontCollection.IsCollection(collection));
        var cut = FontCollection.ExtractFace(collection, 0)!;
        // The collection holds one face, so index 1 is out of range and gives null.
        Assert.Null(FontCollection.ExtractFace(collection, 1));
        var loader = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());
        using var original = loader.Load(face);
        using var extracted = loader.Load(cut);
        foreach (var cp in new[] { 'A', '가', '加', 'あ' })
        {
            // Glyph ids and advances must match the untouched face, which holds only if the table
            // offsets were moved back correctly when the face was cut out.
            Assert.Equal(original.GetGlyphId(cp), extracted.GetGlyphId(cp));
            original.GetGlyphMetrics(original.GetGlyphId(cp)!.Value, 32, out var a1, out _, out _, out _, out _);
            extracted.GetGlyphMetrics(extracted.GetGlyphId(cp)!.Value, 32, out var a2, out _, out _, out _, out _);
            Assert.Equal(a1, a2);
        }
        // 40 bytes hold the 16-byte collection header and the 12-byte face header but end inside
        // the first 16-byte table record, so the result must be null and not a read past the end.
        Assert.Null(FontCollection.ExtractFace(collection[..40], 0));
    }

    /// <summary>A one-face collection: the ttcf header, then the face with its table offsets moved past the header.</summary>
    private static byte[] WrapInCollection(byte[] face)
    {
        // Four fields of four bytes: tag, version, number of faces and the offset of the only
        // face, which starts right after them.
        const int header = 16;
        var result = new byte[header + face.Length];
        BinaryPrimitives.WriteUInt32BigEndian(result, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(result.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(result.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt32BigEndian(result.AsSpan(12), header);
        // The offsets are changed in this copy only, so the caller's array stays as it was.
        face.CopyTo(result, header);
        var tables = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            // A face starts with a 12-byte header followed by 16-byte table records, each with its
            // offset at byte 8. The first one to change is therefore at 16 + 12 + 8 = 36.
            var at = result.AsSpan(header + 12 + 16 * i + 8);
            // Table offsets count from the start of the whole file, so each grows by the 16 bytes
            // now standing in front of the face.
            BinaryPrimitives.WriteUInt32BigEndian(at, BinaryPrimitives.ReadUInt32BigEndian(at) + header);
        }
        return result;
    }
}
