using System.Numerics;

namespace Grimwick.Engine.Physics;

/// <summary>The block of grid cells a bound covers.</summary>
internal readonly record struct GridRange(int MinX, int MinY, int MinZ, int MaxX, int MaxY, int MaxZ)
{
    public long CellCount => (long)(MaxX - MinX + 1) * (MaxY - MinY + 1) * (MaxZ - MinZ + 1);
}

/// <summary>
/// The broad phase: colliders filed in the cubic cells their bounds touch, so a query only looks
/// at colliders near it. Colliders too large for the grid (a whole garden lawn) sit in one list
/// that every query checks. Queries mark visited colliders with a stamp so none is tested twice.
/// </summary>
internal sealed class SpatialGrid
{
    public const float CellSize = 4f;
    private const long MaxCellsPerCollider = 1024;
    private const long MaxCellsPerQuery = 4096;

    private readonly Dictionary<long, List<Collider>> _cells = [];
    private readonly List<Collider> _oversized = [];
    private readonly List<Collider> _all = [];
    private Aabb _occupied = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));
    private int _stamp;
    private long _filings;

    /// <summary>The filed colliders, in the order they were filed.</summary>
    public IReadOnlyList<Collider> All => _all;

    /// <summary>Sorts colliders into the order of <see cref="All"/>.</summary>
    public static readonly Comparison<Collider> InFilingOrder = static (a, b) => a.FilingOrder.CompareTo(b.FilingOrder);

    public void Insert(Collider collider)
    {
        collider.FilingOrder = ++_filings;
        _all.Add(collider);
        File(collider);
    }

    public void Remove(Collider collider)
    {
        Unfile(collider);
        _all.Remove(collider);
    }

    /// <summary>Files the collider again after its shape moved, touching the cells only when its range changed.</summary>
    public void Update(Collider collider)
    {
        var range = RangeOf(collider.Bounds);
        if (range == collider.Cells && !IsOversized(range)) return;
        Unfile(collider);
        File(collider);
    }

    /// <summary>A fresh stamp for one query; colliders whose stamp equals it were already seen.</summary>
    public int NextStamp() => ++_stamp;

    /// <summary>Calls <paramref name="visit"/> once for every collider whose cells the bound touches.</summary>
    public void ForEachNear<TState>(in Aabb bounds, ref TState state, Visitor<TState> visit)
    {
        var stamp = NextStamp();
        foreach (var c in _oversized) Visit(c, stamp, ref state, visit);
        var range = RangeOf(bounds);
        if (range.CellCount > MaxCellsPerQuery)
        {
            foreach (var c in _all) Visit(c, stamp, ref state, visit);
            return;
        }
        for (var x = range.MinX; x <= range.MaxX; x++)
            for (var y = range.MinY; y <= range.MaxY; y++)
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                    if (_cells.TryGetValue(Key(x, y, z), out var list))
                        foreach (var c in list) Visit(c, stamp, ref state, visit);
    }

    /// <summary>
    /// Walks the cells along a ray in order (3D DDA), calling <paramref name="visit"/> for each new
    /// collider. The walk stops when <paramref name="visit"/> has lowered the reach below the next cell.
    /// </summary>
    public void ForEachAlongRay<TState>(Vector3 origin, Vector3 direction, float maxDistance, ref TState state, RayVisitor<TState> visit)
    {
        var stamp = NextStamp();
        var reach = maxDistance;
        foreach (var c in _oversized)
            if (c.QueryStamp != stamp) { c.QueryStamp = stamp; visit(c, ref state, ref reach); }

        var inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        if (_all.Count == 0 || !_occupied.ClipRay(origin, inverse, reach, out var enter, out var exit)) return;

        var start = origin + direction * enter;
        var cell = new Vector3(MathF.Floor(start.X / CellSize), MathF.Floor(start.Y / CellSize), MathF.Floor(start.Z / CellSize));
        int x = (int)cell.X, y = (int)cell.Y, z = (int)cell.Z;
        int stepX = Math.Sign(direction.X), stepY = Math.Sign(direction.Y), stepZ = Math.Sign(direction.Z);
        var nextX = BoundaryDistance(origin.X, direction.X, x, stepX);
        var nextY = BoundaryDistance(origin.Y, direction.Y, y, stepY);
        var nextZ = BoundaryDistance(origin.Z, direction.Z, z, stepZ);
        var deltaX = stepX == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(direction.X);
        var deltaY = stepY == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(direction.Y);
        var deltaZ = stepZ == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(direction.Z);

        while (true)
        {
            if (_cells.TryGetValue(Key(x, y, z), out var list))
                foreach (var c in list)
                    if (c.QueryStamp != stamp) { c.QueryStamp = stamp; visit(c, ref state, ref reach); }

            var cellExit = MathF.Min(nextX, MathF.Min(nextY, nextZ));
            if (cellExit > MathF.Min(reach, exit)) return;
            if (nextX <= nextY && nextX <= nextZ) { x += stepX; nextX += deltaX; }
            else if (nextY <= nextZ) { y += stepY; nextY += deltaY; }
            else { z += stepZ; nextZ += deltaZ; }
        }
    }

    public delegate void Visitor<TState>(Collider collider, ref TState state);

    public delegate void RayVisitor<TState>(Collider collider, ref TState state, ref float reach);

    private static void Visit<TState>(Collider c, int stamp, ref TState state, Visitor<TState> visit)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        visit(c, ref state);
    }

    private static float BoundaryDistance(float origin, float direction, int cell, int step)
    {
        if (step == 0) return float.PositiveInfinity;
        var boundary = (step > 0 ? cell + 1 : cell) * CellSize;
        return (boundary - origin) / direction;
    }

    private void File(Collider collider)
    {
        var bounds = collider.Bounds;
        var range = RangeOf(bounds);
        collider.Cells = range;
        _occupied = _occupied.Union(bounds);
        if (IsOversized(range)) { _oversized.Add(collider); return; }
        for (var x = range.MinX; x <= range.MaxX; x++)
            for (var y = range.MinY; y <= range.MaxY; y++)
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                {
                    var key = Key(x, y, z);
                    if (!_cells.TryGetValue(key, out var list)) _cells[key] = list = [];
                    list.Add(collider);
                }
    }

    private void Unfile(Collider collider)
    {
        var range = collider.Cells;
        if (IsOversized(range)) { _oversized.Remove(collider); return; }
        for (var x = range.MinX; x <= range.MaxX; x++)
            for (var y = range.MinY; y <= range.MaxY; y++)
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                    if (_cells.TryGetValue(Key(x, y, z), out var list))
                        list.Remove(collider);
    }

    private static bool IsOversized(GridRange range) => range.CellCount > MaxCellsPerCollider;

    private static GridRange RangeOf(in Aabb bounds) => new(
        CellOf(bounds.Min.X), CellOf(bounds.Min.Y), CellOf(bounds.Min.Z),
        CellOf(bounds.Max.X), CellOf(bounds.Max.Y), CellOf(bounds.Max.Z));

    private static int CellOf(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate / CellSize), -1_000_000f, 1_000_000f);

    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (uint)(z & 0x1FFFFF);
}
