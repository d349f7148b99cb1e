/*
 * Maps a character to a loaded fallback face and its glyph, loading installed fonts on demand.
 * FindFace answers from its per-character cache, then tries the faces already loaded, and only
 * then asks the locator for a file, which LoadFace reads and appends to the face list. Both
 * dictionaries store positions in that list, so faces are only appended while lookups go on.
 * Without a locator of the caller's own, FontConfig runs fc-match and waits for its answer, so a
 * first lookup can block.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using FontStashSharp.Interfaces;

namespace Sorbeline.Engine;

/// <summary>Finds installed fonts for characters the shipped font lacks, asking fontconfig once per character.</summary>
internal sealed class SystemFontFallback : IDisposable
{
    /// <summary>At most this many fallback faces are loaded; each can be tens of megabytes.</summary>
    public const int MaxFaces = 12;

    private readonly Func<int, FontFile?> _locate;
    private readonly IFontLoader _loader;
    private readonly List<IFontSource> _faces = new();
    /// <summary>
    /// Face index per file already tried; -1 marks one that gave no usable face, so it is not read
    /// again.
    /// </summary>
    private readonly Dictionary<FontFile, int> _faceOfFile = new();
    /// <summary>
    /// Face index per character already looked up; -1 is a remembered miss.
    /// </summary>
    private readonly Dictionary<int, int> _faceOfCodepoint = new();

    /// <summary>A font file and the face index inside it (non-zero only in collections).</summary>
    public readonly record struct FontFile(string Path, int Index);

    public SystemFontFallback(IFontLoader loader, Func<int, FontFile?>? locate = null)
    {
        _loader = loader;
        _locate = locate ?? FontConfig.Locate;
    }

    /// <summary>The loaded fallback faces, in load order (the order never changes).</summary>
    public IReadOnlyList<IFontSource> Faces => _faces;

    /// <summary>The index of a loaded face that draws the character, or -1; glyphId is its glyph there.</summary>
    public int FindFace(int codepoint, out int glyphId)
    {
        glyphId = 0;
        if (_faceOfCodepoint.TryGetValue(codepoint, out var known))
        {
            if (known >= 0) glyphId = _faces[known].GetGlyphId(codepoint) ?? 0;
            return known;
        }
        var found = -1;
        // Glyph 0 counts as missing, like null. The first loaded face with a real glyph wins,
        // which spares a query and a slot under MaxFaces.
        for (var i = 0; i < _faces.Count && found < 0; i++)
            if (_faces[i].GetGlyphId(codepoint) is { } g && g != 0) { found = i; glyphId = g; }
        if (found < 0 && _faces.Count < MaxFaces && _locate(codepoint) is { } file)
        {
            var face = LoadFace(file);
            // fc-match returns its closest match even when no font covers the character, so the
            // glyph is checked before the face is accepted.
            if (face >= 0 && _faces[face].GetGlyphId(codepoint) is { } g && g != 0) { found = face; glyphId = g; }
        }
        // Misses are stored too, including those caused by a timeout or by the face limit, so the
        // character is not queried again.
        _faceOfCodepoint[codepoint] = found;
        return found;
    }

    private int LoadFace(FontFile file)
    {
        if (_faceOfFile.TryGetValue(file, out var known)) return known;
        var index = -1;
        try
        {
            var data = FontCollection.ExtractFace(File.ReadAllBytes(file.Path), file.Index);
            if (data != null)
            {
                _faces.Add(_loader.Load(data));
                index = _faces.Count - 1;
                Log.Info($"Text: fallback font {file.Path} (face {file.Index})");
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warn($"Text: cannot use fallback font {file.Path}: {e.Message}");
        }
        _faceOfFile[file] = index;
        return index;
    }

    public void Dispose()
    {
        foreach (var face in _faces) face.Dispose();
        _faces.Clear();
    }

    /// <summary>The fontconfig query, run as a plain process with an argument list (no shell).</summary>
    internal static class FontConfig
    {
        private static bool _unavailable;

        public static FontFile? Locate(int codepoint)
        {
            if (_unavailable) return null;
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}\n%{index}");
            // Fontconfig takes the character in bare hex: U+AC00 becomes ":charset=ac00".
            info.ArgumentList.Add(":charset=" + codepoint.ToString("x", CultureInfo.InvariantCulture));
            try
            {
                using var process = Process.Start(info);
                if (process == null) return null;
                // Reading starts before the wait, so that the process cannot stall on a full
                // output pipe and the three-second limit still applies.
                var output = process.StandardOutput.ReadToEndAsync();
                if (!process.WaitForExit(3000))
                {
                    process.Kill();
                    Log.WarnOnce("fc-match-timeout", "Text: fc-match did not answer; no system font fallback for some characters");
                    return null;
                }
                var lines = output.Result.Split('\n');
                if (lines.Length < 1 || lines[0].Length == 0 || !File.Exists(lines[0])) return null;
                // A missing or unreadable second line means face 0.
                var index = lines.Length > 1 && int.TryParse(lines[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : 0;
                return new FontFile(lines[0], index);
            }
            catch (Win32Exception)
            {
                // Process.Start throws this when the program cannot be started; the static flag
                // then stops further attempts by every instance.
                _unavailable = true;
                Log.WarnOnce("fc-match-missing", "Text: fontconfig (fc-match) is not installed; characters outside the shipped font show as boxes");
                return null;
            }
        }
    }
}
