using System.Numerics;

namespace Grimwick.Net.Protocol;

/// <summary>A message from the room server to a client.</summary>
public abstract record ServerMessage;

/// <summary>The handshake is done; the client is on the master server.</summary>
public sealed record WelcomeMessage(int PlayerId) : ServerMessage;

public sealed record LobbyJoinedMessage : ServerMessage;

public sealed record RoomListing(string Name, int PlayerCount, int MaxPlayers);

public sealed record RoomListMessage(RoomListing[] Rooms) : ServerMessage;

public sealed record RoomCreatedMessage(string RoomName) : ServerMessage;

public sealed record PlayerEntry(int ActorNumber, string NickName);

public sealed record SpawnedObject(int ViewId, int OwnerActor, string Template, Vector3 Position, Quaternion Rotation, byte Group);

/// <summary>Everything a player needs on entering a room, including objects made before it came.</summary>
public sealed record JoinedRoomMessage(
    string RoomName, int MaxPlayers, bool IsOpen, bool IsVisible, bool RemovedFromList,
    int LocalActor, int MasterActor, PlayerEntry[] Players, string SceneName, int[] SceneViews,
    SpawnedObject[] Objects) : ServerMessage;

/// <summary>
/// Tells the client which of its requests failed. The value is sent as one byte, so existing
/// numbers must stay put.
/// </summary>
public enum RoomOperation : byte { Create = 1, Join, JoinRandom }

public sealed record OperationFailedMessage(RoomOperation Operation, string Reason) : ServerMessage;

public sealed record PlayerJoinedMessage(PlayerEntry Player) : ServerMessage;

/// <summary>
/// MasterActor is read after the player has been unseated, so it names the master of the players
/// who remain.
/// </summary>
public sealed record PlayerLeftMessage(int ActorNumber, int MasterActor) : ServerMessage;

/// <summary>
/// Carries all three flags every time, so a receiver replaces its state instead of merging a
/// change.
/// </summary>
public sealed record RoomFlagsMessage(bool IsOpen, bool IsVisible, bool RemovedFromList) : ServerMessage;

public sealed record SceneChangedMessage(string SceneName) : ServerMessage;

public sealed record InstantiatedMessage(SpawnedObject Object) : ServerMessage;

public sealed record RpcMessage(int SenderActor, int ViewId, string Method, object[] Arguments) : ServerMessage;

public sealed record TransformMessage(int ViewId, Vector3 Position, Quaternion Rotation) : ServerMessage;

public sealed record LeftRoomMessage : ServerMessage;

public sealed record WarningMessage(string Text) : ServerMessage;

/// <summary>
/// Sent before the welcome: how many requests the server takes at once and per second, so the client paces
/// itself to them. A client that does not know this message ignores it and is paced by the server's backlog.
/// </summary>
public sealed record RequestLimitsMessage(int Burst, int PerSecond) : ServerMessage;
