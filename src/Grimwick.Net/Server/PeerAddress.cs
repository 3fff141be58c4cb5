using System.Net;

namespace Grimwick.Net.Server;

/// <summary>
/// A peer's address and port as a dictionary key. The transport hands its own peer objects in where it has
/// one, and they hash apart from a plain endpoint with the same address, so endpoints are never keys themselves.
/// </summary>
internal readonly record struct PeerAddress(IPAddress Address, int Port)
{
    public static PeerAddress Of(IPEndPoint endPoint) => new(endPoint.Address, endPoint.Port);

    public override string ToString() => new IPEndPoint(Address, Port).ToString();
}
