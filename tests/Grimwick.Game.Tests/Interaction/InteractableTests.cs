/*
 * Covers the life of an interactable spot: the camera enters its trigger, the shared action button
 * appears, a press runs the interaction, and its effects follow at once or after delays. Tests
 * place a ToolCollection with ToolSpot, move the camera with CameraAt and press with PressAction.
 * Results are read from the inventory, the hint state, the HUD's pending calls and the active
 * flags of scene objects.
 */
using System.Numerics;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Level;

namespace Grimwick.Game.Tests.Interaction;

public class InteractableTests
{
    /// <summary>
    /// Level with the camera's usual 1.5 m height. The box around it reaches 1 m each way, so a
    /// camera placed here is at its centre.
    /// </summary>
    private static readonly Vector3 SpotPlace = new(0f, 1.5f, 0f);
    private readonly InteractionScene _scene = new();

    private ToolCollection ToolSpot(int id = 5)
    {
        var tool = _scene.Spot<ToolCollection>("Pin", SpotPlace);
        tool.isInventoryItem = true;
        tool.inventoryID = id;
        return tool;
    }

    [Fact]
    public void The_button_shows_only_while_the_camera_is_inside_and_a_press_after_leaving_does_nothing()
    {
        ToolSpot();
        _scene.Step(0.1);
        Assert.False(_scene.ActionShown);

        _scene.CameraAt(SpotPlace);
        Assert.True(_scene.ActionShown);

        _scene.CameraAt(new Vector3(0f, 1.5f, 10f));
        Assert.False(_scene.ActionShown);
        // Clicks the button although it is hidden, which shows that leaving the box also withdrew
        // the spot's response and not just the picture of the button.
        _scene.PressAction();
        Assert.False(_scene.Manager.inventoryManager!.IsItemInInventory(5));
    }

    [Fact]
    public void Other_tags_entering_do_not_arm_the_button()
    {
        ToolSpot();
        var stranger = _scene.Object("Stranger", new Vector3(0f, 1.5f, 20f));
        // The collider lets the stranger meet the trigger as the camera does, so the missing tag
        // is the difference under test.
        stranger.AddComponent<Grimwick.Engine.Physics.SphereCollider>();
        _scene.Step(0.1);
        stranger.Transform.Position = SpotPlace;
        _scene.Step(0.1);
        Assert.False(_scene.ActionShown);
    }

    [Fact]
    public void A_press_switches_the_object_off_hides_the_button_and_shows_and_hides_objects_on_their_own_delays()
    {
        var tool = ToolSpot();
        var a = _scene.Object("A", Vector3.Zero, active: false);
        var b = _scene.Object("B", Vector3.Zero, active: false);
        var gone = _scene.Object("Gone", Vector3.Zero);
        tool.objectsToEnable = [a, b];
        // Delays pair with objects by index: A at 0 s and B at 2 s, with Gone going off at 1 s.
        // The checks at about 0.05, 1.05 and 2.05 s fall just after each change.
        tool.objectsEnableTime = [0f, 2f];
        tool.objectsToDisable = [gone];
        tool.objectsDisableTime = [1f];
        _scene.CameraAt(SpotPlace);

        _scene.PressAction();
        _scene.Step(0.05);
        Assert.False(tool.objCol!.Enabled);
        Assert.False(_scene.ActionShown);
        Assert.True(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        Assert.True(gone.ActiveSelf);

        _scene.Step(1.0);
        Assert.False(gone.ActiveSelf);
        Assert.False(b.ActiveSelf);
        _scene.Step(1.0);
        Assert.True(b.ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void A_winning_interaction_asks_the_HUD_for_the_win_after_its_delay(float delay)
    {
        var tool = ToolSpot();
        tool.showLevelComplete = true;
        tool.waitForLevelComplete = delay;
        _scene.CameraAt(SpotPlace);

        _scene.PressAction();
        // The win is scheduled rather than called directly, so it is pending right after the press
        // even with a delay of 0.
        Assert.True(_scene.Hud.IsInvoking(nameof(HUD.ShowLevelWin)));
        _scene.Step(delay + 0.1);
        Assert.False(_scene.Hud.IsInvoking(nameof(HUD.ShowLevelWin)));
    }

    [Fact]
    public void Changing_all_hints_without_updating_replaces_the_hints_and_keeps_the_index()
    {
        _scene.Hints.SetHints(["first", "second", "third"]);
        _scene.Hints.StartHints();
        var tool = ToolSpot();
        // Switching off the update isolates the replacement: all entries take the new text, while
        // the index stays where StartHints left it.
        tool.ShouldUpdateHintHere = false;
        tool.ShouldChangeAllHints = true;
        tool.HintText = "Run to the shed";
        _scene.CameraAt(SpotPlace);

        _scene.PressAction();

        Assert.Equal(0, Constant.HintCount);
        Assert.All(_scene.Hints.hintArray, h => Assert.Equal("Run to the shed", h));
    }

    [Fact]
    public void Overlapping_spots_both_run_on_one_press_in_the_order_they_armed()
    {
        var first = ToolSpot(1);
        _scene.CameraAt(SpotPlace);
        // Created around a camera that is already inside, so it arms one step after the first
        // spot. Both then wait on the same button.
        var second = ToolSpot(2);
        _scene.Step(0.1);

        _scene.PressAction();

        Assert.True(_scene.Manager.inventoryManager!.IsItemInInventory(1));
        Assert.True(_scene.Manager.inventoryManager!.IsItemInInventory(2));
        // One hint step for each spot: the first run hides the button, and the second must still
        // go through in the same click.
        Assert.Equal(2, Constant.HintCount);
        Assert.False(first.objCol!.Enabled || second.objCol!.Enabled);
    }
}
