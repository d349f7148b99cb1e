namespace Sorbeline.Engine;

/// <summary>The named sorting layers in drawing order: a layer later in the list draws over every earlier one.</summary>
public static class SortingLayers
{
    /// <summary>The layer list a fresh engine starts with.</summary>
    public static readonly IReadOnlyList<string> DefaultNames = new[] { "Default", "Background", "Character", "Object", "UI" };

    private static readonly HashSet<string> _warned = new();
    private static string[] _names = DefaultNames.ToArray();

    /// <summary>The layer names in drawing order.</summary>
    public static IReadOnlyList<string> Names => _names;

    /// <summary>Replaces the layer list; names are compared exactly and must be unique and non-empty.</summary>
    public static void Configure(IEnumerable<string> names)
    {
        var list = names.ToArray();
        if (list.Length == 0) throw new ArgumentException("At least one sorting layer is needed.", nameof(names));
        if (list.Any(string.IsNullOrEmpty) || list.Distinct(StringComparer.Ordinal).Count() != list.Length)
            throw new ArgumentException("Sorting layer names must be unique and non-empty.", nameof(names));
        _names = list;
    }

    /// <summary>The drawing position of a layer; an unknown name falls back to the first layer and is logged once.</summary>
    public static int IndexOf(string? name)
    {
        var names = _names;
        for (var i = 0; i < names.Length; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        if (_warned.Add(name ?? "")) Log.Warn($"Unknown sorting layer '{name}'; drawn on '{names[0]}'.");
        return 0;
    }

    internal static void Reset()
    {
        _names = DefaultNames.ToArray();
        _warned.Clear();
    }
}
