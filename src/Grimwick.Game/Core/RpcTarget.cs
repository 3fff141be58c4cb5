namespace Grimwick.Game.Core;

/// <summary>Who receives a remote call. The codes are those of the multiplayer client's wire format.</summary>
public enum RpcTarget
{
    All = 0,
    Others = 1,
    MasterClient = 2,
    AllBuffered = 3,
    OthersBuffered = 4,
    AllViaServer = 5,
    AllBufferedViaServer = 6,
}
