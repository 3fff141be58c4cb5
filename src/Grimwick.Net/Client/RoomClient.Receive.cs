/*
 * Turns decoded server messages into client state and events. Apply picks the case, and the larger
 * ones go to helpers that change CurrentRoom and _objects. State is mostly updated before the
 * matching event is raised, so handlers read the new values. ConnectionEnded is the common
 * teardown: it resets the session and leaves the room through the same ExitRoom that a
 * LeftRoomMessage uses.
 */
using Grimwick.Net.Protocol;

namespace Grimwick.Net.Client;

/// <summary>How the client applies what the server tells it. Runs inside <see cref="RoomClient.Poll"/>.</summary>
public sealed partial class RoomClient
{
    private void Apply(ServerMessage message)
    {
        switch (message)
        {
            case WelcomeMessage:
                IsConnected = true;
                ConnectedToMaster?.Invoke();
                // The lobby is joined without the game asking; InLobby turns true only when the
                // server answers with LobbyJoinedMessage.
                Send(new JoinLobbyRequest());
                break;
            case LobbyJoinedMessage:
                InLobby = true;
                JoinedLobby?.Invoke();
                break;
            case RoomListMessage m:
                RoomList = m.Rooms;
                RoomListUpdated?.Invoke(RoomList);
                break;
            case RoomCreatedMessage: RoomCreated?.Invoke(); break;
            case JoinedRoomMessage m: EnterRoom(m); break;
            case OperationFailedMessage m: RaiseFailure(m); break;
            case PlayerJoinedMessage m:
                if (CurrentRoom == null) break;
                var entered = CurrentRoom.AddPlayer(m.Player, LocalActorNumber);
                PlayerEntered?.Invoke(entered);
                break;
            case PlayerLeftMessage m: OtherPlayerLeft(m); break;
            case RoomFlagsMessage m: CurrentRoom?.ApplyFlags(m.IsOpen, m.IsVisible, m.RemovedFromList); break;
            case SceneChangedMessage m:
                if (CurrentRoom == null) break;
                CurrentRoom.SceneName = m.SceneName;
                if (AutomaticallySyncScene) SceneLoadRequested?.Invoke(m.SceneName);
                break;
            case InstantiatedMessage m: AddRemoteObject(m.Object); break;
            case RpcMessage m: RpcReceived?.Invoke(new RpcCall(m.SenderActor, m.ViewId, m.Method, m.Arguments)); break;
            case TransformMessage m:
                // Stamped with the local arrival time, the same clock ApplyRemoteTransforms
                // samples by. Updates for unknown views, own objects and views with syncing off
                // are dropped.
                if (_objects.TryGetValue(m.ViewId, out var moved) && !moved.IsMine && moved.SyncTransform)
                    moved.Interpolator.Add(Now, m.Position, m.Rotation);
                break;
            case LeftRoomMessage: ExitRoom(); break;
            case WarningMessage m: ServerWarning?.Invoke(m.Text); break;
            case RequestLimitsMessage m: ResetPace(m.Burst, m.PerSecond); break;
        }
    }

    private void EnterRoom(JoinedRoomMessage joined)
    {
        InLobby = false;
        LocalActorNumber = joined.LocalActor;
        CurrentRoom = new ClientRoom(joined, Send);
        // View ids are only meaningful within a room, so old entries must go before the new room's
        // views are added.
        _objects.Clear();
        _nextViewSlot = 1;
        foreach (int viewId in joined.SceneViews) TrackSceneView(viewId);
        // Raised before the existing objects are added: handlers see the room and its scene views
        // first, then one ObjectInstantiated for each new copy.
        JoinedRoom?.Invoke();
        foreach (var spawned in joined.Objects) AddRemoteObject(spawned);
        if (AutomaticallySyncScene && joined.SceneName.Length > 0) SceneLoadRequested?.Invoke(joined.SceneName);
    }

    private void AddRemoteObject(SpawnedObject spawned)
    {
        // A view id already tracked keeps its object, and no second event is raised.
        if (CurrentRoom == null || _objects.ContainsKey(spawned.ViewId)) return;
        var copy = new NetworkObject(spawned.ViewId, spawned.OwnerActor, isMine: false, spawned.Template,
            spawned.Position, spawned.Rotation, spawned.Group);
        _objects.Add(copy.ViewId, copy);
        ObjectInstantiated?.Invoke(copy);
    }

    private void OtherPlayerLeft(PlayerLeftMessage left)
    {
        if (CurrentRoom == null) return;
        // ToList takes a copy first, so handlers that add objects cannot break the enumeration.
        foreach (var gone in _objects.Values.Where(candidate => candidate.OwnerActor == left.ActorNumber).ToList())
        {
            _objects.Remove(gone.ViewId);
            ObjectRemoved?.Invoke(gone);
        }
        var player = CurrentRoom.RemovePlayer(left.ActorNumber);
        bool masterChanged = CurrentRoom.MasterActor != left.MasterActor;
        // Stored before the events, so IsMasterClient is already right inside PlayerLeft and
        // MasterClientSwitched handlers.
        CurrentRoom.MasterActor = left.MasterActor;
        if (player != null) PlayerLeft?.Invoke(player);
        if (masterChanged) MasterClientSwitched?.Invoke(left.MasterActor);
    }

    private void ExitRoom()
    {
        // Keeps LeftRoom from being raised again when the connection ends after the room was
        // already left.
        if (CurrentRoom == null) return;
        CurrentRoom = null;
        LocalActorNumber = 0;
        _objects.Clear();
        LeftRoom?.Invoke();
    }

    private void RaiseFailure(OperationFailedMessage failed)
    {
        var handler = failed.Operation switch
        {
            RoomOperation.Create => CreateRoomFailed,
            RoomOperation.Join => JoinRoomFailed,
            _ => JoinRandomFailed,
        };
        handler?.Invoke(failed.Reason);
    }

    private void ConnectionEnded(ConnectionFailure? failure)
    {
        bool wasConnected = IsConnected;
        // Cleared before any event, because Connect throws while _server is set; a handler can
        // therefore reconnect.
        _server = null;
        _waitingRequests.Clear();
        IsConnected = false;
        InLobby = false;
        RoomList = [];
        ExitRoom();
        if (failure != null) ConnectionFailed?.Invoke(failure);
        // A failure before the welcome raises only ConnectionFailed, a failure after it raises
        // both events, and an end without a failure raises only Disconnected.
        if (wasConnected || failure == null) Disconnected?.Invoke(failure);
    }
}
