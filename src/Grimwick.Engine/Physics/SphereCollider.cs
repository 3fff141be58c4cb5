using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Physics;

/// <summary>A sphere; its radius grows with the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    private Vector3 _shapeCenter;
    private float _shapeRadius;

    protected override ColliderShape ComputeWorldShape(Transform transform) =>
        ColliderShape.Sphere(transform.TransformPoint(center), radius * LargestAbs(transform.LossyScale));

    protected override bool ShapeFieldsChanged() => center != _shapeCenter || radius != _shapeRadius;

    protected override void RememberShapeFields() => (_shapeCenter, _shapeRadius) = (center, radius);
}
