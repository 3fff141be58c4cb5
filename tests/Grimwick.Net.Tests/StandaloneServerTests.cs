/*
 * Runs the server as a separate process and checks that hostile traffic neither stalls it nor
 * makes it hold large amounts of memory. Harness clients connect to its port as an ordinary pair
 * and act as the yardstick: their calls must still arrive, in order or within a latency bound.
 * With no server object at hand, the evidence comes from those clients, the disconnect reason and
 * the process's peak memory.
 */
using System.Net;
using System.Net.Sockets;
using Grimwick.Net.Client;
using Grimwick.Net.Protocol;
using Grimwick.Net.Tests.Support;

namespace Grimwick.Net.Tests;

public class StandaloneServerTests
{
    [Fact]
    public void JunkDatagramsDoNotStallAServerWhoseOutputNobodyReads()
    {
        using var server = new StandaloneServer();
        using (var junk = new UdpClient(AddressFamily.InterNetwork))
        {
            var target = new IPEndPoint(IPAddress.Loopback, server.Port);
            // A fixed seed gives the same junk on each run, so a failure can be repeated.
            var random = new Random(13);
            var datagram = new byte[48];
            for (int i = 0; i < 100_000; i++)
            {
                random.NextBytes(datagram);
                // The length cycles through 1 to 48 bytes: i = 0 sends 1, i = 47 sends 48 and i =
                // 48 starts again at 1.
                junk.Send(datagram, 1 + i % datagram.Length, target);
            }
        }

        using var harness = ServiceHarness.Against(server.Port);
        var (creator, joiner) = harness.Pair();
        var manager = creator.RegisterSceneView(1);
        var arrived = new List<int>();
        joiner.RpcReceived += call => arrived.Add((int)call.Arguments[0]);
        for (int i = 0; i < 20; i++) creator.Rpc(manager.ViewId, "Step", RpcTarget.Others, i);
        harness.PumpUntil(() => arrived.Count == 20, "the fresh clients' calls arrive");
        Assert.Equal(Enumerable.Range(0, 20), arrived);
    }

    [Fact]
    public void AMessageOfSeveralMiBIsRefusedBeforeTheServerHoldsItAndAnotherRoomKeepsItsPace()
    {
        using var server = new StandaloneServer();
        using var harness = ServiceHarness.Against(server.Port);
        var (creator, joiner) = harness.Pair();
        var latency = new PairLatency(harness, creator, joiner);
        // At one call every 20 ms, a second gives about 50 samples, so the 99th percentile is in
        // effect the slowest call.
        double p99Before = latency.MeasureP99(1);
        // The baseline is read after the pair has been connected and exercised, so their cost is
        // not counted as growth. A peak does not fall again, so it also reveals memory that was
        // held only briefly.
        long peakBefore = server.PeakWorkingSetBytes;

        using var hoarder = new RawPeer(server.Port, nickName: "hoarder");
        hoarder.WaitFor<LobbyJoinedMessage>();
        hoarder.SendBytes(new byte[16 << 20]);
        // Measuring also gives the server two seconds to react. The raw peer's events run on the
        // transport's threads, so its disconnect is recorded meanwhile and can be checked without
        // a further wait.
        double p99During = latency.MeasureP99(2);

        Assert.True(hoarder.IsDisconnected, "the sender of the 16 MiB message is still connected");
        Assert.Contains("over the 4096-byte limit", hoarder.DisconnectReason);
        double grownMiB = (server.PeakWorkingSetBytes - peakBefore) / 1048576.0;
        // What the server needs for one more peer and the code it runs for the first time; the message alone would be 16 MiB.
        Assert.True(grownMiB < 4, $"the server's peak memory grew by {grownMiB:F1} MiB");
        Assert.True(p99During < PairLatency.Bound(p99Before), $"honest p99 {p99During:F1} ms during the attack, {p99Before:F1} ms before");
    }
}
