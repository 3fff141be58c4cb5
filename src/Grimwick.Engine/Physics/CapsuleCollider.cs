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
    public float radius = 0.5f;
    public float height = 2f;
    public CapsuleAxis direction = CapsuleAxis.Y;

    private Vector3 _shapeCenter;
    private float _shapeRadius;
    private float _shapeHeight;
    private CapsuleAxis _shapeDirection;

    protected override ColliderShape ComputeWorldShape(Transform transform)
    {
        var scale = Vector3.Abs(transform.LossyScale);
        var (axis, axisScale, sideScale) = direction switch
        {
            CapsuleAxis.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Z => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        var worldRadius = radius * sideScale;
        var halfCore = MathF.Max(height * 0.5f * axisScale - worldRadius, 0f);
        var middle = transform.TransformPoint(center);
        var offset = transform.TransformDirection(axis) * halfCore;
        return ColliderShape.Capsule(middle - offset, middle + offset, worldRadius);
    }

    protected override bool ShapeFieldsChanged() =>
        center != _shapeCenter || radius != _shapeRadius || height != _shapeHeight || direction != _shapeDirection;

    protected override void RememberShapeFields() =>
        (_shapeCenter, _shapeRadius, _shapeHeight, _shapeDirection) = (center, radius, height, direction);
}
