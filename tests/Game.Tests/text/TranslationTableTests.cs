/*
 * Holds the shipped text table against what it must agree with: the keys and names used elsewhere,
 * the sources under tools/text and the glyphs of the shipped font. Tests of the main table get it
 * through Rows, which first resets the shared text state, and Columns flattens a row into its ten
 * languages. The build sources are read from the checkout, so RepositoryRoot must find one above
 * the test binaries. The publisher's zh and en tables are a separate resource with their own key
 * test, and their texts also go into the font check.
 */
using System.Text.Json;
using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.text;

/// <summary>The shipped text tables: every key the code asks for is there, filled, and drawable with the shipped font.</summary>
public class TranslationTableTests
{
    private static readonly string[] FixedKeys =
    [
        "popup_save_character_title", "popup_save_character_contents", "message_purchased", "message_shop_restore_success",
        "message_shop_restore_fail", "popup_quitgame_contents", "message_receiveing_reward", "message_ask_remove_char",
        "popup_reset_studio_object",
    ];

    /// <summary>
    /// Fresh has to run first: the container is static, and Fresh points its reader at the shipped
    /// resources and unloads whatever an earlier test left there.
    /// </summary>
    private static List<TextData> Rows()
    {
        TextTestSupport.Fresh();
        return TextDataContainer.TextDatas;
    }

    private static IEnumerable<string?> Columns(TextData r) =>
        [r.korean, r.english, r.portuguese, r.chinese_traditional, r.chinese_simplified, r.japanese, r.russian, r.vietnamese, r.spanish, r.indonesian];

    [Fact]
    public void FixedKeysAndAllKeywordsHaveTextInEveryColumn()
    {
        var rows = Rows();
        // The range gives keyword_0 to keyword_106.
        var keys = FixedKeys.Concat(Enumerable.Range(0, 107).Select(i => "keyword_" + i));
        foreach (var key in keys)
        {
            var row = rows.FirstOrDefault(r => r.key == key);
            Assert.True(row != null, key);
            Assert.All(Columns(row!), text => Assert.False(string.IsNullOrWhiteSpace(text), key));
        }
        // Pins the end of the keyword list. Adding a keyword means raising the count above, this
        // key and the distinct count below together.
        Assert.Null(rows.FirstOrDefault(r => r.key == "keyword_107"));
        // A duplicate key would also make the ToDictionary calls in the other tests throw.
        Assert.Equal(rows.Count, rows.Select(r => r.key).Distinct().Count());
        // Keywords are varied, not one text repeated.
        Assert.Equal(107, rows.Where(r => r.key.StartsWith("keyword_", StringComparison.Ordinal)).Select(r => r.english).Distinct().Count());
    }

    [Fact]
    public void EveryNamedItemAndProductHasANameRow()
    {
        var rows = Rows().ToDictionary(r => r.key);
        using var names = JsonDocument.Parse(Resources.LoadText("Data/ItemNames")!);
        // Pairs each group of names with the method that turns a name of that group into its table
        // key.
        foreach (var (group, key) in new[] { ("items", (Func<string, string>)TextData.GetItemKey), ("products", (Func<string, string>)TextData.GetProductNameKey) })
            foreach (var item in names.RootElement.GetProperty(group).EnumerateObject())
            {
                Assert.True(rows.TryGetValue(key(item.Name), out var row), item.Name);
                Assert.Equal(item.Value.GetProperty("ko").GetString(), row!.korean);
                Assert.Equal(item.Value.GetProperty("en").GetString(), row.english);
                Assert.All(Columns(row), text => Assert.False(string.IsNullOrWhiteSpace(text), item.Name));
            }
    }

