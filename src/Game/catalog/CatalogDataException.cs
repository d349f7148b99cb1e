namespace Sorbeline;

/// <summary>A catalog file breaks a rule of the data; the game cannot start with it.</summary>
public sealed class CatalogDataException : Exception
{
    public CatalogDataException(string file, int index, string key, string rule)
        : base(index < 0
            ? $"Catalog data error in {file}: {rule}"
            : $"Catalog data error in {file}: element {index} (key \"{key}\"): {rule}")
    {
        File = file;
        Index = index;
        Key = key;
        Rule = rule;
    }

    /// <summary>The data file, as "Data/CustomItemData.json".</summary>
    public string File { get; }
    /// <summary>Index of the element in the file's array; -1 for the file as a whole.</summary>
    public int Index { get; }
    /// <summary>The element's key, or "" when it has none.</summary>
    public string Key { get; }
    /// <summary>The rule the element breaks.</summary>
    public string Rule { get; }
}
