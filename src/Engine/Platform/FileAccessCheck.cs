using System.Runtime.InteropServices;
using System.Text;

namespace Sorbeline.Engine;

/// <summary>Checks a folder the application means to write into before anything is created, so a bad path fails with a reason and leaves no trace.</summary>
public static partial class FileAccessCheck
{
    private const int MaxPathBytes = 4095;
    private const int MaxNameBytes = 255;

    /// <summary>Why the folder cannot be used (or made) for writing, or null when it can.</summary>
    public static string? FolderProblem(string path)
    {
        if (Encoding.UTF8.GetByteCount(path) > MaxPathBytes) return $"the path is too long ({path.Length} characters)";
        foreach (var name in path.Split(Path.DirectorySeparatorChar))
            if (Encoding.UTF8.GetByteCount(name) > MaxNameBytes) return $"the name '{Shorten(name)}' in it is longer than {MaxNameBytes} bytes";
        var existing = path;
        while (!Directory.Exists(existing))
        {
            if (File.Exists(existing) || IsOtherEntry(existing))
                return existing == path ? "it is a file, not a folder" : $"'{Shorten(existing)}' is a file, not a folder";
            var parent = Path.GetDirectoryName(existing);
            if (string.IsNullOrEmpty(parent)) return "no folder above it exists";
            existing = parent;
        }
        var why = WriteProblem(existing);
        if (why == null) return null;
        return existing == path ? $"it is {why}" : $"'{Shorten(existing)}', where it would be made, is {why}";
    }

    /// <summary>Why nobody can write into the existing folder (read-only, no permission), or null; Windows is not checked.</summary>
    public static string? WriteProblem(string existingFolder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return null;
        if (Access(existingFolder, 2 | 1) == 0) return null;
        return Marshal.GetLastPInvokeError() switch
        {
            30 => "on a read-only file system",
            1 => "write-protected",
            13 => "not writable for this user (no permission)",
            2 or 20 => "not a folder",
            var errno => $"not writable (error {errno})",
        };
    }

    /// <summary>Whether the path, once every symbolic link in it is followed, is the folder or lies inside it.</summary>
    public static bool IsInside(string path, string folder)
    {
        var target = RealPath(path);
        var root = RealPath(folder).TrimEnd(Path.DirectorySeparatorChar);
        return target == root || target.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    /// <summary>The absolute path with the symbolic links of its existing part followed; the part not yet made is kept as written.</summary>
    public static string RealPath(string path)
    {
        var full = Path.GetFullPath(path);
        var existing = full;
        while (!Directory.Exists(existing) && !File.Exists(existing))
        {
            var parent = Path.GetDirectoryName(existing);
            if (string.IsNullOrEmpty(parent)) return full;
            existing = parent;
        }
        string? real = null;
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD())
        {
            var p = RealPathNative(existing, IntPtr.Zero);
            if (p != IntPtr.Zero)
            {
                try { real = Marshal.PtrToStringUTF8(p); }
                finally { Free(p); }
            }
        }
        real ??= existing;
        return existing.Length == full.Length ? real : Path.Join(real, full[existing.Length..]);
    }

    /// <summary>A long path cut in the middle so a message stays one readable line.</summary>
    public static string Shorten(string path) => path.Length <= 120 ? path : string.Concat(path.AsSpan(0, 60), "…", path.AsSpan(path.Length - 50));

    // A device, socket or pipe: neither File.Exists nor Directory.Exists, yet the name is taken.
    private static bool IsOtherEntry(string path)
    {
        try { return (File.GetAttributes(path) & FileAttributes.Directory) == 0; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    [LibraryImport("libc", EntryPoint = "realpath", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr RealPathNative(string path, IntPtr resolved);

    [LibraryImport("libc", EntryPoint = "free")]
    private static partial void Free(IntPtr pointer);

    [LibraryImport("libc", EntryPoint = "access", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Access(string path, int mode);
}
