using Grimwick.Net.Protocol;

namespace Grimwick.Game.Core;

/// <summary>A networked object's view: the end of the multiplayer client that remote calls go through.</summary>
public interface INetworkView
{
    /// <summary>Runs the named operation, with these arguments, on the same object of the target clients.</summary>
    void SendRpc(string methodName, RpcTarget target, object?[] args);
}
