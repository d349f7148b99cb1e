using System.Buffers.Binary;

namespace Sorbeline.Engine;

/// <summary>Cuts one face out of a TrueType/OpenType collection (.ttc/.otc), which the rasterizer cannot read whole.</summary>
internal static class FontCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    /// <summary>True when the bytes start a font collection.</summary>
    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>Why a single font file is not whole (cut off, or a table whose checksum does not match), or null; the rasterizer reads such bytes out of bounds.</summary>
    public static string? Damage(ReadOnlySpan<byte> data)
    {
        if (IsCollection(data)) return null;
        if (data.Length < 12) return "the file is too short to be a font";
        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) return "the file does not start like a TrueType or OpenType font";
        var tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (12 + 16L * tables > data.Length) return "the table directory is cut off";
        for (var i = 0; i < tables; i++)
        {
            var record = data.Slice(12 + 16 * i, 16);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var checksum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((long)offset + length > data.Length) return $"its '{tag}' table is cut off";
            // head holds the whole file's checksum adjustment, so its own sum is not checked.
            if (tag != "head" && Checksum(data.Slice((int)offset, (int)Math.Min(((long)length + 3) & ~3L, data.Length - offset))) != checksum)
                return $"its '{tag}' table is damaged";
        }
        return null;
    }

    private static uint Checksum(ReadOnlySpan<byte> table)
    {
        uint sum = 0;
        var i = 0;
        for (; i + 4 <= table.Length; i += 4) sum += BinaryPrimitives.ReadUInt32BigEndian(table[i..]);
        if (i < table.Length)
        {
            Span<byte> last = stackalloc byte[4];
            last.Clear();
            table[i..].CopyTo(last);
            sum += BinaryPrimitives.ReadUInt32BigEndian(last);
        }
        return sum;
    }

    /// <summary>The face at an index as a standalone font file; null when the data is malformed or the index absent.</summary>
    public static byte[]? ExtractFace(byte[] data, int index)
    {
        try
        {
            var span = data.AsSpan();
            if (!IsCollection(span)) return index == 0 ? data : null;
            var count = BinaryPrimitives.ReadUInt32BigEndian(span[8..]);
            if (index < 0 || index >= count || 12 + 4L * count > data.Length) return null;
            var face = (int)BinaryPrimitives.ReadUInt32BigEndian(span[(12 + 4 * index)..]);
            var tables = BinaryPrimitives.ReadUInt16BigEndian(span[(face + 4)..]);
            var headerLength = 12 + 16 * tables;
            long total = headerLength;
            for (var i = 0; i < tables; i++)
            {
                var length = BinaryPrimitives.ReadUInt32BigEndian(span[(face + 12 + 16 * i + 12)..]);
                total += (length + 3) & ~3L;
            }
            if (total > int.MaxValue) return null;

            var result = new byte[total];
            span.Slice(face, 12).CopyTo(result);
            var write = headerLength;
            for (var i = 0; i < tables; i++)
            {
                var record = span.Slice(face + 12 + 16 * i, 16);
                var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
                var target = result.AsSpan(12 + 16 * i, 16);
                record.CopyTo(target);
                BinaryPrimitives.WriteUInt32BigEndian(target[8..], (uint)write);
                span.Slice(offset, length).CopyTo(result.AsSpan(write));
                write += (length + 3) & ~3;
            }
            return result;
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }
}
