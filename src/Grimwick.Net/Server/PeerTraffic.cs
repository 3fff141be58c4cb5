using Grimwick.Net.Protocol;

namespace Grimwick.Net.Server;

/// <summary>
/// What one peer may send, and what it does with the rest. Requests (everything but pose updates) and pose
/// updates each have a bucket. A request over its bucket waits, in order, in the peer's backlog and is handled
/// as the bucket refills, so a burst from a legitimate client is slowed, never lost. A pose update over its
/// bucket is dropped: the next one supersedes it anyway. Sustained excess is flooding: too many pose updates
/// over the limit within one window, or a backlog longer than a few seconds of requests.
/// </summary>
internal sealed class PeerTraffic(ServerOptions limits, double now)
{
    private readonly TokenBucket _requests = new(limits.RateBurst, limits.RatePerSecond, now);
    private readonly TokenBucket _poses = new(limits.PoseBurst, limits.PosesPerSecond, now);
    private readonly Queue<ClientMessage> _backlog = new();
    private double _windowStart = now;
    private int _posesOverLimit;

    public enum Verdict { Handle, Waiting, Dropped }

    public int Waiting => _backlog.Count;

    private int MaxWaiting => (int)(limits.RatePerSecond * limits.BacklogSeconds);

    /// <summary>Sorts one decoded request; <paramref name="flooding"/> is set when this peer must be cut off.</summary>
    public Verdict Admit(ClientMessage message, double nowSeconds, out string? flooding)
    {
        flooding = null;
        if (message is TransformRequest)
        {
            if (_poses.TryTake(nowSeconds)) return Verdict.Handle;
            if (nowSeconds - _windowStart >= limits.FloodWindowSeconds) (_windowStart, _posesOverLimit) = (nowSeconds, 0);
            if (++_posesOverLimit > limits.PosesOverLimitPerWindow)
                flooding = $"flooding: more than {limits.PosesOverLimitPerWindow} pose updates over the limit of " +
                    $"{limits.PosesPerSecond} a second within {limits.FloodWindowSeconds:0.#} s";
            return Verdict.Dropped;
        }
        if (_backlog.Count == 0 && _requests.TryTake(nowSeconds)) return Verdict.Handle;
        _backlog.Enqueue(message);
        if (_backlog.Count > MaxWaiting)
            flooding = $"flooding: more than {MaxWaiting} requests waiting, {limits.BacklogSeconds:0.#} s at the limit of " +
                $"{limits.RatePerSecond} a second";
        return Verdict.Waiting;
    }

    /// <summary>The oldest waiting request, once the bucket has a token for it.</summary>
    public bool TryTakeWaiting(double nowSeconds, out ClientMessage? message)
    {
        message = _backlog.Count > 0 && _requests.TryTake(nowSeconds) ? _backlog.Dequeue() : null;
        return message != null;
    }
}
