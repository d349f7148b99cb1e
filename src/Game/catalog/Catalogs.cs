namespace Sorbeline;

/// <summary>Builds the four catalogs at start, so a broken data file stops the game before anything is shown.</summary>
public static class Catalogs
{
    /// <summary>Loads every catalog; throws <see cref="CatalogDataException"/> naming the first rule a data file breaks.</summary>
    public static void LoadAll(Func<string, string?>? readText = null)
    {
        CustomLoader.Use(CustomSetting.Load(readText));
        ColorLoader.Use(ColorSetting.Load(readText));
        StudioLoader.Use(StudioSetting.Load(readText));
        ProductLoader.Use(ShopSetting.Load(readText));
    }
}
