/*
 * Checks the parts of FontService that need no graphics device: which face answers for a
 * character, what ProblemOf reports about a font file, and how measurements scale. A glyph id from
 * the chain also tells which face it came from, read with FontChainSource.FaceOf, while TofuId and
 * ZeroWidthId stand for the box and for invisible characters. The fonts come from
 * TextFixtures.Isolated, or from a FontService built without the system fallback, so fonts
 * installed on the machine don't decide the results.
 */
namespace Sorbeline.Engine.Tests.Text;

public class FontServiceTests
{
    [Theory]
    [InlineData('A')]
    [InlineData('가')]   // first Hangul syllable
    [InlineData('힣')]   // last Hangul syllable
    [InlineData('あ')]
    [InlineData('ア')]
    [InlineData('。')]
    [InlineData('加')]   // Han used by the loading text
    public void ShippedFaceDrawsTheGameScripts(char c)
    {
        using var fonts = TextFixtures.Isolated();
        var id = fonts.Chain(FontStyle.Regular).GetGlyphId(c);
        Assert.NotNull(id);
        // Face 0 is the shipped regular font, so this fails if another face had to supply the
        // character.
        Assert.Equal(0, FontChainSource.FaceOf(id!.Value));
        Assert.True(fonts.Advance(c, 32) > 0);
    }

    [Theory]
    [InlineData(0xE000, FontChainSource.TofuId)]       // private use: no font has it
    [InlineData(0x1F600, FontChainSource.TofuId)]      // an emoji the subset lacks
    [InlineData(0xD83D, FontChainSource.TofuId)]       // a lone surrogate from a broken string
    [InlineData(0x200D, FontChainSource.ZeroWidthId)]  // joiner: nothing to see
    [InlineData(0xFE0F, FontChainSource.ZeroWidthId)]  // variation selector
    public void CharactersNoFontHasGetABoxOrNothing(int codepoint, int expected)
    {
        using var fonts = TextFixtures.Isolated();
        Assert.Equal(expected, fonts.Chain(FontStyle.Regular).GetGlyphId(codepoint));
        // The box must take up at least half the font size, 15 at size 30, while an invisible
        // character must not move the pen at all.
        if (expected == FontChainSource.TofuId) Assert.True(fonts.Advance(codepoint, 30) >= 15);
        else Assert.Equal(0, fonts.Advance(codepoint, 30));
    }

    [Theory]
    [InlineData("whole", null)]
    [InlineData("cut", "cut off")]
    [InlineData("flipped", "damaged")]
    [InlineData("text", "does not start like")]
    [InlineData("empty", "too short")]
    public void A_font_file_that_is_not_whole_is_named_before_the_rasterizer_reads_it(string damage, string? problem)
    {
        // Flip changes its array in place, so it gets a copy; the fixture's bytes are used by
        // other tests.
        var bytes = (byte[])TextFixtures.Regular.Clone();
        // Each case aims at a different check. "cut" keeps the first two thirds, so the start is
        // right but the length is not; "flipped" keeps the length and changes one byte in the
        // middle; "whole" falls through to the unchanged bytes.
        bytes = damage switch
        {
            "cut" => bytes[..(bytes.Length * 2 / 3)],
            "flipped" => Flip(bytes, bytes.Length / 2),
            "text" => System.Text.Encoding.UTF8.GetBytes("this is a note, not a font file"),
            "empty" => [],
            _ => bytes,
        };
        var found = FontService.ProblemOf(bytes);
        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found);

        static byte[] Flip(byte[] b, int at) { b[at] ^= 0xFF; return b; }
    }

    [Fact]
    public void ControlCharactersHaveNoGlyph()
    {
        using var fonts = TextFixtures.Isolated();
        // Unlike the joiner, which gets ZeroWidthId, a control character gets null, yet both
        // advance by 0.
        Assert.Null(fonts.Chain(FontStyle.Regular).GetGlyphId('\r'));
        Assert.Equal(0, fonts.Advance('\r', 30));
    }

    [Fact]
    public void MeasuringNeedsNoDeviceAndScalesWithSize()
    {
        using var fonts = TextFixtures.Isolated();
        var small = fonts.Measure("Hello 안녕", 20);
        var big = fonts.Measure("Hello 안녕", 40);
        Assert.True(small.X > 50);
        // Twice the size should give about twice the width; the range leaves room for rounding.
        Assert.InRange(big.X / small.X, 1.9f, 2.1f);
        Assert.Equal(fonts.LineHeight(20), small.Y, 3);
        Assert.Equal(3 * fonts.LineHeight(20), fonts.Measure("a\nbb\nccc", 20).Y, 3);
        // The width is that of the widest line wherever it stands, here the middle one.
        Assert.Equal(fonts.MeasureWidth("ccc", 0, 3, 20), fonts.Measure("a\nccc\nbb", 20).X, 3);
    }

    [Fact]
    public void SizesBeyondTheRasterLimitAreScaledNotRefused()
    {
        using var fonts = TextFixtures.Isolated();
        var normal = fonts.MeasureWidth("가나", 0, 2, 200);
        var huge = fonts.MeasureWidth("가나", 0, 2, 800);
        // Four times the size must give four times the width, even past the size at which glyphs
        // are rasterized.
        Assert.InRange(huge / normal, 3.9f, 4.1f);
    }

    [Fact]
    public void BoldFaceIsWiderOrEqualAndFallsBackToRegular()
    {
        var bold = File.ReadAllBytes(FontService.FindShippedFont(FontService.BoldFile)!);
        using var both = new FontService(TextFixtures.Regular, bold, systemFallback: false);
        using var regularOnly = TextFixtures.Isolated();
        // Strictly wider, which also shows that the bold face was really used; with no bold face,
        // the line below expects exactly the regular width.
        Assert.True(both.MeasureWidth("Sorbeline", 0, 9, 30, FontStyle.Bold) > both.MeasureWidth("Sorbeline", 0, 9, 30));
        Assert.Equal(regularOnly.MeasureWidth("Sorbeline", 0, 9, 30), regularOnly.MeasureWidth("Sorbeline", 0, 9, 30, FontStyle.Bold));
    }
}
