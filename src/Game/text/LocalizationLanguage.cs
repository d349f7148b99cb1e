using System.Text.Json;
using Sorbeline.Engine;

namespace QNTOOL;

/// <summary>The publisher toolkit's text table, Chinese or English by the system language, loaded when the singleton is set up.</summary>
public class LocalizationLanguage : QnMonoSingleton<LocalizationLanguage>
{
    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true };

    /// <summary>The loaded table (null until Init has run).</summary>
    public Localization? localizationLanguage;

    private static bool? _isChinese;

    /// <summary>Reads a text asset by resource path; tests replace it.</summary>
    public static Func<string, string?> Reader { get; set; } = Resources.LoadText;

    /// <summary>The system language's name, by which the table is chosen; tests replace it.</summary>
    public static Func<string> SystemLanguageName { get; set; } = () => SystemLanguageInfo.Current.ToString();

    /// <summary>Whether the system language is a Chinese one; decided once per run.</summary>
    public static bool isChinese => _isChinese ??= SystemLanguageName().Contains("Chinese", StringComparison.Ordinal);

    protected override void Awake()
    {
        base.Awake();
        Init();
    }

    /// <summary>Loads "Localization/zh" or "Localization/en"; a missing or damaged table leaves an empty one.</summary>
    public void Init()
    {
        var path = "Localization/" + (isChinese ? "zh" : "en");
        var text = Reader(path);
        Localization? table = null;
        if (text == null) Log.Error($"Text: {path} is missing");
        else
        {
            try { table = JsonSerializer.Deserialize<Localization>(text, _json); }
            catch (JsonException e) { Log.Error($"Text: {path} is not readable: {e.Message}"); }
        }
        localizationLanguage = table ?? new Localization();
        localizationLanguage.language ??= new Dictionary<string, string>();
    }

    /// <summary>The text of a key formatted with the arguments; a missing key is logged and shows as the key itself.</summary>
    public string GetText(string key, params object?[] value)
    {
        if (localizationLanguage == null || !localizationLanguage.language.TryGetValue(key, out var text))
        {
            if (localizationLanguage != null) Log.Error("检查res本地文件是否包含:" + key);
            return key;
        }
        if (value.Length == 0) return text;
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, text, value);
        }
        catch (FormatException)
        {
            // A table text with a stray brace or a missing argument is shown unformatted rather than failing the panel.
            Log.Warn($"Text: the publisher text of {key} does not fit its arguments");
            return text;
        }
    }

    /// <summary>Forgets the cached language choice (a fresh run).</summary>
    internal static void Reset() => _isChinese = null;
}
