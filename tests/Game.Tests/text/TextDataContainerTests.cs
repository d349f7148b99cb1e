/*
 * Checks lookups in the game's text table, the fallbacks for missing or damaged data, and the
 * search for font materials. The table is read on the first lookup and kept until the language
 * changes. TextDataContainer returns single columns, and LanguageManager.TranslateLanguage adds
 * the choice between Korean, a given default and English. Tests pass their own table to
 * TextTestSupport.Fresh, which also resets the shared static state.
 */
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.text;

public class TextDataContainerTests
{
    /// <summary>
    /// Columns are key, Korean, English, Japanese. The repeated key tests which row wins, and the
    /// last two rows separate a null Korean text from an empty one.
    /// </summary>
    private static readonly (string, string?, string?, string?)[] Rows =
    [
        ("greet", "안녕", "Hello", "こんにちは"),
        ("greet", "두번째", "Second", "二番目"),
        ("no_korean", null, "Only English", null),
        ("empty_korean", "", "Blank", ""),
    ];

    [Fact]
    public void LookupsTakeTheFirstRowAndTheKoreanColumnWhateverTheLanguage()
    {
        TextTestSupport.Fresh(SystemLanguage.Japanese, TextTestSupport.Table(Rows));
        Assert.Equal(LanguageType.japanese, LanguageManager.Language);
        Assert.Equal("안녕", TextDataContainer.GetText("greet"));
        Assert.Equal("안녕", TextDataContainer.GetKorean("greet"));
        Assert.Equal("Hello", TextDataContainer.GetEnglish("greet"));
        Assert.Equal("こんにちは", TextDataContainer.GetJapanese("greet"));
        Assert.Equal("안녕", LanguageManager.TranslateLanguage("greet"));
        // Keys are case-sensitive, so the upper-case form counts as missing.
        Assert.Equal("", TextDataContainer.GetText("GREET"));
    }

    [Fact]
    public void AMissingKeyGivesThePartsFallbacksAndNoException()
    {
        TextTestSupport.Fresh(SystemLanguage.English, TextTestSupport.Table(Rows));
        Assert.Equal("", TextDataContainer.GetText("nope"));
        Assert.Equal("", TextDataContainer.GetJapanese("nope"));
        // Unlike the other columns, English marks a missing key visibly by adding a suffix to it.
        Assert.Equal("nope_NOT_FOUND", TextDataContainer.GetEnglish("nope"));
        Assert.Equal("", LanguageManager.TranslateLanguage("nope"));
        Assert.Equal("dflt", LanguageManager.TranslateLanguage("nope", "dflt"));
        Assert.Null(LanguageManager.TranslateLanguage(null));
        Assert.Equal("dflt", LanguageManager.TranslateLanguage(null, "dflt"));
        Assert.Equal("", TextDataContainer.GetText(null));
    }

    /// <summary>
    /// A given default comes before the English text. Without one, a null Korean text gives
    /// English, but an empty one stays empty although its row has the English text Blank.
    /// </summary>
    [Fact]
    public void ARowWithoutKoreanFallsBackToEnglishOrTheDefault()
    {
        TextTestSupport.Fresh(SystemLanguage.Korean, TextTestSupport.Table(Rows));
        Assert.Equal("Only English", LanguageManager.TranslateLanguage("no_korean"));
        Assert.Equal("dflt", LanguageManager.TranslateLanguage("no_korean", "dflt"));
        Assert.Equal("", LanguageManager.TranslateLanguage("empty_korean"));
        Assert.Equal("dflt", LanguageManager.TranslateLanguage("empty_korean", "dflt"));
    }

    /// <summary>
    /// Covers an absent table, broken JSON, a null row list, and a list with a null row and a null
    /// key.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("{\"data\": null}")]
    [InlineData("{\"data\": [null, {\"key\": null}]}")]
    public void AMissingOrDamagedTableLeavesEveryLookupOnItsFallback(string? table)
    {
        // Replaces the game table alone; other resources are still loaded from their usual place.
        TextTestSupport.Fresh(SystemLanguage.Korean, path => path == TextDataContainer.TablePath ? table : Resources.LoadText(path));
        Assert.Equal("", LanguageManager.TranslateLanguage("popup_save_character_title"));
        Assert.Equal("x_NOT_FOUND", TextDataContainer.GetEnglish("x"));
        // A failed load still ends in the initialised state.
        Assert.True(TextDataContainer.isInit);
    }

    [Fact]
    public void AChangeOfLanguageReadsTheTableAgain()
    {
        var reads = 0;
        // Counts reads of the table path and ignores requests for other resources.
        TextTestSupport.Fresh(SystemLanguage.Korean, path => { if (path == TextDataContainer.TablePath) reads++; return TextTestSupport.Table(Rows)(path); });
        TextDataContainer.GetText("greet");
        TextDataContainer.GetText("greet");
        // Two lookups share one read; the change from Korean to English below forces the second.
        Assert.Equal(1, reads);
        LanguageManager.OnChangedLanguage(LanguageType.english);
        Assert.Equal("안녕", TextDataContainer.GetText("greet"));
        Assert.Equal(2, reads);
    }

    [Fact]
    public void ItemAndProductKeysFollowTheirPatterns()
    {
        Assert.Equal("item_name_12", TextData.GetItemKey(12));
        Assert.Equal("item_description_0", TextData.GetItemDescriptionKey(0));
        Assert.Equal("product_name_305", TextData.GetProductNameKey(305));
        Assert.Equal("item_name_top_3", TextData.GetItemKey("top_3"));
    }

    /// <summary>
    /// The type overload puts a fixed prefix before the type name, giving the same Noto material
    /// even for JUA. The string overload needs the full name, so Normal alone finds nothing.
    /// </summary>
    [Fact]
    public void MaterialsAreFoundByPrefixedTypeOrExactName()
    {
        TextTestSupport.Fresh();
        var normal = TextDataContainer.GetMaterial(FontType.JUA, TextMaterialType.Normal);
        Assert.NotNull(normal);
        Assert.Equal("NotoSansCJKkr SDF-Normal", normal!.name);
        Assert.Equal(FontStyle.Bold, TextDataContainer.GetMaterial(FontType.NOTO, TextMaterialType.PinkBold)!.Style);
        Assert.Null(TextDataContainer.GetMaterial(FontType.NOTO, "Normal"));
        // Guards new enum values: each one needs a material under its prefixed name.
        foreach (var type in Enum.GetValues<TextMaterialType>())
            Assert.NotNull(TextDataContainer.GetMaterial(FontType.NOTO, type));
    }
}
