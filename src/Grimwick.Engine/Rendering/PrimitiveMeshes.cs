using System.Numerics;
using Grimwick.Engine.Diagnostics;

namespace Grimwick.Engine.Rendering;

/// <summary>One shared mesh per primitive name, so every cube in the world is the same geometry (drawn in one batch).</summary>
public static class PrimitiveMeshes
{
    public static readonly IReadOnlyList<string> Names = ["cube", "sphere", "cylinder", "capsule", "plane"];

    // Sizes: cube 1 on each side, sphere 1 across, cylinder 1 across and 1 tall, capsule 1 across
    // and 2 tall, plane 1 by 1 facing up; all centred on the origin.
    private static readonly Lazy<Mesh> CubeMesh = new(() => MeshBuilder.Cube(Vector3.One));
    private static readonly Lazy<Mesh> SphereMesh = new(() => MeshBuilder.Sphere(0.5f));
    private static readonly Lazy<Mesh> CylinderMesh = new(() => MeshBuilder.Cylinder(0.5f, 1f));
    private static readonly Lazy<Mesh> CapsuleMesh = new(() => MeshBuilder.Capsule(0.5f, 2f));
    private static readonly Lazy<Mesh> PlaneMesh = new(() => MeshBuilder.Plane(1f, 1f));
    private static readonly HashSet<string> Reported = [];

    /// <summary>The shared mesh of that name; an unknown name is logged once and gives null.</summary>
    public static Mesh? Get(string name)
    {
        switch (name)
        {
            case "cube": return CubeMesh.Value;
            case "sphere": return SphereMesh.Value;
            case "cylinder": return CylinderMesh.Value;
            case "capsule": return CapsuleMesh.Value;
            case "plane": return PlaneMesh.Value;
        }
        lock (Reported)
            if (Reported.Add(name)) Log.Write($"unknown primitive '{name}' (known: {string.Join(", ", Names)}); nothing drawn");
        return null;
    }
}
