/*
 * Passes room calls on to one RoomClient and raises that client's events again as its own, so
 * subscribers never touch the client. Connecting goes by two flags: Connect records the wish, and
 * Poll starts an attempt once no earlier link stands in the way. Poll must keep being called,
 * since it drives both the client and the separate connectivity probe. Room queries fall back to 0
 * or false outside a room, and room changes made there do nothing.
 */
using System.Numerics;
using Grimwick.Net.Client;
using Grimwick.Net.Hosting;
using Grimwick.Net.Protocol;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// The room service over our own room client. With a given address it connects there; without one it
/// uses the server on this machine's default port, hosting one in this process when none answers.
/// </summary>
public sealed class RoomClientService : IRoomService
{
    private readonly RoomClient _client;
    private readonly RoomServerAddress? _server;
    private readonly RoomServiceConnector? _local;
    private readonly ServerProbe _probe;
    /// <summary>
    /// True from the start of an attempt until the client reports Disconnected or ConnectionFailed,
    /// or the attempt throws. It covers the time before IsConnected turns true, so Poll cannot
    /// start a second attempt over the first.
    /// </summary>
    private bool _linked;
    private bool _connectWanted;

    /// <param name="server">The server to use; null for the one on 127.0.0.1, embedded when need be.</param>
    public RoomClientService(RoomServerAddress? server, Action<string> log, ClientOptions? options = null)
    {
        _client = new RoomClient(options);
        _client.CountTraffic();
        _server = server;
        _probe = new ServerProbe(server ?? RoomServerAddress.Local);
        // Made only when no address was given, so Poll can rely on _server being set whenever
        // _local is null.
        if (server == null) _local = new RoomServiceConnector(_client, RoomServerAddress.DefaultPort, log);
        // Drops a wish recorded while this attempt was under way; left standing, it would
        // reconnect by itself after a later disconnect.
        _client.ConnectedToMaster += () => { _connectWanted = false; ConnectedToMaster?.Invoke(); };
        _client.JoinedLobby += () => JoinedLobby?.Invoke();
        _client.RoomListUpdated += _ => RoomListUpdated?.Invoke();
        _client.RoomCreated += () => RoomCreated?.Invoke();
        _client.JoinedRoom += () => JoinedRoom?.Invoke();
        _client.JoinRandomFailed += reason => JoinRandomFailed?.Invoke(reason);
        _client.JoinRoomFailed += reason => JoinFailed?.Invoke(reason);
        _client.CreateRoomFailed += reason => CreateFailed?.Invoke(reason);
        _client.PlayerEntered += player => PlayerEntered?.Invoke(player);
        _client.PlayerLeft += player => PlayerLeft?.Invoke(player);
        _client.LeftRoom += () => LeftRoom?.Invoke();
        // The link is cleared before subscribers hear of it, so a handler that calls Connect is
        // not held back by the old one.
        _client.Disconnected += _ => { _linked = false; Disconnected?.Invoke(); };
        _client.ConnectionFailed += failure => { _linked = false; ConnectionFailed?.Invoke($"{failure.Kind}: {failure.Reason}"); };
        _client.RpcReceived += call => CallReceived?.Invoke(call);
        _client.ObjectInstantiated += created => ObjectAdded?.Invoke(created);
        _client.ObjectRemoved += removed => ObjectRemoved?.Invoke(removed);
    }

    /// <summary>The server this process hosts, if it had to start one.</summary>
    public Net.Server.RoomServer? EmbeddedServer => _local?.EmbeddedServer;

    public bool IsConnected => _client.IsConnected;
    public bool InRoom => _client.CurrentRoom != null;
    public int PlayerCount => _client.CurrentRoom?.PlayerCount ?? 0;
    public bool IsMasterClient => _client.IsMasterClient;
    public int LocalActor => _client.LocalActorNumber;
    /// <summary>
    /// 0 stands for no opponent: either no room, or nobody else in it.
    /// </summary>
    public int OpponentActor => _client.CurrentRoom?.Players.FirstOrDefault(p => !p.IsLocal)?.ActorNumber ?? 0;
    public int RoomListCount => _client.RoomList.Count;
    public string Address => (_server ?? RoomServerAddress.Local).ToString();
    public (long Sent, long Received) TrafficBytes => (_client.BytesSent, _client.BytesReceived);

    public event Action? ConnectedToMaster;
    public event Action? JoinedLobby;
    public event Action? RoomListUpdated;
    public event Action? RoomCreated;
    public event Action? JoinedRoom;
    public event Action<string>? JoinRandomFailed;
    public event Action<string>? JoinFailed;
    public event Action<string>? CreateFailed;
    public event Action<RoomPlayer>? PlayerEntered;
    public event Action<RoomPlayer>? PlayerLeft;
    public event Action? LeftRoom;
    public event Action? Disconnected;
    public event Action<string>? ConnectionFailed;
    public event Action<RpcCall>? CallReceived;
    public event Action<NetworkObject>? ObjectAdded;
    public event Action<NetworkObject>? ObjectRemoved;

    /// <summary>
    /// Polls at once so the attempt need not wait for the next frame. If an old link is still
    /// closing, the wish stays and a later Poll takes it up.
    /// </summary>
    public void Connect()
    {
        if (IsConnected) return;
        _connectWanted = true;
        Poll();
    }

    /// <summary>
    /// Withdraws a waiting wish too, or the next Poll could connect again. _linked stays set until
    /// the client's event clears it.
    /// </summary>
    public void Disconnect()
    {
        _connectWanted = false;
        _client.Disconnect();
    }

    public void CreateRoom(bool inLobby) => _client.CreateRoom(ProtocolInfo.MaxPlayersPerRoom, inLobby);
    public void JoinRandomRoom() => _client.JoinRandomRoom(ProtocolInfo.MaxPlayersPerRoom);

    public void CloseRoom()
    {
        if (_client.CurrentRoom is not { } room) return;
        room.IsOpen = false;
        room.IsVisible = false;
    }

    public void RemoveRoomFromList()
    {
        if (_client.CurrentRoom is { } room) room.RemovedFromList = true;
    }

    public NetworkObject RegisterSceneView(int viewId) => _client.RegisterSceneView(viewId);

    public NetworkObject Instantiate(string template, Vector3 position, Quaternion rotation) =>
        _client.Instantiate(template, position, rotation);

    /// <summary>
    /// Calls made outside a room are dropped silently, not queued.
    /// </summary>
    public void Rpc(int viewId, string method, RpcTarget target, object[] args)
    {
        if (InRoom) _client.Rpc(viewId, method, target, args);
    }

    public void Poll()
    {
        if (_connectWanted && !_linked)
        {
            _connectWanted = false;
            _linked = true;
            try
            {
                if (_local != null) _local.Connect();
                else _client.Connect(_server!.Host, _server.Port);
            }
            catch (Exception ex) when (ex is InvalidOperationException or System.Net.Sockets.SocketException)
            {
                // A failure thrown here is reported through the same event as one the client
                // raises, with the flag cleared first so another Connect can try again.
                _linked = false;
                ConnectionFailed?.Invoke(ex.Message);
            }
        }
        _client.Poll();
        _probe.Poll();
    }

    /// <summary>
    /// The answer comes from a later Poll. Starting again drops an unanswered earlier probe, whose
    /// callback is then never called.
    /// </summary>
    public void Probe(Action<bool> answered) => _probe.Start(answered);

    public void Dispose()
    {
        _probe.Dispose();
        _local?.Dispose();
        _client.Dispose();
    }
}
