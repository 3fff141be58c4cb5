// placeholder until the owner's class lands
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Enemy;

public class WayPointMovement : Component
{
    public bool isGhost;
    public float maxDistanceFromPLayer;
    public SceneObject? SecondaryCamera;
    public void Init(List<WayPoint> wayPoints, float waitBeforeFirstMove, bool loop) { }
}
