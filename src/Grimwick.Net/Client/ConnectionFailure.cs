namespace Grimwick.Net.Client;

public enum ConnectionFailureKind
{
    /// <summary>Nothing answered, or the server went silent.</summary>
    Timeout,
    /// <summary>The server refused the connection (for example a version mismatch).</summary>
    Refused,
    /// <summary>The server closed the connection (shut down or kicked this client).</summary>
    ClosedByServer,
    /// <summary>The network reported the host unreachable.</summary>
    Unreachable,
    /// <summary>Any other transport failure.</summary>
    Other,
}

/// <summary>Why a connection ended other than by <see cref="RoomClient.Disconnect"/>; <paramref name="Reason"/> is the server's text when it gave one.</summary>
public sealed record ConnectionFailure(ConnectionFailureKind Kind, string Reason);
