namespace Sorbeline;

/// <summary>One content line of a pack.</summary>
public sealed class PackageInfo(string packageKey, ProductCategory productCategory, string value)
{
    public readonly string packageKey = packageKey;
    public readonly ProductCategory productCategory = productCategory;
    /// <summary>The item key.</summary>
    public readonly string value = value;
}
