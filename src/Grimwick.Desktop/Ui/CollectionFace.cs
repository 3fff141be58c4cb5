using System.Buffers.Binary;

namespace Grimwick.Desktop.Ui;

/// <summary>
/// Takes one face out of a font collection (.ttc) as a font file of its own, since the font loader
/// reads single-face files only: the face's table directory is written anew with the tables after it.
/// </summary>
public static class CollectionFace
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>Face <paramref name="index"/> of the collection as a standalone font; null when the file is not a usable collection.</summary>
    public static byte[]? Extract(byte[] data, int index)
    {
        if (!IsCollection(data)) return null;
        var faces = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(8));
        if (index < 0 || index >= faces || 12 + 4 * (index + 1) > data.Length) return null;
        var face = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + 4 * index));
        if (face + 12 > data.Length) return null;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(face + 4));
        var header = 12 + 16 * tables;
        if (face + header > data.Length) return null;
        var records = new List<(int Record, int Offset, int Length)>();
        var size = header;
        for (var t = 0; t < tables; t++)
        {
            var record = face + 12 + 16 * t;
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 12));
            if (offset < 0 || length < 0 || (long)offset + length > data.Length) return null;
            records.Add((record, offset, length));
            size += (length + 3) & ~3;
        }
        var font = new byte[size];
        data.AsSpan(face, 12).CopyTo(font);
        var at = header;
        for (var t = 0; t < records.Count; t++)
        {
            var (record, offset, length) = records[t];
            var written = font.AsSpan(12 + 16 * t, 16);
            data.AsSpan(record, 16).CopyTo(written);
            BinaryPrimitives.WriteUInt32BigEndian(written[8..], (uint)at);
            data.AsSpan(offset, length).CopyTo(font.AsSpan(at));
            at += (length + 3) & ~3;
        }
        return font;
    }
}
