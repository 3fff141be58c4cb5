using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;

namespace Grimwick.Game.Interaction;

/// <summary>
/// Pulls the teacher to a prank: every waypoint of her route becomes the target, so whatever she
/// does next she walks there, plays its arrival and stays.
/// </summary>
public static class EnemyRoute
{
    /// <param name="walkNow">Also send her off at once, walking, instead of after her current stop.</param>
    public static void RewriteTo(World world, WayPoint target, bool walkNow)
    {
        var route = RouteOf(world);
        var trigger = target.GetComponent<BoxCollider>();
        if (trigger != null) trigger.Enabled = true;
        if (route == null) return;
        Array.Fill(route.wayPointsData, target);
        if (!walkNow) return;
        route.NavAgent?.SetDestination(target.Transform.Position);
        route.GetComponent<EnemyAnimationController>()?.ChangeAnimationState(Enemy_States.Walk, 1f);
    }

    private static WayPointMovement? RouteOf(World world) =>
        world.FindWithTag(Constant.TAG.MANAGER)?.GetComponent<GameManager>()?.wayPointMovement
        ?? world.FindWithTag(Constant.TAG.ENEMY)?.GetComponent<WayPointMovement>();
}
