/*
 * Remembers one door in currentDoor and offers its open or close button, showing one hiding the
 * other. The two show methods record the door, DoorOpenPressed acts on that record, and
 * hideDoorButton clears it. During the tutorial showDoorOpenButton also stops the clock, and only
 * the tutorial branch of DoorOpenPressed here restarts it, so the two must stay paired.
 */
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Doors;

namespace Grimwick.Game.Level;

/// <summary>The door buttons, and the first-door tutorial (in levels whose rules have it) that freezes play until the door is opened.</summary>
public sealed partial class HUD
{
    public SceneObject? doorOpenButton;
    public SceneObject? doorCloseButton;
    public DoorManual? currentDoor;

    /// <summary>
    /// Needs both the level's rule and a stored value of 0, so a finished lesson stays off when the
    /// level is replayed.
    /// </summary>
    private bool DoorTutorialRunning => CurrentPlay.Of(World).Rules.doorTutorial && PreferenceManager.getDoorUnlockTutorial() == 0;

    private SceneObject? DoorPointer => doorOpenButton?.Transform.Children.FirstOrDefault()?.Object;

    public void showDoorOpenButton(DoorManual door)
    {
        currentDoor = door;
        doorOpenButton?.SetActive(true);
        doorCloseButton?.SetActive(false);
        if (!DoorTutorialRunning) return;
        Constant.LogDesignEvent("ForwardTutorial:End");
        Constant.LogDesignEvent("DoorTutorial:Start");
        HideForwardTutorialScreen();
        gameManager?.hintManager?.UpdateHint();
        DoorPointer?.SetActive(true);
        World.Clock.TimeScale = 0f;
    }

    public void showDoorCloseButton(DoorManual door)
    {
        currentDoor = door;
        doorCloseButton?.SetActive(true);
        doorOpenButton?.SetActive(false);
    }

    public void hideDoorButton(DoorManual door)
    {
        // A late call from a door already replaced must not clear the newer one: after show(A),
        // show(B), hide(A), currentDoor is still B.
        if (currentDoor == door)
        {
            currentDoor = null;
            doorOpenButton?.SetActive(false);
            doorCloseButton?.SetActive(false);
        }
        else if (CurrentPlay.Of(World).Rules.doorTutorial)
        {
            doorCloseButton?.SetActive(false);
        }
    }

    /// <summary>Both door buttons: opens or closes the door the player stands at.</summary>
    public void DoorOpenPressed()
    {
        if (currentDoor == null) return;
        doorOpenButton?.SetActive(false);
        doorCloseButton?.SetActive(false);
        currentDoor.InterActDoor();
        if (CentralVariables.GAME_TYPE == gType.multi)
            multiplayerControlAdapter?.interactWithDoorLocal(currentDoor.Object.Path);
        if (!DoorTutorialRunning) return;
        Constant.LogDesignEvent("DoorTutorial:End");
        gameManager?.hintManager?.UpdateHint();
        DoorPointer?.SetActive(false);
        World.Clock.TimeScale = 1f;
        // Turns DoorTutorialRunning false, so the next open button no longer stops the clock.
        PreferenceManager.setDoorUnlockTutorial(1);
    }
}
