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
    public LightRange Lights;
    public float SortKey;
}

/// <summary>
/// What one camera sees: renderers outside its frustum or hidden behind walls and floors
/// (<see cref="OcclusionBuffer"/>) are dropped; opaque surfaces go near to
/// far with floors and walls last, so software GL skips shading what is hidden (parts that stand
/// still come pre-merged from <see cref="StaticBatches"/>); see-through ones go after, far to near.
/// Each surface but a glowing one gets the lights that reach it.
/// The lists are reused frame after frame.
/// </summary>
internal sealed class DrawList
{
    private readonly List<DrawItem> _opaque = [];
    private readonly List<DrawItem> _transparent = [];

    public ReadOnlySpan<DrawItem> Opaque => CollectionsMarshal.AsSpan(_opaque);
    public ReadOnlySpan<DrawItem> Transparent => CollectionsMarshal.AsSpan(_transparent);

    private readonly OcclusionBuffer _occlusion = new(160, 90);
    private readonly List<(float Distance, Bounds Box)> _occluders = [];

    public void Build(List<MeshRenderer> renderers, StaticBatches batches, in Frustum frustum, in Matrix4x4 viewProjection, Vector3 eye, ViewLights lights, GpuMeshCache meshes, TextureLibrary textures, long frame)
    {
        _opaque.Clear();
        _transparent.Clear();
        _occlusion.Begin(viewProjection, eye);
        _occluders.Clear();
        foreach (var occluder in batches.Occluders)
            if (frustum.Intersects(occluder)) _occluders.Add((Vector3.DistanceSquared(Vector3.Clamp(eye, occluder.Min, occluder.Max), eye), occluder));
        _occluders.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        // Nearest first, so that occluders already hidden behind nearer ones are skipped.
        foreach (var (_, occluder) in _occluders) _occlusion.AddOccluder(occluder);
        foreach (var (key, chunks) in batches.Batches)
        {
            // Baked in world space with texture coordinates included: no placement, no tiling.
            var texture = textures.Get(key.Texture) with { RepeatsPerMetre = 0f };
            foreach (var chunk in chunks)
            {
                if (!frustum.Intersects(chunk.Bounds) || !_occlusion.IsVisible(chunk.Bounds) || !meshes.TryGet(chunk, frame, out var gpu)) continue;
                _opaque.Add(new DrawItem
                {
                    Gpu = gpu,
                    Model = Matrix4x4.Identity,
                    Scale = Vector3.One,
                    Color = Color.White,
                    Texture = texture,
                    Emissive = key.Emissive,
                    Lights = key.Emissive ? default : lights.For(chunk.Bounds, eye),
                    SortKey = NearToFar(chunk.Bounds, eye, key.RoomShell),
                });
            }
        }
        foreach (var renderer in renderers)
        {
            if (batches.IsBatched(renderer)) continue;
            var mesh = renderer.ResolveMesh();
            if (mesh == null || renderer.color.A <= 0f) continue;
            var model = renderer.Transform.LocalToWorld;
            var bounds = mesh.Bounds.Transformed(model);
            if (!frustum.Intersects(bounds) || !_occlusion.IsVisible(bounds)) continue;
            if (!meshes.TryGet(renderer.DetailForSize(mesh), frame, out var gpu)) continue;

            var texture = textures.Get(renderer.texture);
            var item = new DrawItem
            {
                Gpu = gpu,
                Model = model,
                Scale = renderer.Transform.LossyScale,
                Color = renderer.color,
                Texture = texture,
                Emissive = renderer.emissive,
                Lights = renderer.emissive ? default : lights.For(bounds, eye),
            };
            if (renderer.color.A < 1f)
            {
                item.SortKey = -Vector3.DistanceSquared(bounds.Center, eye);
                _transparent.Add(item);
            }
            else
            {
                item.SortKey = NearToFar(bounds, eye, roomShell: false);
                _opaque.Add(item);
            }
        }
        _opaque.Sort(static (a, b) => a.SortKey.CompareTo(b.SortKey));
        _transparent.Sort(static (a, b) => a.SortKey.CompareTo(b.SortKey));
    }

    private const float ShellOffset = 1e9f;

    private static float NearToFar(in Bounds bounds, Vector3 eye, bool roomShell) =>
        Vector3.DistanceSquared(Vector3.Clamp(eye, bounds.Min, bounds.Max), eye) + (roomShell ? ShellOffset : 0f);
}
