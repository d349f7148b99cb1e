using System.Globalization;
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Sorbeline.Engine;

/// <summary>The window's size, position and full-screen state as it was closed, kept in a small JSON file of the state folder.</summary>
public sealed record WindowState(int Width, int Height, int? X, int? Y, bool FullScreen)
{
    /// <summary>
    /// Reads the saved state and checks it against the current displays (surface rectangles in desktop pixels).
    /// A missing file gives null; a malformed one, or a size of 0 or larger than every display, gives null and
    /// logs one line; a position whose window would lie on no display is dropped (the window is centred).
    /// </summary>
    public static WindowState? Load(string path, IReadOnlyList<Rectangle> displays)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return null;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Window state {path} cannot be read ({e.Message}); the default window is used.");
            return null;
        }
        var state = Parse(text);
        if (state == null)
        {
            Log.Warn($"Window state {path} is malformed; the default window is used.");
            return null;
        }
        if (state.Width <= 0 || state.Height <= 0 || (displays.Count > 0 && !displays.Any(d => state.Width <= d.Width && state.Height <= d.Height)))
        {
            Log.Warn($"Window state {path} holds a size of {state.Width} x {state.Height} that fits no display; the default window is used.");
            return null;
        }
        if (state.X is { } x && state.Y is { } y && !OnSomeDisplay(new Rectangle(x, y, state.Width, state.Height), displays))
            state = state with { X = null, Y = null };
        return state;
    }

    /// <summary>Writes the state (atomically: a crash leaves the old file or the new one).</summary>
    public void Save(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var json = JsonSerializer.Serialize(new Dictionary<string, object?>
            {
                ["width"] = Width, ["height"] = Height, ["x"] = X, ["y"] = Y, ["fullScreen"] = FullScreen,
            });
            var temp = path + ".tmp";
            File.WriteAllText(temp, json);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Window state could not be written to {path}: {e.Message}");
        }
    }

    // A window counts as on a display when a grabbable part of it (its top 40 pixels, 100 wide) lies there.
    private static bool OnSomeDisplay(Rectangle window, IReadOnlyList<Rectangle> displays)
    {
        var grip = new Rectangle(window.X, window.Y, Math.Min(window.Width, 100), Math.Min(window.Height, 40));
        foreach (var d in displays)
        {
            var i = Rectangle.Intersect(grip, d);
            if (i.Width >= Math.Min(grip.Width, 40) && i.Height >= Math.Min(grip.Height, 20)) return true;
        }
        return false;
    }

    private static WindowState? Parse(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (!TryInt(root, "width", out var w) || !TryInt(root, "height", out var h)) return null;
            int? x = TryInt(root, "x", out var xv) ? xv : null, y = TryInt(root, "y", out var yv) ? yv : null;
            var full = root.TryGetProperty("fullScreen", out var f) && f.ValueKind == JsonValueKind.True;
            if (root.TryGetProperty("fullScreen", out f) && f.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return null;
            return new WindowState(w, h, x, y, full);
        }
        catch (JsonException) { return null; }
    }

    private static bool TryInt(JsonElement root, string name, out int value)
    {
        value = 0;
        return root.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }

    /// <inheritdoc />
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height} at {X},{Y}{(FullScreen ? " full screen" : "")}");
}
