using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Animation;

/// <summary>
/// Turns a three-joint chain (shoulder, elbow, wrist) so the wrist reaches a point: the elbow opens
/// or closes to the right distance, then the whole chain swings round the shoulder to face it.
/// Points beyond reach leave the arm straight toward them.
/// </summary>
public static class TwoBoneIK
{
    public static void Solve(Transform upper, Transform middle, Transform end, Vector3 target, float weight)
    {
        if (weight <= 0f) return;
        var a = upper.Position;
        var b = middle.Position;
        var c = end.Position;
        target = Vector3.Lerp(c, target, MathF.Min(weight, 1f));

        var upperLength = Vector3.Distance(a, b);
        var lowerLength = Vector3.Distance(b, c);
        if (upperLength < 1e-5f || lowerLength < 1e-5f) return;
        var reach = Math.Clamp(Vector3.Distance(a, target), MathF.Abs(upperLength - lowerLength) + 1e-4f, upperLength + lowerLength - 1e-4f);

        // Elbow: from its current opening to the one that puts the wrist at the reach distance.
        var current = AngleBetween(a - b, c - b);
        var wanted = MathF.Acos(Math.Clamp((upperLength * upperLength + lowerLength * lowerLength - reach * reach) / (2f * upperLength * lowerLength), -1f, 1f));
        var hinge = Vector3.Cross(a - b, c - b);
        hinge = hinge.LengthSquared() > 1e-10f ? Vector3.Normalize(hinge) : -middle.Right; // straight arm: bend the elbow forward
        middle.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(hinge, wanted - current) * middle.Rotation);

        // Shoulder: swing the chain so the wrist points at the target.
        var toWrist = end.Position - a;
        var toTarget = target - a;
        upper.Rotation = Quaternion.Normalize(FromTo(toWrist, toTarget) * upper.Rotation);
    }

    private static float AngleBetween(Vector3 u, Vector3 v) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(u), Vector3.Normalize(v)), -1f, 1f));

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Vector3.Dot(from, to);
        if (dot > 0.99999f) return Quaternion.Identity;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f) axis = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
