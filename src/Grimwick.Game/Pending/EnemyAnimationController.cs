// placeholder until the owner's class lands
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Enemy;

public class EnemyAnimationController : Component
{
    public void ChangeAnimationState(Enemy_States newState, float animationSpeed) { }
    public void ChangeAnimationController(string controller) { }
}
