/*
 * Roaming reuses wayPointsData[0] as a movable target: a point is sampled on the navigation mesh,
 * the waypoint is placed there and armed, and the agent is sent to it. MoveToNextPosition starts
 * this in ghost mode with nextLocation at 0, so the usual trigger handler accepts the arrival. The
 * array must hold at least one waypoint.
 */
using System.Collections;
using System.Numerics;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Timing;
using Grimwick.Game.Core;

namespace Grimwick.Game.Enemy;

// Roaming: random reachable points around the player instead of a fixed route.
public partial class WayPointMovement
{
    /// <summary>A remaining distance above this means the agent found no usable path.</summary>
    public const float NoPathRemainingDistance = 10000f;

    private const float SampleRadius = 1f;
    private const float RetrySeconds = 0.1f;
    private static readonly Vector3 RoamingTriggerSize = new(1f, 20f, 1f);

    public IEnumerator PickRandomTargetLocation(Vector3 center, float range)
    {
        Vector3 found;
        while (!TrySampleNear(center, range, out found)) yield return new WaitForSeconds(RetrySeconds);

        randomPosition = found;
        var target = wayPointsData[0];
        target.Transform.Position = found;
        target.ArmTrigger(true);
        if (target.Trigger is { } box) box.size = RoamingTriggerSize;

        if (NavAgent is { IsActiveAndEnabled: true })
        {
            NavAgent.SetDestination(found);
            if (CentralVariables.isLocalMultiplayer) PickRoamingPace();
        }
        yield return WaitForEndOfFrame.Instance;

        // Checked a frame later, after the agent has been given the destination. An unreachable
        // point starts the whole pick again, and this outer run then resumes below with the
        // agent's newest destination.
        if (NavAgent is { IsActiveAndEnabled: true } && NavAgent.RemainingDistance > NoPathRemainingDistance)
            yield return PickRandomTargetLocation(center, range);

        yield return new WaitForSeconds(RetrySeconds);
        if (NavAgent != null) target.Transform.Position = NavAgent.Destination;
    }

    private bool TrySampleNear(Vector3 center, float range, out Vector3 point)
    {
        var inSphere = RandomInUnitSphere();
        // Only X and Z are random; the height is a tenth of range. With range 10 the candidate
        // lies up to 10 units away and 1 unit above center.
        var candidate = center + new Vector3(inSphere.X, 0.1f, inSphere.Z) * range;
        var hit = NavigationWorld.Of(World).SamplePosition(candidate, SampleRadius);
        point = hit?.Position ?? default;
        return hit != null;
    }

    /// <summary>In a bot match three legs in ten are walked, the rest are run.</summary>
    private void PickRoamingPace()
    {
        var walks = Random.Next(100) < 30;
        var enemy = World.FindWithTag(Constant.TAG.ENEMY)?.GetComponent<EnemyAnimationController>() ?? _enemyAnimationController;
        enemy?.ChangeAnimationState(walks ? Enemy_States.Walk : Enemy_States.Run, 1f);
        NavAgent!.speed = walks ? 1.5f : 3.0f;
    }

    /// <summary>
    /// Draws from a cube and discards points outside the sphere, which keeps the spread even: (0.9,
    /// 0.9, 0) has squared length 1.62 and is redrawn.
    /// </summary>
    private Vector3 RandomInUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Random.NextSingle() * 2 - 1, Random.NextSingle() * 2 - 1, Random.NextSingle() * 2 - 1);
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
