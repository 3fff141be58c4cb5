using System.Numerics;
using Raylib_cs;

namespace Grimwick.Desktop.Ui;

/// <summary>
/// Filled UI shapes with soft edges on a window that is not multisampled: each shape is drawn
/// solid, then ringed by a strip one pixel wide that fades from its colour to clear. The strips
/// run either way round, so draw these with back-face culling off.
/// </summary>
internal static class SmoothShapes
{
    private const float Feather = 1f;
    private const int MaxSegmentsPerCorner = 16;

    [ThreadStatic] private static List<Vector2>? _outline;
    [ThreadStatic] private static Dictionary<(Vector2, Vector2), int>? _edgeUses;

    /// <summary>A rectangle with corners rounded by <paramref name="radius"/> pixels (half the short side makes a pill or a circle).</summary>
    public static void RoundedRectangle(Rectangle rect, float radius, Color color)
    {
        var outline = _outline ??= [];
        outline.Clear();
        radius = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) / 2f);
        var segments = Math.Clamp((int)MathF.Ceiling(radius / 2f), 2, MaxSegmentsPerCorner);
        // Corners clockwise on screen (y grows downwards): top right, bottom right, bottom left, top left.
        Corner(outline, new Vector2(rect.X + rect.Width - radius, rect.Y + radius), radius, -90f, segments);
        Corner(outline, new Vector2(rect.X + rect.Width - radius, rect.Y + rect.Height - radius), radius, 0f, segments);
        Corner(outline, new Vector2(rect.X + radius, rect.Y + rect.Height - radius), radius, 90f, segments);
        Corner(outline, new Vector2(rect.X + radius, rect.Y + radius), radius, 180f, segments);
        Convex(outline, color);
    }

    /// <summary>A rectangle of <paramref name="rect"/>'s size turned by <paramref name="degrees"/> about its centre.</summary>
    public static void TurnedRectangle(Rectangle rect, float degrees, Color color)
    {
        var outline = _outline ??= [];
        outline.Clear();
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, centre);
        outline.Add(Vector2.Transform(new Vector2(rect.X, rect.Y), turn));
        outline.Add(Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y), turn));
        outline.Add(Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y + rect.Height), turn));
        outline.Add(Vector2.Transform(new Vector2(rect.X, rect.Y + rect.Height), turn));
        Convex(outline, color);
    }

    /// <summary>
    /// Soft edges for a shape already drawn as triangles (three points each): every edge that only
    /// one triangle has is on the outside, and gets a fading strip away from that triangle.
    /// </summary>
    public static void FeatherTriangles(ReadOnlySpan<Vector2> triangles, Color color)
    {
        var uses = _edgeUses ??= [];
        uses.Clear();
        for (var i = 0; i + 2 < triangles.Length; i += 3)
            for (var e = 0; e < 3; e++)
            {
                var edge = Undirected(triangles[i + e], triangles[i + (e + 1) % 3]);
                uses[edge] = uses.GetValueOrDefault(edge) + 1;
            }

        Begin();
        for (var i = 0; i + 2 < triangles.Length; i += 3)
            for (var e = 0; e < 3; e++)
            {
                var a = triangles[i + e];
                var b = triangles[i + (e + 1) % 3];
                if (a == b || uses[Undirected(a, b)] != 1) continue;
                var opposite = triangles[i + (e + 2) % 3];
                var along = Vector2.Normalize(b - a);
                var outward = new Vector2(along.Y, -along.X);
                if (Vector2.Dot(outward, opposite - a) > 0f) outward = -outward;
                Strip(a, b, a + outward * Feather, b + outward * Feather, color);
            }
        End();
    }

    /// <summary>Fills a convex outline and feathers its rim outwards along each corner's averaged normal.</summary>
    private static void Convex(List<Vector2> outline, Color color)
    {
        var count = outline.Count;
        if (count < 3) return;
        var centre = Vector2.Zero;
        foreach (var p in outline) centre += p;
        centre /= count;

        Begin();
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < count; i++)
        {
            Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.Vertex2f(outline[(i + 1) % count].X, outline[(i + 1) % count].Y);
            Rlgl.Vertex2f(outline[i].X, outline[i].Y);
        }
        for (var i = 0; i < count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % count];
            Strip(a, b, a + RimNormal(outline, i, centre) * Feather, b + RimNormal(outline, (i + 1) % count, centre) * Feather, color);
        }
        End();
    }

    private static Vector2 RimNormal(List<Vector2> outline, int i, Vector2 centre)
    {
        var count = outline.Count;
        var previous = outline[(i + count - 1) % count];
        var next = outline[(i + 1) % count];
        var tangent = next - previous;
        if (tangent == Vector2.Zero) return Vector2.Normalize(outline[i] - centre);
        var normal = Vector2.Normalize(new Vector2(tangent.Y, -tangent.X));
        return Vector2.Dot(normal, outline[i] - centre) < 0f ? -normal : normal;
    }

    /// <summary>Two triangles from the solid edge a-b (full colour) to the outer edge (clear).</summary>
    private static void Strip(Vector2 a, Vector2 b, Vector2 outerA, Vector2 outerB, Color color)
    {
        Solid(a, color); Clear(outerA, color); Solid(b, color);
        Solid(b, color); Clear(outerA, color); Clear(outerB, color);
    }

    private static void Solid(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void Clear(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, 0);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void Begin()
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(List<Vector2> outline, Vector2 centre, float radius, float startDegrees, int segments)
    {
        if (radius <= 0f)
        {
            outline.Add(centre);
            return;
        }
        for (var s = 0; s <= segments; s++)
        {
            var angle = (startDegrees + 90f * s / segments) * MathF.PI / 180f;
            outline.Add(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
    }

    private static (Vector2, Vector2) Undirected(Vector2 a, Vector2 b) =>
        a.X < b.X || (a.X == b.X && a.Y < b.Y) ? (a, b) : (b, a);
}
