/*
 * Carries the arguments of a remote call as a count followed by self-describing values, each a
 * kind byte and then its payload. Write and Read are the way in, and they mirror each other
 * through WriteOne and ReadOne, so a change to one side's order or types needs the same change on
 * the other. Both sides pass the same ProtocolInfo limits for argument counts and array lengths.
 * Nothing is kept between calls; the position lives in the writer or reader passed in.
 */
namespace Grimwick.Net.Protocol;

/// <summary>
/// Positional remote-call arguments on the wire: int, float, bool, string and arrays of those.
/// </summary>
public static class RpcArgumentCodec
{
    /// <summary>
    /// These numbers travel on the wire, counting up from Int = 1 to StringArray = 8. Inserting or
    /// reordering a member changes the meaning of the later codes, so both ends must change
    /// together.
    /// </summary>
    private enum Kind : byte { Int = 1, Float, Bool, String, IntArray, FloatArray, BoolArray, StringArray }

    public static void Write(PacketWriter writer, IReadOnlyList<object> arguments)
    {
        writer.WriteCount(arguments.Count, ProtocolInfo.MaxRpcArguments);
        foreach (var argument in arguments) WriteOne(writer, argument);
    }

    public static object[] Read(ref PacketReader reader)
    {
        var arguments = new object[reader.ReadCount(ProtocolInfo.MaxRpcArguments)];
        for (int i = 0; i < arguments.Length; i++) arguments[i] = ReadOne(ref reader);
        return arguments;
    }

    private static void WriteOne(PacketWriter writer, object argument)
    {
        // The runtime type picks the case, with no conversion: a boxed long or a null lands in
        // default and throws. By then the count and any earlier arguments are already in the
        // writer, so its content is not a usable packet.
        switch (argument)
        {
            case int value: writer.WriteByte((byte)Kind.Int); writer.WriteInt(value); break;
            case float value: writer.WriteByte((byte)Kind.Float); writer.WriteFloat(value); break;
            case bool value: writer.WriteByte((byte)Kind.Bool); writer.WriteBool(value); break;
            case string value: writer.WriteByte((byte)Kind.String); writer.WriteString(value); break;
            case int[] values: writer.WriteByte((byte)Kind.IntArray); WriteArray(writer, values, writer.WriteInt); break;
            case float[] values: writer.WriteByte((byte)Kind.FloatArray); WriteArray(writer, values, writer.WriteFloat); break;
            case bool[] values: writer.WriteByte((byte)Kind.BoolArray); WriteArray(writer, values, writer.WriteBool); break;
            case string[] values: writer.WriteByte((byte)Kind.StringArray); WriteArray(writer, values, writer.WriteString); break;
            default:
                throw new ArgumentException($"a remote call cannot carry a {argument?.GetType().Name ?? "null"}");
        }
    }

    /// <summary>
    /// Only the length and items are written here, because the caller has already written the kind.
    /// An int array holding 7 and 9 goes out as kind 5, count 2, 7, 9.
    /// </summary>
    private static void WriteArray<T>(PacketWriter writer, T[] values, Action<T> writeItem)
    {
        writer.WriteCount(values.Length, ProtocolInfo.MaxArrayLength);
        foreach (var value in values) writeItem(value);
    }

    private static object ReadOne(ref PacketReader reader)
    {
        var kind = (Kind)reader.ReadByte();
        switch (kind)
        {
            case Kind.Int: return reader.ReadInt();
            case Kind.Float: return reader.ReadFloat();
            case Kind.Bool: return reader.ReadBool();
            case Kind.String: return reader.ReadString();
            case Kind.IntArray:
            {
                var values = new int[reader.ReadCount(ProtocolInfo.MaxArrayLength)];
                for (int i = 0; i < values.Length; i++) values[i] = reader.ReadInt();
                return values;
            }
            case Kind.FloatArray:
            {
                var values = new float[reader.ReadCount(ProtocolInfo.MaxArrayLength)];
                for (int i = 0; i < values.Length; i++) values[i] = reader.ReadFloat();
                return values;
            }
            case Kind.BoolArray:
            {
                var values = new bool[reader.ReadCount(ProtocolInfo.MaxArrayLength)];
                for (int i = 0; i < values.Length; i++) values[i] = reader.ReadBool();
                return values;
            }
            case Kind.StringArray:
            {
                var values = new string[reader.ReadCount(ProtocolInfo.MaxArrayLength)];
                for (int i = 0; i < values.Length; i++) values[i] = reader.ReadString();
                return values;
            }
            // A kind byte of 0 or 9 and above ends here, since its payload length is unknown and
            // nothing after it could be read.
            default:
                throw new MalformedPacketException($"unknown argument kind {(byte)kind}");
        }
    }
}
