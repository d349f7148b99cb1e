/*
 * Checks the ways SystemLanguageInfo arrives at a language: from a locale name, from the locale
 * variables by priority, from a name given on the command line, and from the override. The first
 * three work on values passed in; the override is static state that its test must undo.
 */
namespace Sorbeline.Engine.Tests.Platform;

public class SystemLanguageInfoTests
{
    /// <summary>
    /// The encoding after the dot and the modifier after @ do not matter. For Chinese the region or
    /// script decides: CN and SG are simplified, TW, HK and Hant traditional, and a bare zh stays
    /// undecided. C and POSIX count as English, while null, empty and unlisted codes give Unknown.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData("ja_JP.eucJP", SystemLanguage.Japanese)]
    [InlineData("en_US", SystemLanguage.English)]
    [InlineData("fr_FR@euro", SystemLanguage.French)]
    [InlineData("pt_BR.UTF-8", SystemLanguage.Portuguese)]
    [InlineData("nb_NO.UTF-8", SystemLanguage.Norwegian)]
    [InlineData("sr_RS@latin", SystemLanguage.SerboCroatian)]
    [InlineData("hr_HR", SystemLanguage.SerboCroatian)]
    [InlineData("he_IL", SystemLanguage.Hebrew)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.Big5", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("C", SystemLanguage.English)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("POSIX", SystemLanguage.English)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData(null, SystemLanguage.Unknown)]
    public void LocaleNamesMapToSystemLanguages(string? locale, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguageInfo.FromLocale(locale));

    /// <summary>
    /// An empty variable is passed over like an unset one, so in the third case LANG decides.
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", "ko_KR.UTF-8", "en_US.UTF-8", SystemLanguage.Japanese)]
    [InlineData(null, "ko_KR.UTF-8", "en_US.UTF-8", SystemLanguage.Korean)]
    [InlineData("", "", "zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, "zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData(null, null, null, SystemLanguage.Unknown)]
    public void LcAllOverLcMessagesOverLang(string? lcAll, string? lcMessages, string? lang, SystemLanguage expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, SystemLanguageInfo.FromEnvironment(name => env.GetValueOrDefault(name)));
    }

    /// <summary>
    /// Case and surrounding spaces are ignored. Numbers are refused, although a plain Enum.TryParse
    /// would accept "22" and "-1" as values.
    /// </summary>
    [Theory]
    [InlineData("Japanese", true, SystemLanguage.Japanese)]
    [InlineData("chinesesimplified", true, SystemLanguage.ChineseSimplified)]
    [InlineData(" Korean ", true, SystemLanguage.Korean)]
    [InlineData("22", false, SystemLanguage.Unknown)]
    [InlineData("-1", false, SystemLanguage.Unknown)]
    [InlineData("Klingon", false, SystemLanguage.Unknown)]
    [InlineData("", false, SystemLanguage.Unknown)]
    public void LanguageNamesForTheCommandLine(string name, bool ok, SystemLanguage expected)
    {
        Assert.Equal(ok, SystemLanguageInfo.TryParseName(name, out var parsed));
        if (ok) Assert.Equal(expected, parsed);
    }

    [Fact]
    public void TheOverrideTakesThePlaceOfTheLocale()
    {
        try
        {
            SystemLanguageInfo.Override = SystemLanguage.Vietnamese;
            Assert.Equal(SystemLanguage.Vietnamese, SystemLanguageInfo.Current);
        }
        finally { SystemLanguageInfo.Override = null; }
    }
}
