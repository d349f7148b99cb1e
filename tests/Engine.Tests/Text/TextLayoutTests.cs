/*
 * Checks where text breaks into lines and where its pieces land, through FontService.Wrap, which
 * returns the line strings, and through TextLayout.Build, which fills Lines, Pieces and Size for
 * reading. Width limits come from measuring sample strings with the font and size under test, so
 * the expected breaks do not hang on particular glyph advances. Each test opens and disposes its
 * own isolated service, so the machine's fonts play no part.
 */
namespace Sorbeline.Engine.Tests.Text;

public class TextLayoutTests
{
    /// <summary>
    /// Size 30 has to match the size given to Wrap and Build below, or a limit measured here would
    /// no longer mean "exactly this many characters".
    /// </summary>
    private static float Width(FontService fonts, string s) => fonts.MeasureWidth(s, 0, s.Length, 30);

    [Fact]
    public void LatinAndHangulBreakAtSpacesAndNeverOverflowWhenWordsFit()
    {
        using var fonts = TextFixtures.Isolated();
        var text = "오늘의 주제는 여름 바닷가 산책입니다 and a walk by the sea";
        // The limit equals the first three words to the last unit, so a line that exactly fills
        // the width must still count as fitting.
        var max = Width(fonts, "오늘의 주제는 여름");
        var lines = fonts.Wrap(text, 30, max);
        Assert.Equal("오늘의 주제는 여름", lines[0]);
        Assert.True(lines.Count >= 3);
        foreach (var line in lines)
        {
            // The margin of 0.01 absorbs float rounding in summed advances.
            Assert.True(Width(fonts, line) <= max + 0.01f, line);
            Assert.False(line.StartsWith(' ') || line.EndsWith(' '), line);
        }
        // Wrapping may drop spaces at a break but nothing else: with spaces removed, both sides
        // must hold the same characters in the same order.
        Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
    }

    [Fact]
    public void HanAndKanaBreakBetweenCharactersButNotBeforeClosingPunctuation()
    {
        using var fonts = TextFixtures.Isolated();
        var max = Width(fonts, "加载中");
        Assert.Equal(new[] { "加载中", "加载中" }, fonts.Wrap("加载中加载中", 30, max));
        // "。" may not start a line, so it takes the character before it along.
        Assert.Equal(new[] { "加载", "中。加", "载" }, fonts.Wrap("加载中。加载", 30, max));
        Assert.Equal(new[] { "ひらがな", "カタカナ" }, fonts.Wrap("ひらがなカタカナ", 30, Width(fonts, "ひらがな")));
    }

    [Fact]
    public void AWordLongerThanTheWidthBreaksWhereItMust()
    {
        using var fonts = TextFixtures.Isolated();
        // Room for four letters, so ten split as 4 + 4 + 2. In the second case the long word
        // starts on a fresh line instead of filling the space after "ab", then splits as 4 + 2.
        var max = Width(fonts, "mmmm");
        Assert.Equal(new[] { "mmmm", "mmmm", "mm" }, fonts.Wrap("mmmmmmmmmm", 30, max));
        Assert.Equal(new[] { "ab", "mmmm", "mm" }, fonts.Wrap("ab mmmmmm", 30, max));
    }

    [Fact]
    public void ALoneSurrogateMeasuresAsTheReplacementCharacter()
    {
        using var fonts = TextFixtures.Isolated();
        // A high half followed by an ordinary letter here, a low half with nothing before it to
        // pair with on the next line.
        Assert.Equal(Width(fonts, "a\uFFFDb"), Width(fonts, "a\uD83Db"));
        Assert.Equal(Width(fonts, "a\uFFFD"), Width(fonts, "a\uDE00"));
        var layout = new TextLayout();
        // The layout path must substitute too, here with the lone half at the end of the string,
        // where no next character exists to look at.
        layout.Build(fonts, RichText.Plain("x\uD83D"), 30);
        Assert.Equal(Width(fonts, "x\uFFFD"), layout.Size.X, 3);
    }

    [Fact]
    public void TextAfterATabStartsWhereTheTabEnds()
    {
        using var fonts = TextFixtures.Isolated();
        var layout = new TextLayout();
        layout.Build(fonts, RichText.Plain("a\tb"), 30);
        Assert.Equal(2, layout.Pieces.Count);
        // The tab yields no piece of its own, so "b" is piece 1. It starts four space widths after
        // the end of "a".
        Assert.Equal(Width(fonts, "a") + 4 * Width(fonts, " "), layout.Pieces[1].X, 3);
        // Start and Length index the run's own text, tab included.
        Assert.Equal("b", layout.Runs[0].Text.Substring(layout.Pieces[1].Start, layout.Pieces[1].Length));
    }

    [Fact]
    public void NewlinesAlwaysBreakAndEmptyLinesCount()
    {
        using var fonts = TextFixtures.Isolated();
        // With infinite width only the newlines can break, and two in a row leave an empty line
        // between them.
        Assert.Equal(new[] { "a", "", "b" }, fonts.Wrap("a\n\nb", 30, float.PositiveInfinity));
    }

    [Fact]
    public void RunsKeepTheirColoursAndSpritesTakeSpace()
    {
        using var fonts = TextFixtures.Isolated();
        var runs = RichText.Parse("<sprite=\"icon_ads\" name=\"icon_ads\">무료 <color=#FF0000>보기</color>");
        var layout = new TextLayout();
        // A sprite's width is the font size times its aspect: 30 × 2 = 60, which is also where the
        // text after it starts.
        layout.Build(fonts, runs, 30, spriteAspect: name => name == "icon_ads" ? 2f : 1f);
        Assert.Single(layout.Lines);
        Assert.Equal(3, layout.Pieces.Count);
        Assert.True(layout.Pieces[0].IsSprite);
        Assert.Equal(60f, layout.Pieces[0].Width);
        Assert.Equal(60f, layout.Pieces[1].X);
        // Run is an index into the parsed list, which is how a piece finds its text and colour
        // again.
        Assert.Equal("보기", runs[layout.Pieces[2].Run].Text);
        Assert.Equal(layout.Pieces[2].X + layout.Pieces[2].Width, layout.Size.X, 3);
        Assert.Equal(layout.LineAdvance, layout.Size.Y, 3);
    }

    [Fact]
    public void ASpriteAloneWrapsToTheNextLine()
    {
        using var fonts = TextFixtures.Isolated();
        var layout = new TextLayout();
        // The text alone fills the line exactly, leaving the sprite no room.
        var max = Width(fonts, "가나다");
        layout.Build(fonts, RichText.Parse("가나다<sprite=icon>"), 30, maxWidth: max);
        Assert.Equal(2, layout.Lines.Count);
        Assert.True(layout.Pieces[^1].IsSprite);
        Assert.Equal(1, layout.Pieces[^1].Line);
        Assert.Equal(0f, layout.Pieces[^1].X);
    }
}
