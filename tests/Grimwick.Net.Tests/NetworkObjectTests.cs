/*
 * Checks how networked objects, their poses and the master's scene are mirrored between clients
 * sharing a room. One client instantiates or changes something, the harness pumps, and the test
 * inspects the other client's copy, found by the ViewId that both sides share. Checks that
 * something must not change pump for a fixed time instead of waiting on a condition.
 */
using System.Numerics;
using Grimwick.Net.Client;
using Grimwick.Net.Tests.Support;

namespace Grimwick.Net.Tests;

public class NetworkObjectTests
{
    [Fact]
    public void AnObjectMadeBeforeAPlayerJoinsIsReplayedToThem()
    {
        using var harness = new ServiceHarness();
        var creator = harness.ConnectedClient("creator");
        creator.CreateRoom();
        harness.PumpUntil(() => creator.CurrentRoom != null, "creator is in its room");
        // A position and a rotation away from the defaults, so a copy created without its pose
        // can't pass.
        var spawnAt = new Vector3(3, 0, -2);
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f);
        var thief = creator.Instantiate("intrudor", spawnAt, facing);

        var late = harness.ConnectedClient("late");
        var seen = new List<NetworkObject>();
        // Subscribed before the join, because the existing object is announced as a result of
        // joining.
        late.ObjectInstantiated += seen.Add;
        late.JoinRandomRoom();
        harness.PumpUntil(() => seen.Count == 1, "the replayed object arrives");

        var copy = seen[0];
        Assert.Equal((thief.ViewId, creator.LocalActorNumber, "intrudor", (byte)0), (copy.ViewId, copy.OwnerActor, copy.Template, copy.Group));
        // Compared without tolerance: position and rotation must survive the trip with equal float
        // values.
        Assert.Equal(spawnAt, copy.Position);
        Assert.Equal(facing, copy.Rotation);
        Assert.False(copy.IsMine);
    }

    [Fact]
    public void WhenAPlayerLeavesTheirObjectsVanishOnTheOtherClient()
    {
        using var harness = new ServiceHarness();
        var (creator, joiner) = harness.Pair();
        var mine = creator.Instantiate("intrudor", Vector3.Zero, Quaternion.Identity);
        var theirs = joiner.Instantiate("neighbor", Vector3.One, Quaternion.Identity);
        // Each side must hold the other's object first; otherwise the creator would have nothing
        // of the joiner's to remove.
        harness.PumpUntil(() => creator.Objects.ContainsKey(theirs.ViewId) && joiner.Objects.ContainsKey(mine.ViewId), "both copies exist");
        var removed = new List<NetworkObject>();
        RoomPlayer? left = null;
        creator.ObjectRemoved += removed.Add;
        creator.PlayerLeft += player => left = player;

        // Drops the whole connection instead of calling LeaveRoom, so the cleanup has to follow
        // from the lost player alone.
        joiner.Disconnect();
        harness.PumpUntil(() => left != null, "the leave is reported");

        Assert.Equal("joiner", left!.NickName);
        // The wait above ends on PlayerLeft, so the removal has to be reported no later than the
        // poll that reports the leave. The exact list also fails if the creator's own object is
        // removed.
        Assert.Equal([theirs.ViewId], removed.Select(gone => gone.ViewId));
        Assert.Equal([mine.ViewId], creator.Objects.Keys);
        Assert.Equal(1, creator.CurrentRoom!.PlayerCount);
    }

    [Fact]
    public void OwnedPoseReachesTheCopyAndStopsWhileSyncIsOff()
    {
        using var harness = new ServiceHarness();
        var (creator, joiner) = harness.Pair();
        var thief = creator.Instantiate("intrudor", Vector3.Zero, Quaternion.Identity);
        harness.PumpUntil(() => joiner.Objects.ContainsKey(thief.ViewId), "the copy exists");
        // The same instance is read to the end of the test, so incoming poses must update it in
        // place.
        var copy = joiner.Objects[thief.ViewId];

        thief.Position = new Vector3(5, 0, 1);
        harness.PumpUntil(() => copy.Position == thief.Position, "the copy settles on the owner's pose");

        thief.SyncTransform = false;
        // Lets poses already on their way run out before the owner moves, so a late one isn't
        // mistaken for a leak.
        harness.PumpFor(0.1);
        thief.Position = new Vector3(-8, 0, 0);
        harness.PumpFor(0.4);
        Assert.Equal(new Vector3(5, 0, 1), copy.Position);

        // The position isn't assigned again, so switching sync back on must by itself bring the
        // copy from (5, 0, 1) to (-8, 0, 0).
        thief.SyncTransform = true;
        harness.PumpUntil(() => copy.Position == thief.Position, "the copy follows again");
    }

    [Fact]
    public void TheMastersSceneReachesClientsThatSyncScenesIncludingLateOnes()
    {
        using var harness = new ServiceHarness();
        var (creator, joiner) = harness.Pair();
        var loaded = new List<string>();
        joiner.AutomaticallySyncScene = true;
        joiner.SceneLoadRequested += loaded.Add;

        // The joiner is not the master, so the call must throw at once on the client; no pumping
        // is needed to see it.
        Assert.Throws<InvalidOperationException>(() => joiner.LoadScene("Menu"));
        creator.LoadScene("GamePlay");
        harness.PumpUntil(() => loaded.Count == 1, "the scene change arrives");
        Assert.Equal("GamePlay", loaded[0]);

        // The creator stays behind and keeps the room and its scene alive for the rejoin.
        joiner.LeaveRoom();
        harness.PumpUntil(() => joiner.InLobby, "the joiner is back in the lobby");
        // Without clearing, the count would still be 1 from the first load and the next wait would
        // end at once.
        loaded.Clear();
        joiner.JoinRandomRoom();
        harness.PumpUntil(() => loaded.Count == 1, "a rejoining player gets the scene");
        Assert.Equal("GamePlay", loaded[0]);
    }
}
