/*
 * Checks the components that put translated text or a language-specific picture onto UI objects,
 * and the publisher's own text table. The components act when the host steps, so a test can add
 * them, set their keys and fields, and then step once to see the result. FakeLabel stands in for a
 * toolkit label. The game's language and the publisher's language are resolved separately, which
 * the Chinese cases make visible.
 */
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.text;

public class TextComponentTests
{
    /// <summary>A label as the UI toolkit provides one.</summary>
    private sealed class FakeLabel : Component, ITextLabel
    {
        /// <summary>
        /// The starting text acts as a marker: if it is still there after a step, nothing has
        /// written to the label.
        /// </summary>
        public string Text { get; set; } = "laid out";
        public bool RichText { get; set; }
    }

    /// <summary>
    /// The device is English, yet the Korean column is expected. The row reads key, Korean,
    /// English, Japanese.
    /// </summary>
    [Fact]
    public void TranslateTMProWritesTheKoreanTextOfItsKeyIntoTheChildLabel()
    {
        var host = TextTestSupport.Fresh(SystemLanguage.English, TextTestSupport.Table(("btn_ok", "확인", "OK", "OK")));
        var root = new GameObject("button");
        var child = new GameObject("label");
        // The label sits on a child, so the component has to search below its own object.
        child.Transform.SetParent(root.Transform);
        var label = child.AddComponent<FakeLabel>();
        var translate = root.AddComponent<TranslateTMPro>();
        translate.key = "btn_ok";
        host.Step();
        Assert.Same(label, translate.text);
        Assert.Equal("확인", label.Text);
        label.Text = "changed";
        // A direct call writes the text again and replaces what was set in between, without
        // another step.
        translate.UpdateText();
        Assert.Equal("확인", label.Text);
    }

    /// <summary>
    /// The label is added second, so a search made at the moment the component is added would find
    /// nothing.
    /// </summary>
    [Fact]
    public void ALabelAddedAfterTheComponentIsStillFilled()
    {
        var host = TextTestSupport.Fresh(SystemLanguage.Korean, TextTestSupport.Table(("btn_ok", "확인", "OK", "OK")));
        var go = new GameObject("button");
        go.AddComponent<TranslateTMPro>().key = "btn_ok";
        var label = go.AddComponent<FakeLabel>();
        host.Step();
        Assert.Equal("확인", label.Text);
    }

    /// <summary>
    /// An empty key means the label is left alone, while a key that the table lacks resolves to
    /// empty text and clears the label.
    /// </summary>
    [Theory]
    [InlineData("", "laid out")]
    [InlineData("missing_key", "")]
    public void AnEmptyKeyLeavesTheLabelAndAMissingOneEmptiesIt(string key, string shown)
    {
        var host = TextTestSupport.Fresh(SystemLanguage.Korean, TextTestSupport.Table(("btn_ok", "확인", "OK", "OK")));
        var go = new GameObject("label");
        var label = go.AddComponent<FakeLabel>();
        go.AddComponent<TranslateTMPro>().key = key;
        host.Step();
        Assert.Equal(shown, label.Text);
    }

    /// <summary>
    /// All three Chinese system languages select the Chinese publisher texts; the other device gets
    /// English ones, even though it is Japanese.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, true)]
    [InlineData(SystemLanguage.ChineseTraditional, true)]
    [InlineData(SystemLanguage.Chinese, true)]
    [InlineData(SystemLanguage.Japanese, false)]
    public void ThePublisherTableFollowsChineseSystemLanguages(SystemLanguage system, bool chinese)
    {
        TextTestSupport.Fresh(system);
        Assert.Equal(chinese, LocalizationLanguage.isChinese);
        var table = LocalizationLanguage.Instance;
        // The raw entry still holds its {0} placeholder; GetText fills it with the argument, so 42
        // gives 42%.
        Assert.Equal(chinese ? "加载中：{0}%" : "Loading: {0}%", table.localizationLanguage!.language["loading_progress"]);
        Assert.Equal(chinese ? "加载中：42%" : "Loading: 42%", table.GetText("loading_progress", 42));
        // The game's own language stays English on a Chinese device.
        Assert.Equal(system == SystemLanguage.Japanese ? LanguageType.japanese : LanguageType.english, LanguageManager.Language);
    }

