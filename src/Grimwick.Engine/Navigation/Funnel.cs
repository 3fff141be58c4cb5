using System.Numerics;

namespace Grimwick.Engine.Navigation;

/// <summary>
/// String pulling through a corridor of polygons (the simple stupid funnel): walk the shared edges
/// in order, narrowing a funnel from the last corner; when one side crosses the other, that side's
/// point is the next corner. Works seen from above; heights come from the corners themselves.
/// </summary>
internal static class Funnel
{
    public static List<Vector3> StringPull(NavMesh mesh, List<int> corridor, Vector3 start, Vector3 end)
    {
        var portals = Portals(mesh, corridor, start, end);
        var path = new List<Vector3> { start };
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
                    AddCorner(path, left);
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
                    AddCorner(path, right);
                    apex = right;
                    apexIndex = rightIndex;
                    (left, right, leftIndex, rightIndex) = (apex, apex, apexIndex, apexIndex);
                    i = apexIndex;
                }
            }
        }
        AddCorner(path, end);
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

    private static void AddCorner(List<Vector3> path, Vector3 corner)
    {
        if (!SamePlace(path[^1], corner)) path.Add(corner);
    }

    private static bool SamePlace(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-8f;
}
