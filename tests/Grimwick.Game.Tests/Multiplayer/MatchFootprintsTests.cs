/*
 * Checks on two live copies of the game that only the thief's copy has footprints, that they run
 * from the thief's character to the doorway of the gift room, and that they are gone once the
 * thief stands in it.
 */
using System.Numerics;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;

namespace Grimwick.Game.Tests.Multiplayer;

public sealed class MatchFootprintsTests : MatchFixture
{
    /// <summary>
    /// Indexed by Constant.GiftBoxLocationIndex[0], so the order is part of the test: index 2 means
    /// the Kitchen doorway.
    /// </summary>
    private static readonly string[] Rooms = ["LivingRoom", "TvRoom", "Kitchen", "Washroom"];

    [Fact]
    public void Only_the_thief_gets_a_trail_from_the_start_to_the_gift_room_and_it_goes_once_the_room_is_reached()
    {
        var thief = Copy("thief", MP_MODE.Theif);
        var teacher = Copy("teacher", MP_MODE.Neighbor);
        UntilPlaying(thief, teacher);
        // UntilPlaying returns without stepping again once both have started, so each copy gets
        // one more frame before its prints are read.
        thief.Frame();
        teacher.Frame();

        static IReadOnlyList<Engine.Scene.SceneObject> Prints(GameCopy c) =>
            c.Do(() => Find(c, "MatchData/Footprints").GetComponent<FootprintTrail>()!.Prints.ToList());
        Assert.Empty(Prints(teacher));
        var prints = Prints(thief);
        Assert.True(prints.Count > 3, $"a trail of {prints.Count} prints");

        var doorway = Find(thief, "MatchData/RoomEntries/" + Rooms[thief.Do(() => Constant.GiftBoxLocationIndex[0])]);
        var (start, first, last, door) = thief.Do(() => (thief.Match.LocalCharacter!.Transform.Position, prints[0].Transform.Position,
            prints[^1].Transform.Position, doorway.Transform.Position));
        // Heights are zeroed on both sides, so only the distance along the floor counts.
        Assert.True(Vector3.Distance(start with { Y = 0 }, first with { Y = 0 }) < 1f, $"the trail starts at the thief ({first} from {start})");
        Assert.True(Vector3.Distance(door with { Y = 0 }, last with { Y = 0 }) < 1f, $"the trail ends at the doorway ({last} for {door})");

        Walk(thief, door with { Y = 0 });
        Until(() => Prints(thief).Count == 0, "the trail taken up inside the room");
    }
}