    [Fact]
    public void AMissingPublisherKeyIsLoggedAndShownAsTheKey()
    {
        TextTestSupport.Fresh(SystemLanguage.English);
        var lines = new List<string>();
        // The method group can be removed again later because delegates with the same target and
        // method compare equal.
        Log.Written += lines.Add;
        try
        {
            Assert.Equal("no_such_key", LocalizationLanguage.Instance.GetText("no_such_key"));
        }
        finally { Log.Written -= lines.Add; }
        Assert.Contains(lines, l => l.Contains("检查res本地文件是否包含:no_such_key"));
    }

    /// <summary>
    /// Two labels on one object differ in RichText alone. Both get the text, but the sprite tag
    /// goes to the rich one, as a plain label would show it as characters.
    /// </summary>
    [Fact]
    public void MonoLanguagePutsTheCoinIconOnlyBeforeTheRichLabel()
    {
        var host = TextTestSupport.Fresh(SystemLanguage.English);
        // AdCoinText is static, so the earlier delegate is kept and put back in the finally block
        // for later tests.
        var coin = MonoLanguage.AdCoinText;
        MonoLanguage.AdCoinText = () => "<sprite=\"icon_ads\" name=\"icon_ads\">";
        try
        {
            var go = new GameObject("panel label");
            var plain = go.AddComponent<FakeLabel>();
            var rich = go.AddComponent<FakeLabel>();
            rich.RichText = true;
            var mono = go.AddComponent<MonoLanguage>();
            mono.key = "exit_quit";
            mono.isAdCoin = true;
            host.Step();
            Assert.Equal("Quit", plain.Text);
            Assert.Equal("<sprite=\"icon_ads\" name=\"icon_ads\">Quit", rich.Text);
        }
        finally { MonoLanguage.AdCoinText = coin; }
    }

    /// <summary>
    /// The key consists of spaces, so whitespace counts as blank and the label keeps its marker
    /// text.
    /// </summary>
    [Fact]
    public void MonoLanguageWithABlankKeyChangesNothing()
    {
        var host = TextTestSupport.Fresh(SystemLanguage.English);
        var go = new GameObject("panel label");
        var label = go.AddComponent<FakeLabel>();
        go.AddComponent<MonoLanguage>().key = "  ";
        host.Step();
        Assert.Equal("laid out", label.Text);
    }

    /// <summary>
    /// Korean and Japanese have their own picture; French and simplified Chinese fall back to the
    /// US one, in line with the English game language.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Korean, "kr")]
    [InlineData(SystemLanguage.Japanese, "jp")]
    [InlineData(SystemLanguage.French, "us")]
    [InlineData(SystemLanguage.ChineseSimplified, "us")]
    public void TheTitlePictureFollowsTheLanguage(SystemLanguage system, string expected)
    {
        var host = TextTestSupport.Fresh(system);
        var go = new GameObject("title", new RectTransform());
        var image = go.AddComponent<Image>();
        var pick = go.AddComponent<TitleImageToLanguageType>();
        // The three sprites share one texture, so their names are what tells them apart in the
        // check.
        var texture = Texture.Solid(4, 4, ColorF.White, "t");
        pick.TargetSprite = image;
        pick.KR_Sprite = Sprite.Create(texture, new Rect(0, 0, 4, 4), new Microsoft.Xna.Framework.Vector2(0.5f, 0.5f), 100, "kr");
        pick.JP_Sprite = Sprite.Create(texture, new Rect(0, 0, 4, 4), new Microsoft.Xna.Framework.Vector2(0.5f, 0.5f), 100, "jp");
        pick.US_Sprite = Sprite.Create(texture, new Rect(0, 0, 4, 4), new Microsoft.Xna.Framework.Vector2(0.5f, 0.5f), 100, "us");
        host.Step();
        Assert.Equal(expected, image.Sprite?.Name);
    }
}
