using System.Buffers.Binary;

namespace Sorbeline.Engine;

/// <summary>Cuts one face out of a TrueType/OpenType collection (.ttc/.otc), which the rasterizer cannot read whole.</summary>
internal static class FontCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    /// <summary>True when the bytes start a font collection.</summary>
    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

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
