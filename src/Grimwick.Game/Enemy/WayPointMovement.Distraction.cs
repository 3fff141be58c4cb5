using System.Numerics;
using Grimwick.Engine.Tweening;

namespace Grimwick.Game.Enemy;

// Distraction points pull her off the route and hand her back to it.
public partial class WayPointMovement
{
    public void DistractStart(RedirectToMe redirectPoint)
    {
        StopAllRoutines();
        distractPoint = redirectPoint;
        if (distractPoint != null)
        {
            SetSecondaryCameraAngle(distractPoint.MoveStartCameraAngle, distractPoint.MoveStartCameraPosition);
            if (NavAgent != null)
            {
                NavAgent.speed = distractPoint.navAgentSpeedToStartDistract;
                if (NavAgent.IsActiveAndEnabled) NavAgent.SetDestination(distractPoint.Transform.Position);
            }
        }
        // Step back so the next advance heads again for the waypoint she was walking to (none before the route began).
        if (nextLocation > 0) nextLocation--;
        _enemyAnimationController?.ChangeAnimationState(Enemy_States.Walk, 1f);
        isDistracted = true;
        if (body != null) Tween.RotateTo(body, TweenArgs.Hash("rotation", Vector3.Zero, "time", 0.3f, "islocal", true));
    }

    public void DistractEnd()
    {
        distractPoint = null;
        StartRoutine(Move(0f));
    }
}
