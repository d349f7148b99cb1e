using System.Globalization;
using System.Text.Json;

namespace Sorbeline.Engine;

/// <summary>Read-only settings: shipped defaults, overridden by the player's settings file, overridden by command-line values; typed getters by key.</summary>
/// <remarks>
/// The files are JSON objects; nested objects are flattened to dotted keys ("ads.interstitialCap").
/// Comments and trailing commas are allowed, since people edit the override file by hand. A file that
/// cannot be read is logged and left out, so the layers below it apply. A value of the wrong kind for
/// its getter is logged once and the caller's default applies.
/// </remarks>
public sealed class AppSettings
{
    private static readonly JsonDocumentOptions _jsonOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    // Values are string, double, bool or string[].
    private readonly Dictionary<string, object> _values;

    private AppSettings(Dictionary<string, object> values) => _values = values;

    /// <summary>The settings of this run; empty (every getter answers its default) until boot loads them.</summary>
    public static AppSettings Current { get; set; } = new(new Dictionary<string, object>());

    /// <summary>Loads the layers in order: the defaults file, the override file when it exists, then the command-line values.</summary>
    public static AppSettings Load(string defaultsFile, string? overrideFile, IReadOnlyDictionary<string, string>? commandLine)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!File.Exists(defaultsFile)) Log.Error($"Settings defaults '{defaultsFile}' are missing; every setting takes its built-in default.");
        else ReadFile(defaultsFile, values);
        if (overrideFile != null && File.Exists(overrideFile)) ReadFile(overrideFile, values);
        if (commandLine != null)
            foreach (var (key, value) in commandLine) values[key] = value;
        return new AppSettings(values);
    }

    /// <summary>Settings from one JSON text; for tests and tools. Malformed text gives empty settings, logged.</summary>
    public static AppSettings FromJson(string json)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        Merge(json, "settings text", values);
        return new AppSettings(values);
    }

    /// <summary>Whether the key has a value in any layer.</summary>
    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>The setting as text (numbers and bools in invariant form), or the default.</summary>
    public string GetString(string key, string defaultValue) => _values.TryGetValue(key, out var v) ? v switch
    {
        string s => s,
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        _ => Mismatch(key, "text", defaultValue),
    } : defaultValue;

    /// <summary>The setting as an int, or the default when absent or not a whole number.</summary>
    public int GetInt(string key, int defaultValue) => _values.TryGetValue(key, out var v) ? v switch
    {
        double d when d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue => (int)d,
        string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) => i,
        _ => Mismatch(key, "whole number", defaultValue),
    } : defaultValue;

    /// <summary>The setting as a float, or the default when absent or not a number.</summary>
    public float GetFloat(string key, float defaultValue) => _values.TryGetValue(key, out var v) ? v switch
    {
        double d => (float)d,
        string s when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) => f,
        _ => Mismatch(key, "number", defaultValue),
    } : defaultValue;

    /// <summary>The setting as a bool (true/false, yes/no, on/off, 1/0 in text), or the default.</summary>
    public bool GetBool(string key, bool defaultValue) => _values.TryGetValue(key, out var v) ? v switch
    {
        bool b => b,
        string s when ParseBool(s) is { } b => b,
        _ => Mismatch(key, "true or false", defaultValue),
    } : defaultValue;

    /// <summary>The setting as a list of strings (a JSON array, or comma-separated text), or the default.</summary>
    public IReadOnlyList<string> GetStringList(string key, IReadOnlyList<string> defaultValue) => _values.TryGetValue(key, out var v) ? v switch
    {
        string[] list => list,
        string s => s.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries),
        _ => Mismatch(key, "list", defaultValue),
    } : defaultValue;

    private static T Mismatch<T>(string key, string wanted, T defaultValue)
    {
        Log.WarnOnce("setting:" + key, $"Setting '{key}' is not a {wanted}; using {defaultValue}.");
        return defaultValue;
    }

    private static bool? ParseBool(string s) => s.Trim().ToLowerInvariant() switch
    {
        "true" or "yes" or "on" or "1" => true,
        "false" or "no" or "off" or "0" => false,
        _ => null,
    };

    private static void ReadFile(string path, Dictionary<string, object> values)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Settings file '{path}' cannot be read ({e.Message}); it is left out.");
            return;
        }
        Merge(text, $"settings file '{path}'", values);
    }

    // All or nothing: a malformed file adds none of its values.
    private static void Merge(string json, string source, Dictionary<string, object> values)
    {
        var layer = new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json, _jsonOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            Flatten(doc.RootElement, "", layer);
        }
        catch (JsonException e)
        {
            Log.Warn($"The {source} is malformed ({e.Message}); it is left out.");
            return;
        }
        foreach (var (key, value) in layer) values[key] = value;
    }

    private static void Flatten(JsonElement obj, string prefix, Dictionary<string, object> into)
    {
        foreach (var member in obj.EnumerateObject())
        {
            var key = prefix + member.Name;
            var v = member.Value;
            switch (v.ValueKind)
            {
                case JsonValueKind.Object: Flatten(v, key + ".", into); break;
                case JsonValueKind.String: into[key] = v.GetString()!; break;
                case JsonValueKind.Number: into[key] = v.GetDouble(); break;
                case JsonValueKind.True: into[key] = true; break;
                case JsonValueKind.False: into[key] = false; break;
                case JsonValueKind.Array:
                    into[key] = v.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.String ? e.GetString()! : e.GetRawText()).ToArray();
                    break;
                // null leaves the key to the layers below.
                case JsonValueKind.Null: break;
            }
        }
    }
}
