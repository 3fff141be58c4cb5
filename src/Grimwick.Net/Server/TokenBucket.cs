namespace Grimwick.Net.Server;

/// <summary>Classic token bucket: a burst of <c>capacity</c>, refilled at a steady rate.</summary>
public sealed class TokenBucket(int capacity, double refillPerSecond, double nowSeconds)
{
    private double _tokens = capacity;
    private double _lastRefill = nowSeconds;

    public bool TryTake(double nowSeconds)
    {
        _tokens = Math.Min(capacity, _tokens + (nowSeconds - _lastRefill) * refillPerSecond);
        _lastRefill = nowSeconds;
        if (_tokens < 1) return false;
        _tokens -= 1;
        return true;
    }
}