    [Fact]
    public void EveryShippedTextIsDrawnFromTheShippedFont()
    {
        var rows = Rows();
        var publisher = new[] { "zh", "en" }.SelectMany(t =>
            JsonSerializer.Deserialize<Localization>(Resources.LoadText("Localization/" + t)!, new JsonSerializerOptions { IncludeFields = true })!.language.Values);
        // Texts that live in code (log lines, fixed labels) are listed for the font build beside its script.
        var inCode = File.ReadAllLines(Path.Combine(RepositoryRoot(), "tools", "font", "extra-text.txt")).Where(l => !l.StartsWith('#'));
        // These literals are checked as they stand, so a placeholder's braces and digits need
        // glyphs too.
        publisher = publisher.Concat(inCode).Concat(["加载中：{0}%", "不应该存在多个单例！", "检查res本地文件是否包含:"]);
        var regular = File.ReadAllBytes(FontService.FindShippedFont(FontService.RegularFile)!);
        // With the system fallback off and HasOwnGlyph asked, a character missing from the shipped
        // font can't be hidden by one installed on the machine.
        using var fonts = new FontService(regular, null, systemFallback: false);
        // Collects the characters instead of failing on the first, so a failure lists all that are
        // missing, once each.
        var missing = new SortedSet<string>();
        // Runes are whole code points, so a surrogate pair is looked up as one character. Control
        // characters below 0x20, such as line breaks, need no glyph.
        foreach (var text in rows.SelectMany(Columns).Concat(publisher))
            foreach (var rune in (text ?? "").EnumerateRunes())
                if (rune.Value >= 0x20 && !fonts.HasOwnGlyph(rune.Value))
                    missing.Add(rune.ToString());
        Assert.Empty(missing);
    }

    /// <summary>Rows of a source beside the table's build script: lines split at '|', comments and blanks skipped.</summary>
    private static List<string[]> SourceLines(string name) =>
        File.ReadAllLines(Path.Combine(RepositoryRoot(), "tools", "text", name))
            .Where(l => l.Length > 0 && !l.StartsWith('#')).Select(l => l.Split('|')).ToList();

    [Fact]
    public void InterfaceRowsAndKeywordsAreTheOnesTheirSourcesHold()
    {
        // A row edited or added in the table alone would be lost the next time the table is built.
        var rows = Rows();
        // The order must match the columns of ui.txt and keywords.txt. Traditional Chinese is left
        // out because it has its own source, compared last.
        static string[] Source(TextData r) =>
            [r.korean!, r.english!, r.portuguese!, r.chinese_simplified!, r.japanese!, r.russian!, r.vietnamese!, r.spanish!, r.indonesian!];
        var ui = SourceLines("ui.txt");
        var interfaceRows = rows.Where(r => !r.key.StartsWith("keyword_", StringComparison.Ordinal)
            && !r.key.StartsWith("item_name_", StringComparison.Ordinal) && !r.key.StartsWith("product_name_", StringComparison.Ordinal)).ToList();
        // Both sides are sorted, so the order of rows is free, but a missing, extra or repeated
        // key fails.
        Assert.Equal(ui.Select(p => p[0]).Order(StringComparer.Ordinal), interfaceRows.Select(r => r.key).Order(StringComparer.Ordinal));
        var byKey = rows.ToDictionary(r => r.key);
        // The first part is the key and the rest are the nine texts. A '|' inside a text would
        // split it and break the match.
        foreach (var parts in ui) Assert.Equal(parts[1..], Source(byKey[parts[0]]));
        var keywords = SourceLines("keywords.txt");
        // Keyword lines carry no key: the position after skipping comments and blanks is the
        // number, so inserting a line shifts every later keyword.
        for (var i = 0; i < keywords.Count; i++) Assert.Equal(keywords[i], Source(byKey["keyword_" + i]));
        foreach (var parts in SourceLines("traditional.txt")) Assert.Equal(parts[1], byKey[parts[0]].chinese_traditional);
    }

    /// <summary>
    /// Climbs from the test binaries until a folder holds the font build script; past the drive
    /// root Parent is null and the loop ends in the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "tools", "font", "build-font.sh"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository root (tools/font) was not found above the test binaries");
    }

    [Fact]
    public void BothPublisherTablesHaveTheSameKeys()
    {
        var options = new JsonSerializerOptions { IncludeFields = true };
        var zh = JsonSerializer.Deserialize<Localization>(Resources.LoadText("Localization/zh")!, options)!.language;
        var en = JsonSerializer.Deserialize<Localization>(Resources.LoadText("Localization/en")!, options)!.language;
        Assert.Equal(zh.Keys.Order(), en.Keys.Order());
        Assert.Equal("加载中：{0}%", zh["loading_progress"]);
    }
}
