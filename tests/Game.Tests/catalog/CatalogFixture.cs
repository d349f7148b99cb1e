using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.catalog;

/// <summary>The shipped catalogs, built once (they never change), and small catalogs made from JSON text.</summary>
internal static class CatalogFixture
{
    private static CustomSetting? _custom;
    private static ColorSetting? _color;
    private static StudioSetting? _studio;
    private static ShopSetting? _shop;

    public static CustomSetting Custom => _custom ??= CustomSetting.Load();
    public static ColorSetting Color => _color ??= ColorSetting.Load();
    public static StudioSetting Studio => _studio ??= StudioSetting.Load();
    public static ShopSetting Shop => _shop ??= ShopSetting.Load();

    /// <summary>Makes the loaders answer from the shipped catalogs.</summary>
    public static void UseShipped()
    {
        CustomLoader.Use(Custom);
        ColorLoader.Use(Color);
        StudioLoader.Use(Studio);
        ProductLoader.Use(Shop);
    }

    /// <summary>A text reader over the shipped files with some resources replaced.</summary>
    public static Func<string, string?> Shipped(params (string Resource, string? Text)[] replaced) => resource =>
    {
        foreach (var (r, text) in replaced)
            if (r == resource) return text;
        return Resources.LoadText(resource);
    };
}
