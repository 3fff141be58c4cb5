using Grimwick.Engine.Scene;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Interaction;

/// <summary>
/// A level script that calls her to a prank when its object is shown (typically one of a prank's
/// objects to enable): her route becomes <see cref="TargetPoint"/> and she sets off at once.
/// </summary>
public sealed class SendEnemyToWaypoint : Component
{
    public WayPoint? TargetPoint;
    public bool walkNow = true;

    protected override void OnEnable()
    {
        if (TargetPoint != null) RouteRewrite.AllTo(World, TargetPoint, walkNow);
    }
}
