namespace Grimwick.Engine.Navigation;

/// <summary>A polygon that cannot be part of a navigation mesh, with the reason.</summary>
public sealed class NavMeshBuildException(int polygon, string problem)
    : Exception($"polygon {polygon}: {problem}")
{
    public int Polygon { get; } = polygon;
    public string Problem { get; } = problem;
}
