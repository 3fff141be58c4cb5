/*
 * Carries out what clients ask for: Handle picks a method by request type, which checks the
 * session's standing, changes the room or registry, and then queues the resulting messages in the
 * outbox. Refused lobby and room entries differ in kind: Fail answers the client about creating or
 * joining, while Drop only counts and logs. Changes that may alter the lobby's list set a flag on
 * the registry, and FlushRoomList, called separately, turns it into one push. The lobby list here
 * and each session's Room decide who hears what.
 */
using Grimwick.Net.Protocol;

namespace Grimwick.Net.Server;

/// <summary>
/// Applies decoded requests to the rooms. Runs under the server's lock, so every check and the change it
/// guards happen as one step; that is what keeps a third player out under a join race.
/// </summary>
internal sealed class RoomRequestHandler(RoomRegistry rooms, ServerOutbox outbox, ServerStatistics statistics, Action<string> log)
{
    /// <summary>
    /// Sessions that receive room list pushes. EnterLobby adds without looking for duplicates, so
    /// its callers must make sure the session is not in here yet; Remove takes out only one entry,
    /// and a second would go on receiving lists.
    /// </summary>
    private readonly List<ServerSession> _lobby = [];

    /// <summary>
    /// A request type without a case passes without effect, answer, count or log line, so a new
    /// request needs its case here.
    /// </summary>
    public void Handle(ServerSession session, ClientMessage message)
    {
        switch (message)
        {
            case JoinLobbyRequest: JoinLobby(session); break;
            case CreateRoomRequest m: CreateRoom(session, m); break;
            case JoinRandomRoomRequest m: JoinRandom(session, m); break;
            case JoinRoomRequest m: JoinNamed(session, m); break;
            case LeaveRoomRequest: LeaveRoom(session, notifyLeaver: true); break;
            case SetRoomFlagsRequest m: SetFlags(session, m); break;
            case SetSceneRequest m: SetScene(session, m); break;
            case RegisterSceneViewRequest m: RegisterSceneView(session, m); break;
            case InstantiateRequest m: Instantiate(session, m); break;
            case RpcRequest m: Rpc(session, m); break;
            case TransformRequest m: Transform(session, m); break;
        }
    }

    /// <summary>
    /// Works for a session in the lobby, in a room or in neither: removing an absent entry does
    /// nothing, and LeaveRoom without notification returns quietly when there is no room.
    /// </summary>
    public void Disconnected(ServerSession session)
    {
        _lobby.Remove(session);
        LeaveRoom(session, notifyLeaver: false);
    }

    /// <summary>Pushes the room list to the lobby when it changed since the last push.</summary>
    public void FlushRoomList()
    {
        // Several changes between two calls end in one message. The flag is cleared even when the
        // lobby is empty; nothing is lost, because EnterLobby sends a freshly built list to
        // whoever comes in.
        if (!rooms.ListingChanged) return;
        rooms.ListingChanged = false;
        if (_lobby.Count > 0) outbox.SendToAll(_lobby, new RoomListMessage(rooms.LobbyListings()), except: null);
    }

    private void JoinLobby(ServerSession session)
    {
        if (session.Room != null || session.InLobby) { Drop(session, "asked for the lobby while in a room or the lobby"); return; }
        EnterLobby(session);
    }

    /// <summary>
    /// Sends the list at once, after the confirmation, because FlushRoomList stays silent until
    /// something changes and a newcomer to a quiet lobby would otherwise see no rooms.
    /// </summary>
    private void EnterLobby(ServerSession session)
    {
        session.InLobby = true;
        _lobby.Add(session);
        outbox.Send(session, new LobbyJoinedMessage());
        outbox.Send(session, new RoomListMessage(rooms.LobbyListings()));
    }

    private void CreateRoom(ServerSession session, CreateRoomRequest request)
    {
        if (session.Room != null) { Fail(session, RoomOperation.Create, "already in a room"); return; }
        // The check comes before the room is made, so a refused request leaves none behind. The
        // codec sends the seat count as one byte, so MaxPlayersPerRoom must not exceed 255.
        if (request.MaxPlayers is < 1 or > ProtocolInfo.MaxPlayersPerRoom)
        {
            Fail(session, RoomOperation.Create, $"a room holds 1 to {ProtocolInfo.MaxPlayersPerRoom} players, not {request.MaxPlayers}");
            return;
        }
        var room = rooms.Create(request.MaxPlayers, request.InLobby);
        Seat(session, room);
        outbox.Send(session, new RoomCreatedMessage(room.Name));
        outbox.Send(session, room.SnapshotFor(session));
    }

    private void JoinRandom(ServerSession session, JoinRandomRoomRequest request)
    {
        if (session.Room != null) { Fail(session, RoomOperation.JoinRandom, "already in a room"); return; }
        // A seat count of 0 takes any room, while 4 takes only rooms of exactly four seats. The
        // registry has already filtered out rooms that accept nobody, so no second check is
        // needed.
        var room = rooms.FindRandomJoinable(request.MaxPlayers);
        if (room == null) { Fail(session, RoomOperation.JoinRandom, "no open room"); return; }
        Join(session, room);
    }

    private void JoinNamed(ServerSession session, JoinRoomRequest request)
    {
        if (session.Room != null) { Fail(session, RoomOperation.Join, "already in a room"); return; }
        var room = rooms.Find(request.RoomName);
        if (room == null) { Fail(session, RoomOperation.Join, "no such room"); return; }
        // A room that is both full and closed is reported as full.
        if (!room.AcceptsNewPlayers) { Fail(session, RoomOperation.Join, room.IsFull ? "the room is full" : "the room is closed"); return; }
        Join(session, room);
    }

