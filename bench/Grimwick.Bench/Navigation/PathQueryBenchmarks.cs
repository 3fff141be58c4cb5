/*
 * Times path queries over the house mesh, once for each named route. Setup builds the mesh and
 * turns the route name into two end points, which the benchmark samples and joins anew on each
 * call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Grimwick.Engine.Navigation;

namespace Grimwick.Bench.Navigation;

/// <summary>One path query as an agent makes it: sample both ends onto the mesh, A* over polygons, then the funnel.</summary>
[ShortRunJob]
[MemoryDiagnoser]
[MedianColumn]
public class PathQueryBenchmarks
{
    private NavMesh _mesh = null!;

    [Params("garden corner to first floor", "room to room on the ground floor")]
    public string Route { get; set; } = "";

    private Vector3 _from;
    private Vector3 _to;

    [GlobalSetup]
    public void Setup()
    {
        _mesh = HouseNavMesh.Build();
        (_from, _to) = Route.StartsWith("garden")
            ? (new Vector3(-21f, 0f, -17f), new Vector3(-11f, 3.2f, 7f))
            : (new Vector3(-11f, 0f, -7f), new Vector3(11f, 0f, 7f));
        // Runs the query once before timing, so a route without a path fails loudly instead of
        // being measured as a quick null.
        if (FindPath() == null) throw new InvalidOperationException($"no path for '{Route}' on {_mesh.PolygonCount} polygons");
        Console.WriteLine($"// house mesh: {_mesh.PolygonCount} polygons, path corners: {FindPath()!.Count}");
    }

    [Benchmark]
    public List<Vector3>? FindPath()
    {
        var from = _mesh.SamplePosition(_from, 1f);
        var to = _mesh.SamplePosition(_to, 1f);
        // If either end finds no point on the mesh the result is null and no search is made.
        return from is { } a && to is { } b ? _mesh.FindPath(a, b) : null;
    }
}
