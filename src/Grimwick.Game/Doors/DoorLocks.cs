using Grimwick.Engine.Scene;

namespace Grimwick.Game.Doors;

/// <summary>Switches on a random handful of lock objects when the level starts, so the way through changes per play.</summary>
public sealed class DoorLocks : Component
{
    public int minlockedDoor;
    public int maxlockedDoor;
    public List<SceneObject> doorLocks = [];

    protected override void Start()
    {
        var count = maxlockedDoor > minlockedDoor ? Random.Shared.Next(minlockedDoor, maxlockedDoor) : minlockedDoor;
        for (var i = 0; i < count && doorLocks.Count > 0; i++)
        {
            var pick = Random.Shared.Next(doorLocks.Count);
            doorLocks[pick].SetActive(true);
            doorLocks.RemoveAt(pick);
        }
    }
}
