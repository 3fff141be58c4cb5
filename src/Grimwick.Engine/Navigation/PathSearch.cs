using System.Numerics;

namespace Grimwick.Engine.Navigation;

/// <summary>
/// A* over the polygons of a mesh. A polygon is reached at the middle of the edge crossed into it;
/// the cost is the walked distance between those points and the estimate the straight distance to
/// the goal. The scratch arrays are reused between searches (stamped, never cleared).
/// </summary>
internal sealed class PathSearch(NavMesh mesh)
{
    private readonly float[] _cost = new float[mesh.PolygonCount];
    private readonly int[] _cameFrom = new int[mesh.PolygonCount];
    private readonly Vector3[] _entry = new Vector3[mesh.PolygonCount];
    private readonly int[] _seen = new int[mesh.PolygonCount];
    private readonly int[] _closed = new int[mesh.PolygonCount];
    private readonly PriorityQueue<int, float> _open = new();
    private int _stamp;

    /// <summary>The polygons from start to goal, or null when the goal cannot be reached.</summary>
    public List<int>? FindCorridor(NavMeshLocation from, NavMeshLocation to)
    {
        var stamp = ++_stamp;
        var polygons = mesh.Polygons;
        _open.Clear();
        Open(from.Polygon, -1, from.Position, 0f, stamp, to.Position);
        while (_open.TryDequeue(out var current, out _))
        {
            if (_closed[current] == stamp) continue;
            _closed[current] = stamp;
            if (current == to.Polygon) return Corridor(current);

            var polygon = polygons[current];
            for (var edge = 0; edge < polygon.Neighbours.Length; edge++)
            {
                var next = polygon.Neighbours[edge];
                if (next < 0 || _closed[next] == stamp) continue;
                var a = mesh.Vertex(polygon.Vertices[edge]);
                var b = mesh.Vertex(polygon.Vertices[(edge + 1) % polygon.Vertices.Length]);
                var entry = next == to.Polygon ? to.Position : (a + b) * 0.5f;
                var cost = _cost[current] + Vector3.Distance(_entry[current], entry);
                if (_seen[next] == stamp && cost >= _cost[next]) continue;
                Open(next, current, entry, cost, stamp, to.Position);
            }
        }
        return null;
    }

    private void Open(int polygon, int cameFrom, Vector3 entry, float cost, int stamp, Vector3 goal)
    {
        _seen[polygon] = stamp;
        _cost[polygon] = cost;
        _cameFrom[polygon] = cameFrom;
        _entry[polygon] = entry;
        _open.Enqueue(polygon, cost + Vector3.Distance(entry, goal));
    }

    private List<int> Corridor(int last)
    {
        var corridor = new List<int>();
        for (var p = last; p >= 0; p = _cameFrom[p]) corridor.Add(p);
        corridor.Reverse();
        return corridor;
    }
}
