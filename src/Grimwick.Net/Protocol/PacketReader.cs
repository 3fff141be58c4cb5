/*
 * Reads typed values one after another from a packet's bytes. All reads go through Take, which
 * checks the remaining length and moves the shared position forward. The type is a struct, so
 * helpers must receive it by reference; a copy would advance its own position only. After the last
 * field, ExpectEnd confirms that the whole packet was used.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Grimwick.Net.Protocol;

/// <summary>Bounds-checked little-endian reader; every fault becomes a <see cref="MalformedPacketException"/>.</summary>
public ref struct PacketReader(ReadOnlySpan<byte> data)
{
    private readonly ReadOnlySpan<byte> _data = data;
    private int _position;

    public readonly bool AtEnd => _position == _data.Length;

    private ReadOnlySpan<byte> Take(int count)
    {
        // Comparing with the bytes left, and not adding count to the position, avoids integer
        // overflow. In a 10-byte packet at position 8, asking for 4 fails because only 2 remain.
        if (count < 0 || count > _data.Length - _position)
            throw new MalformedPacketException($"packet ends early at byte {_position}");
        var slice = _data.Slice(_position, count);
        _position += count;
        return slice;
    }

    public byte ReadByte() => Take(1)[0];

    /// <summary>
    /// Accepts only the two values WriteBool produces, so each bool has a single encoding.
    /// </summary>
    public bool ReadBool() => ReadByte() switch
    {
        0 => false,
        1 => true,
        var other => throw new MalformedPacketException($"bool byte {other}"),
    };

    public ushort ReadUShort() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    /// <summary>A finite float; positions and rotations must never carry NaN or infinity.</summary>
    public float ReadFiniteFloat()
    {
        float value = ReadFloat();
        if (!float.IsFinite(value)) throw new MalformedPacketException("non-finite number");
        return value;
    }

    public string ReadString()
    {
        // The prefix counts UTF-8 bytes, not characters. Zero is valid and gives an empty string.
        int length = ReadUShort();
        if (length > ProtocolInfo.MaxStringBytes) throw new MalformedPacketException($"string of {length} bytes");
        try
        {
            return Encoding.UTF8.GetString(Take(length));
        }
        catch (ArgumentException)
        {
            throw new MalformedPacketException("string is not UTF-8");
        }
    }

    /// <summary>
    /// Reads a number of items and refuses one above max, so a caller can loop or allocate by it
    /// within a known bound.
    /// </summary>
    public int ReadCount(int max)
    {
        int count = ReadUShort();
        if (count > max) throw new MalformedPacketException($"count {count} above {max}");
        return count;
    }

    public Vector3 ReadVector3() => new(ReadFiniteFloat(), ReadFiniteFloat(), ReadFiniteFloat());

    public Quaternion ReadQuaternion() => new(ReadFiniteFloat(), ReadFiniteFloat(), ReadFiniteFloat(), ReadFiniteFloat());

    public readonly void ExpectEnd()
    {
        // Leftover bytes mean that sender and reader disagree about the layout, so the message is
        // refused.
        if (!AtEnd) throw new MalformedPacketException($"{_data.Length - _position} trailing bytes");
    }
}
