/*
 * Reads the shipped translation table straight from its JSON file and checks the rows keyword_0 up
 * to the count that `TodayTopicMgr` draws from, language by language.
 */
using System.Text.Json;

namespace Sorbeline.Game.Tests.content;

/// <summary>The keyword rows of the shipped text table.</summary>
public class KeywordTextTests
{
    [Fact]
    public void All_107_keyword_rows_have_a_distinct_translated_text_in_every_language_and_there_is_no_108th()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Data", "TranslationTextData.json")));
        var rows = doc.RootElement.GetProperty("data").EnumerateArray().ToDictionary(r => r.GetProperty("key").GetString()!, r => r);
        // The first row decides which languages are checked; another row lacking one of them makes
        // `GetProperty` throw.
        var languages = rows["keyword_0"].EnumerateObject().Select(p => p.Name).Where(n => n != "key").ToList();
        Assert.Equal(10, languages.Count);
        // Numbering starts at 0, so the key ending in the count itself is one past the last row.
        Assert.False(rows.ContainsKey("keyword_" + TodayTopicMgr.KeywordCount));
        foreach (var language in languages)
        {
            var texts = Enumerable.Range(0, TodayTopicMgr.KeywordCount).Select(i => rows["keyword_" + i].GetProperty(language).GetString() ?? "").ToList();
            Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t), language));
            Assert.All(texts, t => Assert.DoesNotContain("#", t));
            Assert.Equal(texts.Count, texts.Distinct().Count());
            // translated, not the English text copied across
            var copied = texts.Where((t, i) => language != "english" && t == rows["keyword_" + i].GetProperty("english").GetString()).ToList();
            // Up to three texts may equal the English ones; a fourth fails and the message lists
            // them.
            Assert.True(copied.Count <= 3, $"{language}: {string.Join(", ", copied)}");
        }
    }
}
