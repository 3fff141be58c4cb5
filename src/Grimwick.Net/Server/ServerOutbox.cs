/*
 * Turns a server message into bytes a single time and hands the same buffer to each recipient's
 * peer, counting every send.
 */
using Grimwick.Net.Protocol;
using LiteNetLib;

namespace Grimwick.Net.Server;

/// <summary>Encodes each message once and sends it to one or many sessions.</summary>
internal sealed class ServerOutbox(ServerStatistics statistics)
{
    private readonly PacketWriter _writer = new();

    public void Send(ServerSession session, ServerMessage message) => SendToAll([session], message, except: null);

    public void SendToAll(IEnumerable<ServerSession> sessions, ServerMessage message, ServerSession? except)
    {
        ServerMessageCodec.Encode(_writer, message);
        // Transforms go out sequenced, so a late one is dropped in favour of a newer one already
        // received. Everything else must arrive, and in order.
        bool isTransform = message is TransformMessage;
        byte channel = isTransform ? ProtocolInfo.TransformChannel : ProtocolInfo.ReliableChannel;
        var delivery = isTransform ? DeliveryMethod.Sequenced : DeliveryMethod.ReliableOrdered;
        foreach (var session in sessions)
        {
            if (session == except) continue;
            session.Peer.Send(_writer.Written, channel, delivery);
            statistics.CountSent();
        }
    }
}
