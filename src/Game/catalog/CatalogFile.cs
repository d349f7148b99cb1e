using System.Text.Json;

namespace Sorbeline;

/// <summary>One catalog data file: a JSON array of objects, read member by member with the rules of the catalog formats.</summary>
/// <remarks>Every rule break names the file, the element's index and key and the rule, so an authoring error is found at once.</remarks>
internal sealed class CatalogFile : IDisposable
{
    private readonly JsonDocument _doc;
    private readonly string _keyMember;

    private CatalogFile(string file, JsonDocument doc, string keyMember)
    {
        File = file;
        _doc = doc;
        _keyMember = keyMember;
        Count = doc.RootElement.GetArrayLength();
    }

    /// <summary>The file name used in messages.</summary>
    public string File { get; }
    /// <summary>Number of elements.</summary>
    public int Count { get; }

    /// <summary>Reads the resource through the text reader; null when the resource does not exist and may be absent.</summary>
    public static CatalogFile? Open(Func<string, string?> readText, string resource, string keyMember, bool optional = false)
    {
        var file = resource + ".json";
        var text = readText(resource);
        if (text == null)
        {
            if (optional) return null;
            throw new CatalogDataException(file, -1, "", "the file is missing");
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new CatalogDataException(file, -1, "", "the file is not valid JSON (" + e.Message + ")");
        }
        if (doc.RootElement.ValueKind != JsonValueKind.Array)
        {
            doc.Dispose();
            throw new CatalogDataException(file, -1, "", "the file must hold one JSON array");
        }
        var result = new CatalogFile(file, doc, keyMember);
        for (var i = 0; i < result.Count; i++)
            if (doc.RootElement[i].ValueKind != JsonValueKind.Object)
                throw result.Fail(i, "every element must be a JSON object");
        return result;
    }

    /// <summary>The error for element i breaking a rule.</summary>
    public CatalogDataException Fail(int i, string rule) => new(File, i, KeyOf(i), rule);

    /// <summary>The element's key for messages ("" when it has none).</summary>
    public string KeyOf(int i) =>
        _doc.RootElement[i].TryGetProperty(_keyMember, out var k) && k.ValueKind == JsonValueKind.String ? k.GetString()! : "";

    /// <summary>A string member; a missing required one breaks the rules, a missing optional one is "".</summary>
    public string Str(int i, string member, bool required = false)
    {
        if (!_doc.RootElement[i].TryGetProperty(member, out var v) || v.ValueKind == JsonValueKind.Null)
        {
            if (required) throw Fail(i, $"the required member \"{member}\" is missing");
            return "";
        }
        if (v.ValueKind != JsonValueKind.String) throw Fail(i, $"\"{member}\" must be a string");
        var s = v.GetString()!;
        if (required && s.Length == 0) throw Fail(i, $"the required member \"{member}\" is empty");
        return s;
    }

    /// <summary>A boolean member; absent reads as false.</summary>
    public bool Bool(int i, string member)
    {
        if (!_doc.RootElement[i].TryGetProperty(member, out var v)) return false;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(i, $"\"{member}\" must be true or false"),
        };
    }

    /// <summary>A number member cut to an integer; absent reads as 0.</summary>
    public int Int(int i, string member)
    {
        if (!_doc.RootElement[i].TryGetProperty(member, out var v)) return 0;
        if (v.ValueKind != JsonValueKind.Number) throw Fail(i, $"\"{member}\" must be a number");
        var d = Math.Truncate(v.GetDouble());
        if (d < int.MinValue || d > int.MaxValue) throw Fail(i, $"\"{member}\" is out of the 32-bit range");
        return (int)d;
    }

    /// <summary>A required enumeration member, by exact member name.</summary>
    public T Enum<T>(int i, string member) where T : struct, System.Enum
    {
        var name = Str(i, member, required: true);
        if (!EnumName<T>.TryParse(name, out var value))
            throw Fail(i, $"\"{member}\" names \"{name}\", which is not a {typeof(T).Name} member");
        return value;
    }

    public void Dispose() => _doc.Dispose();
}
