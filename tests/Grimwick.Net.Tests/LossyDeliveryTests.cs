/*
 * Checks that reliable calls survive datagram loss, delay and rate limiting without going missing,
 * doubling or changing order. One client reaches the server through a lossy relay while the other
 * connects directly, and both send numbered calls to each other at the same time. The received
 * numbers are compared with the full sequence, and the relay and server counters then show that
 * loss and backlog really came into play.
 */
using Grimwick.Net.Client;
using Grimwick.Net.Protocol;
using Grimwick.Net.Server;
using Grimwick.Net.Tests.Support;

namespace Grimwick.Net.Tests;

public class LossyDeliveryTests
{
    [Fact]
    public void TenThousandReliableCallsEachWayThroughALossySlowLinkArriveOnceEachAndInOrder()
    {
        // Limits well under what the test asks for at once, so the client's pacing and the server's backlog both work.
        using var harness = new ServiceHarness(new ServerOptions { RateBurst = 50, RatePerSecond = 2000 });
        // 10 % loss each way; 15 to 50 ms each way, so 30 to 100 ms round trip.
        using var relay = new LossyRelay(harness.Port, lossChance: 0.10, minDelayMs: 15, maxDelayMs: 50, seed: 30);
        // ConnectedClient would connect straight to the server's port, so this client is built and
        // connected by hand to go through the relay.
        var far = harness.NewClient("far");
        far.Connect("127.0.0.1", relay.Port);
        harness.PumpUntil(() => far.InLobby, "the far client reaches the lobby through the relay");
        far.CreateRoom();
        harness.PumpUntil(() => far.CurrentRoom != null, "the far client has a room");
        var near = harness.ConnectedClient("near");
        near.JoinRandomRoom();
        harness.PumpUntil(() => near.CurrentRoom != null, "the near client joins");
        var atFar = new List<int>(10_000);
        var atNear = new List<int>(10_000);
        far.RpcReceived += call => atFar.Add((int)call.Arguments[0]);
        near.RpcReceived += call => atNear.Add((int)call.Arguments[0]);
        var farView = far.RegisterSceneView(1);
        var nearView = near.RegisterSceneView(1);

        for (int i = 0; i < 10_000; i++)
        {
            far.Rpc(farView.ViewId, "Seq", RpcTarget.Others, i);
            near.Rpc(nearView.ViewId, "Seq", RpcTarget.Others, i);
        }
        harness.PumpUntil(() => atFar.Count >= 10_000 && atNear.Count >= 10_000, "all calls arrive", timeoutSeconds: 90);
        // The wait above ends once both sides hold 10,000 calls, so this extra time lets a late
        // duplicate appear as a surplus element in the comparisons below.
        harness.PumpFor(0.3);

        Assert.Equal(Enumerable.Range(0, 10_000), atNear);
        Assert.Equal(Enumerable.Range(0, 10_000), atFar);
        Assert.True(relay.Dropped > 20, $"the relay should have dropped datagrams, dropped {relay.Dropped}");
        Assert.True(harness.Server.Statistics.Deferred > 0, "no call waited in the server's backlog");
        Assert.Equal(0, harness.Server.Statistics.Flooders);
    }
}
