namespace Grimwick.Net.Protocol;

/// <summary>Constants both ends of the room service agree on.</summary>
public static class ProtocolInfo
{
    /// <summary>The application version the game connects with; a server refuses any other.</summary>
    public const string AppVersion = "5";

    /// <summary>The port the game looks for a room server on.</summary>
    public const int DefaultPort = 5055;

    /// <summary>
    /// Largest packet a peer may send. A message whose fragments announce more is refused before it is rebuilt and
    /// its sender disconnected; a rebuilt one slightly over is dropped with a warning, and a second disconnects.
    /// </summary>
    public const int MaxPacketBytes = 4096;

    /// <summary>Requests a server takes in one burst unless it says otherwise when a client connects.</summary>
    public const int DefaultRequestBurst = 200;

    /// <summary>Requests a second a server takes once the burst is spent, unless it says otherwise.</summary>
    public const int DefaultRequestsPerSecond = 100;

    /// <summary>Marks a connection request as ours, so stray traffic is refused early.</summary>
    public const string Handshake = "grimwick-room";

    public const int MaxStringBytes = 512;
    public const int MaxArrayLength = 256;
    public const int MaxRpcArguments = 16;
    public const int MaxPlayersPerRoom = 2;

    /// <summary>Each player of a room owns a block of this many view ids, handed out by the server.</summary>
    public const int ViewIdsPerActor = 1000;

    internal const byte ReliableChannel = 0;
    internal const byte TransformChannel = 1;
    internal const int ChannelCount = 2;
}
