using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's world placement with a material. The mesh is either set in code
/// (<see cref="mesh"/>, as the rig builder does) or named as a primitive by content:
/// "cube" (1 m), "sphere" (1 m across), "cylinder" and "capsule" (2 m tall, 1 m across, as
/// tall as they are along Y), "plane" (1 m square on XZ, facing up).
/// </summary>
public sealed class MeshRenderer : Component
{
    /// <summary>Geometry set in code; takes precedence over <see cref="primitive"/>.</summary>
    public Mesh? mesh;

    public string primitive = "";
    public Material material = new();

    /// <summary>A misspelt primitive fails when the renderer wakes, naming the object, not later while drawing.</summary>
    protected override void Awake()
    {
        if (mesh == null && primitive.Length > 0) PrimitiveMeshes.Get(primitive);
    }

    /// <summary>The mesh to draw this frame, or null when none is set.</summary>
    public Mesh? ResolvedMesh => mesh ?? (primitive.Length == 0 ? null : PrimitiveMeshes.Get(primitive));
}
