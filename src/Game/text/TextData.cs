using System.Globalization;

namespace Sorbeline;

/// <summary>One row of the text table: a key and its text in every language column.</summary>
public class TextData
{
    public string key = "";
    public string? korean;
    public string? english;
    public string? portuguese;
    public string? chinese_traditional;
    public string? chinese_simplified;
    public string? japanese;
    public string? russian;
    public string? vietnamese;
    public string? spanish;
    public string? indonesian;

    /// <summary>The key of a catalog item's name.</summary>
    public static string GetItemKey(int code) => "item_name_" + code.ToString(CultureInfo.InvariantCulture);

    /// <summary>The key of a catalog item's name, for items named by their catalog key (such as "top_3").</summary>
    public static string GetItemKey(string itemKey) => "item_name_" + itemKey;

    /// <summary>The key of a catalog item's description.</summary>
    public static string GetItemDescriptionKey(int code) => "item_description_" + code.ToString(CultureInfo.InvariantCulture);

    /// <summary>The key of a shop product's name.</summary>
    public static string GetProductNameKey(int code) => "product_name_" + code.ToString(CultureInfo.InvariantCulture);

    /// <summary>The key of a shop product's name, for products named by their product key.</summary>
    public static string GetProductNameKey(string productKey) => "product_name_" + productKey;
}
