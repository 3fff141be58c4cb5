using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Doors;

/// <summary>A lock volume: the door whose trigger overlaps it is closed off for the player.</summary>
public sealed class DoorLock : Component, ITriggerEnterHandler
{
    public void OnTriggerEnter(Collider other)
    {
        var door = other.Object.GetComponent<DoorManual>();
        if (door != null) door.isClosedDoor = true;
    }
}
