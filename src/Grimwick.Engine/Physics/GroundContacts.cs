using System.Numerics;

namespace Grimwick.Engine.Physics;

/// <summary>Tells the rim of a walkable surface from a wall, for a capsule touching a box edge.</summary>
internal static class GroundContacts
{
    private const float OnFaceTolerance = 1e-3f;

    /// <summary>True when the point lies on a face of the shape that faces up at least as much as <paramref name="groundY"/>.</summary>
    public static bool IsOnWalkableFace(in ColliderShape shape, Vector3 point, float groundY)
    {
        if (shape.Kind != ShapeKind.Box) return false;
        var local = shape.ToBoxLocal(point);
        for (var axis = 0; axis < 3; axis++)
        {
            var up = shape.BoxAxis(axis).Y;
            var half = shape.HalfExtents[axis];
            if (up >= groundY && MathF.Abs(local[axis] - half) < OnFaceTolerance) return true;
            if (-up >= groundY && MathF.Abs(local[axis] + half) < OnFaceTolerance) return true;
        }
        return false;
    }

    /// <summary>How far to raise a sphere of <paramref name="radius"/> so it rests on the contact point instead of overlapping it.</summary>
    public static float LiftOntoPoint(in Contact contact, float radius)
    {
        var fromPoint = contact.Normal * (radius - contact.Depth);
        var sideways = new Vector2(fromPoint.X, fromPoint.Z).LengthSquared();
        return MathF.Sqrt(MathF.Max(radius * radius - sideways, 0f)) - fromPoint.Y;
    }
}
