namespace Sorbeline.Engine;

/// <summary>Writes pictures into a gallery album folder: atomically (a temporary file renamed into place), never replacing an earlier picture.</summary>
/// <remarks>A name already taken gets a counter before its extension (name_2.png, name_3.png, …). A failed write leaves no file behind.</remarks>
public static class GallerySaver
{
    // Tests put a failing writer here (a full disk); null writes the file.
    internal static Func<string, Stream>? OpenTemporary { get; set; }

    /// <summary>Starts encoding and writing beside the main loop; poll the job from the main loop.</summary>
    public static GallerySaveJob SaveAsync(string albumDir, string fileName, Func<byte[]> encode) =>
        new(Task.Run(() =>
        {
            byte[] bytes;
            try { bytes = encode(); }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException or OutOfMemoryException)
            {
                return new GallerySaveResult(null, $"the picture could not be encoded ({e.Message})");
            }
            return Save(albumDir, fileName, bytes);
        }));

    /// <summary>Writes the bytes into the album (creating it) under fileName or the next free counted name; the path written or the reason it failed.</summary>
    public static GallerySaveResult Save(string albumDir, string fileName, byte[] bytes)
    {
        if (File.Exists(albumDir)) return new GallerySaveResult(null, $"{albumDir} is a file, not a folder");
        var temp = Path.Combine(albumDir, $".{fileName}.{Guid.NewGuid():N}.tmp");
        var moved = false;
        try
        {
            Directory.CreateDirectory(albumDir);
            using (var stream = OpenTemporary?.Invoke(temp) ?? new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                if (stream is FileStream file) file.Flush(flushToDisk: true);
            }
            var stem = Path.GetFileNameWithoutExtension(fileName);
            var extension = Path.GetExtension(fileName);
            for (var n = 1; n < 10_000; n++)
            {
                var path = Path.Combine(albumDir, n == 1 ? fileName : $"{stem}_{n}{extension}");
                if (File.Exists(path)) continue;
                try
                {
                    File.Move(temp, path, overwrite: false);
                    moved = true;
                    return new GallerySaveResult(path, null);
                }
                // another writer took the name between the check and the move
                catch (IOException) when (File.Exists(path)) { }
            }
            return new GallerySaveResult(null, $"no free file name for {fileName} in {albumDir}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new GallerySaveResult(null, $"{albumDir}: {e.Message}");
        }
        finally
        {
            if (!moved && File.Exists(temp))
            {
                try { File.Delete(temp); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
    }
}
