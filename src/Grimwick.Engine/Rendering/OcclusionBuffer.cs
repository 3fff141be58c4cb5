using System.Numerics;

namespace Grimwick.Engine.Rendering;

/// <summary>
/// A coarse depth picture of the solid boxes (walls, floors) in front of a camera, to leave out
/// what they hide before it costs anything to draw. It errs on the side of drawing: a face counts
/// only in cells it covers wholly, at the farthest depth it has within the cell, and a box is
/// hidden only when every cell it could touch holds an occluder nearer than the box's nearest corner.
/// </summary>
public sealed class OcclusionBuffer
{
    private const float NearW = 1e-3f;
    private const float Margin = 0.02f;

    private readonly float[] _depth;
    private readonly Vector4[] _corners = new Vector4[8];
    private readonly Vector4[] _clipped = new Vector4[5];
    private readonly Vector3[] _screen = new Vector3[5];
    private Matrix4x4 _viewProjection;
    private Vector3 _eye;

    public OcclusionBuffer(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "the buffer needs at least one cell");
        Width = width;
        Height = height;
        _depth = new float[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Starts a view from <paramref name="eye"/> (row-vector view * projection to OpenGL clip space) with nothing in the way.</summary>
    public void Begin(in Matrix4x4 viewProjection, Vector3 eye)
    {
        _viewProjection = viewProjection;
        _eye = eye;
        Array.Fill(_depth, float.PositiveInfinity);
    }

    /// <summary>
    /// Adds a solid, axis-aligned box that hides what lies behind it. Adding the nearest first is
    /// cheapest: a box already hidden adds nothing and is skipped, and only the faces turned towards the eye are drawn.
    /// </summary>
    public void AddOccluder(in Bounds box)
    {
        if (!IsVisible(box)) return;
        Project(box, _corners);
        // Corners are numbered by bits x=1, y=2, z=4; each face's corners go in order round it.
        if (_eye.X < box.Min.X) Face(_corners[0], _corners[2], _corners[6], _corners[4]);
        else if (_eye.X > box.Max.X) Face(_corners[1], _corners[3], _corners[7], _corners[5]);
        if (_eye.Y < box.Min.Y) Face(_corners[0], _corners[1], _corners[5], _corners[4]);
        else if (_eye.Y > box.Max.Y) Face(_corners[2], _corners[3], _corners[7], _corners[6]);
        if (_eye.Z < box.Min.Z) Face(_corners[0], _corners[1], _corners[3], _corners[2]);
        else if (_eye.Z > box.Max.Z) Face(_corners[4], _corners[5], _corners[7], _corners[6]);
    }

    /// <summary>False only when the occluders added so far hide every part of <paramref name="box"/>.</summary>
    public bool IsVisible(in Bounds box)
    {
        Project(new Bounds(box.Min - new Vector3(Margin), box.Max + new Vector3(Margin)), _corners);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue, nearest = float.MaxValue;
        foreach (var corner in _corners)
        {
            if (corner.W <= NearW) return true; // reaches behind the eye: cannot be judged here
            var (x, y, z) = ToCells(corner);
            (minX, maxX, minY, maxY) = (MathF.Min(minX, x), MathF.Max(maxX, x), MathF.Min(minY, y), MathF.Max(maxY, y));
            nearest = MathF.Min(nearest, z);
        }
        var x0 = Math.Max(0, (int)MathF.Floor(minX));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX));
        var y0 = Math.Max(0, (int)MathF.Floor(minY));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY));
        if (x0 > x1 || y0 > y1) return true; // off the picture: the frustum decides
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                if (_depth[y * Width + x] >= nearest) return true;
        return false;
    }

    private void Project(in Bounds box, Vector4[] into)
    {
        for (var i = 0; i < 8; i++)
        {
            var p = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            into[i] = Vector4.Transform(new Vector4(p, 1f), _viewProjection);
        }
    }

    /// <summary>Cell coordinates (x right, y down) and depth (-1 near to +1 far) of a clip-space point in front of the eye.</summary>
    private (float X, float Y, float Z) ToCells(Vector4 clip)
    {
        var inverseW = 1f / clip.W;
        return ((clip.X * inverseW * 0.5f + 0.5f) * Width, (0.5f - clip.Y * inverseW * 0.5f) * Height, clip.Z * inverseW);
    }

    /// <summary>Draws one face (corners in order round it), cut at the eye's near plane first where it reaches behind it.</summary>
    private void Face(Vector4 a, Vector4 b, Vector4 c, Vector4 d)
    {
        var count = 0;
        ReadOnlySpan<Vector4> input = [a, b, c, d];
        for (var i = 0; i < 4; i++)
        {
            var from = input[i];
            var to = input[(i + 1) % 4];
            var fromIn = from.W > NearW;
            if (fromIn) _clipped[count++] = from;
            if (fromIn != (to.W > NearW)) _clipped[count++] = Vector4.Lerp(from, to, (NearW - from.W) / (to.W - from.W));
        }
        if (count < 3) return;
        for (var i = 0; i < count; i++)
        {
            var (x, y, z) = ToCells(_clipped[i]);
            _screen[i] = new Vector3(x, y, z);
        }
        Fill(_screen.AsSpan(0, count));
    }

    /// <summary>Fills the cells a convex polygon covers wholly with the farthest depth its plane has within each.</summary>
    private void Fill(ReadOnlySpan<Vector3> polygon)
    {
        var a = polygon[0];
        var area = 0f;
        for (var i = 1; i + 1 < polygon.Length; i++) area += Cross(polygon[i] - a, polygon[i + 1] - a);
        if (MathF.Abs(area) < 1e-6f) return; // seen edge on
        var sign = area > 0f ? 1f : -1f;

        // Depth is linear across the face on screen: z = a.z + gx (x - a.x) + gy (y - a.y).
        var e1 = polygon[1] - a;
        var e2 = polygon[2] - a;
        var determinant = e1.X * e2.Y - e1.Y * e2.X;
        if (MathF.Abs(determinant) < 1e-9f) return;
        var gx = (e1.Z * e2.Y - e2.Z * e1.Y) / determinant;
        var gy = (e2.Z * e1.X - e1.Z * e2.X) / determinant;
        var withinCell = (MathF.Abs(gx) + MathF.Abs(gy)) * 0.5f;
        var farthest = float.MinValue;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in polygon)
        {
            farthest = MathF.Max(farthest, p.Z);
            (minX, maxX, minY, maxY) = (MathF.Min(minX, p.X), MathF.Max(maxX, p.X), MathF.Min(minY, p.Y), MathF.Max(maxY, p.Y));
        }
        var x0 = Math.Max(0, (int)MathF.Floor(minX));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(minY));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY) - 1);
        if (x0 > x1 || y0 > y1) return;
        // A cell is covered when its four corners lie inside; along a row of corners the inside
        // ones form one run, so each row needs only its first and last inside corner.
        var (aboveFirst, aboveLast) = InsideCorners(polygon, sign, y0);
        for (var y = y0; y <= y1; y++)
        {
            var (belowFirst, belowLast) = InsideCorners(polygon, sign, y + 1);
            var first = Math.Max(x0, Math.Max(aboveFirst, belowFirst));
            var last = Math.Min(x1, Math.Min(aboveLast, belowLast) - 1);
            var row = y * Width;
            for (var x = first; x <= last; x++)
            {
                var depth = MathF.Min(farthest, a.Z + gx * (x + 0.5f - a.X) + gy * (y + 0.5f - a.Y) + withinCell);
                ref var cell = ref _depth[row + x];
                if (depth < cell) cell = depth;
            }
            (aboveFirst, aboveLast) = (belowFirst, belowLast);
        }
    }

    /// <summary>
    /// The first and last whole x of the corners on line <paramref name="y"/> that lie inside the
    /// convex polygon (edges included); first > last when none do. Each edge bounds x from one
    /// side: the edge's test is linear in x along the line.
    /// </summary>
    private static (int First, int Last) InsideCorners(ReadOnlySpan<Vector3> polygon, float sign, int y)
    {
        var low = float.NegativeInfinity;
        var high = float.PositiveInfinity;
        for (var i = 0; i < polygon.Length; i++)
        {
            var from = polygon[i];
            var to = polygon[(i + 1) % polygon.Length];
            // sign * ((to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X)) >= 0, written as slope * x + offset >= 0.
            var slope = -sign * (to.Y - from.Y);
            var offset = sign * ((to.X - from.X) * (y - from.Y) + (to.Y - from.Y) * from.X);
            if (slope > 0f) low = MathF.Max(low, -offset / slope);
            else if (slope < 0f) high = MathF.Min(high, -offset / slope);
            else if (offset < 0f) return (1, 0);
        }
        if (!(low <= high)) return (1, 0);
        // Clamped before conversion: a bound may be infinite or far off the buffer.
        return ((int)MathF.Ceiling(MathF.Max(low, -1f)), (int)MathF.Floor(MathF.Min(high, 1e6f)));
    }

    private static float Cross(Vector3 u, Vector3 v) => u.X * v.Y - u.Y * v.X;
}
