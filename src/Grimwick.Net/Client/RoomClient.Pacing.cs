using Grimwick.Net.Protocol;
using Grimwick.Net.Server;
using LiteNetLib;

namespace Grimwick.Net.Client;

/// <summary>
/// Keeps this client's requests inside the server's limits: a little under the rate the server announced, the
/// rest held here in order and sent from <see cref="Poll"/> as the pace allows. A burst from the game then waits
/// on the client, where nothing can be lost, instead of piling up at the server.
/// </summary>
public sealed partial class RoomClient
{
    private const double PaceShare = 0.9;
    private readonly Queue<byte[]> _waitingRequests = new();
    private TokenBucket _pace = null!;

    /// <summary>Requests made but not yet sent because this client keeps to the server's pace.</summary>
    public int PendingCalls => _waitingRequests.Count;

    private void ResetPace(int burst, int perSecond)
    {
        _pace = new TokenBucket(Math.Max(1, (int)(burst * PaceShare)), Math.Max(1, perSecond * PaceShare), Now);
    }

    private void SendRequest(NetPeer server, ReadOnlySpan<byte> bytes)
    {
        if (_waitingRequests.Count == 0 && _pace.TryTake(Now)) SendNow(server, bytes);
        else _waitingRequests.Enqueue(bytes.ToArray());
    }

    private void SendWaitingRequests()
    {
        if (_server == null || _waitingRequests.Count == 0) return;
        while (_waitingRequests.Count > 0 && _pace.TryTake(Now)) SendNow(_server, _waitingRequests.Dequeue());
        if (!_options.ManualTransport) _manager.TriggerUpdate();
    }

    private void SendNow(NetPeer server, ReadOnlySpan<byte> bytes)
    {
        server.Send(bytes, ProtocolInfo.ReliableChannel, DeliveryMethod.ReliableOrdered);
        MessagesSent++;
    }
}
