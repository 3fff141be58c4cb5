namespace Grimwick.Net.Server;

/// <summary>
/// Passes at most <c>maxLines</c> log lines per interval to the sink; the rest are counted and reported in one
/// line when the interval is over, so a peer that provokes a line per packet cannot flood the log.
/// </summary>
internal sealed class LineThrottle(Action<string> sink, int maxLines, double intervalSeconds, Func<double> now)
{
    private readonly Lock _gate = new();
    private double _intervalStart = double.NaN;
    private int _written, _suppressed;

    public void Write(string line)
    {
        string? summary;
        bool pass;
        lock (_gate)
        {
            summary = EndIntervalIfDue();
            pass = _written < maxLines;
            if (pass) _written++;
            else _suppressed++;
        }
        if (summary != null) sink(summary);
        if (pass) sink(line);
    }

    /// <summary>Reports what the last interval left out, if it is over; called on the server's tick.</summary>
    public void Flush()
    {
        string? summary;
        lock (_gate) summary = EndIntervalIfDue();
        if (summary != null) sink(summary);
    }

    private string? EndIntervalIfDue()
    {
        double time = now();
        if (double.IsNaN(_intervalStart)) _intervalStart = time;
        if (time - _intervalStart < intervalSeconds) return null;
        string? summary = _suppressed > 0 ? $"{_suppressed} more log lines in the last {intervalSeconds:F0} s were left out" : null;
        (_intervalStart, _written, _suppressed) = (time, 0, 0);
        return summary;
    }
}
