using System.Numerics;
using Grimwick.Engine.Physics;

namespace Grimwick.Engine.Navigation;

/// <summary>
/// Turns a list of convex polygons (corner lists) into a connected mesh: corners closer than a
/// millimetre become one vertex, every polygon is wound the same way, and polygons that share an
/// edge become neighbours. Rejects what would make paths wrong: too few corners, no area seen from
/// above, a dent, an edge claimed by three polygons, or two polygons lying on top of each other.
/// </summary>
internal static class NavMeshBuilder
{
    private const float WeldCell = 1e-3f;

    public static (Vector3[] Vertices, NavPolygon[] Polygons) Build(IReadOnlyList<IReadOnlyList<Vector3>> corners)
    {
        var vertices = new List<Vector3>();
        var weld = new Dictionary<(long, long, long), int>();
        var indexLists = new int[corners.Count][];
        for (var p = 0; p < corners.Count; p++)
        {
            var points = corners[p];
            if (points.Count < 3) throw new NavMeshBuildException(p, $"has {points.Count} corners; a polygon needs at least 3");
            var indices = new List<int>(points.Count);
            foreach (var point in points)
            {
                if (!float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z))
                    throw new NavMeshBuildException(p, "has a corner that is not a finite number");
                var index = Weld(point, vertices, weld);
                if (indices.Count == 0 || indices[^1] != index) indices.Add(index);
            }
            if (indices.Count > 1 && indices[0] == indices[^1]) indices.RemoveAt(indices.Count - 1);
            if (indices.Count < 3) throw new NavMeshBuildException(p, "has fewer than 3 distinct corners");
            indexLists[p] = WindCounterClockwise(p, indices, vertices);
        }

        var neighbours = Link(indexLists);
        var polygons = new NavPolygon[indexLists.Length];
        for (var p = 0; p < polygons.Length; p++) polygons[p] = MakePolygon(indexLists[p], neighbours[p], vertices);
        return (vertices.ToArray(), polygons);
    }

    private static int Weld(Vector3 point, List<Vector3> vertices, Dictionary<(long, long, long), int> weld)
    {
        var key = ((long)MathF.Round(point.X / WeldCell), (long)MathF.Round(point.Y / WeldCell), (long)MathF.Round(point.Z / WeldCell));
        if (weld.TryGetValue(key, out var existing)) return existing;
        vertices.Add(point);
        weld[key] = vertices.Count - 1;
        return vertices.Count - 1;
    }

    /// <summary>Checks convexity seen from above and returns the corners in counter-clockwise order.</summary>
    private static int[] WindCounterClockwise(int polygon, List<int> indices, List<Vector3> vertices)
    {
        var area = 0f;
        for (var i = 0; i < indices.Count; i++)
        {
            var a = vertices[indices[i]];
            var b = vertices[indices[(i + 1) % indices.Count]];
            area += a.X * b.Z - b.X * a.Z;
        }
        if (MathF.Abs(area) < 1e-6f) throw new NavMeshBuildException(polygon, "has no area seen from above");
        var ordered = area > 0f ? indices.ToArray() : Enumerable.Reverse(indices).ToArray();
        for (var i = 0; i < ordered.Length; i++)
        {
            var a = vertices[ordered[i]];
            var b = vertices[ordered[(i + 1) % ordered.Length]];
            var c = vertices[ordered[(i + 2) % ordered.Length]];
            if (Cross2D(a, b, c) < -1e-5f) throw new NavMeshBuildException(polygon, $"is not convex at corner ({b.X:0.###}, {b.Y:0.###}, {b.Z:0.###})");
        }
        return ordered;
    }

    private static int[][] Link(int[][] polygons)
    {
        var neighbours = polygons.Select(p => Enumerable.Repeat(-1, p.Length).ToArray()).ToArray();
        var owners = new Dictionary<(int From, int To), (int Polygon, int Edge)>();
        for (var p = 0; p < polygons.Length; p++)
        {
            var indices = polygons[p];
            for (var e = 0; e < indices.Length; e++)
            {
                var edge = (indices[e], indices[(e + 1) % indices.Length]);
                if (owners.TryGetValue(edge, out var twin))
                    throw new NavMeshBuildException(p, $"lies on top of polygon {twin.Polygon} (they run along an edge the same way)");
                owners[edge] = (p, e);
            }
        }
        foreach (var ((from, to), (polygon, edge)) in owners)
        {
            if (!owners.TryGetValue((to, from), out var other)) continue;
            if (neighbours[polygon][edge] != -1 && neighbours[polygon][edge] != other.Polygon)
                throw new NavMeshBuildException(polygon, "shares an edge with more than one other polygon");
            neighbours[polygon][edge] = other.Polygon;
        }
        return neighbours;
    }

    private static NavPolygon MakePolygon(int[] indices, int[] neighbours, List<Vector3> vertices)
    {
        var centroid = Vector3.Zero;
        var normal = Vector3.Zero;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < indices.Length; i++)
        {
            var a = vertices[indices[i]];
            var b = vertices[indices[(i + 1) % indices.Length]];
            centroid += a;
            min = Vector3.Min(min, a);
            max = Vector3.Max(max, a);
            // Newell's method, so slightly uneven corners still give a sound plane.
            normal += new Vector3((a.Y - b.Y) * (a.Z + b.Z), (a.Z - b.Z) * (a.X + b.X), (a.X - b.X) * (a.Y + b.Y));
        }
        normal = Vector3.Normalize(normal);
        if (normal.Y < 0f) normal = -normal;
        return new NavPolygon(indices, neighbours, centroid / indices.Length, normal, new Aabb(min, max));
    }

    /// <summary>Twice the signed area of triangle a, b, c in (x, z); positive in the winding every mesh polygon has.</summary>
    internal static float Cross2D(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);
}
