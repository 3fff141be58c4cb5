using System.Numerics;
using Grimwick.Engine.Rendering;

namespace Grimwick.Desktop.Rendering;

/// <summary>
/// Opaque parts that have stood still for a moment are baked together, one merged mesh per
/// texture, glow, size class and block of space, and drawn in one call each; a part that moves or
/// changes its look leaves its batch (which is baked again without it) and is drawn on its own
/// until it settles. Software GL pays dearly per draw call, so this is what keeps a furnished room
/// fast; baking by block keeps each batch small enough that what is out of view can be left out
/// and that only the few lights reaching it are shaded.
/// </summary>
internal sealed class StaticBatches
{
    private const long SettleFrames = 30;
    private const float RoomShellSize = 3f;
    private static readonly Vector3 BlockSize = new(4f, 3.2f, 4f);

    private readonly Dictionary<MeshRenderer, Tracked> _tracked = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<BatchKey, List<Mesh>> _batches = [];
    private readonly HashSet<BatchKey> _dirty = [];
    private readonly List<MeshRenderer> _gone = [];
    private readonly MeshMerger _merger = new();
    private readonly List<Bounds> _occluders = [];
    private bool _occludersStale;

    /// <summary>The merged meshes by texture name and glow; their positions are already in world space.</summary>
    public Dictionary<BatchKey, List<Mesh>> Batches => _batches;

    /// <summary>The world boxes of batched walls, floors and ceilings that are plain unturned boxes: solid things that hide what is behind them.</summary>
    public List<Bounds> Occluders
    {
        get
        {
            if (_occludersStale) CollectOccluders();
            return _occluders;
        }
    }

    public bool IsBatched(MeshRenderer renderer) => _tracked.TryGetValue(renderer, out var t) && t.Batched;

    public void Update(List<MeshRenderer> renderers, TextureLibrary textures, GpuMeshCache meshes, long frame)
    {
        foreach (var renderer in renderers)
        {
            var mesh = renderer.ResolveMesh();
            if (!_tracked.TryGetValue(renderer, out var t))
            {
                t = new Tracked();
                _tracked[renderer] = t;
                t.Capture(renderer, mesh, frame);
            }
            else if (t.ChangedSince(renderer, mesh))
            {
                Unbatch(t);
                t.Capture(renderer, mesh, frame);
            }
            else if (!t.Batched && mesh != null && renderer.color.A >= 1f && frame - t.StillSince >= SettleFrames)
            {
                t.Batched = true;
                var bounds = mesh.Bounds.Transformed(renderer.Transform.LocalToWorld);
                t.Key = new BatchKey(renderer.texture, renderer.emissive, IsRoomShell(bounds), BlockOf(bounds.Center));
                _dirty.Add(t.Key);
            }
            t.LastSeenFrame = frame;
        }

        foreach (var (renderer, t) in _tracked)
            if (t.LastSeenFrame != frame) _gone.Add(renderer);
        foreach (var renderer in _gone)
        {
            Unbatch(_tracked[renderer]);
            _tracked.Remove(renderer);
        }
        _gone.Clear();

        if (_dirty.Count == 0) return;
        foreach (var key in _dirty) Rebuild(key, textures, meshes);
        _dirty.Clear();
        _occludersStale = true;
    }

    /// <summary>Forgets every batch (their GPU copies are the mesh cache's to free); parts settle and batch again.</summary>
    public void Clear()
    {
        _tracked.Clear();
        _batches.Clear();
        _dirty.Clear();
        _occluders.Clear();
    }

