using System.Collections.Concurrent;
using System.Net;

namespace Grimwick.Net.Server;

/// <summary>
/// Addresses (address and port) cut off for abuse, each until its back-off ends. Read on the transport's receive
/// thread for every datagram, so a lookup is one dictionary probe and nothing when nobody is banned.
/// </summary>
internal sealed class PeerBans(Func<double> now)
{
    private readonly ConcurrentDictionary<PeerAddress, (double Until, string Why)> _bans = new();

    public void Ban(IPEndPoint endPoint, double seconds, string why) =>
        _bans[PeerAddress.Of(endPoint)] = (now() + seconds, why);

    public bool IsBanned(IPEndPoint endPoint) => !_bans.IsEmpty && TryGet(endPoint, out _, out _);

    /// <summary>Drops the bans whose back-off is over, also of addresses that never came back.</summary>
    public void ForgetExpired()
    {
        if (_bans.IsEmpty) return;
        double time = now();
        foreach (var (key, ban) in _bans)
            if (ban.Until <= time) _bans.TryRemove(KeyValuePair.Create(key, ban));
    }

    /// <summary>Why the address is cut off and how many whole seconds are left; false once the back-off is over.</summary>
    public bool TryGet(IPEndPoint endPoint, out string why, out int secondsLeft)
    {
        (why, secondsLeft) = ("", 0);
        var key = PeerAddress.Of(endPoint);
        if (!_bans.TryGetValue(key, out var ban)) return false;
        double left = ban.Until - now();
        if (left <= 0)
        {
            _bans.TryRemove(KeyValuePair.Create(key, ban));
            return false;
        }
        (why, secondsLeft) = (ban.Why, (int)Math.Ceiling(left));
        return true;
    }
}
