/*
 * Checks how the game language is picked, stored and changed. The choice is stored as the number
 * of a SystemLanguage, and reading LanguageManager.Language resolves it from the store or, on a
 * first run, from the device. The manager, the store and the text table are static, so each test
 * starts with TextTestSupport.Fresh.
 */
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.text;

public class LanguageManagerTests
{
    /// <summary>
    /// The device's own number is stored even when the game lacks that language: French stores 14
    /// but plays in English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese, 22, LanguageType.japanese)]
    [InlineData(SystemLanguage.Korean, 23, LanguageType.korean)]
    [InlineData(SystemLanguage.French, 14, LanguageType.english)]
    [InlineData(SystemLanguage.Chinese, 6, LanguageType.english)]
    [InlineData(SystemLanguage.ChineseSimplified, 40, LanguageType.english)]
    [InlineData(SystemLanguage.Unknown, 42, LanguageType.english)]
    public void FirstRunStoresTheSystemLanguageAndPicksFromIt(SystemLanguage system, int stored, LanguageType expected)
    {
        TextTestSupport.Fresh(system);
        // This read makes the pick and stores it, so it has to come before the two checks below.
        Assert.Equal(expected, LanguageManager.Language);
        Assert.True(LanguageManager.initLanguage);
        Assert.Equal(stored, LocalStore.GetInt(SaveKeys.LanguageSetting, -1));
    }

    /// <summary>
    /// The device is Korean, so the codes 10 and 22 show that the stored value wins.
    /// </summary>
    [Theory]
    [InlineData(10, LanguageType.english)]
    [InlineData(22, LanguageType.japanese)]
    [InlineData(23, LanguageType.korean)]
    public void AStoredCodeWinsOverTheDevice(int stored, LanguageType expected)
    {
        TextTestSupport.Fresh(SystemLanguage.Korean);
        LocalStore.SetInt(SaveKeys.LanguageSetting, stored);
        Assert.Equal(expected, LanguageManager.Language);
        Assert.Equal(stored, LocalStore.GetInt(SaveKeys.LanguageSetting, -1));
    }

    /// <summary>
    /// Portuguese and simplified Chinese hold for the current run but are stored as 10, the code
    /// for English, so the next run starts in English.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.portuguese, 10, LanguageType.english)]
    [InlineData(LanguageType.japanese, 22, LanguageType.japanese)]
    [InlineData(LanguageType.chinese_simplified, 10, LanguageType.english)]
    public void AChangeIsStoredAsACodeAndTheNextRunReadsItBack(LanguageType chosen, int code, LanguageType nextRun)
    {
        TextTestSupport.Fresh(SystemLanguage.Korean);
        TextDataContainer.Init();
        LanguageManager.OnChangedLanguage(chosen);
        Assert.Equal(chosen, LanguageManager.Language);
        // A cleared flag makes the next lookup load the table again.
        Assert.False(TextDataContainer.isInit);
        Assert.Equal(code, LocalStore.GetInt(SaveKeys.LanguageSetting, -1));
        // Forgets the language held in memory, so the next read has to come from the store.
        LanguageManager.Reset();
        Assert.Equal(nextRun, LanguageManager.Language);
    }

    /// <summary>
    /// Choosing the language already in use must not drop the table.
    /// </summary>
    [Fact]
    public void ChangingToTheCurrentLanguageKeepsTheLoadedTable()
    {
        TextTestSupport.Fresh(SystemLanguage.Japanese);
        TextDataContainer.Init();
        LanguageManager.OnChangedLanguage(LanguageType.japanese);
        Assert.True(TextDataContainer.isInit);
    }

    [Theory]
    [InlineData(LanguageType.chinese_simplified, "chinese")]
    [InlineData(LanguageType.chinese_traditional, "chinese")]
    [InlineData(LanguageType.english, "english")]
    [InlineData(LanguageType.korean, "korean")]
    [InlineData(LanguageType.vietnamese, "vietnamese")]
    public void LanguageCodes(LanguageType language, string code)
    {
        TextTestSupport.Fresh();
        // Completes the first-run pick before the field is set directly; a later pick could
        // overwrite the value.
        _ = LanguageManager.Language;
        LanguageManager.language = language;
        Assert.Equal(code, LanguageManager.GetLanguageCode());
    }
}
