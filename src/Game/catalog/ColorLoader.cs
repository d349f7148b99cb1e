namespace Sorbeline;

/// <summary>Palette lookups by position, loaded on first use and kept for the run.</summary>
public sealed class ColorLoader
{
    private static ColorLoader? _instance;
    private readonly ColorSetting _setting;

    private ColorLoader(ColorSetting setting) => _setting = setting;

    /// <summary>The loader; the first use builds the palettes from the data files.</summary>
    public static ColorLoader Instance => _instance ??= new ColorLoader(ColorSetting.Load());

    /// <summary>Makes the loader answer from the given palettes (boot and tests); null loads the shipped data on next use.</summary>
    public static void Use(ColorSetting? setting) => _instance = setting == null ? null : new ColorLoader(setting);

    /// <summary>The general palette's entry at that position; entry 0 for a position past the end.</summary>
    public ColrInfo GetColorInfo(int _idx) => At(_setting.colorInfos, _idx);

    /// <summary>The skin palette's entry at that position; entry 0 for a position past the end.</summary>
    public ColrInfo GetSkinColorInfo(int _idx) => At(_setting.skinColorInfos, _idx);

    public ColorSetting GetColorSetting() => _setting;

    // Callers never pass a negative position; it gets entry 0 too rather than a crash.
    private static ColrInfo At(ColrInfo[] infos, int idx) => idx >= 0 && idx < infos.Length ? infos[idx] : infos[0];
}
