/*
 * Turns the transport's callbacks into calls on the room client that owns the listener. A received
 * packet goes through ServerMessageCodec and, if it decodes, on to Apply. The end of a connection
 * goes through Describe, which sorts the transport's reason into a ConnectionFailure, using
 * ReadReason for any text the server attached. The listener holds no state of its own and reads
 * the client's _disconnectRequested flag to tell a wanted ending from a failure.
 */
using System.Net;
using System.Net.Sockets;
using Grimwick.Net.Protocol;
using LiteNetLib;

namespace Grimwick.Net.Client;

public sealed partial class RoomClient
{
    /// <summary>Receives the transport's events; they are queued by the transport until <see cref="Poll"/> drains them.</summary>
    private sealed class TransportListener(RoomClient client) : INetEventListener
    {
        public void OnPeerConnected(NetPeer peer) => client.Connected?.Invoke();

        public void OnPeerDisconnected(NetPeer peer, DisconnectInfo info) => client.ConnectionEnded(Describe(info));

        public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod deliveryMethod)
        {
            // A packet that does not decode is dropped here: the counter stays as it was, Apply is
            // not reached and the connection goes on.
            if (ServerMessageCodec.TryDecode(reader.GetRemainingBytesSpan(), out var message, out _) && message != null)
            {
                client.MessagesReceived++;
                client.Apply(message);
            }
        }

        private ConnectionFailure? Describe(DisconnectInfo info)
        {
            // Null stands for an ending this side asked for, so Disconnect has to set the flag
            // before it closes the peer.
            if (client._disconnectRequested) return null;
            string reason = ReadReason(info);
            // The attached text may be empty. A timeout then gets its own wording, and in the last
            // case Trim removes the space left after the reason name.
            return info.Reason switch
            {
                DisconnectReason.ConnectionRejected => new(ConnectionFailureKind.Refused, reason),
                DisconnectReason.RemoteConnectionClose or DisconnectReason.DisconnectPeerCalled =>
                    new(ConnectionFailureKind.ClosedByServer, reason),
                DisconnectReason.Timeout or DisconnectReason.ConnectionFailed =>
                    new(ConnectionFailureKind.Timeout, reason.Length > 0 ? reason : "the room server did not answer"),
                DisconnectReason.HostUnreachable or DisconnectReason.NetworkUnreachable =>
                    new(ConnectionFailureKind.Unreachable, "the room server cannot be reached"),
                _ => new(ConnectionFailureKind.Other, $"{info.Reason} {reason}".Trim()),
            };
        }

        private static string ReadReason(DisconnectInfo info)
        {
            if (info.AdditionalData == null || info.AdditionalData.AvailableBytes == 0) return "";
            try
            {
                // The text is read as a length-prefixed string, as PacketWriter.WriteString lays
                // it out. Bytes after it are ignored, since ExpectEnd is not called.
                var reader = new PacketReader(info.AdditionalData.GetRemainingBytesSpan());
                return reader.ReadString();
            }
            catch (MalformedPacketException)
            {
                // Unreadable text costs only the wording; the kind of failure is still reported.
                return "";
            }
        }

        public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }
        public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }
        public void OnNetworkLatencyUpdate(NetPeer peer, int latency) { }
        /// <summary>
        /// A client only dials out, so a peer that tries to connect to it is turned away.
        /// </summary>
        public void OnConnectionRequest(ConnectionRequest request) => request.Reject();
        public void OnMessageDelivered(NetPeer peer, object userData) { }
        public void OnNtpResponse(LiteNetLib.Utils.NtpPacket packet) { }
        public void OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress) { }
    }
}
