using Grimwick.Engine.Navigation;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Enemy;

/// <summary>
/// Leads the teacher to one waypoint: every stop of her route becomes it, its trigger armed, so
/// whatever she does next she walks there, plays its arrival and stays.
/// </summary>
public static class RouteRewrite
{
    public static void AllTo(WayPointMovement route, WayPoint target)
    {
        Array.Fill(route.wayPointsData, target);
        target.ArmTrigger(true);
    }

    /// <summary>Rewrites the teacher's route in <paramref name="world"/> (the level manager's, else the one on her).</summary>
    /// <param name="walkNow">Also send her off at once, walking, instead of after her current stop.</param>
    public static void AllTo(World world, WayPoint target, bool walkNow)
    {
        if (RouteOf(world) is not { } route) return;
        AllTo(route, target);
        if (walkNow)
        {
            route.NavAgent?.SetDestination(target.Transform.Position);
            route.GetComponent<EnemyAnimationController>()?.ChangeAnimationState(Enemy_States.Walk, 1f);
        }
        // Caught between two stops, she would walk on to one that is no longer on her route and
        // wait there for an arrival that never counts: she turns towards the new stop instead.
        else if (OnTheWay(route.NavAgent)) route.NavAgent!.SetDestination(target.Transform.Position);
    }

    private static bool OnTheWay(NavAgent? agent) =>
        agent is { HasPath: true, isStopped: false } && agent.RemainingDistance > agent.stoppingDistance + ArrivedSlack;

    private const float ArrivedSlack = 0.1f;

    private static WayPointMovement? RouteOf(World world) =>
        world.FindWithTag(Constant.TAG.MANAGER)?.GetComponent<GameManager>()?.wayPointMovement
        ?? world.FindWithTag(Constant.TAG.ENEMY)?.GetComponent<WayPointMovement>();
}
