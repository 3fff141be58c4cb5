/*
 * Finds whether two placed shapes overlap and the push that parts them. TryGetContact rejects
 * pairs by their bounds, then picks a test by shape kind: round shapes are compared through the
 * closest points of their core segments, and boxes through separating axes. The normal points the
 * way the first shape must move, so the order of the arguments matters. The tests keep no state
 * between calls.
 */
using System.Numerics;

namespace Grimwick.Engine.Physics;

/// <summary>
/// How two shapes overlap: move the first along <see cref="Normal"/> by <see cref="Depth"/> to part
/// them. <see cref="Point"/> is where they touch on the surface of the second shape (between two boxes, roughly).
/// </summary>
public readonly record struct Contact(Vector3 Normal, float Depth, Vector3 Point);

/// <summary>Overlap tests with penetration for every pair of shape kinds.</summary>
internal static class ShapeContact
{
    public static bool Overlaps(in ColliderShape a, in ColliderShape b) => TryGetContact(a, b, out _);

    public static bool TryGetContact(in ColliderShape a, in ColliderShape b, out Contact contact)
    {
        // Bounds that only touch pass this check, but the exact tests below reject shapes that
        // touch without overlapping.
        if (!a.Bounds.Overlaps(b.Bounds)) { contact = default; return false; }
        if (a.Kind == ShapeKind.Round && b.Kind == ShapeKind.Round) return RoundRound(a, b, out contact);
        if (a.Kind == ShapeKind.Round) return RoundBox(a, b, out contact);
        if (b.Kind == ShapeKind.Round)
        {
            // RoundBox wants the round shape first, so the arguments are swapped and the normal is
            // negated to point the way the first shape must move.
            var found = RoundBox(b, a, out var reversed);
            contact = new Contact(-reversed.Normal, reversed.Depth, reversed.Point + reversed.Normal * (b.Radius - reversed.Depth));
            return found;
        }
        return BoxBox(a, b, out contact);
    }

    private static bool RoundRound(in ColliderShape a, in ColliderShape b, out Contact contact)
    {
        var (onA, onB) = ClosestPoints.BetweenSegments(a.PointA, a.PointB, b.PointA, b.PointB);
        var reach = a.Radius + b.Radius;
        var offset = onA - onB;
        var distanceSquared = offset.LengthSquared();
        if (distanceSquared >= reach * reach) { contact = default; return false; }
        var distance = MathF.Sqrt(distanceSquared);
        // Cores that meet or cross leave no direction to divide out, so the line between the
        // centres stands in. Otherwise, radii 0.5 and 1 with cores 1.2 apart give a depth of 0.3.
        var normal = distance > 1e-6f ? offset / distance : FallbackNormal(a.Center - b.Center);
        contact = new Contact(normal, reach - distance, onB + normal * b.Radius);
        return true;
    }

    private static bool RoundBox(in ColliderShape round, in ColliderShape box, out Contact contact)
    {
        var (onSegment, onBox) = ClosestPoints.SegmentBox(round.PointA, round.PointB, box);
        var offset = onSegment - onBox;
        var distanceSquared = offset.LengthSquared();
        if (distanceSquared >= round.Radius * round.Radius) { contact = default; return false; }
        // The closest point on the box is clamped to its volume, not its surface, so a core point
        // inside the box gives an offset near zero and no usable normal. The faces then decide the
        // push.
        if (distanceSquared > 1e-10f)
        {
            var distance = MathF.Sqrt(distanceSquared);
            contact = new Contact(offset / distance, round.Radius - distance, onBox);
            return true;
        }
        contact = RoundCoreInsideBox(round, box);
        return true;
    }

    /// <summary>The segment itself is inside the box: push out through the nearest face (separating axes of the box).</summary>
    private static Contact RoundCoreInsideBox(in ColliderShape round, in ColliderShape box)
    {
        var a = box.ToBoxLocal(round.PointA);
        var b = box.ToBoxLocal(round.PointB);
        var low = Vector3.Min(a, b);
        var high = Vector3.Max(a, b);
        var best = float.MaxValue;
        var normal = Vector3.UnitY;
        var face = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var half = box.HalfExtents[axis];
            // The whole segment has to clear the face, so the far end sets the distance. For a
            // sphere at 0.7 with radius 0.5 and a half extent of 1, the positive push is 1 - 0.7 +
            // 0.5 = 0.8 and the negative 0.7 + 1 + 0.5 = 2.2.
            var pushPositive = half - low[axis] + round.Radius;
            var pushNegative = high[axis] + half + round.Radius;
            if (pushPositive < best) { best = pushPositive; normal = box.BoxAxis(axis); face = box.BoxAxis(axis) * half; }
            if (pushNegative < best) { best = pushNegative; normal = -box.BoxAxis(axis); face = -box.BoxAxis(axis) * half; }
        }
        // The point is the centre of the chosen face, which may lie well away from the round
        // shape.
        return new Contact(normal, best, box.Center + face);
    }

    /// <summary>Separating-axis test over the 15 axes of two boxes; the contact is along the axis of least overlap.</summary>
    private static bool BoxBox(in ColliderShape a, in ColliderShape b, out Contact contact)
    {
        Span<Vector3> axes = stackalloc Vector3[15];
        var count = 0;
        for (var i = 0; i < 3; i++) axes[count++] = a.BoxAxis(i);
        for (var i = 0; i < 3; i++) axes[count++] = b.BoxAxis(i);
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var cross = Vector3.Cross(a.BoxAxis(i), b.BoxAxis(j));
                var length = cross.Length();
                // Parallel edges have a cross product near zero, which can't be normalized, so
                // they add no axis. Hence count can end below 15, and the loop below must stop at
                // it.
                if (length > 1e-4f) axes[count++] = cross / length;
            }

        var between = a.Center - b.Center;
        var best = float.MaxValue;
        var bestAxis = Vector3.UnitY;
        for (var i = 0; i < count; i++)
        {
            var axis = axes[i];
            // Half widths of 1 and 0.5 along the axis with centres 1.2 apart overlap by 0.3. One
            // axis without overlap proves the boxes apart, so the search ends there.
            var overlap = ProjectedRadius(a, axis) + ProjectedRadius(b, axis) - MathF.Abs(Vector3.Dot(between, axis));
            if (overlap <= 0f) { contact = default; return false; }
            // The small margin leaves near ties with the earlier axis, so face axes, which come
            // first, win over edge pairs and the normal doesn't flicker on rounding error.
            if (overlap < best - 1e-5f)
            {
                best = overlap;
                // An axis has no preferred sign, so it is turned to point from the second box
                // towards the first.
                bestAxis = Vector3.Dot(between, axis) < 0f ? -axis : axis;
            }
        }
        contact = new Contact(bestAxis, best, b.Center + bestAxis * ProjectedRadius(b, bestAxis));
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis. The axis must have unit length, or the
    /// overlaps couldn't be compared as distances.
    /// </summary>
    private static float ProjectedRadius(in ColliderShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>
    /// Centres that coincide give no direction either, so the push goes straight up rather than
    /// normalizing a zero vector into NaN.
    /// </summary>
    private static Vector3 FallbackNormal(Vector3 between) =>
        between.LengthSquared() > 1e-10f ? Vector3.Normalize(between) : Vector3.UnitY;
}
