namespace Grimwick.Net.Protocol;

/// <summary>Who runs a remote call. The numbers are the target codes the game uses.</summary>
public enum RpcTarget : byte
{
    /// <summary>Every other player in the room.</summary>
    Others = 1,

    /// <summary>Every player including the sender, all copies relayed by the server in one order.</summary>
    AllViaServer = 5,
}
