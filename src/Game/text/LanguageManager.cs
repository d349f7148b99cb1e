using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The game's UI language, chosen once from the system language and kept in the store, and text lookup by key.</summary>
public static class LanguageManager
{
    /// <summary>Store code of English.</summary>
    public const int EnglishCode = (int)SystemLanguage.English;
    /// <summary>Store code of Japanese.</summary>
    public const int JapaneseCode = (int)SystemLanguage.Japanese;
    /// <summary>Store code of Korean.</summary>
    public const int KoreanCode = (int)SystemLanguage.Korean;

    public static LanguageType language = LanguageType.korean;
    public static bool initLanguage;

    /// <summary>The system language code of the device; tests replace it.</summary>
    public static Func<int> SystemLanguageCode { get; set; } = () => (int)SystemLanguageInfo.Current;

    /// <summary>The current language, chosen on the first read of the run.</summary>
    public static LanguageType Language
    {
        get
        {
            if (!initLanguage) InitLangaugeSetting();
            return language;
        }
    }

    /// <summary>Chooses the language from the stored code, storing the system language first when there is none.</summary>
    public static void InitLangaugeSetting()
    {
        initLanguage = true;
        var code = LocalStore.GetInt(SaveKeys.LanguageSetting, -1);
        if (code == -1)
        {
            code = SystemLanguageCode();
            LocalStore.SetInt(SaveKeys.LanguageSetting, code);
            LocalStore.FlushInBackground();
        }
        language = code switch
        {
            JapaneseCode => LanguageType.japanese,
            KoreanCode => LanguageType.korean,
            _ => LanguageType.english,
        };
    }

    /// <summary>The display text of a key: null for no key, "" for a key no row has, the english text when the row lacks a korean one.</summary>
    public static string? TranslateLanguage(string? key)
    {
        if (key == null) return null;
        return TextDataContainer.GetText(key) ?? TextDataContainer.GetEnglish(key);
    }

    /// <summary>The display text of a key, or _default when there is no key or no text for it.</summary>
    public static string TranslateLanguage(string? key, string _default)
    {
        if (key == null) return _default;
        var text = TextDataContainer.GetText(key);
        return string.IsNullOrEmpty(text) ? _default : text;
    }

    /// <summary>Switches the language (the table is read again at the next lookup) and stores it.</summary>
    public static void OnChangedLanguage(LanguageType _type)
    {
        if (_type == Language) return;
        TextDataContainer.Unload();
        language = _type;
        var code = _type switch
        {
            LanguageType.korean => KoreanCode,
            LanguageType.japanese => JapaneseCode,
            _ => EnglishCode,
        };
        LocalStore.SetInt(SaveKeys.LanguageSetting, code);
        LocalStore.FlushInBackground();
    }

    /// <summary>"chinese" for both Chinese languages, otherwise the language's member name.</summary>
    public static string GetLanguageCode() => Language switch
    {
        LanguageType.chinese_traditional or LanguageType.chinese_simplified => "chinese",
        var other => other.ToString(),
    };

    /// <summary>A language button's handler; the game follows the device once and then the stored value, so it changes nothing.</summary>
    public static void OnClickedChangeLanguage() { }

    /// <summary>Back to the state before the first read (a fresh run).</summary>
    internal static void Reset()
    {
        language = LanguageType.korean;
        initLanguage = false;
    }
}
