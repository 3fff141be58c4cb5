/*
 * Eases one shared weight up or down on each IK pass and applies it to both hands. OnAnimatorIK
 * calls Blend before Reach, so the hands use the weight just computed; isActiveIK chooses the
 * direction, and a hand without a target is left alone.
 */
using Grimwick.Engine.Animation;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Enemy;

/// <summary>
/// Puts a character's hands on targets (a prop held in both hands), blending in at 0.6 and out
/// at 0.95 per second so the hands never snap.
/// </summary>
public sealed class CharacterIK : Component, IAnimatorIK
{
    public const float BlendInPerSecond = 0.6f;
    public const float BlendOutPerSecond = 0.95f;

    public bool FollowRotation;
    public Transform? Hand_Target_R;
    public Transform? Hand_Target_L;
    public float weight;
    public bool isActiveIK;
    public Animator? player_animator;
    public float targetWieght = 1f;

    public void OnAnimatorIK(Animator animator)
    {
        Blend(Clock.DeltaTime);
        Reach(animator, IKGoal.RightHand, Hand_Target_R);
        Reach(animator, IKGoal.LeftHand, Hand_Target_L);
    }

    /// <summary>
    /// A step may overshoot, and the next pass clamps it: at 0.995 with dt 0.02 the weight goes to
    /// 1.007, then back to 1. A full blend in takes about 1.7 seconds.
    /// </summary>
    private void Blend(float dt)
    {
        if (isActiveIK && weight < targetWieght) weight += BlendInPerSecond * dt;
        else if (!isActiveIK && weight > 0f) weight -= BlendOutPerSecond * dt;
        else weight = Math.Clamp(weight, 0f, targetWieght);
    }

    private void Reach(Animator animator, IKGoal hand, Transform? target)
    {
        if (target == null) return;
        animator.SetIKPositionWeight(hand, weight);
        animator.SetIKPosition(hand, target.Position);
        if (!FollowRotation) return;
        animator.SetIKRotationWeight(hand, weight);
        animator.SetIKRotation(hand, target.Rotation);
    }
}
