using System.Numerics;

namespace Grimwick.Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Turns a profile about the Y axis. Each profile point is (radius, height), listed from the top
    /// down with the outside to the left of the walking direction; a point given twice in a row makes
    /// a sharp edge there. <paramref name="scale"/> stretches the result (an oval cross-section, a
    /// squashed sphere) with the normals kept right.
    /// </summary>
    public static Mesh Lathe(string name, IReadOnlyList<Vector2> profile, int segments, Vector3 scale)
    {
        if (profile.Count < 2) throw new ArgumentException($"lathe '{name}' needs at least two profile points", nameof(profile));
        if (segments < 3) throw new ArgumentException($"lathe '{name}' needs at least three segments", nameof(segments));

        var builder = new MeshBuilder();
        var distances = ProfileDistances(profile);
        var total = MathF.Max(distances[^1], 1e-6f);
        for (var i = 0; i < profile.Count; i++)
        {
            var point = profile[i];
            var normal2 = ProfileNormal(profile, i);
            for (var j = 0; j <= segments; j++)
            {
                var angle = MathF.Tau * j / segments;
                var (sin, cos) = MathF.SinCos(angle);
                var position = new Vector3(point.X * cos, point.Y, point.X * sin) * scale;
                var normal = Vector3.Normalize(new Vector3(normal2.X * cos / scale.X, normal2.Y / scale.Y, normal2.X * sin / scale.Z));
                builder.AddVertex(position, normal, new Vector2((float)j / segments, distances[i] / total));
            }
        }

        var ring = segments + 1;
        for (var i = 0; i < profile.Count - 1; i++)
        {
            if (profile[i] == profile[i + 1]) continue;
            // A ring on the axis (a pole, a cap centre) is one point: one of its two triangles has no area.
            var topOnAxis = MathF.Abs(profile[i].X) < 1e-6f;
            var bottomOnAxis = MathF.Abs(profile[i + 1].X) < 1e-6f;
            for (var j = 0; j < segments; j++)
            {
                var a = i * ring + j;
                var b = a + 1;
                var c = a + ring;
                var d = c + 1;
                if (!topOnAxis) builder.AddTriangle(a, b, c);
                if (!bottomOnAxis) builder.AddTriangle(b, d, c);
            }
        }
        return builder.Build(name);
    }

    private static float[] ProfileDistances(IReadOnlyList<Vector2> profile)
    {
        var distances = new float[profile.Count];
        for (var i = 1; i < profile.Count; i++) distances[i] = distances[i - 1] + Vector2.Distance(profile[i - 1], profile[i]);
        return distances;
    }

    /// <summary>The outward normal in the (radius, height) plane; one-sided at sharp edges and ends.</summary>
    private static Vector2 ProfileNormal(IReadOnlyList<Vector2> profile, int i)
    {
        var before = i > 0 && profile[i - 1] != profile[i] ? profile[i - 1] : profile[i];
        var after = i < profile.Count - 1 && profile[i + 1] != profile[i] ? profile[i + 1] : profile[i];
        var tangent = after - before;
        if (tangent.LengthSquared() < 1e-12f) return Vector2.UnitY;
        var normal = new Vector2(-tangent.Y, tangent.X);
        return Vector2.Normalize(normal);
    }
}

/// <summary>Helpers that build lathe profiles.</summary>
public static class LatheProfile
{
    /// <summary>Points on a circle arc of <paramref name="radius"/> centred on the axis at <paramref name="centreY"/>, between two angles in degrees (90 is the top).</summary>
    public static List<Vector2> Arc(float radius, float centreY, float fromDegrees, float toDegrees, int steps) =>
        Arc(radius, new Vector2(0f, centreY), fromDegrees, toDegrees, steps);

    public static List<Vector2> Arc(float radius, Vector2 centre, float fromDegrees, float toDegrees, int steps)
    {
        steps = Math.Max(1, steps);
        var points = new List<Vector2>(steps + 1);
        for (var k = 0; k <= steps; k++)
        {
            var angle = (fromDegrees + (toDegrees - fromDegrees) * k / steps) * MathF.PI / 180f;
            var point = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            points.Add(new Vector2(MathF.Max(0f, point.X), point.Y));
        }
        return points;
    }
}
