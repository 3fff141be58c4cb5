namespace Grimwick.Net.Protocol;

/// <summary>Reads one message from a packet; throws <see cref="MalformedPacketException"/> on any fault.</summary>
public delegate T PacketRead<out T>(ref PacketReader reader);

/// <summary>Decodes a whole packet into one message without letting a fault escape.</summary>
public static class PacketDecoding
{
    public static bool TryDecode<T>(ReadOnlySpan<byte> bytes, PacketRead<T> read, out T? message, out string error) where T : class
    {
        try
        {
            var reader = new PacketReader(bytes);
            message = read(ref reader);
            reader.ExpectEnd();
            error = "";
            return true;
        }
        catch (MalformedPacketException exception)
        {
            message = null;
            error = exception.Message;
            return false;
        }
    }
}
