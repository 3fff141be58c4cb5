/*
 * Keeps one room's players, view ids and spawned objects in memory. Seat gives a session its actor
 * number, and that number then decides which view ids its objects may use and which objects Unseat
 * removes. Both methods also write the session's own room fields, so that session and room agree.
 * Nothing here takes a lock, so calls that change a room must not overlap.
 */
using Grimwick.Net.Protocol;

namespace Grimwick.Net.Server;

/// <summary>A room's authoritative state: seats, flags, master, scene and networked objects.</summary>
internal sealed class ServerRoom(string name, int maxPlayers, bool inLobby)
{
    private readonly List<ServerSession> _players = [];
    private readonly HashSet<int> _sceneViews = [];
    private readonly Dictionary<int, SpawnedObject> _objects = [];
    /// <summary>
    /// Only grows, so the number of a player who left is not given to a newcomer.
    /// </summary>
    private int _lastActor;

    public string Name { get; } = name;
    public int MaxPlayers { get; } = maxPlayers;
    public bool InLobby { get; } = inLobby;
    public bool IsOpen { get; set; } = true;
    public bool IsVisible { get; set; } = true;
    public bool RemovedFromList { get; set; }
    public int MasterActor { get; private set; }
    public string SceneName { get; set; } = "";

    public IReadOnlyList<ServerSession> Players => _players;
    public bool IsFull => _players.Count >= MaxPlayers;
    public bool IsEmpty => _players.Count == 0;

    /// <summary>Open, visible, still listed and with a free seat.</summary>
    public bool AcceptsNewPlayers => IsOpen && IsVisible && !RemovedFromList && !IsFull;

    public RoomListing Listing => new(Name, _players.Count, MaxPlayers);

    /// <summary>
    /// Does not look at IsFull, so the caller has to check for a free seat first.
    /// </summary>
    public void Seat(ServerSession session)
    {
        session.Room = this;
        session.ActorNumber = ++_lastActor;
        session.InLobby = false;
        _players.Add(session);
        if (MasterActor == 0) MasterActor = session.ActorNumber;
    }

    /// <summary>Frees the seat and every object the player made; hands the master role on if needed.</summary>
    public void Unseat(ServerSession session)
    {
        _players.Remove(session);
        // ToList finishes the query before the dictionary changes. This has to run before
        // ActorNumber is reset below, or no owner would match.
        foreach (var viewId in _objects.Where(pair => pair.Value.OwnerActor == session.ActorNumber).Select(pair => pair.Key).ToList())
            _objects.Remove(viewId);
        // Players stay in seating order, so the longest seated one takes over: when actor 1 leaves
        // actors 2 and 3, actor 2 becomes master. 0 means an empty room.
        if (MasterActor == session.ActorNumber)
            MasterActor = _players.Count > 0 ? _players[0].ActorNumber : 0;
        session.Room = null;
        session.ActorNumber = 0;
    }

    public bool HasView(int viewId) => _sceneViews.Contains(viewId) || _objects.ContainsKey(viewId);

    public bool TryGetObject(int viewId, out SpawnedObject spawned) => _objects.TryGetValue(viewId, out spawned!);

    /// <summary>Scene views live below the first player's block of ids.</summary>
    public bool TryRegisterSceneView(int viewId)
    {
        // A repeated id also returns true, because the set simply ignores it.
        if (viewId <= 0 || viewId >= ProtocolInfo.ViewIdsPerActor) return false;
        _sceneViews.Add(viewId);
        return true;
    }

    /// <summary>Accepts an object only inside its owner's block of view ids and only once.</summary>
    public bool TryAddObject(SpawnedObject spawned)
    {
        // If a block held 1000 ids, actor 2 could use 2001 to 2999. The long arithmetic keeps a
        // large actor number from overflowing.
        long first = (long)spawned.OwnerActor * ProtocolInfo.ViewIdsPerActor;
        bool inOwnersBlock = spawned.ViewId > first && spawned.ViewId < first + ProtocolInfo.ViewIdsPerActor;
        if (!inOwnersBlock || spawned.Template.Length == 0 || _objects.ContainsKey(spawned.ViewId)) return false;
        _objects.Add(spawned.ViewId, spawned);
        return true;
    }

    public JoinedRoomMessage SnapshotFor(ServerSession session) => new(
        Name, MaxPlayers, IsOpen, IsVisible, RemovedFromList, session.ActorNumber, MasterActor,
        _players.Select(player => player.Entry).ToArray(), SceneName, _sceneViews.Order().ToArray(),
        _objects.Values.OrderBy(spawned => spawned.ViewId).ToArray());
}
