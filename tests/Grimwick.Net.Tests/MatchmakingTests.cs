/*
 * Exercises the lobby and room rules end to end against an in-process server: listing, random and
 * named joins, seat limits, the master role, room flags and the version check at connect. A
 * typical test seats a host, lets another client try something, and pumps until the expected event
 * or state appears. The harness polls its clients while it waits, so handlers are attached before
 * the request whose answer they must catch. Where something must not happen, a fixed pumping time
 * gives it the chance to show.
 */
using Grimwick.Net.Client;
using Grimwick.Net.Protocol;
using Grimwick.Net.Tests.Support;

namespace Grimwick.Net.Tests;

public class MatchmakingTests
{
    [Fact]
    public void FirstClientCreatesFromEmptyListSecondJoinsAtRandomAndBothSeeEachOther()
    {
        using var harness = new ServiceHarness();
        // ConnectedClient returns only once the lobby is reached, too late to record the first
        // events, so this client is connected by hand after its handlers are attached.
        var first = harness.NewClient("ann");
        var events = new List<string>();
        first.Connected += () => events.Add("connected");
        first.ConnectedToMaster += () => events.Add("master");
        first.JoinedLobby += () => events.Add("lobby");
        first.RoomListUpdated += list => events.Add($"list:{list.Count}");
        first.RoomCreated += () => events.Add("created");
        first.JoinedRoom += () => events.Add("joined");
        first.Connect("127.0.0.1", harness.Server.Port);
        // The room is created only after the empty list has been recorded, which keeps "list:0"
        // ahead of "created" in the exact sequence asserted below.
        harness.PumpUntil(() => first.RoomList is not null && events.Contains("list:0"), "the empty list arrives");
        first.CreateRoom(2);
        harness.PumpUntil(() => first.CurrentRoom != null, "the room exists");
        Assert.Equal(["connected", "master", "lobby", "list:0", "created", "joined"], events);

        var second = harness.ConnectedClient("bob");
        harness.PumpUntil(() => second.RoomList.Count == 1, "the lobby lists the waiting room");
        RoomPlayer? arrived = null;
        first.PlayerEntered += player => arrived = player;
        second.JoinRandomRoom(2);
        harness.PumpUntil(() => second.CurrentRoom != null && arrived != null, "the second player is seated");

        Assert.Equal(first.CurrentRoom!.Name, second.CurrentRoom!.Name);
        Assert.Equal("bob", arrived!.NickName);
        Assert.Equal(["ann", "bob"], second.CurrentRoom.Players.Select(player => player.NickName));
        Assert.True(first.IsMasterClient);
        Assert.False(second.IsMasterClient);
        // Each evaluation of this condition connects a further client, so the check is repeated
        // with a fresh view of the lobby until the full room is gone. The condition runs between
        // polls, so adding to the harness's client list does not disturb its polling loop. The
        // extra clients stay connected until the harness is disposed.
        harness.PumpUntil(() => harness.ConnectedClient("late").RoomList.Count == 0, "a full room leaves the list");
    }

    [Fact]
    public void WhenTheMasterLeavesTheRemainingPlayerBecomesMaster()
    {
        using var harness = new ServiceHarness();
        var (creator, joiner) = harness.Pair();
        int? switchedTo = null;
        joiner.MasterClientSwitched += actor => switchedTo = actor;
        creator.LeaveRoom();
        // The two clients learn of the departure separately, so the wait covers both the joiner's
        // switch event and the creator's own exit.
        harness.PumpUntil(() => switchedTo != null && creator.CurrentRoom == null, "the master role moves");
        Assert.True(joiner.IsMasterClient);
        Assert.Equal(joiner.LocalActorNumber, switchedTo);
        Assert.Equal(1, joiner.CurrentRoom!.PlayerCount);
    }

    [Fact]
    public void ThreeSimultaneousJoinersNeverMakeAThirdSeat()
    {
        using var harness = new ServiceHarness();
        var host = harness.ConnectedClient("host");
        host.CreateRoom(2);
        harness.PumpUntil(() => host.CurrentRoom != null, "the room exists");
        // ToList is needed because Select is lazy: without it, each later loop or count over the
        // racers would connect three new clients.
        var racers = Enumerable.Range(0, 3).Select(i => harness.ConnectedClient($"racer{i}")).ToList();
        int refused = 0;
        foreach (var racer in racers) racer.JoinRandomFailed += _ => refused++;
        // The requests go out in a loop of their own, with no pumping in between, so that the
        // three joins compete for the one free seat.
        foreach (var racer in racers) racer.JoinRandomRoom(2);
        // Each racer ends up either refused or seated, so the sum reaches 3 when all are answered,
        // here as 2 refusals and 1 seat.
        harness.PumpUntil(() => refused + racers.Count(racer => racer.CurrentRoom != null) == 3, "every join is answered");
        // The host hears of its guest a moment after the guest's own answer; give a wrong third seat the same time to show.
        harness.PumpUntil(() => host.CurrentRoom!.PlayerCount >= 2, "the host hears of its guest");
        harness.PumpFor(0.2);

        Assert.Equal(1, racers.Count(racer => racer.CurrentRoom != null));
        Assert.Equal(2, refused);
        Assert.Equal(2, host.CurrentRoom!.PlayerCount);
    }

    /// <summary>
    /// The columns are the label for the failure text, then IsOpen, IsVisible and RemovedFromList.
    /// Each row sets one flag to its blocking value and leaves the other two harmless, so a failing
    /// row points to the flag that was not honoured.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> HiddenRooms => new()
    {
        { "closed", false, true, false },
        { "invisible", true, false, false },
        { "removed from the list", true, true, true },
    };

