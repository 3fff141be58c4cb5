using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Doors;

/// <summary>Closes off the door whose marker collider (tagged "KeyUnlockDoor") overlaps this volume.</summary>
public sealed class DisableDoor : Component, ITriggerEnterHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.KEY_UNLOCK_DOOR) return;
        var door = other.Object.GetComponent<DoorManual>();
        if (door != null) door.isClosedDoor = true;
    }
}
