/*
 * Checks that the client spreads its calls out to stay within the server's rate limits and still
 * delivers each one once and in order. Every test uses a pair of clients in one room, sends
 * numbered or counted calls, and pumps until they arrive. The client's PendingCalls and the
 * server's Throttled, Deferred and Dropped counters then tell which side did the waiting.
 */
using System.Diagnostics;
using System.Numerics;
using Grimwick.Net.Client;
using Grimwick.Net.Protocol;
using Grimwick.Net.Tests.Support;

namespace Grimwick.Net.Tests;

public class RequestPacingTests
{
    [Fact]
    public void ABurstOfThreeHundredCallsArrivesWholeAndInOrder()
    {
        using var harness = new ServiceHarness();
        var (creator, joiner) = harness.Pair();
        var manager = creator.RegisterSceneView(1);
        var arrived = new List<int>();
        joiner.RpcReceived += call => arrived.Add((int)call.Arguments[0]);

        for (int i = 0; i < 300; i++) creator.Rpc(manager.ViewId, "Burst", RpcTarget.Others, i);
        // This must be checked before any pumping, because polling lets the client send what it
        // holds and the count falls to zero.
        Assert.True(creator.PendingCalls > 0, "the client should hold what is over the server's burst");
        harness.PumpUntil(() => arrived.Count == 300, "the whole burst arrives");
        harness.PumpFor(0.1);

        Assert.Equal(Enumerable.Range(0, 300), arrived);
        Assert.Equal(0, creator.PendingCalls);
    }

    [Fact]
    public void SixSyncedObjectsAndTenCallsASecondLoseNothing()
    {
        using var harness = new ServiceHarness();
        var (creator, joiner) = harness.Pair();
        var objects = Enumerable.Range(0, 6).Select(_ => creator.Instantiate("intrudor", Vector3.Zero, Quaternion.Identity)).ToList();
        var arrived = new List<int>();
        joiner.RpcReceived += call => arrived.Add((int)call.Arguments[0]);
        harness.PumpUntil(() => objects.All(owned => joiner.Objects.ContainsKey(owned.ViewId)), "the copies exist");

        var clock = Stopwatch.StartNew();
        int sent = 0;
        // The condition also does the sending: each pass moves all six objects and sends at most
        // one call. Call n is due at n × 0.1 s, so about 30 go out in the 3 seconds, and a late
        // pass catches up one call at a time.
        harness.PumpUntil(() =>
        {
            foreach (var owned in objects) owned.Position = new Vector3((float)clock.Elapsed.TotalSeconds, 0, owned.ViewId);
            if (clock.Elapsed.TotalSeconds < 3 && clock.Elapsed.TotalSeconds >= sent * 0.1)
                creator.Rpc(objects[sent % 6].ViewId, "Act", RpcTarget.Others, sent++);
            return clock.Elapsed.TotalSeconds >= 3 && arrived.Count == sent;
        }, "every call arrives", timeoutSeconds: 15);

        Assert.Equal(Enumerable.Range(0, sent), arrived);
        Assert.Equal(0, harness.Server.Statistics.Throttled);
        Assert.Equal(0, harness.Server.Statistics.Dropped);
    }

    [Fact]
    public void TheClientKeepsToTheLimitsTheServerAnnounces()
    {
        using var harness = new ServiceHarness(new Grimwick.Net.Server.ServerOptions { RateBurst = 10, RatePerSecond = 40 });
        var (creator, joiner) = harness.Pair();
        var manager = creator.RegisterSceneView(1);
        int arrived = 0;
        joiner.RpcReceived += _ => arrived++;

        var clock = Stopwatch.StartNew();
        for (int i = 0; i < 60; i++) creator.Rpc(manager.ViewId, "Paced", RpcTarget.Others, i);
        harness.PumpUntil(() => arrived == 60, "the paced calls arrive");

        // 9 at once (90 % of the burst), then 36 a second: 51 calls take about 1.4 s.
        Assert.InRange(clock.Elapsed.TotalSeconds, 1.2, 5);
        // Nothing waited in the server's backlog, so the delay measured above came from the
        // client's own pacing.
        Assert.Equal(0, harness.Server.Statistics.Deferred);
    }
}
