using System.Numerics;

namespace Grimwick.Engine.Rendering;

/// <summary>
/// Bakes many placed, coloured meshes into one world-space mesh, so parts that stand still can be
/// drawn in a single call. Each part's colour goes into its vertex colours; a texture that
/// repeats per metre gets its coordinates baked the way the lit shader would map them.
/// </summary>
public sealed class MeshMerger
{
    /// <summary>Most vertices one merged mesh may hold (16-bit indices on the GPU).</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _positions.Count;

    public bool CanTake(Mesh mesh) => VertexCount + mesh.Positions.Length <= MaxVertices;

    /// <param name="localToWorld">The part's placement (row-vector convention, as <see cref="Scene.Transform.LocalToWorld"/>).</param>
    /// <param name="objectScale">The part's scale as seen in the world, for texture repeats.</param>
    /// <param name="repeatsPerMetre">0 keeps the mesh's own texture coordinates.</param>
    public void Add(Mesh mesh, in Matrix4x4 localToWorld, Vector3 objectScale, Color color, float repeatsPerMetre)
    {
        if (!CanTake(mesh)) throw new InvalidOperationException($"mesh '{mesh.Name}' does not fit: a merged mesh holds at most {MaxVertices} vertices");
        Matrix4x4.Invert(localToWorld, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var start = VertexCount;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var local = mesh.Positions[i];
            _positions.Add(Vector3.Transform(local, localToWorld));
            _normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)));
            _uvs.Add(repeatsPerMetre > 0f ? BoxMapped(local * objectScale, mesh.Normals[i]) * repeatsPerMetre : mesh.Uvs[i]);
            _colors.Add(mesh.Colors == null ? color : Multiply(mesh.Colors[i], color));
        }
        // A mirroring placement turns the triangles inside out; swap two corners to keep them facing out.
        var mirrored = localToWorld.GetDeterminant() < 0f;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            _indices.Add(start + indices[i]);
            _indices.Add(start + (mirrored ? indices[i + 2] : indices[i + 1]));
            _indices.Add(start + (mirrored ? indices[i + 1] : indices[i + 2]));
        }
    }

    public Mesh Build(string name) => new([.. _positions], [.. _normals], [.. _uvs], [.. _indices], [.. _colors], name);

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    /// <summary>Texture coordinates from the axis the surface faces most: the same mapping as the lit shader's.</summary>
    public static Vector2 BoxMapped(Vector3 scaledPosition, Vector3 normal)
    {
        var n = Vector3.Abs(normal);
        var p = scaledPosition;
        if (n.X > n.Y && n.X > n.Z) return new Vector2(p.Z, -p.Y);
        if (n.Y > n.Z) return new Vector2(p.X, p.Z);
        return new Vector2(p.X, -p.Y);
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
