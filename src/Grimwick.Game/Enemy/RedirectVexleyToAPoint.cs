using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Enemy;

/// <summary>Once switched on, her whole route leads to one waypoint; her state is left as it is.</summary>
public sealed class RedirectVexleyToAPoint : Component
{
    public WayPoint? DestinationWaypoint;
    public NeighbourController? neighbor;
    public float SpeedToReachPoint = 1.5f;

    protected override void OnEnable()
    {
        var enemy = World.FindWithTag(Constant.TAG.ENEMY);
        neighbor ??= enemy?.GetComponent<NeighbourController>();
        if (DestinationWaypoint == null || enemy?.GetComponent<WayPointMovement>() is not { } route) return;
        RouteRewrite.AllTo(route, DestinationWaypoint);
    }
}
