using Grimwick.Game.Enemy;

namespace Grimwick.Game.Cameras;

// placeholder until the owner's class lands
public sealed class CameraWaypointMovement : WayPointMovement
{
    public void OnCinematicEnd() { }
}
