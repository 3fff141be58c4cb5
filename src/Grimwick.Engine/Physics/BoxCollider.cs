using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Physics;

/// <summary>An oriented box: <see cref="Collider.center"/> and <see cref="size"/> in local space, turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    private Vector3 _shapeCenter;
    private Vector3 _shapeSize;

    protected override ColliderShape ComputeWorldShape(Transform transform) =>
        ColliderShape.Box(transform.TransformPoint(center), transform.Rotation, size * 0.5f * transform.LossyScale);

    protected override bool ShapeFieldsChanged() => center != _shapeCenter || size != _shapeSize;

    protected override void RememberShapeFields() => (_shapeCenter, _shapeSize) = (center, size);
}
