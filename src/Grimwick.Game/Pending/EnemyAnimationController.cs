using Grimwick.Engine.Scene;

namespace Grimwick.Game.Enemy;

// placeholder until the owner's class lands
public sealed class EnemyAnimationController : Component
{
    public void ChangeAnimationState(Enemy_States newState, float animationSpeed) { }
}
