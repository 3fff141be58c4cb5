using Grimwick.Engine.Content;
using Grimwick.Engine.Scene;
using Grimwick.Game.Cameras;
using Grimwick.Game.Enemy;
using Grimwick.Game.Localization;

namespace Grimwick.Game.Level;

/// <summary>One level's set-up, on the root of its level template: start points, routes, hints and timings.</summary>
public sealed class LevelData : Component
{
    public Transform? PlayerStartPosition;
    public Transform? NeighbourStartPosition;
    public List<WayPoint> levelWayPoints = [];
    public List<WayPoint> cameraWayPoints = [];
    [TextKey] public List<string> Hints = [];
    public CameraWaypointMovement? cameraObj;
    public float NeighborWaitBefore1stMove;
    public float CameraWaitBefore1stMove;
    public bool LoopMovement;
    public bool isBotMode;
    public float EnemySpeed;
    public float DistanceFromPlayerForRandomMovement;

    /// <summary>Name of the teacher's animation controller for this level; empty keeps hers.</summary>
    [ControllerName] public string AnimController = "";

    /// <summary>How this level differs from the rest (see <see cref="LevelRules"/>); its episode's rules fill in the rest.</summary>
    public LevelRules rules = new();
}
