using System.Numerics;

namespace Grimwick.Engine.Animation;

public enum IKGoal { LeftHand, RightHand }

/// <summary>Where a hand should be, and how strongly (0 = where the animation puts it, 1 = on the goal).</summary>
internal struct IKTarget
{
    public Vector3 Position;
    public Quaternion Rotation;
    public float PositionWeight;
    public float RotationWeight;
}

/// <summary>Implemented by components on an animated character that set hand goals in each animation pass, just before the hands are solved.</summary>
public interface IAnimatorIK
{
    void OnAnimatorIK(Animator animator);
}
