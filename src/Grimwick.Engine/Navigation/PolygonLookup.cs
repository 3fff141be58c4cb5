/*
 * Files the index of each polygon once, at construction, under the square ground cells its bounds
 * cover, then answers queries by walking the cells around a point. Filing and querying both map
 * coordinates through CellOf, which keeps them inside the grid. Later changes to the polygons
 * don't reach the cells.
 */
using System.Numerics;

namespace Grimwick.Engine.Navigation;

/// <summary>A grid over the mesh seen from above, listing the polygons whose bounds touch each cell.</summary>
internal sealed class PolygonLookup
{
    private const float CellSize = 2f;
    private readonly int[][] _cells;
    private readonly int _columns;
    private readonly int _rows;
    private readonly Vector2 _origin;

    public PolygonLookup(NavPolygon[] polygons)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in polygons)
        {
            min = Vector2.Min(min, new Vector2(p.Bounds.Min.X, p.Bounds.Min.Z));
            max = Vector2.Max(max, new Vector2(p.Bounds.Max.X, p.Bounds.Max.Z));
        }
        _origin = min;
        // The extra column holds bounds that end exactly on a cell edge: a width of 4 makes 2 + 1
        // columns, and its far edge falls in column 2. With no polygons the span is negative, and
        // Math.Max leaves a single empty cell.
        _columns = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / CellSize) + 1);
        _rows = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / CellSize) + 1);
        var lists = new List<int>[_columns * _rows];
        for (var i = 0; i < polygons.Length; i++)
        {
            var b = polygons[i].Bounds;
            var (x0, z0) = CellOf(b.Min.X, b.Min.Z);
            var (x1, z1) = CellOf(b.Max.X, b.Max.Z);
            for (var x = x0; x <= x1; x++)
                for (var z = z0; z <= z1; z++)
                    (lists[z * _columns + x] ??= []).Add(i);
        }
        _cells = lists.Select(l => l?.ToArray() ?? []).ToArray();
    }

    /// <summary>Polygons whose bounds may lie within <paramref name="reach"/> of the point seen from above; a polygon may come more than once.</summary>
    public IEnumerable<int> Near(Vector3 point, float reach)
    {
        var (x0, z0) = CellOf(point.X - reach, point.Z - reach);
        var (x1, z1) = CellOf(point.X + reach, point.Z + reach);
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
                foreach (var polygon in _cells[z * _columns + x])
                    yield return polygon;
    }

    private (int X, int Z) CellOf(float x, float z)
    {
        // Clamping comes before the cast, so points off the mesh use the border cells. An infinite
        // reach runs from the first cell to the last.
        var cx = float.IsFinite(x) ? (int)Math.Clamp(MathF.Floor((x - _origin.X) / CellSize), 0, _columns - 1) : (x < 0 ? 0 : _columns - 1);
        var cz = float.IsFinite(z) ? (int)Math.Clamp(MathF.Floor((z - _origin.Y) / CellSize), 0, _rows - 1) : (z < 0 ? 0 : _rows - 1);
        return (cx, cz);
    }
}
