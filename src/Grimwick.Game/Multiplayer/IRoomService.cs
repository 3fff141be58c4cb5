using System.Numerics;
using Grimwick.Net.Client;
using Grimwick.Net.Protocol;

namespace Grimwick.Game.Multiplayer;

/// <summary>
/// The room service as the online match sees it: connect, find or make a two-seat room, remote calls
/// and networked characters. Callbacks are raised only from <see cref="Poll"/>, on the frame loop.
/// </summary>
public interface IRoomService : IDisposable
{
    bool IsConnected { get; }
    bool InRoom { get; }
    int PlayerCount { get; }
    bool IsMasterClient { get; }
    int LocalActor { get; }

    /// <summary>The other player's actor number in the current room; 0 while alone.</summary>
    int OpponentActor { get; }
    int RoomListCount { get; }

    /// <summary>Where the service is reached, for log lines ("127.0.0.1:5055").</summary>
    string Address { get; }

    event Action? ConnectedToMaster;
    event Action? JoinedLobby;
    event Action? RoomListUpdated;
    event Action? RoomCreated;
    event Action? JoinedRoom;
    event Action<string>? JoinRandomFailed;
    event Action<string>? JoinFailed;
    event Action<string>? CreateFailed;
    event Action<RoomPlayer>? PlayerEntered;
    event Action<RoomPlayer>? PlayerLeft;
    event Action? LeftRoom;
    event Action? Disconnected;
    event Action<string>? ConnectionFailed;
    event Action<RpcCall>? CallReceived;
    event Action<NetworkObject>? ObjectAdded;
    event Action<NetworkObject>? ObjectRemoved;

    /// <summary>Starts connecting; one still closing down is let go first, so this may be called right after <see cref="Disconnect"/>.</summary>
    void Connect();
    void Disconnect();
    void CreateRoom(bool inLobby);
    void JoinRandomRoom();

    /// <summary>Nobody else may join the current room: closed and hidden.</summary>
    void CloseRoom();

    void RemoveRoomFromList();
    NetworkObject RegisterSceneView(int viewId);
    NetworkObject Instantiate(string template, Vector3 position, Quaternion rotation);
    void Rpc(int viewId, string method, RpcTarget target, object[] args);
    void Poll();

    /// <summary>
    /// Asks the room server, apart from this client's own connection, whether it answers; the answer
    /// comes from <see cref="Poll"/>. A probe still on its way is replaced.
    /// </summary>
    void Probe(Action<bool> answered);

    /// <summary>Bytes this client put on the wire and took off it, transport overhead included.</summary>
    (long Sent, long Received) TrafficBytes { get; }
}
