/*
 * Finds where a ray enters a collider shape and the surface normal there. Cast sends boxes to a
 * slab test in the box's own frame; other kinds are treated as a segment with a radius, made of
 * two end spheres and an open cylinder, or of one sphere when both ends coincide. Distances come
 * out in world units because the direction has length one. When a cast returns false, distance is
 * 0 and the normal is zero.
 */
using System.Numerics;

namespace Grimwick.Engine.Physics;

/// <summary>
/// Ray tests against each shape kind. The direction is a unit vector. A ray that starts inside a
/// shape does not hit it, so a character's eye ray is not stopped by its own body.
/// </summary>
internal static class ShapeRaycast
{
    public static bool Cast(in ColliderShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? CastBox(shape, origin, direction, maxDistance, out distance, out normal)
            : CastRound(shape, origin, direction, maxDistance, out distance, out normal);

    private static bool CastBox(in ColliderShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var localOrigin = box.ToBoxLocal(origin);
        var localDirection = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        // Each axis gives the span of the ray between two opposite faces, and the box is hit where
        // all three spans overlap. With half 1, origin -5 and direction 1, the span is 4 to 6.
        for (var axis = 0; axis < 3; axis++)
        {
            var o = localOrigin[axis];
            var d = localDirection[axis];
            var half = box.HalfExtents[axis];
            // A ray parallel to the faces never crosses them, and dividing could give NaN; it can
            // only hit if it already runs between them.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -half || o > half) return false;
                continue;
            }
            var t1 = (-half - o) / d;
            var t2 = (half - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) { enter = t1; enterAxis = axis; }
            if (t2 < exit) exit = t2;
            if (enter > exit) return false;
        }
        // A negative entry means the origin is inside or the box lies behind: from the centre of a
        // box with half 1, entry is -1.
        if (enterAxis < 0 || enter < 0f || enter > maxDistance) return false;
        distance = enter;
        // The normal faces against the ray: one travelling along the box's +X enters through its
        // -X face.
        normal = localDirection[enterAxis] > 0f ? -box.BoxAxis(enterAxis) : box.BoxAxis(enterAxis);
        return true;
    }

    private static bool CastRound(in ColliderShape round, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var radiusSquared = round.Radius * round.Radius;
        // Needed because the parts are tested separately. From the middle of a capsule 4 long with
        // radius 1, a ray along the axis would otherwise hit the buried side of an end sphere at
        // distance 1.
        if (Vector3.DistanceSquared(origin, ClosestPoints.OnSegment(origin, round.PointA, round.PointB)) <= radiusSquared) return false;

        var best = float.PositiveInfinity;
        if (SphereDistance(round.PointA, radiusSquared, origin, direction, out var t) && t < best) best = t;
        if (round.PointB != round.PointA && SphereDistance(round.PointB, radiusSquared, origin, direction, out t) && t < best) best = t;
        // The check for distinct ends must come first, as CylinderDistance divides by the
        // segment's length.
        if (round.PointB != round.PointA && CylinderDistance(round, origin, direction, out t) && t < best) best = t;
        if (best > maxDistance) return false;

        distance = best;
        var point = origin + direction * best;
        normal = Vector3.Normalize(point - ClosestPoints.OnSegment(point, round.PointA, round.PointB));
        return true;
    }

    /// <summary>
    /// Solves t² + 2bt + c = 0 for the nearer root only. From 5 away with radius 1, b is -5 and c
    /// is 24, giving t = 4.
    /// </summary>
    private static bool SphereDistance(Vector3 center, float radiusSquared, Vector3 origin, Vector3 direction, out float t)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - radiusSquared;
        var discriminant = b * b - c;
        t = 0f;
        if (discriminant < 0f) return false;
        t = -b - MathF.Sqrt(discriminant);
        return t >= 0f;
    }

    /// <summary>The open cylinder between the capsule's end spheres.</summary>
    private static bool CylinderDistance(in ColliderShape round, Vector3 origin, Vector3 direction, out float t)
    {
        t = 0f;
        var axis = round.PointB - round.PointA;
        var length = axis.Length();
        axis /= length;
        var m = origin - round.PointA;
        var along = Vector3.Dot(m, axis);
        var directionAlong = Vector3.Dot(direction, axis);
        // Removing the parts along the axis leaves a ray against a circle in the plane across it.
        var mPerp = m - axis * along;
        var dPerp = direction - axis * directionAlong;
        var a = dPerp.LengthSquared();
        // A ray parallel to the axis cannot cross the side, so only the end spheres can stop it.
        if (a < 1e-12f) return false;
        var b = Vector3.Dot(mPerp, dPerp);
        var c = mPerp.LengthSquared() - round.Radius * round.Radius;
        var discriminant = b * b - a * c;
        if (discriminant < 0f) return false;
        t = (-b - MathF.Sqrt(discriminant)) / a;
        if (t < 0f) return false;
        // Position of the hit along the axis; beyond either end, the surface belongs to the end
        // spheres.
        var s = along + t * directionAlong;
        return s >= 0f && s <= length;
    }
}
