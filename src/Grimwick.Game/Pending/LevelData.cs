/*
 * Describes one level as data, without logic: start transforms, waypoint routes, hints and
 * movement settings. The lists start empty rather than null, while the transforms and the camera
 * object can be null.
 */
using Grimwick.Engine.Scene;
using Grimwick.Game.Cameras;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Level;

// placeholder until the owner's class lands
public sealed class LevelData : Component
{
    public Transform? PlayerStartPosition;
    public Transform? NeighbourStartPosition;
    public List<WayPoint> levelWayPoints = [];
    public List<WayPoint> cameraWayPoints = [];
    public List<string> Hints = [];
    public CameraWaypointMovement? cameraObj;
    public float NeighborWaitBefore1stMove;
    public float CameraWaitBefore1stMove;
    public bool LoopMovement;
    public bool isBotMode;
    public float EnemySpeed;
    public float DistanceFromPlayerForRandomMovement;
}
