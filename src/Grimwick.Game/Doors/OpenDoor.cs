using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Doors;

/// <summary>A double door whose leaves swing apart a quarter turn each; the teacher walking in toggles it.</summary>
public sealed class OpenDoor : Component, ITriggerEnterHandler
{
    public SceneObject? leftDoor;
    public SceneObject? RightDoor;
    public int doorValue;

    public void DoorTrigger() => Swing(-90f);
    public void DoorTriggerClose() => Swing(90f);
    public void DoorTriggerNeighbour() => DoorTrigger();
    public void DoorTriggerCloseNeighbour() => DoorTriggerClose();

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.ENEMY) return;
        if (doorValue == 0)
        {
            Log.Write("OPening the door");
            DoorTrigger();
            doorValue = 1;
        }
        else
        {
            Log.Write("Closing the door");
            DoorTriggerClose();
            doorValue = 0;
        }
    }

    // The left leaf turns by leftTurn about the vertical axis, the right leaf the other way.
    private void Swing(float leftTurn)
    {
        DoorLeaves.TurnBy(leftDoor, leftTurn);
        DoorLeaves.TurnBy(RightDoor, -leftTurn);
    }
}
