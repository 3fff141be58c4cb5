using System.Numerics;

namespace Grimwick.Engine.Navigation;

/// <summary>
/// The walkable surface of a scene as convex polygons joined along shared edges; floors meet
/// through the polygons of stairs and ramps. Answers nearest-point sampling and path queries.
/// Immutable once built; one mesh may serve many worlds, but its queries run on the main thread only.
/// </summary>
public sealed class NavMesh
{
    private readonly Vector3[] _vertices;
    private readonly PolygonLookup _lookup;
    private readonly PathSearch _search;
    private int[] _visitStamps;
    private int _stamp;

    private NavMesh(Vector3[] vertices, NavPolygon[] polygons)
    {
        _vertices = vertices;
        Polygons = polygons;
        _lookup = new PolygonLookup(polygons);
        _search = new PathSearch(this);
        _visitStamps = new int[polygons.Length];
    }

    /// <summary>Builds a mesh from convex polygons given by their corners; throws <see cref="NavMeshBuildException"/> naming a bad polygon.</summary>
    public static NavMesh Build(IReadOnlyList<IReadOnlyList<Vector3>> polygons)
    {
        if (polygons.Count == 0) throw new NavMeshBuildException(0, "the mesh has no polygons");
        var (vertices, built) = NavMeshBuilder.Build(polygons);
        return new NavMesh(vertices, built);
    }

    public int PolygonCount => Polygons.Length;

    internal NavPolygon[] Polygons { get; }

    /// <summary>The corners of a polygon in the world, for drawing.</summary>
    public Vector3[] PolygonCorners(int polygon) => Polygons[polygon].Vertices.Select(i => _vertices[i]).ToArray();

    internal Vector3 Vertex(int index) => _vertices[index];

    /// <summary>The nearest point of the mesh within <paramref name="maxDistance"/> of the position, or null when there is none.</summary>
    public NavMeshLocation? SamplePosition(Vector3 position, float maxDistance)
    {
        if (!(maxDistance >= 0f) || !float.IsFinite(position.LengthSquared())) return null;
        var stamp = ++_stamp;
        var bestDistanceSquared = maxDistance * maxDistance;
        NavMeshLocation? best = null;
        foreach (var index in _lookup.Near(position, maxDistance))
        {
            if (_visitStamps[index] == stamp) continue;
            _visitStamps[index] = stamp;
            var polygon = Polygons[index];
            if (DistanceSquaredToBounds(polygon, position) > bestDistanceSquared) continue;
            var closest = ClosestPoint(polygon, position);
            var distanceSquared = Vector3.DistanceSquared(closest, position);
            if (distanceSquared > bestDistanceSquared) continue;
            bestDistanceSquared = distanceSquared;
            best = new NavMeshLocation(closest, index);
        }
        return best;
    }

    /// <summary>
    /// The corners of the shortest corridor path between two points on the mesh, start and end
    /// included, or null when no walkable route joins them.
    /// </summary>
    public List<Vector3>? FindPath(NavMeshLocation from, NavMeshLocation to)
    {
        var corridor = _search.FindCorridor(from, to);
        return corridor == null ? null : Funnel.StringPull(this, corridor, from.Position, to.Position);
    }

    /// <summary>The closest point of a polygon to a position (on its surface when above or below it, else on its rim).</summary>
    internal Vector3 ClosestPoint(NavPolygon polygon, Vector3 position)
    {
        if (ContainsSeenFromAbove(polygon, position.X, position.Z))
            return new Vector3(position.X, polygon.HeightAt(position.X, position.Z), position.Z);
        var best = Vector3.Zero;
        var bestDistance = float.MaxValue;
        var corners = polygon.Vertices;
        for (var i = 0; i < corners.Length; i++)
        {
            var onEdge = Physics.ClosestPoints.OnSegment(position, _vertices[corners[i]], _vertices[corners[(i + 1) % corners.Length]]);
            var distance = Vector3.DistanceSquared(onEdge, position);
            if (distance < bestDistance) { bestDistance = distance; best = onEdge; }
        }
        return best;
    }

    internal bool ContainsSeenFromAbove(NavPolygon polygon, float x, float z)
    {
        var point = new Vector3(x, 0f, z);
        var corners = polygon.Vertices;
        for (var i = 0; i < corners.Length; i++)
            if (NavMeshBuilder.Cross2D(_vertices[corners[i]], _vertices[corners[(i + 1) % corners.Length]], point) < -1e-6f) return false;
        return true;
    }

    private static float DistanceSquaredToBounds(NavPolygon polygon, Vector3 position)
    {
        var clamped = Vector3.Clamp(position, polygon.Bounds.Min, polygon.Bounds.Max);
        return Vector3.DistanceSquared(clamped, position);
    }
}
