/*
 * Places the player at chosen distances from doors and tools and checks which buttons the HUD
 * offers. StartLevel waits until the opening flight is over, and StandAt moves the player at once
 * and runs three frames so that the reach checks can respond. The door test then works two doors
 * with F, while the theories only read whether a button is shown.
 */
using System.Numerics;
using Grimwick.Engine.Input;
using Grimwick.Game.Core;
using Grimwick.Game.Doors;
using Grimwick.Game.Interaction;
using Grimwick.Game.Level;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Levels;

/// <summary>The door and action buttons come up at the distance a player stops at, and F works each door once per press.</summary>
public sealed class ReachInLevelTests : GameFixture
{
    [Fact]
    public void F_opens_and_closes_the_main_door_then_the_living_room_door()
    {
        var hud = StartLevel(1);
        foreach (var (door, standAt) in new[] { ("Hallway/MainDoor", new Vector3(0f, 0f, 9.2f)), ("LivingRoom/Door", new Vector3(-1.3f, 0f, 4f)) })
        {
            var manual = Door(door);
            StandAt(standAt);
            Assert.Same(manual, hud.currentDoor);

            Press(Key.F);
            // The door gets 2.5 s to finish moving before its state is read and F is pressed
            // again. Had one press acted twice, the door would be back in its old state here.
            StepSeconds(2.5);
            Assert.True(manual.isOpen, $"F did not open {door}");
            Assert.True(hud.doorCloseButton!.ActiveSelf);

            Press(Key.F);
            StepSeconds(2.5);
            Assert.False(manual.isOpen, $"F did not close {door}");
            Assert.True(hud.doorOpenButton!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(1.6f, true)]
    [InlineData(2.6f, false)]
    public void The_door_button_shows_within_a_couple_of_steps_of_the_doorway(float fromDoorway, bool shown)
    {
        var hud = StartLevel(1);
        // The result is not needed; the call fails the test early unless exactly one such door
        // exists.
        Door("LivingRoom/Door");
        // The doorway is taken to lie at x = -2.5, so 0.8, 1.6 and 2.6 put the player at x = -1.7,
        // -0.9 and 0.1.
        StandAt(new Vector3(-2.5f + fromDoorway, 0f, 4f));

        Assert.Equal(shown, hud.doorOpenButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "Solution/AtCoat")]
    [InlineData(2, "Solution/AtTraps")]
    [InlineData(3, "Solution/AtCrowbar")]
    public void The_action_button_shows_for_a_tool_two_steps_away(int level, string approach)
    {
        StartLevel(level);
        var tool = World.FindObjectsOfType<ToolCollection>()[0];
        var from = World.FindObjectOfType<LevelData>()!.Transform.Find(approach)!.Position;
        // Dropping Y before normalising makes the 1.9 m a distance over the floor, and the point
        // then takes the marker's height. With the tool at (0, 1, 0) and the marker at (3, 0, 4),
        // the direction is (0.6, 0, 0.8) and the player stands at (1.14, 0, 1.52).
        var away = Vector3.Normalize((from - tool.Transform.Position) with { Y = 0f });
        StandAt((tool.Transform.Position + away * 1.9f) with { Y = from.Y });

        Assert.True(tool.interactionBtn!.ActiveSelf, $"no action button 1.9 m from the tool of level {level}");
    }

    private HUD StartLevel(int level)
    {
        PreferenceManager.setDoorUnlockTutorial(1);
        OpenStoryLevel(level);
        Assert.True(Host.RunUntil(() => Constant.isCinematicEnd, 60 * 60), "the opening flight never ended");
        StepFrames(2);
        return World.FindObjectOfType<HUD>()!;
    }

    /// <summary>
    /// The name is "parent/door": the second half must match the door object and the first its
    /// parent. Single throws if none or several match.
    /// </summary>
    private DoorManual Door(string room) => World.FindObjectsOfType<DoorManual>()
        .Single(d => d.Object.Name == room.Split('/')[1] && d.Transform.Parent!.Object.Name == room.Split('/')[0]);

    private void StandAt(Vector3 point)
    {
        World.FindWithTag(Constant.TAG.PLAYER)!.Transform.Position = point;
        StepFrames(3);
    }
}
