using System.Runtime.InteropServices;

namespace Sorbeline.Engine;

/// <summary>The C allocator's settings for the process: large blocks (texture storage of the software GL, decoded pictures) are mapped on their own, so freeing one gives its pages back.</summary>
/// <remarks>
/// glibc raises its mapping threshold each time a mapped block is freed, so after the first released
/// texture every later one is carved from the main heap, whose freed middle it cannot give back: the
/// process kept the peak of all textures ever loaded. A fixed threshold keeps every block of at least
/// <see cref="MapThreshold"/> bytes mapped.
/// </remarks>
public static partial class NativeHeap
{
    /// <summary>Blocks of at least this many bytes get a mapping of their own (glibc's initial threshold, held fixed).</summary>
    public const int MapThreshold = 128 * 1024;

    // mallopt's parameter numbers (malloc.h).
    private const int MmapThreshold = -3;
    private const int TrimThreshold = -1;

    /// <summary>True once <see cref="Apply"/> changed the allocator's settings.</summary>
    public static bool Applied { get; private set; }

    /// <summary>Sets the fixed threshold (and trims the heap top at the same size); false where the C library is not glibc. Call once, before the window's libraries allocate.</summary>
    public static bool Apply()
    {
        if (Applied) return true;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            // mallopt answers 1 when it took the value; musl has the call but ignores it and answers 0.
            Applied = mallopt(MmapThreshold, MapThreshold) == 1 && mallopt(TrimThreshold, 2 * MapThreshold) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Applied = false;
        }
        if (!Applied) Log.Info("Native heap: the C library keeps its own settings for large blocks.");
        return Applied;
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
