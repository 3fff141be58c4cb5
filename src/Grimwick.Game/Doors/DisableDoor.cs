using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Doors;

/// <summary>Closes off the door whose marker collider (tagged "KeyUnlockDoor") overlaps this volume.</summary>
public sealed class DisableDoor : Component, ITriggerEnterHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != OpenDoorByKey.DoorMarkerTag) return;
        var door = other.Object.GetComponent<DoorManual>();
        if (door != null) door.isClosedDoor = true;
    }
}
