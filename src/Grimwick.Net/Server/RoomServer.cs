/*
 * Runs the server side of the transport: it admits peers, meters their packets and passes decoded
 * requests to the room handler. A connection request that passes its checks is parked in
 * _accepted, then becomes a ServerSession in OnPeerConnected, found later through peer.Tag or, by
 * address, through _sessions. Receive takes each packet through the checks, and Tick, on the timer
 * that Start creates, returns to requests that had to wait. Kick and OnPeerDisconnected both end
 * in Forget, which keeps the maps and the rooms in step. Session state is touched only under
 * _gate.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Grimwick.Net.Protocol;
using LiteNetLib;

namespace Grimwick.Net.Server;

/// <summary>
/// The room server. Network events arrive on the transport's threads and are handled one at a time under a
/// lock. Each datagram first passes the fragment guard (oversized messages and banned addresses never reach the
/// transport); each packet then passes the size check, the decoder and its peer's limits before any room sees it.
/// </summary>
public sealed class RoomServer : INetEventListener, IDisposable
{
    /// <summary>
    /// Also bounds how finely the room list can be paced: at the default interval of 50 ms it is
    /// flushed on about every fifth tick.
    /// </summary>
    private const int TickMs = 10;
    private readonly ServerOptions _options;
    private readonly NetManager _manager;
    /// <summary>
    /// Re-entrant on one thread, which matters when Accept raises OnPeerConnected while
    /// OnConnectionRequest still holds it.
    /// </summary>
    private readonly Lock _gate = new();
    private readonly RoomRegistry _rooms = new();
    private readonly RoomRequestHandler _handler;
    private readonly ServerOutbox _outbox;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    /// <summary>
    /// One buffer shared by every refusal and kick, so ReasonBytes must run under _gate.
    /// </summary>
    private readonly PacketWriter _reasonWriter = new();
    /// <summary>
    /// Keyed by the text of the remote end point; an entry lasts from acceptance until
    /// OnPeerConnected takes it out.
    /// </summary>
    private readonly Dictionary<string, ConnectRequestData> _accepted = [];
    private readonly Dictionary<PeerAddress, ServerSession> _sessions = [];
    /// <summary>
    /// Lets Tick visit just the peers with waiting requests instead of walking every session.
    /// </summary>
    private readonly HashSet<ServerSession> _withBacklog = [];
    private readonly PeerBans _bans;
    private readonly LineThrottle _log;
    private readonly TransportLog _transportLog = TransportLog.Install();
    private Timer? _ticker;
    private double _nextRoomList;
    /// <summary>
    /// Incremented before use, so the first player is 1; the number of a player who left is not
    /// given out again.
    /// </summary>
    private int _lastPlayerId;

    public RoomServer(ServerOptions options)
    {
        _options = options;
        _bans = new PeerBans(() => Now);
        _log = new LineThrottle(options.Log, maxLines: 50, intervalSeconds: 10, () => Now);
        _outbox = new ServerOutbox(Statistics);
        _handler = new RoomRequestHandler(_rooms, _outbox, Statistics, _log.Write);
        // UnsyncedEvents raises callbacks on the transport's threads without a poll, hence the
        // locking in the handlers. AutoRecycle takes the reader back after OnNetworkReceive
        // returns, so nothing may keep a span into it.
        _manager = new NetManager(this, new FragmentGuard(_bans, RefuseOversizedMessage))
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
        // The transport takes one address per family. With an IPv6 bind address the IPv4 side
        // stays on loopback; with an IPv4 one the IPv6 side is off, as IPv6Enabled was set from
        // the same test.
        bool started = _manager.Start(isV6 ? IPAddress.Loopback : address, isV6 ? address : IPAddress.IPv6None, _options.Port);
        if (!started) return false;
        // Created only after a successful bind, so a failed Start leaves no timer running.
        _ticker = new Timer(_ => Tick(), null, TickMs, TickMs);
        return true;
    }

    public void Stop()
    {
        _ticker?.Dispose();
        _ticker = null;
        _manager.Stop(sendDisconnectMessages: true);
    }

    public void Dispose() => Stop();

    /// <summary>
    /// Seconds since construction from a monotonic clock: bans, buckets and log intervals do not
    /// shift when the system time is changed.
    /// </summary>
    private double Now => _clock.Elapsed.TotalSeconds;

    /// <summary>Handles requests that waited for their peer's bucket, pushes the room list and writes the log's summaries.</summary>
    private void Tick()
    {
        lock (_gate)
        {
            // Walks a copy because HandleWaiting removes drained sessions from the set; the count
            // test spares that copy on idle ticks.
            if (_withBacklog.Count > 0) foreach (var session in _withBacklog.ToList()) HandleWaiting(session);
            _bans.ForgetExpired();
            if (Now >= _nextRoomList)
            {
                // Counted from now rather than from the missed due time, so a late tick causes one
                // flush and not a run of them.
                _nextRoomList = Now + _options.RoomListIntervalMs / 1000.0;
                _handler.FlushRoomList();
            }
        }
        if (_transportLog.TakeSummary(Now) is { } summary) _log.Write(summary);
        _log.Flush();
        // Wakes the transport so that messages queued above leave without waiting for its own next
        // update.
        _manager.TriggerUpdate();
    }

    void INetEventListener.OnConnectionRequest(ConnectionRequest request)
    {
        // Comes first, so a banned address is turned away before any of its data is parsed.
        if (_bans.TryGet(request.RemoteEndPoint, out string why, out int secondsLeft))
        {
            Refuse(request, $"disconnected a moment ago ({why}); try again in {secondsLeft} s");
            return;
        }
        if (!ConnectRequestData.TryRead(request.Data.GetRemainingBytesSpan(), out var data) || data == null)
        {
            Refuse(request, "not a Grimwick client");
            return;
        }
        if (data.AppVersion != _options.AppVersion)
        {
            // The client's version is text it chose itself, so it is cleaned before it reaches the
            // log and the reply.
            Refuse(request, $"version mismatch: this server runs application version {_options.AppVersion}, " +
                $"the client runs {LogText.Clean(data.AppVersion, 16)}");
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
        _log.Write($"refused {request.RemoteEndPoint}: {reason}");
        lock (_gate) request.Reject(ReasonBytes(reason));
    }

    void INetEventListener.OnPeerConnected(NetPeer peer)
    {
        lock (_gate)
        {
            // Must build the same key text as OnConnectionRequest. A peer with no parked request
            // gets no session, and OnNetworkReceive then ignores its packets.
            if (!_accepted.Remove(new IPEndPoint(peer.Address, peer.Port).ToString(), out var data)) return;
            var session = new ServerSession(++_lastPlayerId, data.NickName, peer, new PeerTraffic(_options, Now));
            // Packet events find the session by Tag; the fragment guard knows just an address and
            // needs _sessions. Both are set under one lock so they agree.
            peer.Tag = session;
            _sessions[PeerAddress.Of(session.EndPoint)] = session;
            _outbox.Send(session, new RequestLimitsMessage(_options.RateBurst, _options.RatePerSecond));
            _outbox.Send(session, new WelcomeMessage(session.PlayerId));
        }
        _manager.TriggerUpdate();
    }

    void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo disconnectInfo)
    {
        lock (_gate)
        {
            // After a Kick the Tag is already null, so the session is not forgotten a second time.
            if (peer.Tag is ServerSession session) Forget(session);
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
        if (bytes.Length > ProtocolInfo.MaxPacketBytes)
        {
            Statistics.CountOversized();
            string text = $"packet of {bytes.Length} bytes is over the {ProtocolInfo.MaxPacketBytes}-byte limit";
            // The first oversized packet makes the count 1 and brings a warning; the second makes
            // it 2 and disconnects. This class never resets the count, however far apart the two
            // are.
            if (++session.OversizeStrikes > 1) Kick(session, text + ", again");
            else
            {
                _log.Write($"warned {session.Describe()}: {text}");
                _outbox.Send(session, new WarningMessage(text + " and was dropped; another one disconnects you"));
            }
            return;
        }
        if (!ClientMessageCodec.TryDecode(bytes, out var message, out string error) || message == null)
        {
            // Malformed data costs the connection at once but brings no ban, unlike flooding.
            Statistics.CountMalformed();
            Kick(session, "malformed packet: " + LogText.Clean(error));
            return;
        }
        // Older requests go first, which keeps the peer's order and frees backlog room before the
        // new message is judged.
        HandleWaiting(session);
        // The verdict settles this message, while flooding, when not null, condemns the peer; both
        // can come from one call, so the flood test follows the switch.
        switch (session.Traffic.Admit(message, Now, out string? flooding))
        {
            case PeerTraffic.Verdict.Handle: _handler.Handle(session, message); break;
            case PeerTraffic.Verdict.Waiting: Statistics.CountDeferred(); _withBacklog.Add(session); break;
            default: Statistics.CountThrottled(); break;
        }
        if (flooding == null) return;
        Statistics.CountFlooder();
        // Banned before the disconnect, so an immediate reconnect already meets the ban. Kick also
        // undoes the _withBacklog entry that may just have been added.
        _bans.Ban(session.EndPoint, _options.BanSeconds, flooding);
        Kick(session, flooding);
    }

    /// <summary>Handles, in order, the requests of this peer that its bucket now has room for.</summary>
    private void HandleWaiting(ServerSession session)
    {
        while (session.Traffic.TryTakeWaiting(Now, out var message)) _handler.Handle(session, message!);
        if (session.Traffic.Waiting == 0) _withBacklog.Remove(session);
    }

    /// <summary>
    /// The fragment guard refused a message before it was rebuilt: cut its sender off and keep it off. Fragments
    /// from an address with no session are only dropped (the transport would drop them too), so forged source
    /// addresses cannot fill the ban list or the log.
    /// </summary>
    private void RefuseOversizedMessage(IPEndPoint endPoint, string reason)
    {
        // Counted before the session lookup, so refusals from addresses without a session show in
        // the totals too.
        Statistics.CountOversized();
        lock (_gate)
        {
            if (!_sessions.TryGetValue(PeerAddress.Of(endPoint), out var session)) return;
            _bans.Ban(endPoint, _options.BanSeconds, reason);
            Kick(session, reason);
        }
        _manager.TriggerUpdate();
    }

    /// <summary>
    /// The caller must hold _gate. Clearing Tag before Disconnect makes packets still under way,
    /// and the disconnect event itself, find no session.
    /// </summary>
    private void Kick(ServerSession session, string reason)
    {
        _log.Write($"disconnected {session.Describe()}: {reason}");
        var peer = session.Peer;
        Forget(session);
        peer.Tag = null;
        peer.Disconnect(ReasonBytes(reason));
    }

    private void Forget(ServerSession session)
    {
        // The session's EndPoint was fixed when it was created, so this is the key OnPeerConnected
        // stored.
        _sessions.Remove(PeerAddress.Of(session.EndPoint));
        _withBacklog.Remove(session);
        _handler.Disconnected(session);
    }

    private byte[] ReasonBytes(string reason)
    {
        _reasonWriter.Reset();
        _reasonWriter.WriteString(reason);
        // Copied out because the next reason overwrites the shared buffer.
        return _reasonWriter.Written.ToArray();
    }

    void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) =>
        _log.Write($"network error {socketError} from {endPoint}");

    void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }
    void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency) { }
    void INetEventListener.OnMessageDelivered(NetPeer peer, object userData) { }
    void INetEventListener.OnNtpResponse(LiteNetLib.Utils.NtpPacket packet) { }
    void INetEventListener.OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress) { }
}
