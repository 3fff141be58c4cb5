using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Doors;

/// <summary>In the first four levels of an episode with bounded areas, closes off the doors that lead out of that level's area.</summary>
public sealed class LevelBoundedArea : Component
{
    public List<DoorManual> doorsGameObjects = [];
    public List<DoorManual> doorsGameObjects2 = [];
    public List<DoorManual> doorsGameObjects3 = [];
    public List<DoorManual> doorsGameObjects4 = [];

    protected override void Start()
    {
        if (!CurrentPlay.Of(World).Rules.boundedAreas) return;
        var doors = PreferenceManager.getCurrentLevel() switch
        {
            1 => doorsGameObjects,
            2 => doorsGameObjects2,
            3 => doorsGameObjects3,
            4 => doorsGameObjects4,
            _ => [],
        };
        foreach (var door in doors) door.isClosedDoor = true;
    }
}
