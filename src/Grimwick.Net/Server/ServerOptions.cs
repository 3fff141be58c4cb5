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

    /// <summary>Requests (calls, instantiations, room operations) a peer may send in one burst. The client is told and paces itself.</summary>
    public int RateBurst { get; init; } = ProtocolInfo.DefaultRequestBurst;

    /// <summary>Requests per second a peer may send once its burst is spent; more wait in its backlog.</summary>
    public int RatePerSecond { get; init; } = ProtocolInfo.DefaultRequestsPerSecond;

    /// <summary>Pose updates a peer may send in one burst, counted apart from requests.</summary>
    public int PoseBurst { get; init; } = 300;

    /// <summary>Pose updates per second (six synced objects at 15 Hz use 90); more are dropped.</summary>
    public int PosesPerSecond { get; init; } = 300;

    /// <summary>A peer whose backlog holds more than this many seconds of requests is flooding.</summary>
    public double BacklogSeconds { get; init; } = 5;

    /// <summary>The window in which pose updates over the limit are counted.</summary>
    public double FloodWindowSeconds { get; init; } = 2;

    /// <summary>A peer with more pose updates over the limit than this within one window is flooding.</summary>
    public int PosesOverLimitPerWindow { get; init; } = 600;

    /// <summary>How long an address cut off for flooding or an oversized message is refused.</summary>
    public double BanSeconds { get; init; } = 10;

    /// <summary>How long a silent peer is kept, in milliseconds.</summary>
    public int DisconnectTimeoutMs { get; init; } = 5000;

    /// <summary>How often the lobby's room list is pushed when it changed, in milliseconds.</summary>
    public int RoomListIntervalMs { get; init; } = 50;

    /// <summary>
    /// Receives one plain line per notable event (refusals, kicks, warnings), at most 50 in 10 s and then a count,
    /// from the server's threads: it must not block.
    /// </summary>
    public Action<string> Log { get; init; } = _ => { };
}
