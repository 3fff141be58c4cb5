using System.Numerics;

namespace Grimwick.Engine.Navigation;

/// <summary>
/// A* over the shared edges of a mesh. A search node is an edge walked over out of a polygon,
/// reached at the point of that edge that lies on the shortest way from the previous crossing to
/// the goal (seen from above), so its cost follows the line the walk will take even where long
/// thin polygons put an edge's middle far away from it. The estimate is the straight distance to
/// the goal. An entry into a polygon is dropped when one already taken could walk to its point
/// and arrive no later (on meshes of many small polygons most are). The scratch arrays are reused
/// between searches (stamped, never cleared).
/// </summary>
internal sealed class PathSearch
{
    private readonly NavMesh _mesh;
    /// <summary>Node of edge 0 of each polygon; edge e of polygon p is node <c>_firstNode[p] + e</c>.</summary>
    private readonly int[] _firstNode;
    private readonly int[] _polygonOf;
    private readonly float[] _cost;
    private readonly int[] _cameFrom;
    private readonly Vector3[] _point;
    private readonly int[] _seen;
    private readonly int[] _closed;
    /// <summary>Per polygon: the first entry taken into it in this search, its cost and point.</summary>
    private readonly int[] _entered;
    private readonly float[] _entryCost;
    private readonly Vector3[] _entryPoint;
    private readonly PriorityQueue<int, float> _open = new();
    private int _stamp;

    public PathSearch(NavMesh mesh)
    {
        _mesh = mesh;
        var polygons = mesh.Polygons;
        _firstNode = new int[polygons.Length];
        var nodes = 0;
        for (var p = 0; p < polygons.Length; p++)
        {
            _firstNode[p] = nodes;
            nodes += polygons[p].Vertices.Length;
        }
        _polygonOf = new int[nodes];
        for (var p = 0; p < polygons.Length; p++)
            for (var e = 0; e < polygons[p].Vertices.Length; e++) _polygonOf[_firstNode[p] + e] = p;
        _cost = new float[nodes];
        _cameFrom = new int[nodes];
        _point = new Vector3[nodes];
        _seen = new int[nodes];
        _closed = new int[nodes];
        _entered = new int[polygons.Length];
        _entryCost = new float[polygons.Length];
        _entryPoint = new Vector3[polygons.Length];
    }

    /// <summary>The polygons from start to goal, or null when the goal cannot be reached.</summary>
    public List<int>? FindCorridor(NavMeshLocation from, NavMeshLocation to)
    {
        if (from.Polygon == to.Polygon) return [from.Polygon];
        var stamp = ++_stamp;
        var goal = to.Position;
        // The goal itself is the node after the last edge node.
        var goalNode = _cost.Length;
        var goalCost = float.PositiveInfinity;
        var goalCameFrom = -1;
        _open.Clear();
        OpenEdges(from.Polygon, -1, -1, from.Position, 0f, goal, stamp);

        while (_open.TryDequeue(out var node, out _))
        {
            if (node == goalNode) return Corridor(goalCameFrom, to.Polygon);
            if (_closed[node] == stamp) continue;
            _closed[node] = stamp;
            var polygon = _polygonOf[node];
            var next = _mesh.Polygons[polygon].Neighbours[node - _firstNode[polygon]];
            if (next == to.Polygon)
            {
                var cost = _cost[node] + Vector3.Distance(_point[node], goal);
                if (cost < goalCost)
                {
                    goalCost = cost;
                    goalCameFrom = node;
                    _open.Enqueue(goalNode, cost);
                }
                continue;
            }
            if (Dominated(next, _point[node], _cost[node], stamp)) continue;
            if (_entered[next] != stamp)
            {
                _entered[next] = stamp;
                _entryCost[next] = _cost[node];
                _entryPoint[next] = _point[node];
            }
            OpenEdges(next, polygon, node, _point[node], _cost[node], goal, stamp);
        }
        return null;
    }

    /// <summary>Offers the edges out of a polygon entered at a point, except the one back to where the walk came from.</summary>
    private void OpenEdges(int polygon, int cameFromPolygon, int cameFromNode, Vector3 entry, float entryCost, Vector3 goal, int stamp)
    {
        var p = _mesh.Polygons[polygon];
        for (var edge = 0; edge < p.Neighbours.Length; edge++)
        {
            var neighbour = p.Neighbours[edge];
            var node = _firstNode[polygon] + edge;
            if (neighbour < 0 || neighbour == cameFromPolygon || _closed[node] == stamp) continue;
            var a = _mesh.Vertex(p.Vertices[edge]);
            var b = _mesh.Vertex(p.Vertices[(edge + 1) % p.Vertices.Length]);
            var point = BestCrossing(entry, goal, a, b);
            var cost = entryCost + Vector3.Distance(entry, point);
            if (_seen[node] == stamp && cost >= _cost[node]) continue;
            if (Dominated(neighbour, point, cost, stamp)) continue;
            _seen[node] = stamp;
            _cost[node] = cost;
            _cameFrom[node] = cameFromNode;
            _point[node] = point;
            _open.Enqueue(node, cost + Vector3.Distance(point, goal));
        }
    }

    /// <summary>True when the entry already taken into the polygon can walk to the point and arrive there no later.</summary>
    private bool Dominated(int polygon, Vector3 point, float cost, int stamp) =>
        _entered[polygon] == stamp && _entryCost[polygon] + Vector3.Distance(_entryPoint[polygon], point) <= cost + 1e-4f;

    /// <summary>
    /// The point of edge a-b on the shortest way (seen from above) from <paramref name="from"/> to
    /// <paramref name="goal"/> that touches the edge: where the straight line crosses it, or, when
    /// it does not, the nearer end; a goal on the same side is mirrored over the edge first.
    /// </summary>
    private static Vector3 BestCrossing(Vector3 from, Vector3 goal, Vector3 a, Vector3 b)
    {
        var edge = new Vector2(b.X - a.X, b.Z - a.Z);
        var lengthSquared = edge.LengthSquared();
        if (lengthSquared < 1e-12f) return a;
        var sideFrom = NavMeshBuilder.Cross2D(a, b, from);
        var sideGoal = NavMeshBuilder.Cross2D(a, b, goal);
        var target = new Vector2(goal.X, goal.Z);
        if (sideFrom * sideGoal > 0f)
        {
            // Mirror: move the goal twice its distance across the edge's line.
            target -= 2f * sideGoal / lengthSquared * new Vector2(-edge.Y, edge.X);
            sideGoal = -sideGoal;
        }
        var start = new Vector2(from.X, from.Z);
        var along = sideFrom - sideGoal;
        var onLine = MathF.Abs(along) < 1e-9f ? target : Vector2.Lerp(start, target, sideFrom / along);
        var s = Vector2.Dot(onLine - new Vector2(a.X, a.Z), edge) / lengthSquared;
        return Vector3.Lerp(a, b, Math.Clamp(s, 0f, 1f));
    }

    private List<int> Corridor(int lastNode, int goalPolygon)
    {
        var corridor = new List<int> { goalPolygon };
        for (var node = lastNode; node >= 0; node = _cameFrom[node]) corridor.Add(_polygonOf[node]);
        corridor.Reverse();
        return corridor;
    }
}
