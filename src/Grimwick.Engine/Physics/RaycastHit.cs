/*
 * Carries a ray hit by value; Object and Transform read through Collider, so they throw on a
 * default hit.
 */
using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Object => Collider.Object;
    public Transform Transform => Collider.Transform;
}
