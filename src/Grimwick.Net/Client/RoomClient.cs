/*
 * Connects the game to a room server, turns its calls into messages and keeps the networked
 * objects of the current room. Connect starts an attempt; once the welcome has arrived, rooms can
 * be created or joined, and the room calls work after the join is confirmed. Outgoing messages
 * pass through Send, which encodes them into one shared buffer, then paces requests and sends
 * transforms directly. Poll drives the rest: it delivers incoming events, releases waiting
 * requests, sends owned poses and moves remote copies.
 */
using System.Diagnostics;
using System.Numerics;
using Grimwick.Net.Protocol;
using Grimwick.Net.Server;
using LiteNetLib;

namespace Grimwick.Net.Client;

/// <summary>
/// The game's side of the room service. The transport works on its own threads; every callback below is
/// raised only from <see cref="Poll"/>, which the game calls once per frame on its main thread.
/// </summary>
public sealed partial class RoomClient : IDisposable
{
    private readonly ClientOptions _options;
    private readonly NetManager _manager;
    /// <summary>
    /// Reused for each outgoing message, so bytes that must outlive the next encode have to be
    /// copied, as Connect and SendRequest do with ToArray.
    /// </summary>
    private readonly PacketWriter _writer = new();
    /// <summary>
    /// Keyed by view id and holding own objects, remote copies and scene views together; IsMine
    /// decides which side of the transform sync an entry is on.
    /// </summary>
    private readonly Dictionary<int, NetworkObject> _objects = [];
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private NetPeer? _server;
    private bool _disconnectRequested;
    private double _lastManualUpdate;
    /// <summary>
    /// Next free place in this player's id block; EnterRoom sets it back to 1.
    /// </summary>
    private int _nextViewSlot = 1;

    public RoomClient(ClientOptions? options = null)
    {
        _options = options ?? new ClientOptions();
        TransportLog.Install(); // the transport would print a line to stdout for each junk datagram it gets
        _manager = new NetManager(new TransportListener(this))
        {
            ChannelsCount = ProtocolInfo.ChannelCount,
            DisconnectTimeout = _options.DisconnectTimeoutMs,
            AutoRecycle = true,
            IPv6Enabled = false,
        };
    }

    public event Action? Connected;
    public event Action? ConnectedToMaster;
    public event Action? JoinedLobby;
    public event Action<IReadOnlyList<RoomListing>>? RoomListUpdated;
    public event Action? RoomCreated;
    public event Action? JoinedRoom;
    public event Action<string>? CreateRoomFailed;
    public event Action<string>? JoinRoomFailed;
    public event Action<string>? JoinRandomFailed;
    public event Action<RoomPlayer>? PlayerEntered;
    public event Action<RoomPlayer>? PlayerLeft;
    public event Action<int>? MasterClientSwitched;
    public event Action? LeftRoom;
    public event Action<ConnectionFailure?>? Disconnected;
    public event Action<ConnectionFailure>? ConnectionFailed;
    public event Action<NetworkObject>? ObjectInstantiated;
    public event Action<NetworkObject>? ObjectRemoved;
    public event Action<RpcCall>? RpcReceived;
    /// <summary>The master client loaded this scene; raised only while <see cref="AutomaticallySyncScene"/> is on.</summary>
    public event Action<string>? SceneLoadRequested;
    public event Action<string>? ServerWarning;

    /// <summary>Shown to the other player; set it before connecting.</summary>
    public string NickName { get; set; } = "";

    public string AppVersion => _options.AppVersion;

    /// <summary>True from the server's welcome until the connection ends.</summary>
    public bool IsConnected { get; private set; }

    public bool InLobby { get; private set; }
    public IReadOnlyList<RoomListing> RoomList { get; private set; } = [];
    public ClientRoom? CurrentRoom { get; private set; }
    public int LocalActorNumber { get; private set; }
    public bool IsMasterClient => CurrentRoom != null && CurrentRoom.MasterActor == LocalActorNumber;
    public bool AutomaticallySyncScene { get; set; }
    public IReadOnlyDictionary<int, NetworkObject> Objects => _objects;

    /// <summary>Protocol messages sent and received since this client was made (for diagnostics and load runs).</summary>
    public long MessagesSent { get; private set; }
    public long MessagesReceived { get; private set; }

    /// <summary>
    /// Seconds since this client was made, unaffected by changes to the system clock. Pacing, send
    /// times and interpolation all use it, so their values can be compared.
    /// </summary>
    private double Now => _clock.Elapsed.TotalSeconds;

