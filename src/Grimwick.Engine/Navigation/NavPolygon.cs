using System.Numerics;
using Grimwick.Engine.Physics;

namespace Grimwick.Engine.Navigation;

/// <summary>
/// One walkable convex polygon, its corners in the order that gives a positive signed area in (x, z).
/// Edge i runs from vertex i to vertex i + 1; <see cref="Neighbours"/>[i] is the polygon across it, or -1.
/// </summary>
internal sealed class NavPolygon(int[] vertices, int[] neighbours, Vector3 centroid, Vector3 normal, Aabb bounds)
{
    public int[] Vertices { get; } = vertices;
    public int[] Neighbours { get; } = neighbours;
    public Vector3 Centroid { get; } = centroid;

    /// <summary>Unit normal pointing up; the polygon's plane passes through the centroid.</summary>
    public Vector3 Normal { get; } = normal;
    public Aabb Bounds { get; } = bounds;

    /// <summary>Height of the polygon's plane above the point (x, z).</summary>
    public float HeightAt(float x, float z) =>
        Centroid.Y - (Normal.X * (x - Centroid.X) + Normal.Z * (z - Centroid.Z)) / Normal.Y;
}
