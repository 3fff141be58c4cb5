namespace Grimwick.Game.Multiplayer;

/// <summary>
/// The connection hub's class-wide callback slots. Subscribers join when they are enabled and leave
/// when they are disabled; several may share a slot.
/// </summary>
public static class NetEventHandler
{
    public static Action<string>? myCallback;
    public static Action<bool>? startGame;
    public static Action<bool>? master;
    public static Action? OpponentLeft;
    public static Action? ConnectionDisconnected;
}
