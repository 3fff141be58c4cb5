using Grimwick.Engine.Navigation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Enemy;

/// <summary>Something hits her as she walks in: she falls and is carried on to the final point.</summary>
public sealed class HitVexley : Component, ITriggerEnterHandler
{
    public SceneObject? FinalPoint;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.ENEMY) return;
        other.Object.GetComponent<EnemyAnimationController>()?.ChangeAnimationState(Enemy_States.Fall, 1f);
        if (FinalPoint != null && other.Object.GetComponent<NavAgent>() is { IsActiveAndEnabled: true } agent)
            agent.SetDestination(FinalPoint.Transform.Position);
    }
}