    /// <summary>
    /// Returns before the connection exists; the outcome arrives through events raised in Poll. The
    /// local socket is opened on the first call and kept for later ones.
    /// </summary>
    public void Connect(string host, int port)
    {
        if (_server != null) throw new InvalidOperationException("already connected or connecting");
        if (!_manager.IsRunning)
        {
            bool started = _options.ManualTransport ? _manager.StartInManualMode(0) : _manager.Start();
            if (!started) throw new InvalidOperationException("could not open a local socket");
        }
        _disconnectRequested = false;
        // Requests left from an earlier connection must not reach the new one. The default limits
        // hold until a RequestLimitsMessage replaces them.
        _waitingRequests.Clear();
        ResetPace(ProtocolInfo.DefaultRequestBurst, ProtocolInfo.DefaultRequestsPerSecond);
        new ConnectRequestData(_options.AppVersion, NickName).Write(_writer);
        // ToArray already gives the transport an array of its own, so FromBytes need not copy
        // again.
        _server = _manager.Connect(host, port, LiteNetLib.Utils.NetDataWriter.FromBytes(_writer.Written.ToArray(), copy: false));
    }

    /// <summary>
    /// _server stays set here, so Connect keeps throwing until ConnectionEnded has cleared it.
    /// </summary>
    public void Disconnect()
    {
        if (_server == null) return;
        _disconnectRequested = true;
        _server.Disconnect();
        Flush();
    }

    public void CreateRoom(int maxPlayers = ProtocolInfo.MaxPlayersPerRoom, bool inLobby = true) =>
        SendOnMaster(new CreateRoomRequest((byte)maxPlayers, inLobby));

    public void JoinRandomRoom(int maxPlayers = ProtocolInfo.MaxPlayersPerRoom) =>
        SendOnMaster(new JoinRandomRoomRequest((byte)maxPlayers));

    public void JoinRoom(string roomName) => SendOnMaster(new JoinRoomRequest(roomName));

    /// <summary>
    /// Only asks: CurrentRoom and the objects remain until the server's LeftRoomMessage reaches
    /// ExitRoom.
    /// </summary>
    public void LeaveRoom()
    {
        EnsureInRoom();
        Send(new LeaveRoomRequest());
    }

    /// <summary>The master client announces the scene it loaded; the others follow when they sync scenes.</summary>
    public void LoadScene(string sceneName)
    {
        if (!IsMasterClient) throw new InvalidOperationException("only the master client sets the room's scene");
        // IsMasterClient is true only with a room present, so CurrentRoom cannot be null here.
        CurrentRoom!.SceneName = sceneName;
        Send(new SetSceneRequest(sceneName));
    }

    /// <summary>Declares a view that the loaded scene itself provides (id 1 to 999), so calls to it are relayed.</summary>
    public NetworkObject RegisterSceneView(int viewId)
    {
        // Ids below 1000 stay clear of the players' blocks, which start at 1001 for actor 1.
        if (viewId is <= 0 or >= ProtocolInfo.ViewIdsPerActor)
            throw new ArgumentOutOfRangeException(nameof(viewId), $"scene views use ids 1 to {ProtocolInfo.ViewIdsPerActor - 1}");
        EnsureInRoom();
        Send(new RegisterSceneViewRequest(viewId));
        // Registering the same id again returns the object already tracked.
        return TrackSceneView(viewId);
    }

    /// <summary>Creates an object owned by this client on every client of the room, including ones joining later.</summary>
    public NetworkObject Instantiate(string template, Vector3 position, Quaternion rotation, byte group = 0)
    {
        EnsureInRoom();
        if (_nextViewSlot >= ProtocolInfo.ViewIdsPerActor) throw new InvalidOperationException("this player has used all its view ids");
        // Actor 2 gets 2001 for slot 1 and 2999 for slot 999; slot 1000 would give 3000, inside
        // actor 3's block, hence the check above. Slots are not handed out again within a room.
        int viewId = LocalActorNumber * ProtocolInfo.ViewIdsPerActor + _nextViewSlot++;
        var created = new NetworkObject(viewId, LocalActorNumber, isMine: true, template, position, rotation, group);
        // The creator gets its object from the return value; ObjectInstantiated is not raised for
        // it here.
        _objects.Add(viewId, created);
        Send(new InstantiateRequest(viewId, template, position, rotation, group));
        return created;
    }

