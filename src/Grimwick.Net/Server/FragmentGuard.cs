using System.Buffers.Binary;
using System.Net;
using Grimwick.Net.Protocol;
using LiteNetLib.Layers;

namespace Grimwick.Net.Server;

/// <summary>
/// Reads each datagram's header before the transport parses it. A fragment that belongs to a message larger
/// than the size cap allows is dropped unread, before the transport sets aside a single byte for rebuilding it,
/// and its sender is reported; datagrams from a banned address are dropped too, except the few that let it
/// hear why (a connection request, which is refused with the reason, and the handshake of a disconnect).
/// The transport's own fragment limit is left alone: it caps what the server sends as well, and a long room
/// list needs more fragments than a request may have.
/// </summary>
internal sealed class FragmentGuard(PeerBans bans, Action<IPEndPoint, string> refused) : PacketLayerBase(0)
{
    // The transport's framing: the low five bits of the first byte are the kind of packet, the top bit marks a
    // fragment; a fragment's header holds the message's fragment count at byte 8. A merged datagram carries
    // several packets, each after its ushort length.
    private const int KindMask = 0x1F, FragmentFlag = 0x80, FragmentHeaderBytes = 10, FragmentsTotalAt = 8;
    private const byte Channeled = 1, ConnectRequest = 6, Disconnect = 8, Merged = 13, ShutdownOk = 14;

    /// <summary>The transport's smallest MTU (1024) less its fragment header leaves this much of a message per fragment.</summary>
    private const int SmallestFragmentPayload = 1024 - FragmentHeaderBytes;

    /// <summary>Fragments that a message of the largest allowed size needs at the smallest MTU: 5.</summary>
    public const int MaxFragments = (ProtocolInfo.MaxPacketBytes + SmallestFragmentPayload - 1) / SmallestFragmentPayload;

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        if (length == 0) return;
        var packet = data.AsSpan(0, length);
        if (bans.IsBanned(endPoint))
        {
            if ((packet[0] & KindMask) is not (ConnectRequest or Disconnect or ShutdownOk)) length = 0;
            return;
        }
        if (FragmentCountOverLimit(packet) is not int fragments) return;
        length = 0;
        refused(endPoint, $"a message of {fragments} fragments is over the {ProtocolInfo.MaxPacketBytes}-byte limit");
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length) { }

    /// <summary>The fragment count a packet announces when it is more than a message under the cap can need.</summary>
    internal static int? FragmentCountOverLimit(ReadOnlySpan<byte> packet)
    {
        if ((packet[0] & KindMask) == Merged)
        {
            for (var rest = packet[1..]; rest.Length >= 2;)
            {
                int size = BinaryPrimitives.ReadUInt16LittleEndian(rest);
                if (size == 0 || size > rest.Length - 2) return null; // the transport refuses a broken merge itself
                if (FragmentCountOverLimit(rest.Slice(2, size)) is int inner) return inner;
                rest = rest[(2 + size)..];
            }
            return null;
        }
        if ((packet[0] & FragmentFlag) == 0 || (packet[0] & KindMask) != Channeled || packet.Length < FragmentHeaderBytes) return null;
        int total = BinaryPrimitives.ReadUInt16LittleEndian(packet[FragmentsTotalAt..]);
        return total > MaxFragments ? total : null;
    }
}
