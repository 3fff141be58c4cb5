/*
 * Checks tool pick-up and placing spots through the action button the player sees. A test sets up
 * its spots in an InteractionScene, moves the camera into reach, presses the action and steps the
 * clock before reading the result. Fields of a spot are set before the camera arrives, because
 * arriving is what arms it. The last test builds a scene of its own, since the tutorial step
 * belongs to episode 1, level 1.
 */
using System.Numerics;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;

namespace Grimwick.Game.Tests.Interaction;

public class ToolTests
{
    private readonly InteractionScene _scene = new();

    [Fact]
    public void A_collected_tool_rises_flies_halfway_to_the_camera_and_vanishes_a_second_and_a_half_after_the_press()
    {
        var tool = _scene.Spot<ToolCollection>("ToolSpot", new Vector3(0f, 1.5f, -4f));
        tool.mObject = _scene.Object("Crowbar", new Vector3(0f, 1f, -4f));
        _scene.CameraAt(new Vector3(0f, 1.5f, -3.5f));
        Assert.True(_scene.ActionShown);
        // Moved only after the spot has armed, so that the risen tool at z -4 is 4 units from the
        // camera and halfway leaves 2.
        _scene.Camera.Transform.Position = new Vector3(0f, 1.5f, 0f);

        _scene.PressAction();
        // The tool starts at height 1 and has risen by half a unit after 0.55 s; the later checks
        // fall at 1.15 s and 1.55 s after the press.
        _scene.Step(0.55);
        Assert.Equal(1.5f, tool.mObject.Transform.Position.Y, 2);
        _scene.Step(0.6);
        Assert.Equal(2f, Vector3.Distance(tool.mObject.Transform.Position, _scene.Camera.Transform.Position), 2);
        Assert.True(tool.mObject.ActiveSelf);
        _scene.Step(0.4);
        Assert.False(tool.mObject.ActiveSelf);
    }

    [Fact]
    public void Collecting_a_key_puts_it_into_DoorKeys_and_moves_the_hint_on()
    {
        _scene.Hints.SetHints(["Collect the Crowbar", "Open the Window"]);
        _scene.Hints.StartHints();
        var tool = _scene.Spot<ToolCollection>("CrowbarSpot", Vector3.Zero);
        // The key object starts inactive and is switched on by the tool with a delay of 0, so 0.1
        // s after the press the key must be held.
        var grant = _scene.Object("CrowbarKey", Vector3.Zero, active: false);
        grant.AddComponent<AddKeyForDoorOpen>().keyId = 30;
        tool.objectsToEnable = [grant];
        tool.objectsEnableTime = [0f];
        _scene.CameraAt(Vector3.Zero);
        Assert.False(_scene.Manager.hasKey(30));

        _scene.PressAction();
        _scene.Step(0.1);

        Assert.True(_scene.Manager.hasKey(30));
        Assert.Equal("Open the Window", _scene.Hints.HintText!.text);
    }

    [Fact]
    public void A_placing_spot_arms_only_once_its_tool_was_collected_and_the_player_steps_in_again()
    {
        var tool = _scene.Spot<ToolCollection>("TrapSpot", new Vector3(10f, 1.5f, 0f));
        tool.isInventoryItem = true;
        tool.inventoryID = 7;
        var placer = _scene.Spot<ToolPlacer>("SideTable", Vector3.Zero);
        placer.dependencyID = 7;
        placer.mObject = _scene.Object("TrapOnTable", Vector3.Zero, active: false);

        // This first visit comes before tool 7 is held, so the press here must leave the placed
        // object hidden.
        _scene.CameraAt(new Vector3(0f, 0.5f, 0f));
        Assert.False(_scene.ActionShown);
        _scene.PressAction();
        Assert.False(placer.mObject.ActiveSelf);

        _scene.CameraAt(new Vector3(10f, 1.5f, 0f));
        _scene.PressAction();
        // Collecting happened 10 units away, so the placer is armed by this new entry.
        _scene.CameraAt(new Vector3(0f, 0.5f, 0f));
        Assert.True(_scene.ActionShown);

        _scene.PressAction();
        Assert.True(placer.mObject.ActiveSelf);
        Assert.False(_scene.ActionShown);
        // The shared button's panel stays: the level's next tool or prank shows the button in it.
        Assert.True(_scene.ActionPanel.ActiveSelf);
    }

    [Fact]
    public void A_spot_that_needs_no_tool_arms_for_anyone()
    {
        // The dependencyID stays at its default here, which the placer takes as needing no tool.
        _scene.Spot<ToolPlacer>("Mat", Vector3.Zero);
        _scene.CameraAt(Vector3.Zero);
        Assert.True(_scene.ActionShown);
    }

    [Fact]
    public void Placing_in_the_first_level_is_a_tutorial_step()
    {
        var scene = new InteractionScene(episode: 1, level: 1);
        var events = new Core.RecordingSink();
        DesignEvents.Sink = events;
        scene.Hints.SetHints(["a", "b", "c"]);
        scene.Hints.StartHints();
        var placer = scene.Spot<ToolPlacer>("Couch", Vector3.Zero);
        placer.dependencyID = 3;
        placer.ShouldUpdateHintHere = false;
        // Puts the needed tool straight into the inventory, so no collecting step moves the hint
        // first.
        scene.Manager.inventoryManager!.AddKeyToInventory(3);

        scene.CameraAt(Vector3.Zero);
        scene.PressAction();

        Assert.Equal(["PlacerTutorial:Start", "PlacerTutorial:End"], events.Events);
        // The hint moves from "a" to "b" although ShouldUpdateHintHere is off, and it moves by one
        // step only.
        Assert.Equal("b", scene.Hints.HintText!.text);
    }
}
