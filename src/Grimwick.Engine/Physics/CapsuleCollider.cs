/*
 * Turns a capsule's local radius, height and axis into a world segment with a radius, which the
 * base class computes again after a setter calls ShapeFieldChanged.
 */
using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Physics;

public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

/// <summary>
/// A capsule: <see cref="height"/> is the full length end to end along the local <see cref="direction"/>
/// axis (a height below twice the radius makes a sphere).
/// </summary>
public class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _direction = CapsuleAxis.Y;

    public float radius
    {
        get => _radius;
        set { _radius = value; ShapeFieldChanged(); }
    }

    public float height
    {
        get => _height;
        set { _height = value; ShapeFieldChanged(); }
    }

    public CapsuleAxis direction
    {
        get => _direction;
        set { _direction = value; ShapeFieldChanged(); }
    }

    protected override ColliderShape ComputeWorldShape(Transform transform)
    {
        var scale = Vector3.Abs(transform.LossyScale);
        // The shape has a single radius, so uneven scale across the axis uses the larger of the
        // two factors.
        var (axis, axisScale, sideScale) = direction switch
        {
            CapsuleAxis.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Z => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        var worldRadius = radius * sideScale;
        // Height includes both caps: height 2 and radius 0.5 along Y at scale (1, 3, 2) give a
        // world radius of 1 and a half core of 3 - 1 = 2, so 6 end to end.
        var halfCore = MathF.Max(height * 0.5f * axisScale - worldRadius, 0f);
        var middle = transform.TransformPoint(center);
        var offset = transform.TransformDirection(axis) * halfCore;
        return ColliderShape.Capsule(middle - offset, middle + offset, worldRadius);
    }
}
