using System.Globalization;
using System.Text.Json;
using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>
/// Reads one stored JSON array of records leniently: every element that can be read is kept and only broken
/// ones are skipped. When anything was unreadable, the original text is copied under a backup key before
/// the store could overwrite it, so a damaged value is never lost.
/// </summary>
internal sealed class StoredArray : IDisposable
{
    /// <summary>Appended to a key to name its backup.</summary>
    public const string BackupSuffix = ".corrupt";

    private static readonly JsonElement[] NoElements = [];
    private readonly string _key;
    private readonly string _text;
    private readonly JsonDocument? _doc;
    private List<string>? _problems;

    private StoredArray(string key, string text)
    {
        _key = key;
        _text = text;
        try
        {
            _doc = JsonDocument.Parse(text);
            if (_doc.RootElement.ValueKind != JsonValueKind.Array) Problem(-1, "the value is not a JSON array");
        }
        catch (JsonException e)
        {
            Problem(-1, "the value is not valid JSON (" + e.Message + ")");
        }
    }

    /// <summary>The stored array under the key, or null when the key is absent or empty, or holds a value of another type (which is first backed up).</summary>
    public static StoredArray? Open(string key)
    {
        // A value of another type reads as absent, and the next save would overwrite it unseen.
        if (LocalStore.Store.TryGetAsText(key, out var type, out var stored) && type != "string")
        {
            KeepBackup(key, stored, [$"the value is stored as {type}, not as JSON text"]);
            return null;
        }
        var text = SaveLoader.Instance.GetStr(key, "");
        return text.Length == 0 ? null : new StoredArray(key, text);
    }

    /// <summary>The array's elements; none when the value is not an array.</summary>
    public IEnumerable<JsonElement> Elements =>
        _doc is { RootElement.ValueKind: JsonValueKind.Array } ? _doc.RootElement.EnumerateArray() : NoElements;

    /// <summary>Notes that element i (-1 for the whole value) could not be read as stored.</summary>
    public void Problem(int i, string what) => (_problems ??= new()).Add(i < 0 ? what : $"element {i}: {what}");

    /// <summary>Whether anything was unreadable so far.</summary>
    public bool HasProblems => _problems != null;

    /// <summary>Reads an ownership record's "key" and "own"; a record lacking either is reported and skipped.</summary>
    public bool TryOwnership(JsonElement e, int i, out string key, out bool own)
    {
        own = false;
        if (TryString(e, "key", out key) && TryBool(e, "own", out own)) return true;
        Problem(i, "\"key\" or \"own\" is missing or of the wrong type; skipped");
        return false;
    }

    public void Dispose()
    {
        _doc?.Dispose();
        if (_problems != null) KeepBackup(_key, _text, _problems);
    }

    /// <summary>Copies an unreadable value under "{key}.corrupt" (or, when that already holds another text, "{key}.corrupt.{UTC time}") with the time beside it.</summary>
    public static string KeepBackup(string key, string text, IReadOnlyList<string> problems)
    {
        var now = DateTime.UtcNow;
        var backupKey = key + BackupSuffix;
        var earlier = SaveLoader.Instance.GetStr(backupKey, "");
        if (earlier.Length > 0 && earlier != text)
            backupKey += "." + now.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        if (earlier != text)
        {
            LocalStore.SetString(backupKey + ".time", now.ToString("O", CultureInfo.InvariantCulture));
            SaveLoader.Instance.SetStr(backupKey, text);
        }
        Log.Warn($"Stored value '{key}' could not be read whole ({string.Join("; ", problems)}); kept what could be read and saved the original text under '{backupKey}'.");
        return backupKey;
    }

    /// <summary>The member of an object element; false for a missing member or an element that is no object.</summary>
    public static bool Member(JsonElement e, string name, out JsonElement value)
    {
        value = default;
        return e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out value);
    }

    /// <summary>A string member.</summary>
    public static bool TryString(JsonElement e, string name, out string value)
    {
        if (Member(e, name, out var v) && v.ValueKind == JsonValueKind.String) { value = v.GetString()!; return true; }
        value = "";
        return false;
    }

    /// <summary>A boolean member.</summary>
    public static bool TryBool(JsonElement e, string name, out bool value)
    {
        value = false;
        if (!Member(e, name, out var v)) return false;
        if (v.ValueKind == JsonValueKind.True) { value = true; return true; }
        return v.ValueKind == JsonValueKind.False;
    }

    /// <summary>A number member as a finite 32-bit float.</summary>
    public static bool TryFloat(JsonElement e, string name, out float value)
    {
        value = 0;
        return Member(e, name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out value) && float.IsFinite(value);
    }

    /// <summary>A number member cut to a 32-bit integer.</summary>
    public static bool TryInt(JsonElement e, string name, out int value)
    {
        value = 0;
        if (!Member(e, name, out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out var d)) return false;
        d = Math.Truncate(d);
        if (d < int.MinValue || d > int.MaxValue) return false;
        value = (int)d;
        return true;
    }

    /// <summary>An enumeration member given by its exact member name.</summary>
    public static bool TryEnum<T>(JsonElement e, string name, out T value) where T : struct, Enum
    {
        value = default;
        return TryString(e, name, out var text) && EnumName<T>.TryParse(text, out value);
    }
}
