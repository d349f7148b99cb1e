namespace Sorbeline.Engine;

/// <summary>The desktop's system language, read from the POSIX locale variables, with a per-run override.</summary>
public static class SystemLanguageInfo
{
    private static readonly Dictionary<string, SystemLanguage> _byCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sr"] = SystemLanguage.SerboCroatian, ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian, ["sh"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>Set for a run (the --lang option) to take the place of the locale; null follows the locale.</summary>
    public static SystemLanguage? Override { get; set; }

    /// <summary>The system language: the override, else the locale of LC_ALL, LC_MESSAGES or LANG (first one set).</summary>
    public static SystemLanguage Current => Override ?? FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>The language of the first non-empty of LC_ALL, LC_MESSAGES and LANG, as POSIX gives them precedence.</summary>
    public static SystemLanguage FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (variable(name) is { Length: > 0 } value) return FromLocale(value);
        return SystemLanguage.Unknown;
    }

    /// <summary>Maps a locale name such as "ko_KR.UTF-8" to a system language; called when the game asks for the system language.</summary>
    /// <remarks>Reads language[_territory][.codeset][@modifier], also with '-' or a script (zh_Hant_TW); "C" and "POSIX" are English, anything unknown is Unknown.</remarks>
    public static SystemLanguage FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return SystemLanguage.Unknown;
        var name = locale.Trim();
        var cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        if (name is "C" or "POSIX") return SystemLanguage.English;
        var parts = name.Split('_', '-');
        var language = parts[0];
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            foreach (var part in parts.Skip(1))
            {
                var p = part.ToUpperInvariant();
                if (p is "CN" or "SG" or "HANS" or "MY") return SystemLanguage.ChineseSimplified;
                if (p is "TW" or "HK" or "MO" or "HANT") return SystemLanguage.ChineseTraditional;
            }
            return SystemLanguage.Chinese;
        }
        return _byCode.TryGetValue(language, out var found) ? found : SystemLanguage.Unknown;
    }

    /// <summary>Parses a system-language name as the --lang option takes it ("Japanese", "chinesesimplified"; letter case ignored); numbers are refused.</summary>
    public static bool TryParseName(string? name, out SystemLanguage language)
    {
        language = SystemLanguage.Unknown;
        if (string.IsNullOrWhiteSpace(name) || char.IsDigit(name.Trim()[0]) || name.Trim()[0] == '-') return false;
        return Enum.TryParse(name.Trim(), ignoreCase: true, out language) && Enum.IsDefined(language);
    }
}
