using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>The general (hair) palette and the skin palette.</summary>
public sealed class ColorSetting
{
    public const string ColorInfoResource = "Data/ColorInfo";
    public const string SkinColorInfoResource = "Data/SkinColorInfo";

    public ColrInfo[] colorInfos = [];
    public ColrInfo[] skinColorInfos = [];

    /// <summary>Builds the palettes from the shipped data files.</summary>
    public static ColorSetting Load(Func<string, string?>? readText = null)
    {
        var setting = new ColorSetting();
        setting.LoadData(readText ?? Resources.LoadText);
        return setting;
    }

    /// <summary>The import; throws <see cref="CatalogDataException"/> for data that breaks a rule.</summary>
    public void LoadData(Func<string, string?> readText)
    {
        colorInfos = Read(readText, ColorInfoResource);
        skinColorInfos = Read(readText, SkinColorInfoResource);
    }

    private static ColrInfo[] Read(Func<string, string?> readText, string resource)
    {
        using var f = CatalogFile.Open(readText, resource, "idx")!;
        // Lookups fall back to entry 0, so an empty palette would leave nothing to fall back to.
        if (f.Count == 0) throw new CatalogDataException(f.File, -1, "", "the palette needs at least one entry");
        var result = new ColrInfo[f.Count];
        for (var i = 0; i < f.Count; i++)
            result[i] = new ColrInfo(f.Int(i, "idx"), new ColorF(Channel(f, i, "r"), Channel(f, i, "g"), Channel(f, i, "b"), 1f));
        return result;
    }

    private static float Channel(CatalogFile f, int i, string member)
    {
        var v = f.Int(i, member);
        if (v is < 0 or > 255) throw f.Fail(i, $"\"{member}\" must be from 0 to 255");
        return v / 255f;
    }
}
