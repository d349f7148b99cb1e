using System.Collections.Concurrent;
using System.Globalization;

namespace Sorbeline.Engine;

/// <summary>Beside the art cache: each SVG's size and modification time with the cache key its text gave, so a warm start finds its pictures without reading and hashing every SVG.</summary>
/// <remarks>
/// A file whose size or modification time differ from the entry is read and hashed again, so an edited picture
/// is still picked up. A file written in the last seconds is not recorded: a second edit within the file
/// system's clock step could keep both its size and its time.
/// </remarks>
internal sealed class ArtSourceIndex
{
    private readonly string _file;
    private readonly string _header;
    private readonly ConcurrentDictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private int _changed;
    private static readonly long RecentTicks = TimeSpan.FromSeconds(2).Ticks;

    private readonly record struct Entry(long Length, long WrittenTicks, float Scale, string Hash);

    /// <summary>The facts of a source file as seen before reading it.</summary>
    public readonly record struct Stamp(long Length, long WrittenTicks);

    public ArtSourceIndex(string cacheDir, string versionTag)
    {
        _file = Path.Combine(cacheDir, "art-sources.tsv");
        _header = "sorbeline-art-index 1 " + versionTag;
        Read();
    }

    /// <summary>The file's size and modification time, or null when it cannot be seen.</summary>
    public static Stamp? StampOf(string file)
    {
        try
        {
            var info = new FileInfo(file);
            return info.Exists ? new Stamp(info.Length, info.LastWriteTimeUtc.Ticks) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>The cache key recorded for the picture, when its file and scale are still those of the entry.</summary>
    public string? Find(string path, Stamp stamp, float scale) =>
        _entries.TryGetValue(path, out var e) && e.Length == stamp.Length && e.WrittenTicks == stamp.WrittenTicks && e.Scale == scale ? e.Hash : null;

    /// <summary>Records the key the picture's text gave, with the file's stamp taken before it was read.</summary>
    public void Record(string path, Stamp stamp, float scale, string hash)
    {
        if (DateTime.UtcNow.Ticks - stamp.WrittenTicks < RecentTicks) return;
        var entry = new Entry(stamp.Length, stamp.WrittenTicks, scale, hash);
        if (_entries.TryGetValue(path, out var old) && old == entry) return;
        _entries[path] = entry;
        Interlocked.Exchange(ref _changed, 1);
    }

    /// <summary>Writes the index when an entry changed (to a temporary file first, then renamed over it).</summary>
    public void SaveIfChanged()
    {
        if (Interlocked.Exchange(ref _changed, 0) == 0) return;
        var temp = _file + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_file)!);
            using (var w = new StreamWriter(temp))
            {
                w.WriteLine(_header);
                foreach (var (path, e) in _entries.OrderBy(p => p.Key, StringComparer.Ordinal))
                    w.WriteLine(string.Join('\t', path, e.Length.ToString(CultureInfo.InvariantCulture), e.WrittenTicks.ToString(CultureInfo.InvariantCulture),
                        e.Scale.ToString("R", CultureInfo.InvariantCulture), e.Hash));
            }
            File.Move(temp, _file, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.WarnOnce("art-index-write", $"art cache: cannot write {_file}: {ex.Message}");
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    // An index of another renderer or format, or a damaged line, is left out: those pictures are hashed as before.
    private void Read()
    {
        try
        {
            if (!File.Exists(_file)) return;
            using var r = new StreamReader(_file);
            if (r.ReadLine() != _header) return;
            while (r.ReadLine() is { } line)
            {
                var f = line.Split('\t');
                if (f.Length == 5 && long.TryParse(f[1], NumberStyles.None, CultureInfo.InvariantCulture, out var length)
                    && long.TryParse(f[2], NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
                    && float.TryParse(f[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var scale)
                    && f[4].Length == 64 && f[4].All(char.IsAsciiHexDigitLower))
                    _entries[f[0]] = new Entry(length, ticks, scale, f[4]);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _entries.Clear(); }
    }
}
