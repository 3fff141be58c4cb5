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

    // Coarser builds of the round primitives for small parts (knobs, dials, feet): a ball a few
    // centimetres across is a handful of pixels from any place the player can stand, and software
    // GL shades a whole block of pixels for each of its tiny triangles.
    private const float SmallSize = 0.07f, MediumSize = 0.16f;
    private static readonly Lazy<Mesh> SmallSphere = new(() => MeshBuilder.Sphere(0.5f, 8));
    private static readonly Lazy<Mesh> MediumSphere = new(() => MeshBuilder.Sphere(0.5f, 12));
    private static readonly Lazy<Mesh> SmallCylinder = new(() => MeshBuilder.Cylinder(0.5f, 1f, 8));
    private static readonly Lazy<Mesh> MediumCylinder = new(() => MeshBuilder.Cylinder(0.5f, 1f, 12));
    private static readonly Lazy<Mesh> SmallCapsule = new(() => MeshBuilder.Capsule(0.5f, 2f, 8));
    private static readonly Lazy<Mesh> MediumCapsule = new(() => MeshBuilder.Capsule(0.5f, 2f, 12));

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

    /// <summary>
    /// The build of <paramref name="mesh"/> to draw for a part whose largest world size is
    /// <paramref name="worldSize"/> metres: a shared round primitive comes with fewer faces when
    /// the part is small; any other mesh is itself.
    /// </summary>
    public static Mesh ForSize(Mesh mesh, float worldSize)
    {
        if (worldSize > MediumSize) return mesh;
        var small = worldSize <= SmallSize;
        if (ReferenceEquals(mesh, SphereMesh.Value)) return (small ? SmallSphere : MediumSphere).Value;
        if (ReferenceEquals(mesh, CylinderMesh.Value)) return (small ? SmallCylinder : MediumCylinder).Value;
        if (ReferenceEquals(mesh, CapsuleMesh.Value)) return (small ? SmallCapsule : MediumCapsule).Value;
        return mesh;
    }
}
