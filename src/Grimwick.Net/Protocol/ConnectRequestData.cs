/*
 * Packs and unpacks the payload that accompanies a connection request. Write puts down the
 * handshake text, the game version and the nickname, and TryRead takes them back in that order.
 */
namespace Grimwick.Net.Protocol;

/// <summary>What a client sends with its connection request: who it is and which game version it runs.</summary>
public sealed record ConnectRequestData(string AppVersion, string NickName)
{
    public void Write(PacketWriter writer)
    {
        writer.Reset();
        writer.WriteString(ProtocolInfo.Handshake);
        writer.WriteString(AppVersion);
        writer.WriteString(NickName);
    }

    public static bool TryRead(ReadOnlySpan<byte> bytes, out ConnectRequestData? data)
    {
        data = null;
        try
        {
            var reader = new PacketReader(bytes);
            // The handshake comes first, so a foreign packet is refused before its other fields
            // are read.
            if (reader.ReadString() != ProtocolInfo.Handshake) return false;
            data = new ConnectRequestData(reader.ReadString(), reader.ReadString());
            reader.ExpectEnd();
            return true;
        }
        catch (MalformedPacketException)
        {
            // ExpectEnd can throw after data was assigned, so it is cleared again: false always
            // comes with null.
            data = null;
            return false;
        }
    }
}
