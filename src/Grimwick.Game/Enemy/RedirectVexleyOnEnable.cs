using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Enemy;

/// <summary>Once switched on, her whole route leads to the sauna; she walks there at her next advance.</summary>
public sealed class RedirectVexleyOnEnable : Component
{
    public WayPoint? SaunaWaypoint;

    protected override void OnEnable()
    {
        var enemy = World.FindWithTag(Constant.TAG.ENEMY);
        if (SaunaWaypoint == null || enemy?.GetComponent<WayPointMovement>() is not { } route) return;
        RouteRewrite.AllTo(route, SaunaWaypoint);
        enemy.GetComponent<EnemyAnimationController>()?.ChangeAnimationState(Enemy_States.Walk, 1f);
    }
}
