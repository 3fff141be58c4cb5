using System.Numerics;
using System.Text.Json;

namespace Grimwick.Engine.Tests.Navigation.Reference;

/// <summary>
/// A walkable surface read straight from a navigation document's polygons, with none of the
/// engine's navigation code: heights under a point, random points spread by area, and straight
/// walks (seen from above) over the faces with their length along the surface. Paths found by
/// the engine are checked against it.
/// </summary>
internal sealed class WalkableSurface
{
    /// <summary>How far outside a face (seen from above) a point may lie and still count as on it.</summary>
    private const float Tolerance = 1e-4f;

    private readonly Face[] _faces;
    private readonly double[] _cumulativeArea;
    private readonly Dictionary<(long, long, long), List<int>> _facesAtCorner = [];
    private readonly int[][] _touchingFaces;

    private WalkableSurface(List<Vector3[]> polygons)
    {
        _faces = polygons.Select(Face.From).ToArray();
        for (var f = 0; f < _faces.Length; f++)
            foreach (var corner in _faces[f].Corners)
            {
                if (!_facesAtCorner.TryGetValue(Key(corner), out var list)) _facesAtCorner[Key(corner)] = list = [];
                if (!list.Contains(f)) list.Add(f);
            }
        _touchingFaces = _faces.Select((face, f) => face.Corners.SelectMany(c => _facesAtCorner[Key(c)]).Where(o => o != f).Distinct().ToArray()).ToArray();
        _cumulativeArea = new double[_faces.Length];
        var total = 0.0;
        for (var f = 0; f < _faces.Length; f++) _cumulativeArea[f] = total += _faces[f].Area;
    }

    public static WalkableSurface FromDocument(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        var polygons = document.RootElement.GetProperty("polygons").EnumerateArray()
            .Select(p => p.EnumerateArray().Select(c => new Vector3(c[0].GetSingle(), c[1].GetSingle(), c[2].GetSingle())).ToArray())
            .ToList();
        return new WalkableSurface(polygons);
    }

    public int FaceCount => _faces.Length;

    /// <summary>The vertical distance from the point to the nearest face above or below it; infinite where no face lies under it.</summary>
    public float VerticalGap(Vector3 point)
    {
        var best = float.PositiveInfinity;
        foreach (var face in _faces)
            if (face.Contains(point.X, point.Z, 2e-3f)) best = MathF.Min(best, MathF.Abs(face.HeightAt(point.X, point.Z) - point.Y));
        return best;
    }

