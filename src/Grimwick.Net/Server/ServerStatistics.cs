namespace Grimwick.Net.Server;

/// <summary>Running totals a server keeps for tests and the load tool. Read them from any thread.</summary>
public sealed class ServerStatistics
{
    private long _received, _sent, _throttled, _oversized, _malformed, _dropped, _deferred, _flooders;

    public long MessagesReceived => Interlocked.Read(ref _received);
    public long MessagesSent => Interlocked.Read(ref _sent);
    /// <summary>Pose updates dropped for going over their peer's limit.</summary>
    public long Throttled => Interlocked.Read(ref _throttled);

    /// <summary>Requests that waited in their peer's backlog before being handled.</summary>
    public long Deferred => Interlocked.Read(ref _deferred);

    /// <summary>Peers disconnected for flooding.</summary>
    public long Flooders => Interlocked.Read(ref _flooders);

    /// <summary>Oversized messages: refused before they were rebuilt, or rebuilt and found over the limit.</summary>
    public long Oversized => Interlocked.Read(ref _oversized);
    public long Malformed => Interlocked.Read(ref _malformed);

    /// <summary>Well-formed requests refused by a rule (unknown view, not the owner, not in a room).</summary>
    public long Dropped => Interlocked.Read(ref _dropped);

    internal void CountReceived() => Interlocked.Increment(ref _received);
    internal void CountSent() => Interlocked.Increment(ref _sent);
    internal void CountThrottled() => Interlocked.Increment(ref _throttled);
    internal void CountOversized() => Interlocked.Increment(ref _oversized);
    internal void CountMalformed() => Interlocked.Increment(ref _malformed);
    internal void CountDropped() => Interlocked.Increment(ref _dropped);
    internal void CountDeferred() => Interlocked.Increment(ref _deferred);
    internal void CountFlooder() => Interlocked.Increment(ref _flooders);
}
