/*
 * Polls for a sighting and hands the player over to the chase. Start and StartLookingForTarget
 * both launch LookForTarget, which calls SeesTarget between waits; on success it sets foundPlayer,
 * shows the detection object, schedules the chase sound and passes the target to NController
 * through Alert. The flags foundPlayer, hidePlayer and deactive are read only between waits, so a
 * stop takes effect at the next check.
 */
using System.Collections;
using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Content;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Game.Core;

namespace Grimwick.Game.Enemy;

/// <summary>
/// The teacher's eyes: five times a second, if the player is in range, one ray from her eye
/// height toward the player. A clear hit raises the alarm and starts the chase.
/// </summary>
public class AlertComponent : Component
{
    public const float EyeHeight = 1.4f;
    public const float AimHeight = 0.1f;
    public const float ChaseSoundDelay = 0.7f;

    /// <summary>When set, every running sight check ends at its next step.</summary>
    public static bool deactive;

    [TagName] public string Target_Tag = Constant.TAG.PLAYER;
    public SceneObject? target;
    public NeighbourController? NController;
    public float distance = 10f;
    public float interval = 0.2f;
    public bool foundPlayer;
    public bool hidePlayer;
    public AudioSource? chaseSound;
    public SceneObject? detectionSound;

    protected override void Start()
    {
        deactive = false;
        hidePlayer = false;
        Target_Tag = Constant.TAG.PLAYER;
        target = World.FindWithTag(Target_Tag);
        StartRoutine(LookForTarget());
    }

    /// <summary>
    /// Clears foundPlayer before launching, because the loop would not run while it is set;
    /// hidePlayer is left as it is, so the new routine ends early if that is true.
    /// </summary>
    public void StartLookingForTarget()
    {
        foundPlayer = false;
        chaseSound?.Stop();
        StartRoutine(LookForTarget());
    }

    public void StopLookingForTarget()
    {
        // Set without a sighting, to make the loop condition fail.
        foundPlayer = true;
        chaseSound?.Stop();
        detectionSound?.SetActive(false);
    }

    public void Alert(SceneObject pTarget) => NController?.Alert(pTarget);

    public void PlayChaseSound() => chaseSound?.Play();

    public virtual IEnumerator LookForTarget()
    {
        yield return WaitForEndOfFrame.Instance;
        while (!foundPlayer && !hidePlayer && !deactive)
        {
            if (target != null && SeesTarget(target))
            {
                foundPlayer = true;
                detectionSound?.SetActive(true);
                Invoke(nameof(PlayChaseSound), ChaseSoundDelay);
                Alert(target);
            }
            yield return new WaitForSeconds(interval);
        }
    }

    private bool SeesTarget(SceneObject seen)
    {
        var feet = Transform.Position;
        var aim = seen.Transform.Position + new Vector3(0f, AimHeight, 0f);
        if (Vector3.Distance(feet, seen.Transform.Position) >= distance) return false;
        // Measured from her feet but cast from her eyes, so the ray runs parallel to the
        // feet-to-aim line: on level ground it starts 1.4 up and passes 1.5 above the player's
        // position.
        var direction = aim - feet;
        if (direction.LengthSquared() < 1e-8f) return false;
        var eye = feet + new Vector3(0f, EyeHeight, 0f);
        // Something else in the way, such as a wall, is hit instead and counts as not seen.
        return PhysicsWorld.Of(World).Raycast(eye, direction, out var hit)
            && hit.Object.Tag == Constant.TAG.PLAYER;
    }
}
