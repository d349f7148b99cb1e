using QNTOOL;
using Sorbeline.Engine;

namespace Sorbeline.Game.Tests.text;

/// <summary>A fresh run for the text tests: engine reset, in-memory store, shipped assets, a chosen system language.</summary>
internal static class TextTestSupport
{
    public static HeadlessHost Fresh(SystemLanguage system = SystemLanguage.Korean, Func<string, string?>? reader = null)
    {
        var host = new HeadlessHost();
        LocalStore.UseInMemory();
        LanguageManager.Reset();
        LanguageManager.SystemLanguageCode = () => (int)system;
        TextDataContainer.Reader = reader ?? Resources.LoadText;
        TextDataContainer.FontLoader = () => null;
        TextDataContainer.Unload();
        LocalizationLanguage.Reset();
        LocalizationLanguage.Reader = Resources.LoadText;
        LocalizationLanguage.SystemLanguageName = () => system.ToString();
        return host;
    }

    /// <summary>A table of the given rows (key, korean, english, japanese).</summary>
    public static Func<string, string?> Table(params (string Key, string? Korean, string? English, string? Japanese)[] rows) => path =>
        path != TextDataContainer.TablePath ? Resources.LoadText(path)
        : System.Text.Json.JsonSerializer.Serialize(new { data = rows.Select(r => new { key = r.Key, korean = r.Korean, english = r.English, japanese = r.Japanese }) });
}
