using System.Text.Encodings.Web;
using System.Text.Json;
using Sorbeline.Engine;

namespace Qn;

/// <summary>Statistics events appended as JSON lines: {"time": ISO 8601, "event": id, "attributes": {...}}.</summary>
public sealed class StatisticsLog
{
    private static readonly JsonSerializerOptions _json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string _path;

    public StatisticsLog(string path) => _path = path;

    /// <summary>The events file.</summary>
    public string Path => _path;

    /// <summary>Appends one event; a file that cannot be written is logged once and the event is dropped (statistics never stop the game).</summary>
    public void Append(string eventId, IReadOnlyDictionary<string, string>? attributes, DateTimeOffset time)
    {
        var line = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["time"] = time.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture),
            ["event"] = eventId,
            ["attributes"] = attributes ?? new Dictionary<string, string>(),
        }, _json);
        try
        {
            File.AppendAllText(_path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.WarnOnce("statistics:write", $"Statistics events cannot be written to {_path} ({e.Message}); they are dropped.");
        }
    }
}
