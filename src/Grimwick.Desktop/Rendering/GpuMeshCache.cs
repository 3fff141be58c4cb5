using System.Numerics;
using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Rendering;

namespace Grimwick.Desktop.Rendering;

/// <summary>
/// Engine meshes uploaded to the GPU once each (again only when a mesh reports a change), and
/// freed when they have not been drawn for a while or memory runs short.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private const int MaxVertices = ushort.MaxValue + 1;

    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _stale = [];

    /// <summary>The uploaded copy of <paramref name="mesh"/>, uploading it now if needed; false if it cannot be drawn.</summary>
    public bool TryGet(Mesh mesh, long frame, out Raylib_cs.Mesh gpu)
    {
        if (!_entries.TryGetValue(mesh, out var entry) || entry.Version != mesh.Version)
        {
            if (entry != null) Free(entry);
            entry = Upload(mesh);
            _entries[mesh] = entry;
        }
        entry.LastDrawnFrame = frame;
        gpu = entry.Gpu;
        return entry.Drawable;
    }

    /// <summary>Frees the uploaded copy of a mesh that will not be drawn again.</summary>
    public void Release(Mesh mesh)
    {
        if (!_entries.Remove(mesh, out var entry)) return;
        Free(entry);
    }

    /// <summary>Frees meshes not drawn since <paramref name="frame"/>.</summary>
    public void ReleaseNotDrawnSince(long frame)
    {
        foreach (var (mesh, entry) in _entries)
            if (entry.LastDrawnFrame < frame) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            Free(_entries[mesh]);
            _entries.Remove(mesh);
        }
        _stale.Clear();
    }

    public void Dispose() => ReleaseNotDrawnSince(long.MaxValue);

    private static Entry Upload(Mesh mesh)
    {
        if (mesh.Positions.Length > MaxVertices || mesh.Positions.Length == 0)
        {
            Log.Write($"mesh '{mesh.Name}' has {mesh.Positions.Length} vertices; drawable meshes have 1 to {MaxVertices}; not drawn");
            return new Entry(default, mesh.Version, drawable: false);
        }
        var gpu = new Raylib_cs.Mesh(mesh.Positions.Length, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        mesh.Positions.CopyTo(gpu.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(gpu.NormalsAs<Vector3>());
        mesh.Uvs.CopyTo(gpu.TexCoordsAs<Vector2>());
        var indices = gpu.IndicesAs<ushort>();
        for (var i = 0; i < mesh.Indices.Length; i++) indices[i] = (ushort)mesh.Indices[i];
        if (mesh.Colors != null)
        {
            gpu.AllocColors();
            var colors = gpu.ColorsAs<byte>();
            for (var i = 0; i < mesh.Colors.Length; i++)
            {
                var c = mesh.Colors[i];
                (colors[i * 4], colors[i * 4 + 1], colors[i * 4 + 2], colors[i * 4 + 3]) = (c.R8, c.G8, c.B8, c.A8);
            }
        }
        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        return new Entry(gpu, mesh.Version, drawable: true);
    }

    private static void Free(Entry entry)
    {
        if (entry.Drawable) Raylib_cs.Raylib.UnloadMesh(entry.Gpu);
    }

    private sealed class Entry(Raylib_cs.Mesh gpu, int version, bool drawable)
    {
        public Raylib_cs.Mesh Gpu { get; } = gpu;
        public int Version { get; } = version;
        public bool Drawable { get; } = drawable;
        public long LastDrawnFrame { get; set; }
    }
}
