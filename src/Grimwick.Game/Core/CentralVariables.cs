namespace Grimwick.Game.Core;

/// <summary>Cross-scene run-time state of the game type and of the online match.</summary>
public static class CentralVariables
{
    public const int MaxPlayers = 2;
    public const int MinPlayers = 2;

    public static gType GAME_TYPE;
    public static MP_MODE GAME_MODE;
    public static MP_TYPE MULTIPLAYER_TYPE;
    public static MP_TS Tutorial_Step;
    public static Mission_State Curr_Mission_State;

    /// <summary>True in a match against the bot: no network, so remote calls are dropped.</summary>
    public static bool isLocalMultiplayer;

    public static bool WatchRewardedVideoToPlay;
    public static string? MISSION_OBJECTIVE;

    static CentralVariables() => Reset();

    /// <summary>The status texts handed to the connection-status callback, one per event.</summary>
    public static class CallBacks
    {
        public static readonly string NetworkIssue = "";
        public static readonly string Connecting = "";
        public static readonly string OpponentDisconneted = "";
        public static readonly string WaitingForRoom = "";
        public static readonly string OpponentFound = "";
        public static readonly string RoomJoined = "";
        public static readonly string Disconnected = "";
    }

    /// <summary>Puts every field back to the value a fresh process starts with.</summary>
    internal static void Reset()
    {
        GAME_TYPE = gType.none;
        GAME_MODE = MP_MODE.None;
        MULTIPLAYER_TYPE = MP_TYPE.None;
        Tutorial_Step = MP_TS.ReachRoom;
        Curr_Mission_State = Mission_State.PreLaunch;
        isLocalMultiplayer = false;
        WatchRewardedVideoToPlay = false;
        MISSION_OBJECTIVE = null;
    }
}
