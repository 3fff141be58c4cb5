using LiteNetLib;

namespace Grimwick.Net.Server;

/// <summary>
/// Takes the transport's own messages, which it would otherwise print one line each (about one per two junk
/// datagrams). On the network thread it only counts them and keeps the first one; a summary line is taken
/// out at most once per interval by whoever writes the log.
/// </summary>
internal sealed class TransportLog : INetLogger
{
    public const double IntervalSeconds = 10;

    private static readonly TransportLog Shared = new();
    private readonly Lock _gate = new();
    private long _count;
    private string? _first;
    private double _intervalStart = double.NaN;

    internal TransportLog() { }

    /// <summary>Routes every transport of this process here; the transport has one logger per process.</summary>
    public static TransportLog Install()
    {
        NetDebug.Logger = Shared;
        return Shared;
    }

    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        lock (_gate)
        {
            if (_count++ == 0) _first = $"{level}: {Format(str, args)}";
        }
    }

    /// <summary>Never throws: this runs on the transport's receive thread, which must not die of a bad format.</summary>
    private static string Format(string text, object[] args)
    {
        if (args.Length == 0) return text;
        try
        {
            return string.Format(text, args);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    /// <summary>"transport: N messages in the last 10 s, first: …" once an interval with messages has ended; else null.</summary>
    public string? TakeSummary(double nowSeconds)
    {
        lock (_gate)
        {
            if (double.IsNaN(_intervalStart)) _intervalStart = nowSeconds;
            if (nowSeconds - _intervalStart < IntervalSeconds) return null;
            _intervalStart = nowSeconds;
            if (_count == 0) return null;
            string line = $"transport: {_count} messages in the last {IntervalSeconds:F0} s, first: {LogText.Clean(_first!, 200)}";
            (_count, _first) = (0, null);
            return line;
        }
    }
}
