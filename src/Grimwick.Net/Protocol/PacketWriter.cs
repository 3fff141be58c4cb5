/*
 * Builds packets in one growing buffer that is reused between messages. Each write reserves its
 * bytes through Grow, which also advances Length, and Written exposes the filled part. Call Reset
 * before a new message, or its bytes are added after the previous ones.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Grimwick.Net.Protocol;

/// <summary>Little-endian writer matching <see cref="PacketReader"/>; refuses values the reader would reject.</summary>
public sealed class PacketWriter
{
    private byte[] _buffer = new byte[256];

    public int Length { get; private set; }

    /// <summary>
    /// A view of the live buffer, not a copy; later writes after a Reset change what it shows.
    /// </summary>
    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, Length);

    public void Reset() => Length = 0;

    private Span<byte> Grow(int count)
    {
        // Doubling keeps repeated small writes cheap, and the second term covers one large write:
        // with 250 of 256 bytes used, 300 more give a buffer of 550.
        if (Length + count > _buffer.Length)
            Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, Length + count));
        // Fill the span before growing again, since a resize moves the contents to a new array and
        // leaves this span on the old one.
        var span = _buffer.AsSpan(Length, count);
        Length += count;
        return span;
    }

    public void WriteByte(byte value) => Grow(1)[0] = value;
    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);
    public void WriteUShort(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Grow(2), value);
    public void WriteInt(int value) => BinaryPrimitives.WriteInt32LittleEndian(Grow(4), value);
    public void WriteFloat(float value) => BinaryPrimitives.WriteSingleLittleEndian(Grow(4), value);

    public void WriteString(string value)
    {
        // The limit applies to encoded bytes and is checked before the prefix is written, so
        // refused text adds nothing. "é" counts as 2.
        int byteCount = Encoding.UTF8.GetByteCount(value);
        if (byteCount > ProtocolInfo.MaxStringBytes)
            throw new ArgumentException($"text of {byteCount} bytes is over the {ProtocolInfo.MaxStringBytes}-byte limit");
        WriteUShort((ushort)byteCount);
        Encoding.UTF8.GetBytes(value, Grow(byteCount));
    }

    public void WriteCount(int count, int max)
    {
        if (count > max) throw new ArgumentException($"{count} items is over the limit of {max}");
        WriteUShort((ushort)count);
    }

    public void WriteVector3(Vector3 value)
    {
        WriteFloat(value.X);
        WriteFloat(value.Y);
        WriteFloat(value.Z);
    }

    public void WriteQuaternion(Quaternion value)
    {
        WriteFloat(value.X);
        WriteFloat(value.Y);
        WriteFloat(value.Z);
        // X, Y, Z, W is the order ReadQuaternion passes to the constructor.
        WriteFloat(value.W);
    }
}
