namespace Grimwick.Net.Client;

/// <summary>What this client puts on the wire, for the game's bandwidth line.</summary>
public sealed partial class RoomClient
{
    /// <summary>Starts counting transport bytes (headers and acknowledgements included); off by default.</summary>
    public void CountTraffic() => _manager.EnableStatistics = true;

    public long BytesSent => _manager.Statistics.BytesSent;
    public long BytesReceived => _manager.Statistics.BytesReceived;
}
