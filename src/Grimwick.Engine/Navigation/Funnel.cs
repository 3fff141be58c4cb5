using System.Numerics;

namespace Grimwick.Engine.Navigation;

/// <summary>
/// String pulling through a corridor of polygons (the simple stupid funnel): walk the shared edges
/// in order, narrowing a funnel from the last corner; when one side crosses the other, that side's
/// point is the next corner. Works seen from above. Where a straight stretch between corners
/// crosses onto a polygon of another slope, the crossing point joins the path too, so that every
/// stretch lies in one plane and the path keeps to the floor over stairs and ramps.
/// </summary>
internal static class Funnel
{
    public static List<Vector3> StringPull(NavMesh mesh, List<int> corridor, Vector3 start, Vector3 end)
    {
        var portals = Portals(mesh, corridor, start, end);
        var path = new List<Vector3> { start };
        var lastCornerPortal = 0;
        var apex = start;
        var left = portals[0].Left;
        var right = portals[0].Right;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;

        for (var i = 1; i < portals.Count; i++)
        {
            var (nextLeft, nextRight) = portals[i];

            if (NavMeshBuilder.Cross2D(apex, right, nextRight) >= 0f)
            {
                if (SamePlace(apex, right) || NavMeshBuilder.Cross2D(apex, left, nextRight) < 0f)
                {
                    right = nextRight;
                    rightIndex = i;
                }
                else
                {
                    // The right side swung over the left: the left point is a corner.
                    AddCorner(mesh, corridor, portals, path, ref lastCornerPortal, left, leftIndex);
                    apex = left;
                    apexIndex = leftIndex;
                    (left, right, leftIndex, rightIndex) = (apex, apex, apexIndex, apexIndex);
                    i = apexIndex;
                    continue;
                }
            }

            if (NavMeshBuilder.Cross2D(apex, left, nextLeft) <= 0f)
            {
                if (SamePlace(apex, left) || NavMeshBuilder.Cross2D(apex, right, nextLeft) > 0f)
                {
                    left = nextLeft;
                    leftIndex = i;
                }
                else
                {
                    AddCorner(mesh, corridor, portals, path, ref lastCornerPortal, right, rightIndex);
                    apex = right;
                    apexIndex = rightIndex;
                    (left, right, leftIndex, rightIndex) = (apex, apex, apexIndex, apexIndex);
                    i = apexIndex;
                }
            }
        }
        AddCorner(mesh, corridor, portals, path, ref lastCornerPortal, end, portals.Count - 1);
        return path;
    }

    /// <summary>
    /// The edges crossed along the corridor as (left, right) seen walking forward, with the start
    /// and end as zero-width portals. Polygons are wound with positive area in (x, z), so walking
    /// out of a polygon over its edge i, vertex i + 1 is on the left and vertex i on the right.
    /// </summary>
    private static List<(Vector3 Left, Vector3 Right)> Portals(NavMesh mesh, List<int> corridor, Vector3 start, Vector3 end)
    {
        var portals = new List<(Vector3, Vector3)>(corridor.Count + 1) { (start, start) };
        for (var i = 0; i + 1 < corridor.Count; i++)
        {
            var polygon = mesh.Polygons[corridor[i]];
            var edge = Array.IndexOf(polygon.Neighbours, corridor[i + 1]);
            var a = mesh.Vertex(polygon.Vertices[edge]);
            var b = mesh.Vertex(polygon.Vertices[(edge + 1) % polygon.Vertices.Length]);
            portals.Add((b, a));
        }
        portals.Add((end, end));
        return portals;
    }

    /// <summary>
    /// Adds the corner on portal <paramref name="portal"/>, after the points where the stretch from
    /// the last corner crosses the portals between them that join polygons of different slopes.
    /// </summary>
    private static void AddCorner(NavMesh mesh, List<int> corridor, List<(Vector3 Left, Vector3 Right)> portals,
        List<Vector3> path, ref int lastCornerPortal, Vector3 corner, int portal)
    {
        var from = path[^1];
        // Portal i joins corridor[i - 1] and corridor[i].
        for (var i = lastCornerPortal + 1; i < portal; i++)
        {
            if (!ChangesSlope(mesh, corridor[i - 1], corridor[i])) continue;
            if (Crossing(from, corner, portals[i].Left, portals[i].Right) is { } crossing) AddPoint(path, crossing);
        }
        AddPoint(path, corner);
        lastCornerPortal = portal;
    }

    private static bool ChangesSlope(NavMesh mesh, int a, int b) =>
        Vector3.DistanceSquared(mesh.Polygons[a].Normal, mesh.Polygons[b].Normal) > 1e-8f;

    /// <summary>Where the stretch from <paramref name="from"/> to <paramref name="to"/> crosses the edge a-b seen from above, at the edge's height there; null when they run side by side.</summary>
    private static Vector3? Crossing(Vector3 from, Vector3 to, Vector3 a, Vector3 b)
    {
        var sideA = NavMeshBuilder.Cross2D(from, to, a);
        var sideB = NavMeshBuilder.Cross2D(from, to, b);
        if (MathF.Abs(sideA - sideB) < 1e-6f) return null;
        return Vector3.Lerp(a, b, Math.Clamp(sideA / (sideA - sideB), 0f, 1f));
    }

    private static void AddPoint(List<Vector3> path, Vector3 point)
    {
        if (!SamePlace(path[^1], point)) path.Add(point);
    }

    private static bool SamePlace(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-8f;
}
