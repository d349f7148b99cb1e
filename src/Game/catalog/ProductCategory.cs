namespace Sorbeline;

/// <summary>What a product grants when bought.</summary>
public enum ProductCategory
{
    package = 0,
    custom = 1,
    studio = 2,
    studio_menu = 3,
    custom_menu = 4,
}
