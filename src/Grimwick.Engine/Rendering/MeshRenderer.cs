using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Rendering;

/// <summary>Draws a mesh at its object's placement: a mesh set in code, or else a named primitive.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>Geometry made in code; when null, <see cref="primitive"/> is drawn.</summary>
    public Mesh? mesh;

    /// <summary>"cube", "sphere", "cylinder", "capsule" or "plane" (see <see cref="PrimitiveMeshes"/>).</summary>
    public string primitive = "cube";

    public Color color = Color.White;
    public string? texture;
    public bool castShadows;
    public bool emissive;

    public Material Material
    {
        get => new() { color = color, texture = texture, emissive = emissive };
        set
        {
            color = value.color;
            texture = value.texture;
            emissive = value.emissive;
        }
    }

    /// <summary>A misspelt primitive fails when the renderer wakes, naming the object, not later while drawing.</summary>
    protected override void Awake()
    {
        if (mesh == null && !PrimitiveMeshes.Names.Contains(primitive))
            throw new InvalidOperationException($"unknown primitive '{primitive}' (known: {string.Join(", ", PrimitiveMeshes.Names)})");
    }

    /// <summary>The geometry to draw, or null when the primitive name is unknown.</summary>
    public Mesh? ResolveMesh() => mesh ?? PrimitiveMeshes.Get(primitive);

    /// <summary>
    /// The build of <paramref name="resolved"/> (what <see cref="ResolveMesh"/> gave) to draw at
    /// this part's size: small round primitives come with fewer faces.
    /// </summary>
    public Mesh DetailForSize(Mesh resolved)
    {
        if (mesh != null) return resolved;
        var size = resolved.Bounds.Extents * 2f * System.Numerics.Vector3.Abs(Transform.LossyScale);
        return PrimitiveMeshes.ForSize(resolved, MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
    }
}
