using System.Diagnostics;
using Grimwick.Net.Client;
using Grimwick.Net.Protocol;

namespace Grimwick.Net.Tests.Support;

/// <summary>
/// Times calls between the two players of an honest room: the creator calls every 20 ms with its send time
/// and the joiner records how long each took to arrive.
/// </summary>
public sealed class PairLatency
{
    private const double IntervalSeconds = 0.02;
    private readonly ServiceHarness _harness;
    private readonly RoomClient _caller;
    private readonly int _viewId;
    private readonly List<double> _samples = [];

    public PairLatency(ServiceHarness harness, RoomClient creator, RoomClient joiner)
    {
        (_harness, _caller) = (harness, creator);
        _viewId = creator.RegisterSceneView(7).ViewId;
        joiner.RegisterSceneView(7);
        joiner.RpcReceived += call =>
        {
            if (call.Method == "Timed" && call.Arguments is [string sentAt])
                _samples.Add((Stopwatch.GetTimestamp() - long.Parse(sentAt)) * 1000.0 / Stopwatch.Frequency);
        };
        harness.PumpFor(0.1);
    }

    /// <summary>Calls for the given time (all but the last calls' answers are in when it returns); the 99th percentile in ms.</summary>
    public double MeasureP99(double seconds)
    {
        _samples.Clear();
        var clock = Stopwatch.StartNew();
        double nextCall = 0;
        int calls = 0;
        _harness.PumpUntil(() =>
        {
            if (clock.Elapsed.TotalSeconds >= nextCall && clock.Elapsed.TotalSeconds < seconds)
            {
                _caller.Rpc(_viewId, "Timed", RpcTarget.Others, Stopwatch.GetTimestamp().ToString());
                calls++;
                nextCall += IntervalSeconds;
            }
            return clock.Elapsed.TotalSeconds >= seconds && _samples.Count == calls;
        }, "every timed call arrives", timeoutSeconds: seconds + 10);
        var sorted = _samples.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
    }

    /// <summary>What "keeps its latency" means on a shared, busy machine: under 20 ms, or twice what it was just before.</summary>
    public static double Bound(double p99Before) => Math.Max(20, 2 * p99Before);
}
