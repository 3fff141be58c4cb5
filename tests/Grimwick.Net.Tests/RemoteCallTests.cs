/*
 * Covers remote calls from sender through server to receiver: who receives them, in what order,
 * with which argument values, and which calls the server discards. Calls are addressed by ViewId,
 * so the tests first create an object or register the same scene view number on both clients, then
 * collect the RpcCall events. Order and counts are checked on the collected lists after pumping.
 */
using System.Numerics;
using Grimwick.Net.Client;
using Grimwick.Net.Protocol;
using Grimwick.Net.Tests.Support;

namespace Grimwick.Net.Tests;

public class RemoteCallTests
{
    [Fact]
    public void OthersSkipsTheSenderWhileAllViaServerEchoesItInTheSameOrderAsTheOthersSee()
    {
        using var harness = new ServiceHarness();
        var (creator, joiner) = harness.Pair();
        var manager = creator.RegisterSceneView(1);
        joiner.RegisterSceneView(1);
        var atCreator = new List<RpcCall>();
        var atJoiner = new List<RpcCall>();
        creator.RpcReceived += atCreator.Add;
        joiner.RpcReceived += atJoiner.Add;

        // Even numbers go to Others and odd ones to AllViaServer. The joiner therefore gets all 40
        // plus its own echoed call, 41 in total, while the creator gets the 20 odd ones plus the
        // joiner's call, 21.
        for (int i = 0; i < 40; i++)
            creator.Rpc(manager.ViewId, "Step", i % 2 == 0 ? RpcTarget.Others : RpcTarget.AllViaServer, i);
        // Sent without pumping after the loop, so where it lands among the creator's calls is not
        // fixed. The test only requires that both clients agree on the place.
        joiner.Rpc(manager.ViewId, "remoteMissionComplete", RpcTarget.AllViaServer, 0, 4);
        harness.PumpUntil(() => atJoiner.Count == 41 && atCreator.Count == 21, "all calls arrive");

        var fromCreator = atJoiner.Where(call => call.SenderActor == creator.LocalActorNumber).ToList();
        // Mixing the two targets must not reorder one sender's calls: 0 to 39 arrive in sequence.
        Assert.Equal(Enumerable.Range(0, 40), fromCreator.Select(call => (int)call.Arguments[0]));
        var echoed = Assert.Single(atJoiner, call => call.SenderActor == joiner.LocalActorNumber);
        Assert.Equal("remoteMissionComplete", echoed.Method);

        // Everything sent to all via the server reaches both clients in one order, the sender's own copies included.
        static (int, string, object) Key(RpcCall call) => (call.SenderActor, call.Method, call.Arguments[0]);
        // Removes the even "Step" calls, which the creator never sees, leaving 21 to compare. The
        // method name is tested first so that "remoteMissionComplete", whose first argument 0 is
        // even, is kept.
        var allAtJoiner = atJoiner.Where(call => call.Method != "Step" || (int)call.Arguments[0] % 2 == 1).Select(Key);
        Assert.Equal(allAtJoiner, atCreator.Select(Key));
    }

    [Fact]
    public void EveryArgumentKindArrivesIntact()
    {
        using var harness = new ServiceHarness();
        var (creator, joiner) = harness.Pair();
        var character = creator.Instantiate("intrudor", Vector3.Zero, Quaternion.Identity);
        RpcCall? received = null;
        joiner.RpcReceived += call => received = call;
        // Being an object[], this becomes the argument list itself, so the receiver sees eight
        // arguments rather than one array. The final assert compares nested arrays element by
        // element.
        object[] sent = [7, 2.5f, true, "Kitchen/Door", new[] { 1, 2 }, new[] { 0.5f }, new[] { false, true }, new[] { "a", "" }];
        creator.Rpc(character.ViewId, "SendData", RpcTarget.Others, sent);
        harness.PumpUntil(() => received != null, "the call arrives");
        Assert.Equal(character.ViewId, received!.ViewId);
        Assert.Equal(sent, received.Arguments);
    }

    [Fact]
    public void CallsToUnknownViewsOrFromOutsideTheRoomAreDropped()
    {
        using var harness = new ServiceHarness();
        var (creator, joiner) = harness.Pair();
        var received = new List<RpcCall>();
        joiner.RpcReceived += received.Add;
        // Passes the handshake and reaches the lobby but never joins a room, so its call names a
        // real view from outside.
        using var outsider = new RawPeer(harness.Server.Port);
        outsider.WaitFor<LobbyJoinedMessage>();
        var roomView = creator.Instantiate("intrudor", Vector3.Zero, Quaternion.Identity);
        harness.PumpFor(0.1);

        creator.Rpc(4242, "ChangeAnimation", RpcTarget.Others, 2);
        outsider.Send(new RpcRequest(roomView.ViewId, RpcTarget.Others, "ChangeAnimation", [5]));
        harness.PumpFor(0.2);
        // The valid call goes last and carries a different argument, so the received list shows
        // whether 2 or 5 slipped through before it.
        creator.Rpc(roomView.ViewId, "ChangeAnimation", RpcTarget.Others, 1);
        harness.PumpUntil(() => received.Count > 0, "the valid call arrives");
        harness.PumpFor(0.1);

        Assert.Equal([1], received.Select(call => (int)call.Arguments[0]));
        // One drop for the unknown view and one for the outsider. The counter covers the server's
        // whole life, so nothing else in this test may be dropped.
        Assert.Equal(2, harness.Server.Statistics.Dropped);
        Assert.False(outsider.IsDisconnected);
    }
}
