using Grimwick.Net.Protocol;

namespace Grimwick.Net.Server;

/// <summary>All rooms of one server process and the lobby's view of them.</summary>
internal sealed class RoomRegistry
{
    private readonly Dictionary<string, ServerRoom> _rooms = [];
    private readonly Random _random = new();
    private int _roomCounter;

    public int Count => _rooms.Count;

    /// <summary>Set whenever what the lobby would list may have changed.</summary>
    public bool ListingChanged { get; set; }

    public ServerRoom Create(int maxPlayers, bool inLobby)
    {
        string name = $"room-{++_roomCounter}-{Guid.NewGuid().ToString("N")[..8]}";
        var room = new ServerRoom(name, maxPlayers, inLobby);
        _rooms.Add(name, room);
        ListingChanged = true;
        return room;
    }

    public ServerRoom? Find(string name) => _rooms.GetValueOrDefault(name);

    public void Remove(ServerRoom room)
    {
        _rooms.Remove(room.Name);
        ListingChanged = true;
    }

    /// <summary>A random room of the default lobby that takes a player with this seat count (0: any).</summary>
    public ServerRoom? FindRandomJoinable(int maxPlayers)
    {
        var candidates = _rooms.Values
            .Where(room => room.InLobby && room.AcceptsNewPlayers && (maxPlayers == 0 || room.MaxPlayers == maxPlayers))
            .ToList();
        return candidates.Count == 0 ? null : candidates[_random.Next(candidates.Count)];
    }

    public RoomListing[] LobbyListings() =>
        _rooms.Values.Where(room => room.InLobby && room.AcceptsNewPlayers).Select(room => room.Listing).ToArray();
}
