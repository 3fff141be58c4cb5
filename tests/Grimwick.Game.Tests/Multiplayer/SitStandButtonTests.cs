/*
 * Presses the thief's sit and stand buttons and checks that the button pair swaps on the thief's
 * own copy and that the teacher's copy shows the matching pose.
 */
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Multiplayer;

namespace Grimwick.Game.Tests.Multiplayer;

public sealed class SitStandButtonTests : MatchFixture
{
    [Fact]
    public void The_sit_button_crouches_the_thief_for_both_sides_and_gives_way_to_the_stand_button_and_back()
    {
        var thief = Copy("thief", MP_MODE.Theif);
        var teacher = Copy("teacher", MP_MODE.Neighbor);
        UntilPlaying(thief, teacher);
        (bool Sit, bool Stand) Buttons() => (Shown(thief, "OnlineUI/MatchHud/SitButton"), Shown(thief, "OnlineUI/MatchHud/StandButton"));
        // Reads the pose from the thief's character as it exists on the teacher's copy, so it
        // changes only after the message has arrived.
        AnimController.AnimState SeenByTeacher() => teacher.Do(() => teacher.Match.Opponent!.GetComponent<AnimController>()!.currAnim);
        Assert.Equal((true, false), Buttons());

        thief.Do(() => Find(thief, "OnlineUI/MatchHud/SitButton").GetComponent<Button>()!.Click());
        // The thief's own state and buttons are asserted with no frame in between, as the click
        // changes them at once; only the teacher's view needs a wait.
        Assert.True(thief.Do(() => thief.Match.mControlsAdapter!.isSitting));
        Assert.Equal((false, true), Buttons());
        Until(() => SeenByTeacher() == AnimController.AnimState.SIT, "the teacher seeing the thief crouch");

        thief.Do(() => Find(thief, "OnlineUI/MatchHud/StandButton").GetComponent<Button>()!.Click());
        Assert.False(thief.Do(() => thief.Match.mControlsAdapter!.isSitting));
        Assert.Equal((true, false), Buttons());
        Until(() => SeenByTeacher() == AnimController.AnimState.IDLE, "the teacher seeing the thief stand");
    }
}
