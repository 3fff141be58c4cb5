using System.Numerics;

namespace Grimwick.Engine.Physics;

public enum ShapeKind
{
    /// <summary>An oriented box.</summary>
    Box,

    /// <summary>A sphere swept along a segment: a capsule, or a sphere when both ends meet.</summary>
    Round,
}

/// <summary>
/// A collider's shape placed in the world. Boxes keep their centre, unit axes and half extents;
/// spheres and capsules are one kind, a segment (<see cref="PointA"/> to <see cref="PointB"/>) with a radius.
/// </summary>
public readonly struct ColliderShape
{
    private ColliderShape(ShapeKind kind, Vector3 center, Quaternion rotation, Vector3 halfExtents, Vector3 pointA, Vector3 pointB, float radius)
    {
        Kind = kind;
        Center = center;
        Rotation = rotation;
        HalfExtents = halfExtents;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        PointA = pointA;
        PointB = pointB;
        Radius = radius;
        Bounds = kind == ShapeKind.Box ? BoxBounds() : new Aabb(Vector3.Min(pointA, pointB) - new Vector3(radius), Vector3.Max(pointA, pointB) + new Vector3(radius));
    }

    public ShapeKind Kind { get; }
    public Vector3 Center { get; }
    public Quaternion Rotation { get; }
    public Vector3 HalfExtents { get; }
    public Vector3 AxisX { get; }
    public Vector3 AxisY { get; }
    public Vector3 AxisZ { get; }
    public Vector3 PointA { get; }
    public Vector3 PointB { get; }
    public float Radius { get; }
    public Aabb Bounds { get; }

    public static ColliderShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(ShapeKind.Box, center, Quaternion.Normalize(rotation), Vector3.Abs(halfExtents), default, default, 0f);

    public static ColliderShape Sphere(Vector3 center, float radius) => Capsule(center, center, radius);

    public static ColliderShape Capsule(Vector3 pointA, Vector3 pointB, float radius) =>
        new(ShapeKind.Round, (pointA + pointB) * 0.5f, Quaternion.Identity, default, pointA, pointB, MathF.Abs(radius));

    /// <summary>A point in the box's own frame (box kind only).</summary>
    public Vector3 ToBoxLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public Vector3 FromBoxLocal(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public Vector3 BoxAxis(int index) => index switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    /// <summary>The eight corners of a box, for drawing.</summary>
    public Vector3[] BoxCorners()
    {
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = FromBoxLocal(new Vector3(
                (i & 1) == 0 ? -HalfExtents.X : HalfExtents.X,
                (i & 2) == 0 ? -HalfExtents.Y : HalfExtents.Y,
                (i & 4) == 0 ? -HalfExtents.Z : HalfExtents.Z));
        return corners;
    }

    private Aabb BoxBounds()
    {
        var extent = Vector3.Abs(AxisX) * HalfExtents.X + Vector3.Abs(AxisY) * HalfExtents.Y + Vector3.Abs(AxisZ) * HalfExtents.Z;
        return Aabb.FromCenter(Center, extent);
    }
}
