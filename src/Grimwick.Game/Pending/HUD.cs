/*
 * Gives other code the calls for a level's screens; every method body is empty, so calls change
 * nothing. The static callback is shared by all instances.
 */
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Doors;

namespace Grimwick.Game.Level;

// placeholder until the owner's class lands
public sealed class HUD : Component
{
    public static BasicCallBack? ThrowObjectByForce;
    public void ShowLevelWin() { }
    public void showDoorOpenButton(DoorManual door) { }
    public void showDoorCloseButton(DoorManual door) { }
    public void hideDoorButton(DoorManual door) { }
    public void ShowRotateTutorialScreen() { }
    public void HideRotateTutorialScreen() { }
}
