namespace Sorbeline;

/// <summary>Builds the four catalogs at start, so a broken data file stops the game before anything is shown.</summary>
public static class Catalogs
{
    /// <summary>Loads every catalog; throws <see cref="CatalogDataException"/> naming the first rule a data file breaks.</summary>
    /// <remarks>The four are independent and read side by side; they are taken in this order, so the broken file told is the first one in it, as when read one after another.</remarks>
    public static void LoadAll(Func<string, string?>? readText = null)
    {
        var custom = Task.Run(() => CustomSetting.Load(readText));
        var color = Task.Run(() => ColorSetting.Load(readText));
        var studio = Task.Run(() => StudioSetting.Load(readText));
        var shop = Task.Run(() => ShopSetting.Load(readText));
        CustomLoader.Use(custom.GetAwaiter().GetResult());
        ColorLoader.Use(color.GetAwaiter().GetResult());
        StudioLoader.Use(studio.GetAwaiter().GetResult());
        ProductLoader.Use(shop.GetAwaiter().GetResult());
    }
}
