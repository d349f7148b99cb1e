/*
 * Tests RichText, which splits marked-up text into runs that carry either text with an optional
 * colour or a sprite name. Parse is checked through the runs it returns and their order, StripTags
 * through the text that stays visible. Markup that is not understood must survive as plain text
 * and not disappear.
 */
namespace Sorbeline.Engine.Tests.Text;

public class RichTextTests
{
    [Theory]
    [InlineData("<sprite=\"icon_ads\" name=\"icon_ads\">", "icon_ads")]
    [InlineData("<sprite name=\"coin\">", "coin")]
    [InlineData("<sprite=star>", "star")]
    public void SpriteTagsGiveOneSpriteRun(string text, string name)
    {
        var run = Assert.Single(RichText.Parse(text));
        Assert.True(run.IsSprite);
        Assert.Equal(name, run.SpriteName);
        Assert.Equal("", run.Text);
    }

    [Fact]
    public void ColoursNestAndRestore()
    {
        var runs = RichText.Parse("a<color=#FF0000>b<color=#00FF0080>c</color>d</color>e");
        Assert.Equal(new[] { "a", "b", "c", "d", "e" }, runs.Select(r => r.Text));
        // Null means that no colour tag is open, which leaves the choice to whoever draws the
        // text.
        Assert.Null(runs[0].Color);
        Assert.Equal(new ColorF(1, 0, 0), runs[1].Color);
        // The last two digits are alpha: hex 80 is 128, so 128 / 255, about 0.5.
        Assert.Equal(new ColorF(0, 1, 0, 128 / 255f), runs[2].Color);
        // Closing the inner tag returns to the enclosing red, not to no colour.
        Assert.Equal(new ColorF(1, 0, 0), runs[3].Color);
        Assert.Null(runs[4].Color);
    }

    [Theory]
    [InlineData("3 < 5 > 2", "3 < 5 > 2")]            // not tags
    [InlineData("<b>bold</b>", "<b>bold</b>")]        // unknown tags are text
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x")] // a bad colour is text; the stray close is dropped
    [InlineData("x</color>y", "xy")]
    [InlineData("<color=yellow>log</color>", "log")]
    [InlineData("a<", "a<")]
    [InlineData("", "")]
    public void StrayOrUnknownMarkupStaysVisible(string text, string shown)
    {
        Assert.Equal(shown, RichText.StripTags(text));
    }

    [Fact]
    public void TextAroundASpriteKeepsItsOrder()
    {
        var runs = RichText.Parse("<color=#112233>x<sprite=icon_ads>y</color>");
        Assert.Equal(3, runs.Count);
        Assert.Equal(("x", false), (runs[0].Text, runs[0].IsSprite));
        Assert.True(runs[1].IsSprite);
        Assert.Equal("y", runs[2].Text);
        // The sprite between them must not end the open colour tag.
        Assert.Equal(runs[0].Color, runs[2].Color);
    }
}
