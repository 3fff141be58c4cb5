using System.Numerics;
using Grimwick.Game.Core;
using Grimwick.Game.Multiplayer;

namespace Grimwick.Game.Tests.Multiplayer;

public sealed class NetworkMatchTests : MatchFixture
{
    [Fact]
    public void The_thief_takes_a_box_and_escapes_and_both_see_the_escape_and_only_the_thief_is_paid()
    {
        var thief = Copy("thief", MP_MODE.Theif);
        var teacher = Copy("teacher", MP_MODE.Neighbor);
        UntilPlaying(thief, teacher);
        Assert.Equal((MP_MODE.Theif, MP_MODE.Neighbor), (Role(thief), Role(teacher)));
        Assert.Equal((150, 150), (Balance(thief), Balance(teacher)));

        var box = Find(thief, "MatchData/Gifts/Gold");
        Walk(thief, thief.Do(() => box.Transform.Position) with { Y = 0 });
        Until(() => thief.Do(() => Find(thief, "HUD/HUDItems/ActionSlot/ActionFrame/ActionButton").ActiveInHierarchy), "the collect button");
        thief.Do(() => box.GetComponent<InteractableMultiplayer>()!.onCollection());
        Until(() => teacher.Do(() => Find(teacher, "MatchData/Escapes").ActiveSelf), "the escape opening on the teacher's side");

        Walk(thief, new Vector3(0, 0, 19.5f));
        Until(() => thief.Results.Count == 1 && teacher.Results.Count == 1, "the result on both");
        Assert.Equal([Mission_State.Escaped], thief.Results);
        Assert.Equal([Mission_State.Escaped], teacher.Results);
        Assert.Equal((250, 150), (Balance(thief), Balance(teacher)));
    }
}