    /// <summary>Floors, walls and ceilings: big parts that are best drawn after what stands in front of them.</summary>
    private static bool IsRoomShell(in Bounds bounds)
    {
        var size = bounds.Extents * 2f;
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z)) >= RoomShellSize;
    }

    private static (int X, int Y, int Z) BlockOf(Vector3 point)
    {
        var block = point / BlockSize;
        return ((int)MathF.Floor(block.X), (int)MathF.Floor(block.Y), (int)MathF.Floor(block.Z));
    }

    private void CollectOccluders()
    {
        _occludersStale = false;
        _occluders.Clear();
        var cube = PrimitiveMeshes.Get("cube");
        foreach (var (renderer, t) in _tracked)
        {
            if (!t.Batched || !t.Key.RoomShell || !ReferenceEquals(t.Mesh, cube)) continue;
            var world = renderer.Transform.LocalToWorld;
            if (IsAxisAligned(world)) _occluders.Add(t.Mesh!.Bounds.Transformed(world));
        }
    }

    /// <summary>True when the placement only scales and turns by quarter turns, so the box's world bounds are the box itself.</summary>
    private static bool IsAxisAligned(in Matrix4x4 m)
    {
        static bool OneAxis(float a, float b, float c)
        {
            const float Tiny = 1e-4f;
            var zeros = (MathF.Abs(a) < Tiny ? 1 : 0) + (MathF.Abs(b) < Tiny ? 1 : 0) + (MathF.Abs(c) < Tiny ? 1 : 0);
            return zeros == 2;
        }
        return OneAxis(m.M11, m.M12, m.M13) && OneAxis(m.M21, m.M22, m.M23) && OneAxis(m.M31, m.M32, m.M33);
    }

    private void Unbatch(Tracked t)
    {
        if (!t.Batched) return;
        t.Batched = false;
        _dirty.Add(t.Key);
    }

    private void Rebuild(BatchKey key, TextureLibrary textures, GpuMeshCache meshes)
    {
        if (_batches.TryGetValue(key, out var old))
            foreach (var mesh in old) meshes.Release(mesh);
        var chunks = new List<Mesh>();
        var repeats = textures.Get(key.Texture).RepeatsPerMetre;
        _merger.Clear();
        foreach (var (renderer, t) in _tracked)
        {
            if (!t.Batched || t.Key != key || t.Mesh == null) continue;
            var drawn = renderer.DetailForSize(t.Mesh);
            if (!_merger.CanTake(drawn)) Flush(chunks, key);
            var transform = renderer.Transform;
            _merger.Add(drawn, transform.LocalToWorld, transform.LossyScale, renderer.color, repeats);
        }
        Flush(chunks, key);
        if (chunks.Count == 0) _batches.Remove(key);
        else _batches[key] = chunks;
    }

    private void Flush(List<Mesh> chunks, BatchKey key)
    {
        if (_merger.VertexCount == 0) return;
        chunks.Add(_merger.Build($"batch {key.Texture ?? "plain"}{(key.Emissive ? " glowing" : "")}{(key.RoomShell ? " shell" : "")} at {key.Block} {chunks.Count + 1}"));
        _merger.Clear();
    }

    private sealed class Tracked
    {
        private int _transformVersion;
        private int _meshVersion;
        private Color _color;
        private string? _texture;
        private bool _emissive;

        public Mesh? Mesh { get; private set; }
        public long StillSince { get; private set; }
        public long LastSeenFrame { get; set; }
        public bool Batched { get; set; }
        public BatchKey Key { get; set; }

        public void Capture(MeshRenderer renderer, Mesh? mesh, long frame)
        {
            _transformVersion = renderer.Transform.Version;
            Mesh = mesh;
            _meshVersion = mesh?.Version ?? 0;
            _color = renderer.color;
            _texture = renderer.texture;
            _emissive = renderer.emissive;
            StillSince = frame;
        }

        public bool ChangedSince(MeshRenderer renderer, Mesh? mesh) =>
            renderer.Transform.Version != _transformVersion || !ReferenceEquals(mesh, Mesh) || (mesh != null && mesh.Version != _meshVersion)
            || renderer.color != _color || !string.Equals(renderer.texture, _texture, StringComparison.Ordinal) || renderer.emissive != _emissive;
    }
}

/// <param name="RoomShell">Batches of big surfaces are kept apart so they can be drawn last.</param>
/// <param name="Block">Which block of space the parts' centres lie in.</param>
internal readonly record struct BatchKey(string? Texture, bool Emissive, bool RoomShell, (int X, int Y, int Z) Block);
