using System.Globalization;
using System.Runtime.InteropServices;

namespace Sorbeline.Engine.Tests.Platform;

public class NativeHeapTests
{
    // Picture-sized blocks, larger than any free block a test thread's heap is likely to hold (a smaller one may
    // rightly be carved from such a free block instead).
    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(16)]
    public void A_large_block_freed_after_a_larger_one_still_gives_its_pages_back(int mib)
    {
        var size = mib * 1024 * 1024;
        Assert.True(NativeHeap.Apply());
        // Left alone, glibc would move its threshold past this freed block and carve the next ones from the heap.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(30 * 1024 * 1024));

        var block = Marshal.AllocHGlobal(size);
        var start = ChunkStart(block);
        Assert.True(MappingStarts().Contains(start), $"a {size}-byte block is not a mapping of its own");
        Marshal.FreeHGlobal(block);
        Assert.DoesNotContain(start, MappingStarts());
    }

    [Fact]
    public void A_small_block_stays_in_the_heap()
    {
        Assert.True(NativeHeap.Apply());
        var block = Marshal.AllocHGlobal(NativeHeap.MapThreshold / 4);
        try { Assert.DoesNotContain(ChunkStart(block), MappingStarts()); }
        finally { Marshal.FreeHGlobal(block); }
    }

    // A mapped block's address is its mapping's start plus the 16-byte chunk header.
    private static long ChunkStart(IntPtr block) => (long)block - 16;

    private static HashSet<long> MappingStarts() =>
        File.ReadLines("/proc/self/maps").Select(l => long.Parse(l[..l.IndexOf('-')], NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToHashSet();
}
