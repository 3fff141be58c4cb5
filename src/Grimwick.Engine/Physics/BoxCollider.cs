using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Physics;

/// <summary>An oriented box: <see cref="Collider.center"/> and <see cref="size"/> in local space, turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 size
    {
        get => _size;
        set { _size = value; ShapeFieldChanged(); }
    }

    protected override ColliderShape ComputeWorldShape(Transform transform) =>
        ColliderShape.Box(transform.TransformPoint(center), transform.Rotation, size * 0.5f * transform.LossyScale);
}
