/*
 * Plays the first story level through GameFixture and presses real keys to see what the play
 * buttons do. StartLevelOne must run first, because the tests need the opening flight to be over
 * and the level's HUD, door and enemy view to exist.
 */
using Grimwick.Engine.Input;
using Grimwick.Game.Cameras;
using Grimwick.Game.Core;
using Grimwick.Game.Level;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Interaction;

/// <summary>The desktop keys work the on-screen play buttons of a real level, and only while those are shown.</summary>
public sealed class ButtonShortcutTests : GameFixture
{
    private HUD StartLevelOne()
    {
        OpenStoryLevel(1);
        Assert.True(Host.RunUntil(() => Constant.isCinematicEnd, 60 * 60), "the opening flight never ended");
        StepFrames(2);
        return World.FindObjectOfType<HUD>()!;
    }

    [Fact]
    public void Tab_enlarges_and_shrinks_the_enemy_view()
    {
        StartLevelOne();
        var view = World.FindObjectOfType<SecondaryCam>()!;
        // The starting state is read rather than assumed, so the test checks only that one press
        // flips it and a second restores it.
        var before = view.isExpanded;

        Press(Key.Tab);
        Assert.NotEqual(before, view.isExpanded);
        Press(Key.Tab);
        Assert.Equal(before, view.isExpanded);
    }

    [Fact]
    public void F_opens_the_door_only_while_the_door_button_is_up()
    {
        var hud = StartLevelOne();
        Assert.False(hud.doorOpenButton!.ActiveSelf);
        var door = World.FindObjectOfType<Grimwick.Game.Doors.DoorManual>()!;
        var pivot = door.doorPivot!.Transform;
        var closed = pivot.LocalEulerAngles;

        // The same key and the same 1.5 s wait are used twice; only the door button's visibility
        // and the lesson flag differ.
        Press(Key.F);
        StepSeconds(1.5);
        Assert.Equal(closed, pivot.LocalEulerAngles);

        PreferenceManager.setDoorUnlockTutorial(1); // past the first-door lesson, which stops the clock
        hud.showDoorOpenButton(door);
        Press(Key.F);
        StepSeconds(1.5);
        Assert.NotEqual(closed, pivot.LocalEulerAngles);
    }
}
