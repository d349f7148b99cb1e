using Sorbeline.Engine;

namespace Sorbeline;

/// <summary>One cross-promotion entry of the title: its icon and its store links.</summary>
public sealed class CrossLinkInfo
{
    public Sprite? icon;
    public string linkForAOS = "";
    public string linkForiOS = "";

    /// <summary>The entries of the setting "title.crossLinks": each text is "icon art path|Android link|iOS link".</summary>
    public static CrossLinkInfo[] FromSettings(AppSettings settings, Func<string, Sprite?> sprites)
    {
        var list = new List<CrossLinkInfo>();
        foreach (var entry in settings.GetStringList(SettingKey, []))
        {
            var parts = entry.Split('|');
            if (parts.Length != 3 || parts[1].Length == 0)
            {
                Log.Warn($"{SettingKey}: \"{entry}\" is not \"icon|androidLink|iosLink\"; left out.");
                continue;
            }
            list.Add(new CrossLinkInfo { icon = sprites(parts[0]), linkForAOS = parts[1], linkForiOS = parts[2] });
        }
        return list.ToArray();
    }

    public const string SettingKey = "title.crossLinks";
}
