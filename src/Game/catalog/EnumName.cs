using System.Diagnostics.CodeAnalysis;

namespace Sorbeline;

/// <summary>Enumeration members by their exact names, as data files and player records spell them.</summary>
/// <remarks>Enum.TryParse would also take numbers, lists and other letter cases; stored names must match exactly.</remarks>
public static class EnumName<T> where T : struct, Enum
{
    private static readonly Dictionary<string, T> _byName = Enum.GetValues<T>().ToDictionary(v => v.ToString(), StringComparer.Ordinal);
    private static readonly Dictionary<T, string> _byValue = _byName.ToDictionary(p => p.Value, p => p.Key);

    /// <summary>The member with exactly that name.</summary>
    public static bool TryParse([NotNullWhen(true)] string? name, out T value)
    {
        if (name != null && _byName.TryGetValue(name, out value)) return true;
        value = default;
        return false;
    }

    /// <summary>The member's name, without allocating.</summary>
    public static string Of(T value) => _byValue.TryGetValue(value, out var name) ? name : value.ToString();
}
