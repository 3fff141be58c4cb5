/*
 * Tests how the HUD offers door buttons as the player enters and leaves door triggers, in a full
 * gameplay scene from LevelFixture. Each test sets the level and the stored tutorial flag before
 * OpenGamePlay, then calls the HUD's show and hide methods itself in place of real triggers. The
 * HUD tracks one current door, and that decides which hide calls apply.
 */
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Doors;

namespace Grimwick.Game.Tests.Level;

public sealed class DoorButtonTests : LevelFixture
{
    /// <summary>
    /// The base constructor has already created the content folder by the time this writes into it.
    /// </summary>
    public DoorButtonTests() => WriteTwoLevelEpisode();

    private DoorManual Door(string name) => World.CreateObject(name).AddComponent<DoorManual>();
    private SceneObject OpenButton => Obj("HUD/HUDItems/DoorOpenButton");
    private SceneObject CloseButton => Obj("HUD/HUDItems/DoorCloseButton");
    /// <summary>
    /// ActiveSelf is the pointer's own flag, so a false here means it was switched off itself, not
    /// merely hidden along with its button.
    /// </summary>
    private SceneObject Pointer => Obj("HUD/HUDItems/DoorOpenButton/Pointer");

    [Fact]
    public void The_first_door_of_level_1_stops_play_until_it_is_opened_and_is_remembered()
    {
        Constant.CurrLevel = 1;
        OpenGamePlay();
        var door = Door("Front");

        Hud.showDoorOpenButton(door);
        Assert.Equal(0f, World.Clock.TimeScale);
        Assert.True(Pointer.ActiveSelf);

        Click("HUD/HUDItems/DoorOpenButton");
        Assert.Equal(1f, World.Clock.TimeScale);
        Assert.False(Pointer.ActiveSelf);
        Assert.False(OpenButton.ActiveSelf);
        Assert.Equal(1, PreferenceManager.getDoorUnlockTutorial());

        // The flag stored by the first opening keeps the clock running this time.
        Hud.showDoorOpenButton(door);
        Assert.Equal(1f, World.Clock.TimeScale);
    }

    /// <summary>
    /// The button belongs to Kitchen while Shed is the door being left. Level 1 hides it anyway;
    /// level 2 ignores a door that is not the current one.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Leaving_another_doors_trigger_hides_the_close_button_only_in_level_1(int level, bool closeStaysShown)
    {
        PreferenceManager.setDoorUnlockTutorial(1);
        Constant.CurrLevel = level;
        OpenGamePlay();

        Hud.showDoorCloseButton(Door("Kitchen"));
        Hud.hideDoorButton(Door("Shed"));

        Assert.Equal(closeStaysShown, CloseButton.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_doors_own_trigger_hides_both_buttons_and_a_later_press_does_nothing()
    {
        PreferenceManager.setDoorUnlockTutorial(1);
        Constant.CurrLevel = 2;
        OpenGamePlay();
        var door = Door("Kitchen");

        Hud.showDoorOpenButton(door);
        Hud.hideDoorButton(door);
        // Called directly because the button is hidden; with no current door it must return
        // without throwing.
        Hud.DoorOpenPressed();

        Assert.Null(Hud.currentDoor);
        Assert.False(OpenButton.ActiveSelf || CloseButton.ActiveSelf);
    }
}
