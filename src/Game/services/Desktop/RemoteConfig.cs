using System.Text.Json;
using Sorbeline.Engine;

namespace Qn;

/// <summary>
/// The remote configuration on the desktop: "Config/remote_config" from the assets, with a file of the same name in
/// the settings folder overriding it key by key. Three sections of text values: "values" (GetConfigValue),
/// "switches" (GetCustomSwitch) and "pelora" (getConfigPeloraValue).
/// </summary>
public sealed class RemoteConfig
{
    private static readonly string[] Sections = ["values", "switches", "pelora"];

    private readonly Dictionary<string, Dictionary<string, string>> _sections = new(StringComparer.Ordinal);

    private RemoteConfig()
    {
        foreach (var s in Sections) _sections[s] = new Dictionary<string, string>(StringComparer.Ordinal);
    }

    /// <summary>True when the shipped file was read whole (and the override, when there is one).</summary>
    public bool Loaded { get; private set; }

    /// <summary>Reads the shipped text and the override text (either may be null: missing). What is missing or malformed is logged and left out.</summary>
    public static RemoteConfig Load(string? shipped, string? overrideText, string overrideName)
    {
        var config = new RemoteConfig();
        var ok = shipped != null;
        if (shipped == null) Log.Warn("The remote configuration Config/remote_config is missing; the built-in defaults apply.");
        else ok = config.Merge(shipped, "Config/remote_config");
        if (overrideText != null) ok &= config.Merge(overrideText, overrideName);
        config.Loaded = ok;
        return config;
    }

    public string Value(string key) => Get("values", key);
    public string Switch(string key) => Get("switches", key);
    public string Pelora(string key) => Get("pelora", key);

    private string Get(string section, string key) => _sections[section].TryGetValue(key, out var v) ? v : "";

    // All or nothing per file, so a half-read file never mixes with the defaults.
    private bool Merge(string json, string source)
    {
        var layer = new List<(string Section, string Key, string Value)>();
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            foreach (var section in doc.RootElement.EnumerateObject())
            {
                if (!_sections.ContainsKey(section.Name)) { Log.Warn($"Remote configuration {source}: unknown section '{section.Name}' is ignored."); continue; }
                if (section.Value.ValueKind != JsonValueKind.Object) throw new JsonException($"section '{section.Name}' is not an object");
                foreach (var entry in section.Value.EnumerateObject())
                {
                    var text = entry.Value.ValueKind switch
                    {
                        JsonValueKind.String => entry.Value.GetString()!,
                        JsonValueKind.Number => entry.Value.GetRawText(),
                        JsonValueKind.True => "1",
                        JsonValueKind.False => "0",
                        _ => throw new JsonException($"'{section.Name}.{entry.Name}' is not text, a number or true/false"),
                    };
                    layer.Add((section.Name, entry.Name, text));
                }
            }
        }
        catch (JsonException e)
        {
            Log.Warn($"The remote configuration {source} is malformed ({e.Message}); it is left out.");
            return false;
        }
        foreach (var (section, key, value) in layer) _sections[section][key] = value;
        return true;
    }
}