    [Theory]
    [MemberData(nameof(HiddenRooms))]
    public void RoomsThatAreClosedOrHiddenCannotBeJoined(string why, bool isOpen, bool isVisible, bool removed)
    {
        using var harness = new ServiceHarness();
        var host = harness.ConnectedClient("host");
        host.CreateRoom(2);
        harness.PumpUntil(() => host.CurrentRoom != null, "the room exists");
        string roomName = host.CurrentRoom!.Name;
        host.CurrentRoom.IsOpen = isOpen;
        host.CurrentRoom.IsVisible = isVisible;
        host.CurrentRoom.RemovedFromList = removed;

        var seeker = harness.ConnectedClient("seeker");
        string? randomFailure = null, namedFailure = null;
        seeker.JoinRandomFailed += reason => randomFailure = reason;
        seeker.JoinRoomFailed += reason => namedFailure = reason;
        // An empty list proves little until the flag changes have had time to reach the server and
        // any list update to reach the seeker, hence the pause before the check.
        harness.PumpFor(0.2);
        Assert.Empty(seeker.RoomList);
        seeker.JoinRandomRoom(2);
        // The named join matters as much as the random one: knowing the room's name must not get a
        // player past the flags.
        seeker.JoinRoom(roomName);
        harness.PumpUntil(() => randomFailure != null && namedFailure != null, $"both joins of the {why} room fail");
        Assert.Null(seeker.CurrentRoom);
        Assert.Equal(1, host.CurrentRoom.PlayerCount);
    }

    [Fact]
    public void OnlyTheMasterClientChangesTheRoomFlags()
    {
        using var harness = new ServiceHarness();
        var host = harness.ConnectedClient("host");
        host.CreateRoom(2);
        harness.PumpUntil(() => host.CurrentRoom != null, "the room exists");
        // A RoomClient that is not master does not pass a flag change on, so a raw peer is used to
        // put the request in front of the server itself.
        using var guest = new RawPeer(harness.Port, nickName: "guest");
        guest.WaitFor<LobbyJoinedMessage>();
        guest.Send(new JoinRandomRoomRequest(2));
        guest.WaitFor<JoinedRoomMessage>();
        harness.PumpUntil(() => host.CurrentRoom!.PlayerCount == 2, "the guest is seated");

        guest.Send(new SetRoomFlagsRequest(IsOpen: false, IsVisible: false, RemovedFromList: true));
        // The refusal shows up in the server's log, so the test waits for a line with the guest's
        // nickname and the words "room flags". Only after that does the check of the host's flags
        // mean anything.
        harness.PumpUntil(() => harness.LogLines().Any(line => line.Contains("(guest)") && line.Contains("room flags")), "the guest's change is refused");
        Assert.True(host.CurrentRoom!.IsOpen && host.CurrentRoom.IsVisible && !host.CurrentRoom.RemovedFromList);

        // A full room is not listed, so the guest must leave before the seeker can show that the
        // room is still open and visible on the server.
        guest.Send(new LeaveRoomRequest());
        harness.PumpUntil(() => host.CurrentRoom.PlayerCount == 1, "the guest leaves");
        var seeker = harness.ConnectedClient("seeker");
        harness.PumpUntil(() => seeker.RoomList.Count == 1, "the room is still listed");

        // The same kind of change from the master does take the room off the list, which shows
        // that the earlier refusal depended on who asked.
        host.CurrentRoom.IsOpen = false;
        harness.PumpUntil(() => seeker.RoomList.Count == 0, "the master's change takes effect");
    }

    [Fact]
    public void AGuestsFlagChangeStaysOnItsOwnClient()
    {
        using var harness = new ServiceHarness();
        var (creator, joiner) = harness.Pair();
        joiner.CurrentRoom!.IsOpen = false;
        harness.PumpFor(0.2);
        Assert.True(joiner.CurrentRoom.IsOpen, "a guest's client shows a flag the server will not set");
        // A zero count shows that the server had no request to discard, so the change was held
        // back on the guest's side.
        Assert.Equal(0, harness.Server.Statistics.Dropped);
        Assert.True(creator.CurrentRoom!.IsOpen);
    }

    [Fact]
    public void RoomWithoutLobbyIsNeverListed()
    {
        using var harness = new ServiceHarness();
        var host = harness.ConnectedClient("host");
        host.CreateRoom(2, inLobby: false);
        harness.PumpUntil(() => host.CurrentRoom != null, "the room exists");
        var seeker = harness.ConnectedClient("seeker");
        string? failure = null;
        seeker.JoinRandomFailed += reason => failure = reason;
        // The host's room still has a free seat, so being kept out of the lobby is what makes this
        // join fail.
        seeker.JoinRandomRoom(2);
        harness.PumpUntil(() => failure != null, "the random join fails");
        Assert.Empty(seeker.RoomList);
    }

    [Fact]
    public void ServerRefusesAnotherApplicationVersionWithAClearReason()
    {
        using var harness = new ServiceHarness();
        var stale = harness.NewClient("stale", new ClientOptions { AppVersion = "4" });
        ConnectionFailure? failure = null;
        stale.ConnectionFailed += cause => failure = cause;
        stale.Connect("127.0.0.1", harness.Server.Port);
        harness.PumpUntil(() => failure != null, "the refusal arrives");
        Assert.Equal(ConnectionFailureKind.Refused, failure!.Kind);
        Assert.Contains("version", failure.Reason);
        // The reason must name the version the server expects, so that a user with an outdated
        // client can tell what is needed.
        Assert.Contains(ProtocolInfo.AppVersion, failure.Reason);
        Assert.False(stale.IsConnected);
    }
}
