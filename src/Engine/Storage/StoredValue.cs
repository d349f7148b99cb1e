namespace Sorbeline.Engine;

/// <summary>The kinds of value the key-value store keeps; the names are what the type column holds.</summary>
internal enum StoredKind
{
    String,
    Int,
    Float,
    Bool,
}

/// <summary>One typed value of the store, as kept in memory; a string is either text or the maker of a text, run once when first needed.</summary>
internal readonly record struct StoredValue(StoredKind Kind, object? Source, long Integer, double Real)
{
    public static StoredValue Of(string value) => new(StoredKind.String, value, 0, 0);
    public static StoredValue Later(Func<string> make) => new(StoredKind.String, new Lazy<string>(make, LazyThreadSafetyMode.ExecutionAndPublication), 0, 0);
    public static StoredValue Of(int value) => new(StoredKind.Int, null, value, 0);
    public static StoredValue Of(float value) => new(StoredKind.Float, null, 0, value);
    public static StoredValue Of(bool value) => new(StoredKind.Bool, null, value ? 1 : 0, 0);

    /// <summary>The string, made now if it is made later and nobody made it yet (a second thread asking meanwhile waits for it).</summary>
    public string? Text => Source as string ?? (Source as Lazy<string>)?.Value;

    /// <summary>The word stored in the type column.</summary>
    public string TypeName => Kind switch
    {
        StoredKind.String => "string",
        StoredKind.Int => "int",
        StoredKind.Float => "float",
        _ => "bool",
    };

    /// <summary>The value as SQLite should bind it.</summary>
    public object DbValue => Kind switch
    {
        StoredKind.String => Text!,
        StoredKind.Float => Real,
        _ => Integer,
    };

    public static StoredKind? ParseKind(string typeName) => typeName switch
    {
        "string" => StoredKind.String,
        "int" => StoredKind.Int,
        "float" => StoredKind.Float,
        "bool" => StoredKind.Bool,
        _ => null,
    };
}
