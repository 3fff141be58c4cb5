using System.Numerics;

namespace Grimwick.Engine.Animation;

/// <summary>Rotations of every humanoid bone relative to its rest pose, and the root's offset from its rest position.</summary>
public sealed class Pose
{
    public readonly Quaternion[] Rotations = new Quaternion[HumanoidBones.Count];
    public Vector3 RootOffset;

    public Pose() => Reset();

    public void Reset()
    {
        Array.Fill(Rotations, Quaternion.Identity);
        RootOffset = Vector3.Zero;
    }

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.Rotations, Rotations, Rotations.Length);
        RootOffset = other.RootOffset;
    }

    /// <summary>Moves this pose toward <paramref name="target"/> by <paramref name="t"/> on the bones the mask lets through.</summary>
    public void BlendToward(Pose target, float t, BoneMask mask)
    {
        if (t <= 0f) return;
        for (var i = 0; i < Rotations.Length; i++)
            if (mask.Includes(i)) Rotations[i] = t >= 1f ? target.Rotations[i] : Quaternion.Slerp(Rotations[i], target.Rotations[i], t);
        if (mask.Includes(0)) RootOffset = Vector3.Lerp(RootOffset, target.RootOffset, MathF.Min(t, 1f));
    }
}
