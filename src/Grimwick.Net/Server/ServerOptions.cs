using System.Net;
using Grimwick.Net.Protocol;

namespace Grimwick.Net.Server;

/// <summary>How a room server listens and how strictly it treats its peers.</summary>
public sealed record ServerOptions
{
    /// <summary>Loopback unless a LAN address is given on purpose.</summary>
    public IPAddress BindAddress { get; init; } = IPAddress.Loopback;

    /// <summary>0 lets the system pick a free port (tests); the game uses <see cref="ProtocolInfo.DefaultPort"/>.</summary>
    public int Port { get; init; } = ProtocolInfo.DefaultPort;

    public string AppVersion { get; init; } = ProtocolInfo.AppVersion;

    /// <summary>Packets a peer may send in one burst.</summary>
    public int RateBurst { get; init; } = 120;

    /// <summary>Packets per second a peer may send once its burst is spent.</summary>
    public int RatePerSecond { get; init; } = 60;

    /// <summary>How long a silent peer is kept, in milliseconds.</summary>
    public int DisconnectTimeoutMs { get; init; } = 5000;

    /// <summary>How often the lobby's room list is pushed when it changed, in milliseconds.</summary>
    public int RoomListIntervalMs { get; init; } = 50;

    /// <summary>Receives one plain line per notable event (refusals, kicks, warnings).</summary>
    public Action<string> Log { get; init; } = _ => { };
}
