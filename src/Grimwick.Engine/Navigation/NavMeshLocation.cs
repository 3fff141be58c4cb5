using System.Numerics;

namespace Grimwick.Engine.Navigation;

/// <summary>A point on the navigation mesh and the polygon it lies in.</summary>
public readonly record struct NavMeshLocation(Vector3 Position, int Polygon);
