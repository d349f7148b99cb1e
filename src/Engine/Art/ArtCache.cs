using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Sorbeline.Engine;

/// <summary>Rendered pictures on disk, one file per content hash (SVG text and render scale), so a warm start renders nothing.</summary>
internal sealed class ArtCache
{
    // Bump when the rendering or the file layout changes, so old entries are never read as new ones.
    private const int FormatVersion = 1;
    private const int Magic = 0x31414253; // "SBA1"
    private const int HeaderBytes = 4 * 8 + 4;
    private readonly string _dir;

    public ArtCache(string dir)
    {
        _dir = Path.Combine(dir, "art");
    }

    // A new renderer may draw the same text differently, so its version is part of every key.
    private static readonly byte[] RendererVersion = Encoding.UTF8.GetBytes(
        typeof(Svg.Skia.SKSvg).Assembly.GetName().Version + "/" + typeof(SkiaSharp.SKCanvas).Assembly.GetName().Version);

    /// <summary>The format and renderer versions every key depends on.</summary>
    public static string VersionTag => FormatVersion.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + Encoding.UTF8.GetString(RendererVersion);

    public static string Key(string svgText, float scale)
    {
        var text = Encoding.UTF8.GetBytes(svgText);
        var buffer = new byte[8 + RendererVersion.Length + text.Length];
        BinaryPrimitives.WriteInt32LittleEndian(buffer, FormatVersion);
        BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(4), scale);
        RendererVersion.CopyTo(buffer, 8);
        text.CopyTo(buffer, 8 + RendererVersion.Length);
        return Convert.ToHexStringLower(SHA256.HashData(buffer));
    }

    /// <summary>The key of a picture shrunk to the scale from the entry under the key: it lives and goes with its source.</summary>
    public static string ShrunkKey(string key, float scale) =>
        key + "@" + scale.ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>True when an entry for the key is on disk (not checked for damage).</summary>
    public bool Has(string key) => File.Exists(FileOf(key));

    /// <summary>The cached picture for the key, or null when there is none or it cannot be read whole.</summary>
    public ArtImage? TryLoad(string key, string path) => Read(key, path, pixels: true).Image;

    /// <summary>Where the cached picture's rectangle sits, read from the entry's header alone (the pixels are not checked), or null when there is no readable entry.</summary>
    public ArtLayout? TryReadLayout(string key) => Read(key, "", pixels: false).Layout;

    private (ArtLayout? Layout, ArtImage? Image) Read(string key, string path, bool pixels)
    {
        var file = FileOf(key);
        try
        {
            if (!File.Exists(file)) return (null, null);
            using var stream = File.OpenRead(file);
            Span<byte> header = stackalloc byte[HeaderBytes];
            stream.ReadExactly(header);
            if (BinaryPrimitives.ReadInt32LittleEndian(header) != Magic) return (null, null);
            if (BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion) return (null, null);
            var w = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            var h = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
            var ox = BinaryPrimitives.ReadInt32LittleEndian(header[16..]);
            var oy = BinaryPrimitives.ReadInt32LittleEndian(header[20..]);
            var fw = BinaryPrimitives.ReadInt32LittleEndian(header[24..]);
            var fh = BinaryPrimitives.ReadInt32LittleEndian(header[28..]);
            var scale = BinaryPrimitives.ReadSingleLittleEndian(header[32..]);
            if (w <= 0 || h <= 0 || (long)w * h > 64L * 1024 * 1024 || ox < 0 || oy < 0 || ox + w > fw || oy + h > fh) return (null, null);
            var layout = new ArtLayout(w, h, ox, oy, fw, fh, scale);
            if (!pixels) return (layout, null);
            var data = new byte[w * h * 4];
            using (var z = new ZLibStream(stream, CompressionMode.Decompress))
            {
                z.ReadExactly(data);
            }
            return (layout, new ArtImage(path, data, w, h, ox, oy, fw, fh, scale));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            return (null, null);
        }
    }

    /// <summary>Stores a picture; written to a temporary file first so a crash never leaves a half entry under the real name.</summary>
    public void Store(string key, ArtImage image)
    {
        var file = FileOf(key);
        var temp = file + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(_dir);
            using (var stream = File.Create(temp))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                BinaryPrimitives.WriteInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], FormatVersion);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], image.Width);
                BinaryPrimitives.WriteInt32LittleEndian(header[12..], image.Height);
                BinaryPrimitives.WriteInt32LittleEndian(header[16..], image.OffsetX);
                BinaryPrimitives.WriteInt32LittleEndian(header[20..], image.OffsetY);
                BinaryPrimitives.WriteInt32LittleEndian(header[24..], image.FullWidth);
                BinaryPrimitives.WriteInt32LittleEndian(header[28..], image.FullHeight);
                BinaryPrimitives.WriteSingleLittleEndian(header[32..], image.Scale);
                stream.Write(header);
                using var z = new ZLibStream(stream, CompressionLevel.Fastest);
                z.Write(image.Pixels);
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.WarnOnce("art-cache-write", $"art cache: cannot write {file}: {e.Message}");
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>Deletes the entries whose key is not kept, and temporary files a crash left behind.</summary>
    public void Prune(IReadOnlySet<string> keep)
    {
        try
        {
            if (!Directory.Exists(_dir)) return;
            var stale = DateTime.UtcNow - TimeSpan.FromHours(1);
            foreach (var file in Directory.EnumerateFiles(_dir))
            {
                var name = Path.GetFileName(file);
                var drop = name.EndsWith(".px", StringComparison.Ordinal)
                    ? !keep.Contains(name[..^3])
                    : name.EndsWith(".tmp", StringComparison.Ordinal) && File.GetLastWriteTimeUtc(file) < stale;
                if (drop) File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.WarnOnce("art-cache-prune", $"art cache: cannot tidy {_dir}: {e.Message}");
        }
    }

    private string FileOf(string key) => Path.Combine(_dir, key + ".px");
}
