using System.Numerics;
using Grimwick.Engine.Input;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Level;
using Grimwick.Game.Player;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Levels;

/// <summary>The first level's lessons hold a control only while the screen says how to get it back, with a way back the player can reach; done once, they are not given again.</summary>
public sealed class FirstLevelLessonsTests : GameFixture
{
    private HUD _hud = null!;
    private PlayerController _player = null!;
    private Controller3DExample _walker = null!;

    [Fact]
    public void Every_held_control_is_explained_and_the_look_lesson_ends_facing_the_living_room_door()
    {
        StartLevelOne();

        StandAt(new Vector3(0f, 0f, 11f)); // the forward lesson at the front door holds turning
        Assert.Equal(0f, _player.cameraFollowExample!.RotationSpeed);
        Assert.Equal(PlayerController.TurningHeldNote, Note());

        StandAt(new Vector3(-0.6f, 0f, 6.9f)); // by the coat: the pin lesson holds walking until the pin is taken
        Assert.Equal(0f, _walker.movementSpeed);
        Assert.Equal(ToolCollectionTutorial.WalkingHeldNote, Note());
        Press(Key.E);
        StepSeconds(1.7);
        Assert.True(_hud.rotateTutorialScreen!.ActiveSelf);
        Assert.Equal(ToolCollectionTutorial.LookToWalkNote, Note());
        Assert.True(_player.cameraFollowExample.RotationSpeed > 0f, "turning is still held in the look lesson");

        // Facing the couch through the hallway wall does not count; the living-room door, in sight from the coat, does.
        Face(World.FindObjectOfType<Grimwick.Game.Interaction.ChairWithPin>()!.Transform.Position);
        StepSeconds(ActionAfterRotateTutorial.ReadingSeconds + 0.5);
        Assert.Equal(0f, _walker.movementSpeed);
        Face(World.FindObjectOfType<ActionAfterRotateTutorial>()!.Transform.Position);
        StepSeconds(0.2);

        Assert.False(_hud.rotateTutorialScreen.ActiveSelf);
        Assert.True(_walker.movementSpeed > 0f);
        Assert.False(_hud.heldControlNote!.Transform.Parent!.Object.ActiveSelf);
        Assert.Equal(1, PreferenceManager.getCollectTutorial());
    }

    [Fact]
    public void On_a_save_that_did_the_look_lesson_the_pin_is_a_plain_pick_up()
    {
        PreferenceManager.setCollectTutorial();
        PreferenceManager.setForwardTutorialValue(1);
        StartLevelOne();

        StandAt(new Vector3(-0.6f, 0f, 6.9f));
        Assert.True(_walker.movementSpeed > 0f, "walking is held at the pin again");
        Press(Key.E);
        StepSeconds(2);

        Assert.False(_hud.rotateTutorialScreen!.ActiveSelf);
        Assert.True(_walker.movementSpeed > 0f);
        Assert.False(_hud.heldControlNote!.Transform.Parent!.Object.ActiveSelf);
    }

    private void StartLevelOne()
    {
        PreferenceManager.setDoorUnlockTutorial(1);
        OpenStoryLevel(1);
        Assert.True(Host.RunUntil(() => Constant.isCinematicEnd, 60 * 60), "the opening flight never ended");
        StepFrames(2);
        _hud = World.FindObjectOfType<HUD>()!;
        _player = World.FindObjectOfType<PlayerController>()!;
        _walker = World.FindObjectOfType<Controller3DExample>()!;
    }

    private string Note() => _hud.heldControlNote!.Transform.Parent!.Object.ActiveSelf ? _hud.heldControlNote.text : "";

    private void StandAt(Vector3 point)
    {
        World.FindWithTag(Constant.TAG.PLAYER)!.Transform.Position = point;
        StepFrames(3);
    }

    private void Face(Vector3 point)
    {
        var view = World.FindWithTag("MainCamera")!.Transform;
        view.Parent!.LookAt(point);
        StepFrames(1);
    }
}
