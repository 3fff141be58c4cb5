/*
 * Checks that the gift room's doorway is shown on the thief's copy alone, and that walking into it
 * moves the objective from reaching the room to collecting the box.
 */
using Grimwick.Game.Core;
using Grimwick.Game.Multiplayer;

namespace Grimwick.Game.Tests.Multiplayer;

public sealed class RoomEntryTests : MatchFixture
{
    /// <summary>
    /// Looked up by the gift box's location index, so the order must match the game's numbering of
    /// rooms.
    /// </summary>
    private static readonly string[] Rooms = ["LivingRoom", "TvRoom", "Kitchen", "Washroom"];

    [Fact]
    public void Only_the_thief_has_the_doorway_of_the_gift_room_and_stepping_in_moves_the_objective_on_once()
    {
        var thief = Copy("thief", MP_MODE.Theif);
        var teacher = Copy("teacher", MP_MODE.Neighbor);
        UntilPlaying(thief, teacher);

        var k = thief.Do(() => Constant.GiftBoxLocationIndex[0]);
        // The query is lazy: Shown runs on the thief's copy when the assertion below reads it.
        var thiefDoorways = Rooms.Where(room => Shown(thief, "MatchData/RoomEntries/" + room));
        Assert.Equal([Rooms[k]], thiefDoorways);
        Assert.DoesNotContain(Rooms, room => Shown(teacher, "MatchData/RoomEntries/" + room));
        Assert.Equal(MP_TS.ReachRoom, thief.Do(() => CentralVariables.Tutorial_Step));

        var doorway = Find(thief, "MatchData/RoomEntries/" + Rooms[k]);
        Walk(thief, thief.Do(() => doorway.Transform.Position) with { Y = 0 });
        Until(() => thief.Do(() => CentralVariables.Tutorial_Step) == MP_TS.CollectGiftBox, "the thief's objective moving on");
        Assert.Equal("Collect the GiftBox.", thief.Do(() => Find(thief, "OnlineUI/MatchHud/Objective").GetComponent<Engine.Ui.Text>()!.text));
        // The test does not step in twice; the disabled collider is its evidence that the doorway
        // has finished.
        Assert.False(thief.Do(() => doorway.GetComponent<Engine.Physics.BoxCollider>()!.Enabled), "the doorway speaks once");
    }
}
