using System.Collections.Concurrent;

namespace Grimwick.Engine.Rendering;

/// <summary>The shared unit primitives named in content, built once on first use.</summary>
public static class PrimitiveMeshes
{
    public static readonly IReadOnlyList<string> Names = ["cube", "sphere", "cylinder", "capsule", "plane"];

    private static readonly ConcurrentDictionary<string, Mesh> Cache = new(StringComparer.Ordinal);

    public static Mesh Get(string name) => Cache.GetOrAdd(name, static n => n switch
    {
        "cube" => MeshBuilder.Cube(System.Numerics.Vector3.One),
        "sphere" => MeshBuilder.Sphere(0.5f),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 2f),
        "capsule" => MeshBuilder.Capsule(0.5f, 2f),
        "plane" => MeshBuilder.Plane(1f, 1f),
        _ => throw new ArgumentException($"unknown primitive '{n}' (known: {string.Join(", ", Names)})", nameof(name)),
    });
}
