using Grimwick.Net.Protocol;

namespace Grimwick.Net.Client;

public sealed record ClientOptions
{
    public string AppVersion { get; init; } = ProtocolInfo.AppVersion;

    /// <summary>Transform updates per second for owned objects.</summary>
    public float TransformSendRate { get; init; } = 15f;

    /// <summary>How far behind the newest update remote copies are shown, so there is always a pair to blend.</summary>
    public float InterpolationDelaySeconds { get; init; } = 0.1f;

    public int DisconnectTimeoutMs { get; init; } = 5000;

    /// <summary>
    /// When true the transport gets no threads of its own and all its work happens inside <see cref="RoomClient.Poll"/>
    /// (for tools that run hundreds of clients in one process).
    /// </summary>
    public bool ManualTransport { get; init; }
}
