/*
 * Mirrors one room as the server describes it: name, size, master, scene, flags and players. The
 * constructor copies a join message, and RoomClient then feeds in the changes that later messages
 * bring. A flag set by the game goes through SetFlags, which updates the local copy and sends the
 * request through the callback given at construction.
 */
using Grimwick.Net.Protocol;

namespace Grimwick.Net.Client;

/// <summary>
/// The room this client is in. Only the master client changes the room's flags: its changes are sent to the
/// server, which refuses them from anyone else; on the other clients setting a flag changes nothing.
/// </summary>
public sealed class ClientRoom
{
    private readonly Action<ClientMessage> _send;
    private readonly List<RoomPlayer> _players = [];
    private readonly int _localActor;
    private bool _isOpen, _isVisible, _removedFromList;

    internal ClientRoom(JoinedRoomMessage joined, Action<ClientMessage> send)
    {
        _send = send;
        _localActor = joined.LocalActor;
        Name = joined.RoomName;
        MaxPlayers = joined.MaxPlayers;
        MasterActor = joined.MasterActor;
        SceneName = joined.SceneName;
        ApplyFlags(joined.IsOpen, joined.IsVisible, joined.RemovedFromList);
        foreach (var entry in joined.Players) AddPlayer(entry, joined.LocalActor);
    }

    public string Name { get; }
    public int MaxPlayers { get; }
    public int PlayerCount => _players.Count;
    public IReadOnlyList<RoomPlayer> Players => _players;
    public int MasterActor { get; internal set; }
    public string SceneName { get; internal set; }

    public bool IsOpen { get => _isOpen; set => SetFlags(value, _isVisible, _removedFromList); }
    public bool IsVisible { get => _isVisible; set => SetFlags(_isOpen, value, _removedFromList); }
    public bool RemovedFromList { get => _removedFromList; set => SetFlags(_isOpen, _isVisible, value); }

    internal RoomPlayer AddPlayer(PlayerEntry entry, int localActor)
    {
        var player = new RoomPlayer(entry.ActorNumber, entry.NickName, entry.ActorNumber == localActor);
        _players.Add(player);
        return player;
    }

    /// <summary>
    /// Gives null when no listed player has that number, which lets the caller skip its event.
    /// </summary>
    internal RoomPlayer? RemovePlayer(int actorNumber)
    {
        var player = _players.Find(candidate => candidate.ActorNumber == actorNumber);
        if (player != null) _players.Remove(player);
        return player;
    }

    internal void ApplyFlags(bool isOpen, bool isVisible, bool removedFromList) =>
        (_isOpen, _isVisible, _removedFromList) = (isOpen, isVisible, removedFromList);

    /// <summary>
    /// The request carries all three flags, so a setter passes its new value with the two current
    /// ones: closing a visible, listed room sends false, true, false.
    /// </summary>
    private void SetFlags(bool isOpen, bool isVisible, bool removedFromList)
    {
        if (MasterActor != _localActor) return;
        // Applied without waiting for an answer, so a read straight after the set sees the new
        // value; a later RoomFlagsMessage overwrites all three.
        ApplyFlags(isOpen, isVisible, removedFromList);
        _send(new SetRoomFlagsRequest(isOpen, isVisible, removedFromList));
    }
}
