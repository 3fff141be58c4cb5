/*
 * Sends 10,000 numbered calls from a client behind a lossy, delaying relay to one connected
 * directly, and checks that they arrive complete, in order and without repeats. The harness pumps
 * the server and clients while the test waits.
 */
using Grimwick.Net.Client;
using Grimwick.Net.Protocol;
using Grimwick.Net.Tests.Support;

namespace Grimwick.Net.Tests;

public class LossyDeliveryTests
{
    [Fact]
    public void TenThousandReliableCallsThroughALossySlowLinkArriveOnceEachAndInOrder()
    {
        // The limits are raised above 10,000 because the calls are queued in one go.
        using var harness = new ServiceHarness(new Grimwick.Net.Server.ServerOptions { RateBurst = 20_000, RatePerSecond = 20_000 });
        // 10 % loss each way; 15 to 50 ms each way, so 30 to 100 ms round trip.
        using var relay = new LossyRelay(harness.Server.Port, lossChance: 0.10, minDelayMs: 15, maxDelayMs: 50, seed: 30);
        var sender = harness.NewClient("far");
        sender.Connect("127.0.0.1", relay.Port);
        harness.PumpUntil(() => sender.InLobby, "the far client reaches the lobby through the relay");
        sender.CreateRoom();
        harness.PumpUntil(() => sender.CurrentRoom != null, "the far client has a room");
        var receiver = harness.ConnectedClient("near");
        receiver.JoinRandomRoom();
        harness.PumpUntil(() => receiver.CurrentRoom != null, "the near client joins");
        var scene = sender.RegisterSceneView(1);
        var arrived = new List<int>(10_000);
        receiver.RpcReceived += call => arrived.Add((int)call.Arguments[0]);

        for (int i = 0; i < 10_000; i++) sender.Rpc(scene.ViewId, "Seq", RpcTarget.Others, i);
        harness.PumpUntil(() => arrived.Count >= 10_000, "all calls arrive", timeoutSeconds: 60);
        // The wait above ends at the 10,000th call; this extra time lets a late duplicate show up
        // and break the comparison.
        harness.PumpFor(0.3);

        Assert.Equal(Enumerable.Range(0, 10_000), arrived);
        // Without real losses the test would prove nothing about resending.
        Assert.True(relay.Dropped > 20, $"the relay should have dropped datagrams, dropped {relay.Dropped}");
    }
}
