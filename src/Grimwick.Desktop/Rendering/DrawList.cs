using System.Numerics;
using System.Runtime.InteropServices;
using Grimwick.Engine.Rendering;

namespace Grimwick.Desktop.Rendering;

/// <summary>One mesh to draw at one placement with one look.</summary>
internal struct DrawItem
{
    public Raylib_cs.Mesh Gpu;
    public Matrix4x4 Model;
    public Vector3 Scale;
    public Color Color;
    public GpuTexture Texture;
    public bool Emissive;
    public float SortKey;
    public long BatchKey;
}

/// <summary>
/// What one camera sees: renderers outside its frustum are dropped; opaque surfaces are grouped
/// by texture and mesh so the GPU state changes little, see-through ones go last, far to near.
/// The lists are reused frame after frame.
/// </summary>
internal sealed class DrawList
{
    private readonly List<DrawItem> _opaque = [];
    private readonly List<DrawItem> _transparent = [];

    public ReadOnlySpan<DrawItem> Opaque => CollectionsMarshal.AsSpan(_opaque);
    public ReadOnlySpan<DrawItem> Transparent => CollectionsMarshal.AsSpan(_transparent);

    public void Build(List<MeshRenderer> renderers, in Frustum frustum, Vector3 eye, GpuMeshCache meshes, TextureLibrary textures, long frame)
    {
        _opaque.Clear();
        _transparent.Clear();
        foreach (var renderer in renderers)
        {
            var mesh = renderer.ResolveMesh();
            if (mesh == null || renderer.color.A <= 0f) continue;
            var model = renderer.Transform.LocalToWorld;
            var bounds = mesh.Bounds.Transformed(model);
            if (!frustum.Intersects(bounds)) continue;
            if (!meshes.TryGet(mesh, frame, out var gpu, out var meshId)) continue;

            var texture = textures.Get(renderer.texture);
            var item = new DrawItem
            {
                Gpu = gpu,
                Model = model,
                Scale = renderer.Transform.LossyScale,
                Color = renderer.color,
                Texture = texture,
                Emissive = renderer.emissive,
                BatchKey = ((long)texture.Texture.Id << 32) | ((long)meshId << 1) | (renderer.emissive ? 1L : 0L),
            };
            if (renderer.color.A < 1f)
            {
                item.SortKey = -Vector3.DistanceSquared(bounds.Center, eye);
                _transparent.Add(item);
            }
            else
            {
                _opaque.Add(item);
            }
        }
        _opaque.Sort(static (a, b) => a.BatchKey.CompareTo(b.BatchKey));
        _transparent.Sort(static (a, b) => a.SortKey.CompareTo(b.SortKey));
    }
}
