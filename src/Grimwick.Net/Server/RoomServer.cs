/*
 * Connects the network transport to the room logic. A connection request is checked, parked in
 * _accepted and turned into a ServerSession in OnPeerConnected, which stores it in peer.Tag; later
 * events find the session there. Received packets go through Receive to the request handler, and a
 * timer pushes the room list to the lobby. Rooms, outbox, parked requests and the reason writer
 * are shared, so they are touched only under _gate. Start must succeed before anything arrives,
 * and Stop or Dispose ends it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Grimwick.Net.Protocol;
using LiteNetLib;

namespace Grimwick.Net.Server;

/// <summary>
/// The room server. Network events arrive on the transport's threads and are handled one at a time under a
/// lock; each packet passes the size check, the rate limit and the decoder before any room sees it.
/// </summary>
public sealed class RoomServer : INetEventListener, IDisposable
{
    private readonly ServerOptions _options;
    private readonly NetManager _manager;
    /// <summary>
    /// Receive and Kick do not take this lock themselves; their callers must already hold it. The
    /// same thread may enter it again, so a connected event raised from inside Accept does not
    /// deadlock.
    /// </summary>
    private readonly Lock _gate = new();
    private readonly RoomRegistry _rooms = new();
    private readonly RoomRequestHandler _handler;
    private readonly ServerOutbox _outbox;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly PacketWriter _reasonWriter = new();
    /// <summary>
    /// Keyed by the remote endpoint's text. An entry lives from Accept until OnPeerConnected
    /// removes it.
    /// </summary>
    private readonly Dictionary<string, ConnectRequestData> _accepted = [];
    private Timer? _roomListTimer;
    private int _lastPlayerId;

    public RoomServer(ServerOptions options)
    {
        _options = options;
        // Statistics is already set here, because property initializers run before the constructor
        // body.
        _outbox = new ServerOutbox(Statistics);
        _handler = new RoomRequestHandler(_rooms, _outbox, Statistics, options.Log);
        // UnsyncedEvents raises callbacks directly on transport threads, which is why they need
        // the lock. AutoRecycle takes the packet reader back after the receive callback, so its
        // bytes must not be kept beyond that.
        _manager = new NetManager(this)
        {
            UnsyncedEvents = true,
            ChannelsCount = ProtocolInfo.ChannelCount,
            DisconnectTimeout = options.DisconnectTimeoutMs,
            IPv6Enabled = options.BindAddress.AddressFamily == AddressFamily.InterNetworkV6,
            AutoRecycle = true,
        };
    }

    public ServerStatistics Statistics { get; } = new();

    /// <summary>The port actually bound (useful when the options asked for 0).</summary>
    public int Port => _manager.LocalPort;

    public bool IsRunning => _manager.IsRunning;

    /// <summary>Binds and starts listening; false when the address or port is taken.</summary>
    public bool Start()
    {
        var address = _options.BindAddress;
        bool isV6 = address.AddressFamily == AddressFamily.InterNetworkV6;
        // Start wants an address for each family. For an IPv6 bind address the IPv4 side is
        // confined to loopback; for an IPv4 one the IPv6 side gets IPv6None and was already
        // switched off in the constructor.
        bool started = _manager.Start(isV6 ? IPAddress.Loopback : address, isV6 ? address : IPAddress.IPv6None, _options.Port);
        if (!started) return false;
        // Created only after a successful bind, so a failed Start leaves no timer running.
        _roomListTimer = new Timer(_ => FlushRoomList(), null, _options.RoomListIntervalMs, _options.RoomListIntervalMs);
        return true;
    }

    public void Stop()
    {
        _roomListTimer?.Dispose();
        _roomListTimer = null;
        _manager.Stop(sendDisconnectMessages: true);
    }

    public void Dispose() => Stop();

    private double Now => _clock.Elapsed.TotalSeconds;

    private void FlushRoomList()
    {
        lock (_gate) _handler.FlushRoomList();
        // Wakes the transport to send what was just queued instead of waiting for its next update.
        // It is called after the lock is released, here and in the other callbacks.
        _manager.TriggerUpdate();
    }

    void INetEventListener.OnConnectionRequest(ConnectionRequest request)
    {
        if (!ConnectRequestData.TryRead(request.Data.GetRemainingBytesSpan(), out var data) || data == null)
        {
            Refuse(request, "not a Grimwick client");
            return;
        }
        if (data.AppVersion != _options.AppVersion)
        {
            Refuse(request, $"version mismatch: this server runs application version {_options.AppVersion}, the client runs {data.AppVersion}");
            return;
        }
        lock (_gate)
        {
            // The transport may report the peer connected from inside Accept, so the request is parked first.
            _accepted[request.RemoteEndPoint.ToString()] = data;
            request.Accept();
        }
    }

    private void Refuse(ConnectionRequest request, string reason)
    {
        _options.Log($"refused {request.RemoteEndPoint}: {reason}");
        // The reason writer is shared with Kick, so it is filled and copied under the lock.
        lock (_gate)
        {
            _reasonWriter.Reset();
            _reasonWriter.WriteString(reason);
            request.Reject(_reasonWriter.Written.ToArray());
        }
    }

    void INetEventListener.OnPeerConnected(NetPeer peer)
    {
        lock (_gate)
        {
            // The key is rebuilt in the same address and port form used when parking. A peer
            // without an entry gets no session, and its packets are then ignored.
            if (!_accepted.Remove(new IPEndPoint(peer.Address, peer.Port).ToString(), out var data)) return;
            var session = new ServerSession(++_lastPlayerId, data.NickName, peer,
                new TokenBucket(_options.RateBurst, _options.RatePerSecond, Now));
            peer.Tag = session;
            _outbox.Send(session, new WelcomeMessage(session.PlayerId));
        }
        _manager.TriggerUpdate();
    }

    void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo disconnectInfo)
    {
        lock (_gate)
        {
            // Kick clears the tag beforehand, so a kicked player is not taken out of its room a
            // second time here.
            if (peer.Tag is ServerSession session) _handler.Disconnected(session);
            peer.Tag = null;
        }
        _manager.TriggerUpdate();
    }

    void INetEventListener.OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod deliveryMethod)
    {
        lock (_gate)
        {
            if (peer.Tag is not ServerSession session) return;
            Statistics.CountReceived();
            try
            {
                Receive(session, reader.GetRemainingBytesSpan());
            }
            catch (Exception exception)
            {
                // A fault of ours must cost one peer, never the server.
                Kick(session, $"request could not be handled ({exception.GetType().Name})");
            }
        }
        _manager.TriggerUpdate();
    }

    private void Receive(ServerSession session, ReadOnlySpan<byte> bytes)
    {
        // Size is checked before the rate limit, so an oversized packet costs a strike but no
        // token. 4096 bytes pass and 4097 do not.
        if (bytes.Length > ProtocolInfo.MaxPacketBytes)
        {
            Statistics.CountOversized();
            string text = $"packet of {bytes.Length} bytes is over the {ProtocolInfo.MaxPacketBytes}-byte limit";
            // The first oversized packet raises the strikes to 1 and earns a warning; the second
            // makes 2 and disconnects.
            if (++session.OversizeStrikes > 1) Kick(session, text + ", again");
            else
            {
                _options.Log($"warned player {session.PlayerId}: {text}");
                _outbox.Send(session, new WarningMessage(text + " and was dropped; another one disconnects you"));
            }
            return;
        }
        // A packet over the rate is counted and discarded undecoded; the player is neither told
        // nor disconnected.
        if (!session.Bucket.TryTake(Now))
        {
            Statistics.CountThrottled();
            return;
        }
        if (!ClientMessageCodec.TryDecode(bytes, out var message, out string error) || message == null)
        {
            Statistics.CountMalformed();
            Kick(session, "malformed packet: " + error);
            return;
        }
        _handler.Handle(session, message);
    }

    private void Kick(ServerSession session, string reason)
    {
        _options.Log($"disconnected player {session.PlayerId}: {reason}");
        _reasonWriter.Reset();
        _reasonWriter.WriteString(reason);
        var peer = session.Peer;
        // The room is cleaned up and the tag cleared before Disconnect, so the disconnect event
        // that follows finds no session and does nothing more. The reason is copied out because
        // the writer is reused.
        _handler.Disconnected(session);
        peer.Tag = null;
        peer.Disconnect(_reasonWriter.Written.ToArray());
    }

    void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) =>
        _options.Log($"network error {socketError} from {endPoint}");

    void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }
    void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency) { }
    void INetEventListener.OnMessageDelivered(NetPeer peer, object userData) { }
    void INetEventListener.OnNtpResponse(LiteNetLib.Utils.NtpPacket packet) { }
    void INetEventListener.OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress) { }
}
