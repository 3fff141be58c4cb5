using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Doors;

/// <summary>
/// A double door that opens for the teacher as she comes and shuts four seconds after she has
/// gone; its leaves stop blocking while open and block again as soon as they start to close.
/// </summary>
public sealed class DoorController : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public const float CloseDelay = 4f;

    public SceneObject? LeftDoor;
    public SceneObject? RightDoor;
    public bool DoorOpenState;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.ENEMY || DoorOpenState) return;
        CancelInvoke(nameof(CloseLeaves));
        Swing(-90f);
        DoorOpenState = true;
        DoorLeaves.SetBlocking(LeftDoor, false);
        DoorLeaves.SetBlocking(RightDoor, false);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag == Constant.TAG.ENEMY) Invoke(nameof(CloseLeaves), CloseDelay);
    }

    public void CloseLeaves()
    {
        if (!DoorOpenState) return;
        Swing(90f);
        DoorOpenState = false;
        DoorLeaves.SetBlocking(LeftDoor, true);
        DoorLeaves.SetBlocking(RightDoor, true);
    }

    private void Swing(float leftTurn)
    {
        DoorLeaves.TurnBy(LeftDoor, leftTurn);
        DoorLeaves.TurnBy(RightDoor, -leftTurn);
    }

}
