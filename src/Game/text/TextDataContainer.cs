using System.Text.Json;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The game's text table ("Data/TranslationTextData") and its Noto font, loaded on first use; lookups scan the rows in order.</summary>
public static class TextDataContainer
{
    /// <summary>Resource path of the table.</summary>
    public const string TablePath = "Data/TranslationTextData";
    /// <summary>Resource path of the font's materials.</summary>
    public const string MaterialsPath = "Font/NotoSansCJKkr/materials";

    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true };

    public static List<TextData> textDatas = new();
    public static bool isInit;
    public static FontService? notoFontAsset;
    public static List<TextMaterial> notoMaterials = new();
    public static readonly string notoFontTitle = "NotoSansCJKkr SDF-";

    /// <summary>Reads a text asset by resource path; tests replace it.</summary>
    public static Func<string, string?> Reader { get; set; } = Resources.LoadText;

    /// <summary>Loads the fonts on first use; tests replace it (null means no font).</summary>
    public static Func<FontService?> FontLoader { get; set; } = () => FontService.Shared;

    /// <summary>Loads the table, the font and its materials once; a missing or damaged table leaves the table empty, so every lookup falls back.</summary>
    public static void Init()
    {
        if (isInit) return;
        textDatas = Read<JsonArrayData<TextData>>(TablePath)?.data ?? new List<TextData>();
        try
        {
            notoFontAsset = FontLoader();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            notoFontAsset = null;
            Log.Error("Text: the Noto font could not be loaded: " + e.Message);
        }
        notoMaterials = Read<List<TextMaterial>>(MaterialsPath) ?? new List<TextMaterial>();
        isInit = true;
    }

    private static T? Read<T>(string path) where T : class
    {
        var text = Reader(path);
        if (text == null)
        {
            Log.Error($"Text: {path} is missing");
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<T>(text, _json);
        }
        catch (JsonException e)
        {
            Log.Error($"Text: {path} is not readable: {e.Message}");
            return null;
        }
    }

    /// <summary>All rows, loading them first.</summary>
    public static List<TextData> TextDatas
    {
        get
        {
            Init();
            return textDatas;
        }
    }

    private static TextData? Find(string? key)
    {
        Init();
        if (key == null) return null;
        foreach (var row in textDatas)
            if (row != null && string.Equals(row.key, key, StringComparison.Ordinal)) return row;
        return null;
    }

    /// <summary>The korean text of the first row with the key, whatever the language; "" when no row has it (null when the row has no korean text).</summary>
    public static string? GetText(string? key)
    {
        var row = Find(key);
        return row == null ? "" : row.korean;
    }

    /// <summary>The same lookup and result as GetText.</summary>
    public static string? GetKorean(string? key) => GetText(key);

    /// <summary>The english text of the first row with the key; the key followed by "_NOT_FOUND" when no row has it.</summary>
    public static string? GetEnglish(string? key)
    {
        var row = Find(key);
        return row == null ? string.Format("{0}_NOT_FOUND", key) : row.english;
    }

    /// <summary>The japanese text of the first row with the key; "" when no row has it.</summary>
    public static string? GetJapanese(string? key)
    {
        var row = Find(key);
        return row == null ? "" : row.japanese;
    }

    /// <summary>The Noto font for every font type (null when it could not be loaded).</summary>
    public static FontService? GetFontAsset(FontType _fType)
    {
        Init();
        return notoFontAsset;
    }

    /// <summary>The material named by the prefix and the type's name, or null.</summary>
    public static TextMaterial? GetMaterial(FontType _fType, TextMaterialType type) => GetMaterial(_fType, notoFontTitle + type);

    /// <summary>The first loaded material with exactly this name, or null.</summary>
    public static TextMaterial? GetMaterial(FontType _fType, string _str)
    {
        Init();
        foreach (var material in notoMaterials)
            if (string.Equals(material.name, _str, StringComparison.Ordinal)) return material;
        return null;
    }

    /// <summary>Forgets the table so the next lookup reads it again (a language change).</summary>
    public static void Unload() => isInit = false;
}
