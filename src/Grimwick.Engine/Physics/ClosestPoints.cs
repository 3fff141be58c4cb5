using System.Numerics;

namespace Grimwick.Engine.Physics;

/// <summary>Closest-point helpers shared by the contact and query code.</summary>
internal static class ClosestPoints
{
    public static Vector3 OnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f) return a;
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    public static Vector3 OnBox(in ColliderShape box, Vector3 point)
    {
        var local = Vector3.Clamp(box.ToBoxLocal(point), -box.HalfExtents, box.HalfExtents);
        return box.FromBoxLocal(local);
    }

    /// <summary>The closest pair of points between segments p1-q1 and p2-q2.</summary>
    public static (Vector3 OnFirst, Vector3 OnSecond) BetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f) return (p1, p2);
        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        return (p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>
    /// The closest pair between a segment and a box, by alternating projection (each round can only
    /// bring the pair closer; a few rounds settle it for any shape this engine meets).
    /// </summary>
    public static (Vector3 OnSegment, Vector3 OnBox) SegmentBox(Vector3 a, Vector3 b, in ColliderShape box)
    {
        var onSegment = OnSegment(box.Center, a, b);
        var onBox = OnBox(box, onSegment);
        for (var i = 0; i < 6; i++)
        {
            var next = OnSegment(onBox, a, b);
            if (Vector3.DistanceSquared(next, onSegment) < 1e-10f) break;
            onSegment = next;
            onBox = OnBox(box, onSegment);
        }
        return (onSegment, onBox);
    }
}
