// placeholder until the owner's class lands
using Grimwick.Engine.Scene;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Cameras;

public class CameraWaypointMovement : Component
{
    public void Init(List<WayPoint> wayPoints, float waitBeforeFirstMove, bool loop) { }
}
