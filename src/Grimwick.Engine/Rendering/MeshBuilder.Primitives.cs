/*
 * Builds basic solids as finished meshes, each call with a builder of its own. The box and the
 * flat square place their vertices by hand, while the round shapes only describe a profile from
 * top to bottom and leave vertices, normals and triangles to Lathe. Lathe rejects fewer than three
 * segments, so the round shapes do too.
 */
using System.Numerics;

namespace Grimwick.Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>A box centred on the origin with flat faces.</summary>
    public static Mesh Cube(Vector3 size)
    {
        var builder = new MeshBuilder();
        var half = size / 2f;
        ReadOnlySpan<(Vector3 Normal, Vector3 Up)> faces =
        [
            (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitY, -Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
        ];
        foreach (var (normal, up) in faces)
        {
            // With up and the outward normal this gives the face's right as seen from outside,
            // which makes the corner order below counter-clockwise.
            var right = Vector3.Cross(up, normal);
            var start = builder.VertexCount;
            for (var corner = 0; corner < 4; corner++)
            {
                var u = corner is 1 or 2 ? 1f : 0f;
                var v = corner >= 2 ? 1f : 0f;
                // Corners run bottom left, bottom right, top right, top left; for size (2, 4, 6),
                // corner 1 of the +Z face is (1, -1, 1) * (1, 2, 3) = (1, -2, 3).
                var p = (normal + right * (u * 2f - 1f) + up * (v * 2f - 1f)) * half;
                builder.AddVertex(p, normal, new Vector2(u, 1f - v));
            }
            builder.AddTriangle(start, start + 1, start + 2);
            builder.AddTriangle(start, start + 2, start + 3);
        }
        return builder.Build("cube");
    }

    /// <summary>A flat square on XZ facing +Y, centred on the origin.</summary>
    public static Mesh Plane(float width, float depth)
    {
        var builder = new MeshBuilder();
        var x = width / 2f;
        var z = depth / 2f;
        builder.AddVertex(new Vector3(-x, 0, z), Vector3.UnitY, new Vector2(0, 1));
        builder.AddVertex(new Vector3(x, 0, z), Vector3.UnitY, new Vector2(1, 1));
        builder.AddVertex(new Vector3(x, 0, -z), Vector3.UnitY, new Vector2(1, 0));
        builder.AddVertex(new Vector3(-x, 0, -z), Vector3.UnitY, new Vector2(0, 0));
        builder.AddTriangle(0, 1, 2);
        builder.AddTriangle(0, 2, 3);
        return builder.Build("plane");
    }

    public static Mesh Sphere(float radius, int segments = 16) =>
        Lathe("sphere", LatheProfile.Arc(radius, 0f, 90f, -90f, segments / 2), segments, Vector3.One);

    /// <summary>A capped cylinder along Y, centred on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16)
    {
        var h = height / 2f;
        // Each rim point is listed twice so that cap and wall get separate normals and the edge
        // stays sharp.
        var profile = new List<Vector2> { new(0, h), new(radius, h), new(radius, h), new(radius, -h), new(radius, -h), new(0, -h) };
        return Lathe("cylinder", profile, segments, Vector3.One);
    }

    /// <summary>A capsule along Y whose total height includes its rounded ends.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 16)
    {
        // Height 2 with radius 0.5 leaves 0.5, so the top arc peaks at 1. A height below twice the
        // radius gives 0 and a full sphere, taller than asked.
        var straight = MathF.Max(0f, height / 2f - radius);
        var profile = LatheProfile.Arc(radius, straight, 90f, 0f, segments / 4);
        // Lathe joins the end of the upper arc to the start of this one, and that span is the
        // straight wall.
        profile.AddRange(LatheProfile.Arc(radius, -straight, 0f, -90f, segments / 4));
        return Lathe("capsule", profile, segments, Vector3.One);
    }
}
