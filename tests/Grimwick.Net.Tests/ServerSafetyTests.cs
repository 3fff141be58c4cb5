/*
 * Checks how the server treats clients that break the rules, and that well-behaved players in the
 * same service are not harmed. Raw peers send requests or bytes that a RoomClient would not, while
 * normal clients in the harness observe what gets through. The outcomes are read from the server's
 * counters, the peer's disconnect reason and what the normal clients receive. Two tests cover the
 * permitted side: a call just under the size limit, and a burst that has to wait but must not be
 * lost.
 */
using System.Numerics;
using Grimwick.Net.Client;
using Grimwick.Net.Protocol;
using Grimwick.Net.Server;
using Grimwick.Net.Tests.Support;

namespace Grimwick.Net.Tests;

public class ServerSafetyTests
{
    /// <summary>A raw peer seated in the well-behaved creator's room.</summary>
    private static (RoomClient Creator, RawPeer Intruder) RoomWithRawPeer(ServiceHarness harness)
    {
        var creator = harness.ConnectedClient("creator");
        creator.CreateRoom();
        harness.PumpUntil(() => creator.CurrentRoom != null, "creator is in its room");
        var intruder = new RawPeer(harness.Server.Port);
        // The raw peer asks for the lobby by itself when the welcome arrives. WaitFor discards
        // messages of other types as it searches, so the waits must follow the order in which the
        // answers come.
        intruder.WaitFor<LobbyJoinedMessage>();
        intruder.Send(new JoinRandomRoomRequest(2));
        intruder.WaitFor<JoinedRoomMessage>();
        harness.PumpUntil(() => creator.CurrentRoom!.PlayerCount == 2, "the raw peer is seated");
        return (creator, intruder);
    }

    [Fact]
    public void PosesAndObjectsAreAcceptedOnlyFromTheirOwner()
    {
        using var harness = new ServiceHarness();
        var (creator, intruder) = RoomWithRawPeer(harness);
        // The harness disposes only the clients it created, so the test itself must dispose the
        // raw peer.
        using var _ = intruder;
        var thief = creator.Instantiate("intrudor", Vector3.Zero, Quaternion.Identity);
        var instantiated = new List<NetworkObject>();
        // Subscribing after the creator has made its own object keeps the list for what the
        // intruder manages to create.
        creator.ObjectInstantiated += instantiated.Add;
        harness.PumpFor(0.1);
        // The counter is cumulative, so the later check uses the difference from this baseline.
        long droppedBefore = harness.Server.Statistics.Dropped;

        intruder.Send(new TransformRequest(thief.ViewId, new Vector3(99, 0, 0), Quaternion.Identity));
        intruder.Send(new InstantiateRequest(thief.ViewId + 1, "intrudor", Vector3.Zero, Quaternion.Identity, 0)); // the creator's id block
        intruder.Send(new InstantiateRequest(2001, "neighbor", Vector3.Zero, Quaternion.Identity, 0));          // its own block: fine
        intruder.Send(new InstantiateRequest(2001, "neighbor", Vector3.Zero, Quaternion.Identity, 0));          // id already taken
        harness.PumpUntil(() => instantiated.Count == 1, "the intruder's own object arrives");
        // The request with the taken id was sent after the valid one, so its effect could still be
        // on the way when the first object arrives.
        harness.PumpFor(0.2);

        Assert.Equal([2001], instantiated.Select(spawned => spawned.ViewId));
        // The three are the pose for the creator's object, the id from the creator's block and the
        // second use of 2001.
        Assert.Equal(3, harness.Server.Statistics.Dropped - droppedBefore);
        Assert.Equal(Vector3.Zero, thief.Position);
    }

    [Fact]
    public void AnOversizedPacketIsDroppedWithAWarningAndASecondOneDisconnects()
    {
        using var harness = new ServiceHarness();
        using var peer = new RawPeer(harness.Server.Port);
        peer.WaitFor<LobbyJoinedMessage>();
        // One byte over the limit is the smallest packet that must be refused, so the test also
        // catches a comparison that is off by one.
        var oversized = new byte[ProtocolInfo.MaxPacketBytes + 1];

        peer.SendBytes(oversized);
        var warning = peer.WaitFor<WarningMessage>();
        Assert.Contains("4096", warning.Text);
        Assert.False(peer.IsDisconnected);

        peer.SendBytes(oversized);
        harness.PumpUntil(() => peer.IsDisconnected, "the repeat offender is disconnected");
        Assert.Contains("limit", peer.DisconnectReason);
        // The packet that leads to the disconnect is counted as well, not just the one that drew
        // the warning.
        Assert.Equal(2, harness.Server.Statistics.Oversized);
    }

