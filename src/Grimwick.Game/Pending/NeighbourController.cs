using Grimwick.Engine.Animation;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Enemy;

// placeholder until the owner's class lands
public class NeighbourController : Component
{
    public bool stunned;
    public Animator? EnemyAnimator;
    public SceneObject? secondaryCamera;
    public bool isAlert;
    public NavAgent? NavAgent;

    public void EnableSecondaryCamera() { }

    public void onLevelFailed() { }
}
