using System.Numerics;

namespace Grimwick.Engine.Rendering;

/// <summary>
/// Triangle geometry in an object's own space: positions with matching normals and texture
/// coordinates (and optional vertex colours), three indices per triangle, counter-clockwise
/// when seen from the front.
/// </summary>
public sealed class Mesh
{
    private Bounds? _bounds;

    public Mesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null, string name = "mesh")
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length || (colors != null && colors.Length != positions.Length))
            throw new ArgumentException($"mesh '{name}': normals, uvs and colours need one entry per position ({positions.Length})");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"mesh '{name}': {indices.Length} indices do not make whole triangles");
        foreach (var index in indices)
            if ((uint)index >= (uint)positions.Length)
                throw new ArgumentException($"mesh '{name}': index {index} is outside its {positions.Length} positions");
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        Name = name;
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public int[] Indices { get; }
    public Color[]? Colors { get; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Grows on every <see cref="MarkChanged"/>, so an uploaded copy knows it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>The box around all positions, in the mesh's own space.</summary>
    public Bounds Bounds => _bounds ??= Bounds.FromPoints(Positions);

    /// <summary>Call after changing the arrays in place (for example a mouth opening).</summary>
    public void MarkChanged()
    {
        _bounds = null;
        Version++;
    }
}
