namespace Sorbeline.Engine;

/// <summary>Read-only game assets by resource path ("Data/CustomItemData" is assets/Data/CustomItemData.json).</summary>
public static class Resources
{
    private static readonly string[] TextEndings = [".json", ".txt", ""];

    /// <summary>The assets folder; defaults to "assets" beside the executable.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The text asset at the path (".json", ".txt" or no ending tried in turn), or null when there is none.</summary>
    public static string? LoadText(string path)
    {
        foreach (var ending in TextEndings)
        {
            var file = Path.Combine(Root, path + ending);
            if (File.Exists(file)) return File.ReadAllText(file);
        }
        return null;
    }

    /// <summary>The WAV clip at the path ("Audio/click" is assets/Audio/click.wav), or null when there is none (a broken file is logged).</summary>
    public static AudioClip? LoadAudioClip(string path)
    {
        var file = Path.Combine(Root, path + ".wav");
        return File.Exists(file) ? AudioClip.Load(file) : null;
    }
}
