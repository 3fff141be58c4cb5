/*
 * Floods a test server from one raw connection while two honest players exchange traffic, and
 * checks that only the flooder suffers. Latency between the honest pair is measured before and
 * during the flood, and the second figure is held to a bound derived from the first. The flooder
 * is then expected to be disconnected with a reason, logged, and refused when it reconnects.
 */
using System.Numerics;
using Grimwick.Net.Protocol;
using Grimwick.Net.Tests.Support;

namespace Grimwick.Net.Tests;

public class FloodTests
{
    public static TheoryData<string> Floods => new() { "pose updates", "calls" };

    [Theory]
    [MemberData(nameof(Floods))]
    public void AFlooderIsDisconnectedWithItsReasonKeptOutForABackOffAndAnotherRoomKeepsItsPace(string kind)
    {
        using var harness = new ServiceHarness();
        var (creator, joiner) = harness.Pair();
        var latency = new PairLatency(harness, creator, joiner);
        double p99Before = latency.MeasureP99(1);

        using var flooder = new RawPeer(harness.Port, nickName: "flooder");
        flooder.WaitFor<LobbyJoinedMessage>();
        flooder.Send(new CreateRoomRequest(2, InLobby: false));
        // View ids come in blocks per actor: actor 1 starts at ViewIdsPerActor + 1. The flooder
        // has to use an id from its own block.
        int viewId = flooder.WaitFor<JoinedRoomMessage>().LocalActor * ProtocolInfo.ViewIdsPerActor + 1;
        flooder.Send(new InstantiateRequest(viewId, "intrudor", Vector3.Zero, Quaternion.Identity, 0));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Runs on its own thread so that latency can be measured meanwhile. The five-second limit
        // lets Join return even if the server never disconnects it.
        var flood = new Thread(() =>
        {
            while (!flooder.IsDisconnected && clock.Elapsed.TotalSeconds < 5)
            {
                if (kind == "calls") flooder.Send(new RpcRequest(viewId, RpcTarget.Others, "Spam", [1]));
                else flooder.SendUnreliable(new TransformRequest(viewId, Vector3.One, Quaternion.Identity));
            }
        });
        flood.Start();
        double p99During = latency.MeasureP99(2);
        flood.Join();

        Assert.True(flooder.IsDisconnected, $"the {kind} flooder is still connected after {clock.Elapsed.TotalSeconds:F1} s");
        Assert.StartsWith("flooding:", flooder.DisconnectReason);
        Assert.Contains(harness.LogLines(), line => line.Contains("disconnected player") && line.Contains("(flooder)") && line.Contains("flooding:"));
        Assert.True(p99During < PairLatency.Bound(p99Before), $"honest p99 {p99During:F1} ms during the flood, {p99Before:F1} ms before");

        flooder.Connect();
        harness.PumpUntil(() => flooder.IsDisconnected, "the reconnection is answered");
        Assert.Contains("try again in", flooder.DisconnectReason);
        // The refused reconnection must not count as a second flooder.
        Assert.Equal(1, harness.Server.Statistics.Flooders);
    }
}
