using System.Numerics;

namespace Grimwick.Engine.Rendering;

/// <summary>
/// Makes the basic shapes. Cube, sphere, cylinder and plane fit a 1x1x1 box centred on the
/// origin; the capsule is 1 wide and 2 tall. Triangles wind counter-clockwise seen from outside.
/// Round shapes touch their box exactly when the segment count is a multiple of four.
/// </summary>
public static class MeshBuilder
{
    public static Mesh Cube()
    {
        var b = new Accumulator();
        // Each face: its outward normal and two edge directions whose cross product is that normal.
        Face(b, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(b, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(b, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        return b.Build("cube");
    }

    /// <summary>A 1x1 square in the XZ plane facing up (+Y).</summary>
    public static Mesh Plane()
    {
        var b = new Accumulator();
        Face(b, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, offset: 0f);
        return b.Build("plane");
    }

    public static Mesh Sphere(int segments = 16, int rings = 8) => Rounded("sphere", segments, rings, 0.5f, 0f);

    /// <summary>A cylinder with its two halves pushed apart by 1: round ends on a straight middle.</summary>
    public static Mesh Capsule(int segments = 16, int rings = 8) => Rounded("capsule", segments, rings, 0.5f, 0.5f);

    public static Mesh Cylinder(int segments = 16)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), $"a cylinder needs at least 3 segments, got {segments}");
        var b = new Accumulator();
        for (var i = 0; i <= segments; i++)
        {
            var u = i / (float)segments;
            var (sin, cos) = MathF.SinCos(u * MathF.Tau);
            var n = new Vector3(sin, 0f, cos);
            b.Vertex(new Vector3(sin * 0.5f, -0.5f, cos * 0.5f), n, new Vector2(u, 1f));
            b.Vertex(new Vector3(sin * 0.5f, 0.5f, cos * 0.5f), n, new Vector2(u, 0f));
        }
        for (var i = 0; i < segments; i++)
        {
            var k = i * 2;
            b.Quad(k, k + 2, k + 3, k + 1);
        }
        Cap(b, segments, 0.5f, Vector3.UnitY);
        Cap(b, segments, -0.5f, -Vector3.UnitY);
        return b.Build("cylinder");
    }

    private static void Face(Accumulator b, Vector3 normal, Vector3 right, Vector3 up, float offset = 0.5f)
    {
        var center = normal * offset;
        var start = b.Count;
        b.Vertex(center - right * 0.5f - up * 0.5f, normal, new Vector2(0f, 1f));
        b.Vertex(center + right * 0.5f - up * 0.5f, normal, new Vector2(1f, 1f));
        b.Vertex(center + right * 0.5f + up * 0.5f, normal, new Vector2(1f, 0f));
        b.Vertex(center - right * 0.5f + up * 0.5f, normal, new Vector2(0f, 0f));
        b.Quad(start, start + 1, start + 2, start + 3);
    }

    private static void Cap(Accumulator b, int segments, float y, Vector3 normal)
    {
        var center = b.Count;
        b.Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(i / (float)segments * MathF.Tau);
            b.Vertex(new Vector3(sin * 0.5f, y, cos * 0.5f), normal, new Vector2(0.5f + sin * 0.5f, 0.5f - cos * 0.5f));
        }
        for (var i = 0; i < segments; i++)
        {
            var a = center + 1 + i;
            if (normal.Y > 0f) b.Triangle(center, a, a + 1);
            else b.Triangle(center, a + 1, a);
        }
    }

    /// <summary>
    /// A latitude-longitude sphere; for a capsule the equator ring is doubled and the upper half
    /// lifted, the lower half lowered by <paramref name="halfGap"/>.
    /// </summary>
    private static Mesh Rounded(string name, int segments, int rings, float radius, float halfGap)
    {
        if (segments < 3 || rings < 2 || rings % 2 != 0)
            throw new ArgumentOutOfRangeException(nameof(rings), $"a {name} needs at least 3 segments and an even number of rings (2 or more), got {segments} and {rings}");
        var b = new Accumulator();
        var height = 2f * (radius + halfGap);
        var equator = rings / 2;
        var ringCount = 0;
        for (var r = 0; r <= rings; r++)
        {
            var halves = halfGap > 0f && r == equator ? 2 : 1;
            for (var half = 0; half < halves; half++)
            {
                var lift = r < equator || (r == equator && half == 0 && halves == 2) ? halfGap : -halfGap;
                Ring(b, segments, r / (float)rings * MathF.PI, radius, lift, height);
                ringCount++;
            }
        }
        var stride = segments + 1;
        for (var r = 0; r < ringCount - 1; r++)
            for (var s = 0; s < segments; s++)
            {
                var top = r * stride + s;
                var bottom = top + stride;
                if (r > 0) b.Triangle(top, bottom, top + 1);
                if (r < ringCount - 2) b.Triangle(top + 1, bottom, bottom + 1);
            }
        return b.Build(name);
    }

    private static void Ring(Accumulator b, int segments, float polar, float radius, float lift, float height)
    {
        var (sinP, cosP) = MathF.SinCos(polar);
        for (var s = 0; s <= segments; s++)
        {
            var u = s / (float)segments;
            var (sinA, cosA) = MathF.SinCos(u * MathF.Tau);
            var n = new Vector3(sinP * sinA, cosP, sinP * cosA);
            var p = n * radius + new Vector3(0f, lift, 0f);
            b.Vertex(p, n, new Vector2(u, 0.5f - p.Y / height));
        }
    }

    private sealed class Accumulator
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uvs = [];
        private readonly List<int> _indices = [];

        public int Count => _positions.Count;

        public void Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _positions.Add(position);
            _normals.Add(normal);
            _uvs.Add(uv);
        }

        public void Triangle(int a, int b, int c) => _indices.AddRange([a, b, c]);

        /// <summary>Four corners in counter-clockwise order.</summary>
        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public Mesh Build(string name) => new([.. _positions], [.. _normals], [.. _uvs], [.. _indices], name: name);
    }
}