    [Fact]
    public void ACallJustUnderTheSizeLimitPassesTheFragmentGuardAndArrives()
    {
        using var harness = new ServiceHarness();
        var (creator, joiner) = harness.Pair();
        var manager = creator.RegisterSceneView(1);
        RpcCall? received = null;
        joiner.RpcReceived += call => received = call;
        // The outer array makes the eight strings a single argument. They hold 8 × 505 = 4040
        // characters, which leaves at most 56 bytes under the 4096 limit for lengths, the method
        // name and the other fields.
        object[] bulk = [Enumerable.Repeat(new string('x', 505), 8).ToArray()];
        var writer = new PacketWriter();
        // Encoding the same request here serves only to measure it. If the format or payload
        // changes so that the packet no longer falls between 4057 and 4096 bytes, the test fails
        // here and not by silently covering fewer fragments.
        ClientMessageCodec.Encode(writer, new RpcRequest(manager.ViewId, RpcTarget.Others, "Bulk", bulk));
        Assert.InRange(writer.Length, 4 * 1014 + 1, ProtocolInfo.MaxPacketBytes); // five fragments at the smallest MTU

        creator.Rpc(manager.ViewId, "Bulk", RpcTarget.Others, bulk);
        harness.PumpUntil(() => received != null, "the large call arrives");
        Assert.Equal(bulk, received!.Arguments);
        Assert.Equal(0, harness.Server.Statistics.Oversized);
    }

    [Fact]
    public void ABurstOverTheLimitWaitsInTheBacklogAndArrivesWholeInOrderAtTheLimitsPace()
    {
        using var harness = new ServiceHarness(new ServerOptions { RateBurst = 20, RatePerSecond = 50 });
        var (creator, intruder) = RoomWithRawPeer(harness);
        using var _ = intruder;
        var scene = creator.RegisterSceneView(1);
        var arrived = new List<int>();
        creator.RpcReceived += call => arrived.Add((int)call.Arguments[0]);
        harness.PumpFor(0.2);

        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The raw peer has no pacing of its own, so all 150 calls go out at once and the server
        // has to do the waiting.
        for (int i = 0; i < 150; i++) intruder.Send(new RpcRequest(scene.ViewId, RpcTarget.Others, "Burst", [i]));
        harness.PumpUntil(() => arrived.Count == 150, "the whole burst arrives");

        Assert.Equal(Enumerable.Range(0, 150), arrived);
        // With 20 let through at once, the other 130 need 130 / 50 = 2.6 s. The bound of 2 s
        // leaves room for timing differences.
        Assert.True(clock.Elapsed.TotalSeconds > 2, $"130 calls over the burst took {clock.Elapsed.TotalSeconds:F2} s at 50 a second");
        Assert.True(harness.Server.Statistics.Deferred >= 100);
        Assert.False(intruder.IsDisconnected);
    }

    [Fact]
    public void AMalformedPacketDisconnectsItsSenderAndNobodyElse()
    {
        using var harness = new ServiceHarness();
        var (creator, joiner) = harness.Pair();
        using var broken = new RawPeer(harness.Server.Port);
        broken.WaitFor<LobbyJoinedMessage>();

        broken.SendBytes([0xEE, 1, 2, 3]);
        harness.PumpUntil(() => broken.IsDisconnected, "the sender is disconnected");
        Assert.Contains("malformed", broken.DisconnectReason);

        // The pair was seated before the bad packet was sent, so a call that still arrives shows
        // that neither their connections nor their room were affected.
        var manager = creator.RegisterSceneView(1);
        RpcCall? call = null;
        joiner.RpcReceived += received => call = received;
        creator.Rpc(manager.ViewId, "StartCounting", RpcTarget.Others);
        harness.PumpUntil(() => call != null, "the room keeps working");
    }
}