    /// <summary>The farthest any point of a path, walked in steps of at most <paramref name="step"/>, lies from the surface under it.</summary>
    public (float Gap, Vector3 Point) WorstGapAlong(IReadOnlyList<Vector3> path, float step)
    {
        var worst = (Gap: 0f, Point: path[0]);
        for (var i = 0; i + 1 < path.Count; i++)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(path[i], path[i + 1]) / step));
            for (var s = 0; s <= steps; s++)
            {
                var point = Vector3.Lerp(path[i], path[i + 1], s / (float)steps);
                var gap = VerticalGap(point);
                if (gap > worst.Gap) worst = (gap, point);
            }
        }
        return worst;
    }

    /// <summary>A point on the surface, uniform over its area seen from above, and the face it lies on.</summary>
    public (Vector3 Point, int Face) RandomPoint(Random random)
    {
        var pick = random.NextDouble() * _cumulativeArea[^1];
        var f = Array.BinarySearch(_cumulativeArea, pick);
        f = Math.Min(f < 0 ? ~f : f, _faces.Length - 1);
        var face = _faces[f];
        var c = face.Corners;
        // A fan of triangles from the first corner, one picked by its area.
        var target = random.NextDouble() * face.Area;
        var i = 1;
        for (var sum = 0.0; i < c.Length - 2; i++)
        {
            sum += TriangleArea(c[0], c[i], c[i + 1]);
            if (sum >= target) break;
        }
        double u = random.NextDouble(), v = random.NextDouble();
        if (u + v > 1) (u, v) = (1 - u, 1 - v);
        var point = c[0] + (c[i] - c[0]) * (float)u + (c[i + 1] - c[0]) * (float)v;
        return (point with { Y = face.HeightAt(point.X, point.Z) }, f);
    }

    /// <summary>
    /// Corners where the walkable outline turns inward (more than a straight angle of surface
    /// around them): the only places a shortest path bends at.
    /// </summary>
    public List<(Vector3 Corner, int[] Faces)> InwardCorners()
    {
        var corners = new List<(Vector3, int[])>();
        foreach (var (key, faces) in _facesAtCorner)
        {
            var angle = 0.0;
            Vector3 at = default;
            foreach (var f in faces)
            {
                var c = _faces[f].Corners;
                var i = Array.FindIndex(c, p => Key(p) == key);
                at = c[i];
                angle += AngleSeenFromAbove(c[(i + c.Length - 1) % c.Length], c[i], c[(i + 1) % c.Length]);
            }
            if (angle > Math.PI + 1e-3 && angle < 2 * Math.PI - 1e-3) corners.Add((at, faces.ToArray()));
        }
        return corners;
    }

    /// <summary>
    /// The length along the surface of the walk that goes straight (seen from above) from
    /// <paramref name="from"/>, on one of <paramref name="fromFaces"/>, to <paramref name="to"/>;
    /// null when the walk would leave the surface or arrives above or below the goal.
    /// </summary>
    public float? StraightWalk(Vector3 from, IReadOnlyList<int> fromFaces, Vector3 to)
    {
        var direction = new Vector2(to.X - from.X, to.Z - from.Z);
        var span = direction.Length();
        if (span < 1e-5f) return fromFaces.Any(f => OnFace(f, to)) ? Vector3.Distance(from, to) : null;
        var step = direction / span;
        // A start on the rim of its face may walk straight off it onto the next one.
        var face = FaceAhead(fromFaces, from, step, from.Y);
        if (face < 0) face = fromFaces.FirstOrDefault(f => OnFace(f, from), -1);
        if (face < 0) return null;

        var length = 0f;
        var at = from;
        var travelled = 0f;
        for (var guard = 0; guard < 4 * _faces.Length; guard++)
        {
            var exit = _faces[face].ExitDistance(from, step, Tolerance);
            if (exit >= span - 1e-4f)
                return OnFace(face, to) ? length + Vector3.Distance(at, to) : null;
            exit = MathF.Max(exit, travelled);
            var crossing = _faces[face].Lift(from.X + step.X * exit, from.Z + step.Y * exit);
            length += Vector3.Distance(at, crossing);
            face = FaceAhead(_touchingFaces[face], crossing, step, crossing.Y);
            if (face < 0) return null;
            at = crossing;
            travelled = exit;
        }
        return null;
    }

    /// <summary>The face among the candidates that continues the surface at the point's height just ahead of it, or -1.</summary>
    private int FaceAhead(IReadOnlyList<int> candidates, Vector3 point, Vector2 step, float height)
    {
        var aheadX = point.X + step.X * 1e-3f;
        var aheadZ = point.Z + step.Y * 1e-3f;
        foreach (var f in candidates)
        {
            var face = _faces[f];
            if (face.Contains(aheadX, aheadZ, 1e-5f) && MathF.Abs(face.HeightAt(point.X, point.Z) - height) < 0.01f) return f;
        }
        return -1;
    }

    private bool OnFace(int f, Vector3 point) =>
        _faces[f].Contains(point.X, point.Z, 2e-3f) && MathF.Abs(_faces[f].HeightAt(point.X, point.Z) - point.Y) < 0.01f;

    private static (long, long, long) Key(Vector3 p) =>
        ((long)MathF.Round(p.X * 1000f), (long)MathF.Round(p.Y * 1000f), (long)MathF.Round(p.Z * 1000f));

    private static double TriangleArea(Vector3 a, Vector3 b, Vector3 c) =>
        Math.Abs((b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X)) / 2.0;

    private static double AngleSeenFromAbove(Vector3 previous, Vector3 corner, Vector3 next)
    {
        var a = Math.Atan2(previous.Z - corner.Z, previous.X - corner.X);
        var b = Math.Atan2(next.Z - corner.Z, next.X - corner.X);
        var angle = a - b;
        while (angle < 0) angle += 2 * Math.PI;
        while (angle >= 2 * Math.PI) angle -= 2 * Math.PI;
        return angle;
    }

    /// <summary>One convex face, corners turning counter-clockwise seen from above (x right, z up).</summary>
    private sealed class Face
    {
        public required Vector3[] Corners { get; init; }
        public required Vector3 Normal { get; init; }
        public required double Area { get; init; }
        private Vector2 _min, _max;

        public static Face From(Vector3[] corners)
        {
            var signed = 0.0;
            for (var i = 0; i < corners.Length; i++)
            {
                var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
                signed += a.X * b.Z - b.X * a.Z;
            }
            var wound = signed < 0 ? corners.Reverse().ToArray() : corners;
            // Newell's normal: sound even where the first corners lie on one line.
            var normal = Vector3.Zero;
            for (var i = 0; i < wound.Length; i++)
            {
                var (a, b) = (wound[i], wound[(i + 1) % wound.Length]);
                normal += new Vector3((a.Y - b.Y) * (a.Z + b.Z), (a.Z - b.Z) * (a.X + b.X), (a.X - b.X) * (a.Y + b.Y));
            }
            normal = Vector3.Normalize(normal);
            if (normal.Y < 0) normal = -normal;
            return new Face
            {
                Corners = wound,
                Normal = normal,
                Area = Math.Abs(signed) / 2.0,
                _min = new Vector2(wound.Min(c => c.X), wound.Min(c => c.Z)),
                _max = new Vector2(wound.Max(c => c.X), wound.Max(c => c.Z)),
            };
        }

        public float HeightAt(float x, float z) =>
            Corners[0].Y - (Normal.X * (x - Corners[0].X) + Normal.Z * (z - Corners[0].Z)) / Normal.Y;

        public Vector3 Lift(float x, float z) => new(x, HeightAt(x, z), z);

        public bool Contains(float x, float z, float tolerance)
        {
            if (x < _min.X - tolerance || x > _max.X + tolerance || z < _min.Y - tolerance || z > _max.Y + tolerance) return false;
            for (var i = 0; i < Corners.Length; i++)
                if (SignedDistance(i, x, z) < -tolerance) return false;
            return true;
        }

        /// <summary>How far (seen from above) a walk from the point along the unit step stays on the face.</summary>
        public float ExitDistance(Vector3 from, Vector2 step, float tolerance)
        {
            var exit = float.PositiveInfinity;
            for (var i = 0; i < Corners.Length; i++)
            {
                var edge = EdgeSeenFromAbove(i);
                var closing = (edge.X * step.Y - edge.Y * step.X) / edge.Length();
                if (closing >= 0f) continue;
                exit = MathF.Min(exit, (SignedDistance(i, from.X, from.Z) + tolerance) / -closing);
            }
            return exit;
        }

        /// <summary>Distance of the point inside edge i's line (negative outside).</summary>
        private float SignedDistance(int i, float x, float z)
        {
            var a = Corners[i];
            var edge = EdgeSeenFromAbove(i);
            return (edge.X * (z - a.Z) - edge.Y * (x - a.X)) / edge.Length();
        }

        private Vector2 EdgeSeenFromAbove(int i)
        {
            var (a, b) = (Corners[i], Corners[(i + 1) % Corners.Length]);
            return new Vector2(b.X - a.X, b.Z - a.Z);
        }
    }
}
