namespace Grimwick.Net.Client;

/// <summary>A player in the current room, as this client knows it.</summary>
public sealed record RoomPlayer(int ActorNumber, string NickName, bool IsLocal);