    public void Rpc(int viewId, string method, RpcTarget target, params object[] arguments)
    {
        EnsureInRoom();
        Send(new RpcRequest(viewId, target, method, arguments));
    }

    /// <summary>Runs the transport (manual mode), sends due transform updates and raises every pending callback.</summary>
    public void Poll()
    {
        if (_options.ManualTransport && _manager.IsRunning)
        {
            double now = Now;
            // Manual mode has no thread to measure time, so the transport is told the milliseconds
            // since the last update: 0.016 s becomes 16.
            _manager.ManualUpdate((float)((now - _lastManualUpdate) * 1000));
            _lastManualUpdate = now;
        }
        _manager.PollEvents();
        // Comes after the events, so limits that have just arrived already apply and a connection
        // that has just ended has emptied the queue.
        SendWaitingRequests();
        SendDueTransforms();
        ApplyRemoteTransforms();
        Flush();
    }

    public void Dispose()
    {
        _manager.Stop(sendDisconnectMessages: true);
        _server = null;
    }

    private void SendDueTransforms()
    {
        if (CurrentRoom == null) return;
        double now = Now;
        foreach (var owned in _objects.Values)
        {
            if (!owned.IsMine || !owned.SyncTransform || now < owned.NextSendTime) continue;
            // Counted from now, not from the previous due time, so a long frame is followed by one
            // update and not a burst. At 15 per second the gap is about 0.067 s.
            owned.NextSendTime = now + 1.0 / _options.TransformSendRate;
            Send(new TransformRequest(owned.ViewId, owned.Position, owned.Rotation));
        }
    }

    private void ApplyRemoteTransforms()
    {
        // With the default delay of 0.1 s, a poll at 10.0 s shows the pose for 9.9 s.
        double shownTime = Now - _options.InterpolationDelaySeconds;
        foreach (var remote in _objects.Values)
        {
            // Until a first update arrives, a copy keeps the pose it was spawned with.
            if (remote.IsMine || !remote.SyncTransform || !remote.Interpolator.HasSnapshot) continue;
            (remote.Position, remote.Rotation) = remote.Interpolator.Sample(shownTime);
        }
    }

    private void EnsureInRoom()
    {
        if (CurrentRoom == null) throw new InvalidOperationException("not in a room");
    }

    /// <summary>
    /// Throws before the welcome, where Send alone would drop the message silently or send it too
    /// early.
    /// </summary>
    private void SendOnMaster(ClientMessage message)
    {
        if (!IsConnected) throw new InvalidOperationException("not connected to the room service");
        Send(message);
    }

    private void Send(ClientMessage message)
    {
        if (_server == null) return;
        ClientMessageCodec.Encode(_writer, message);
        // Checked before anything is sent or queued, so an oversized message fails in the caller
        // that made it.
        if (_writer.Length > ProtocolInfo.MaxPacketBytes)
            throw new ArgumentException($"{message.GetType().Name} of {_writer.Length} bytes is over the {ProtocolInfo.MaxPacketBytes}-byte limit");
        if (message is TransformRequest)
        {
            // Poses skip the request pace. Sequenced delivery drops late ones and does not resend
            // lost ones, which suits values that the next update replaces.
            _server.Send(_writer.Written, ProtocolInfo.TransformChannel, DeliveryMethod.Sequenced);
            MessagesSent++;
        }
        else SendRequest(_server, _writer.Written);
        // Wakes the transport thread so the message need not wait for its next tick; in manual
        // mode Flush does this work.
        if (!_options.ManualTransport) _manager.TriggerUpdate();
    }

    private void Flush()
    {
        // Pushes out what is queued without advancing the transport's timers, since Poll has
        // already counted the elapsed time.
        if (_options.ManualTransport && _manager.IsRunning) _manager.ManualUpdate(0);
    }

    private NetworkObject TrackSceneView(int viewId)
    {
        // A view can be named both by the join message and by RegisterSceneView; both must end up
        // with the same object.
        if (_objects.TryGetValue(viewId, out var known)) return known;
        // Owner 0 matches no player's objects, and syncing starts off, so the zero position is not
        // driven by updates unless the game turns it on.
        var view = new NetworkObject(viewId, 0, isMine: false, "", Vector3.Zero, Quaternion.Identity, 0) { SyncTransform = false };
        _objects.Add(viewId, view);
        return view;
    }
}
