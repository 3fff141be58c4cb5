using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Physics;

/// <summary>A sphere; its radius grows with the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set { _radius = value; ShapeFieldChanged(); }
    }

    protected override ColliderShape ComputeWorldShape(Transform transform) =>
        ColliderShape.Sphere(transform.TransformPoint(center), radius * LargestAbs(transform.LossyScale));
}
