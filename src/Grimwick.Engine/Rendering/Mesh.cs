using System.Numerics;

namespace Grimwick.Engine.Rendering;

/// <summary>
/// Triangle geometry in engine terms: positions, normals and texture coordinates per vertex, and
/// three indices per triangle, counter-clockwise seen from the front (the side the normals face).
/// The renderer uploads a mesh once and may keep it as long as it lives; meshes are not changed after
/// they are built.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException($"mesh '{name}': {positions.Length} positions but {normals.Length} normals and {uvs.Length} uvs");
        if (indices.Length % 3 != 0) throw new ArgumentException($"mesh '{name}': {indices.Length} indices is not a whole number of triangles");
        foreach (var index in indices)
            if ((uint)index >= (uint)positions.Length) throw new ArgumentException($"mesh '{name}': index {index} is outside its {positions.Length} vertices");

        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        (BoundsMin, BoundsMax) = Bounds(positions);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public int[] Indices { get; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }

    private static (Vector3, Vector3) Bounds(Vector3[] positions)
    {
        if (positions.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}