    /// <summary>
    /// Expects a room that accepts players. Seating comes first, so that the entry sent to the
    /// others and the snapshot both show the session as a member; the newcomer learns of everyone
    /// through the snapshot and is left out of the announcement.
    /// </summary>
    private void Join(ServerSession session, ServerRoom room)
    {
        Seat(session, room);
        outbox.SendToAll(room.Players, new PlayerJoinedMessage(session.Entry), except: session);
        outbox.Send(session, room.SnapshotFor(session));
    }

    private void Seat(ServerSession session, ServerRoom room)
    {
        // Ends the list pushes to this session; it does nothing for a player who never entered the
        // lobby.
        _lobby.Remove(session);
        room.Seat(session);
        rooms.ListingChanged = true;
    }

    /// <summary>
    /// With notifyLeaver set, this answers a request: the leaver gets a confirmation and moves to
    /// the lobby. Without it the connection is gone, and only those who stay are told.
    /// </summary>
    private void LeaveRoom(ServerSession session, bool notifyLeaver)
    {
        var room = session.Room;
        if (room == null)
        {
            if (notifyLeaver) Drop(session, "asked to leave while in no room");
            return;
        }
        // Read before Unseat, so the message names the number held in the room whatever Unseat
        // does to the session. The master is read afterwards, so it is the one the room has
        // without the leaver.
        int actor = session.ActorNumber;
        room.Unseat(session);
        rooms.ListingChanged = true;
        if (room.IsEmpty) rooms.Remove(room);
        else outbox.SendToAll(room.Players, new PlayerLeftMessage(actor, room.MasterActor), except: null);
        if (!notifyLeaver) return;
        outbox.Send(session, new LeftRoomMessage());
        // Comes after an emptied room is removed, so the list sent here no longer shows it.
        EnterLobby(session);
    }

    private void SetFlags(ServerSession session, SetRoomFlagsRequest request)
    {
        if (session.Room is not { } room || room.MasterActor != session.ActorNumber)
        {
            Drop(session, "set the room flags without being the master client");
            return;
        }
        room.IsOpen = request.IsOpen;
        room.IsVisible = request.IsVisible;
        room.RemovedFromList = request.RemovedFromList;
        rooms.ListingChanged = true;
        // The master gets this message as well, unlike a scene change, which skips its sender.
        outbox.SendToAll(room.Players, new RoomFlagsMessage(room.IsOpen, room.IsVisible, room.RemovedFromList), except: null);
    }

    private void SetScene(ServerSession session, SetSceneRequest request)
    {
        if (session.Room is not { } room || room.MasterActor != session.ActorNumber)
        {
            Drop(session, "set the scene without being the master client");
            return;
        }
        // Kept in the room so that later arrivals find the scene in their snapshot. The listing
        // holds only name and player counts, so the lobby needs no update.
        room.SceneName = request.SceneName;
        outbox.SendToAll(room.Players, new SceneChangedMessage(request.SceneName), except: session);
    }

    private void RegisterSceneView(ServerSession session, RegisterSceneViewRequest request)
    {
        if (session.Room is not { } room || !room.TryRegisterSceneView(request.ViewId))
            Drop(session, $"scene view {request.ViewId} refused");
    }

    private void Instantiate(ServerSession session, InstantiateRequest request)
    {
        if (session.Room is not { } room) { Drop(session, "instantiated while in no room"); return; }
        // The owner is taken from the session, not from the request, so a client can only create
        // objects in its own name.
        var spawned = new SpawnedObject(request.ViewId, session.ActorNumber, request.Template, request.Position,
            request.Rotation, request.Group);
        // The object must be stored before it is announced: a refused view id is then never
        // relayed, and Rpc and Transform can look up what the others were told about.
        if (!room.TryAddObject(spawned)) { Drop(session, $"view {request.ViewId} is not free in its own id block"); return; }
        outbox.SendToAll(room.Players, new InstantiatedMessage(spawned), except: session);
    }

    private void Rpc(ServerSession session, RpcRequest request)
    {
        if (session.Room is not { } room || !room.HasView(request.ViewId))
        {
            Drop(session, $"call \"{LogText.Clean(request.Method)}\" to unknown view {request.ViewId}");
            return;
        }
        // The method name is relayed as it came; only the log line above uses the cleaned form.
        var relayed = new RpcMessage(session.ActorNumber, request.ViewId, request.Method, request.Arguments);
        // Others skips the sender; any other target includes it, so the caller's own copy comes
        // back through the server too.
        outbox.SendToAll(room.Players, relayed, except: request.Target == RpcTarget.Others ? session : null);
    }

    private void Transform(ServerSession session, TransformRequest request)
    {
        if (session.Room is not { } room || !room.TryGetObject(request.ViewId, out var spawned)
            || spawned.OwnerActor != session.ActorNumber)
        {
            // Bypasses Drop, so a pose for an unknown object or from someone other than its owner
            // is counted without a log line.
            statistics.CountDropped();
            return;
        }
        outbox.SendToAll(room.Players, new TransformMessage(request.ViewId, request.Position, request.Rotation), except: session);
    }

    private void Fail(ServerSession session, RoomOperation operation, string reason) =>
        outbox.Send(session, new OperationFailedMessage(operation, reason));

    /// <summary>
    /// The client is not told. The text is logged as given, so callers must pass anything a client
    /// wrote through LogText.Clean first, as Rpc does with the method name.
    /// </summary>
    private void Drop(ServerSession session, string what)
    {
        statistics.CountDropped();
        log($"dropped from {session.Describe()}: {what}");
    }
}
