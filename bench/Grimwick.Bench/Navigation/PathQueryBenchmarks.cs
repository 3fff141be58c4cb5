using System.Numerics;
using BenchmarkDotNet.Attributes;
using Grimwick.Engine.Content;
using Grimwick.Engine.Navigation;

namespace Grimwick.Bench.Navigation;

/// <summary>
/// One path query as an agent makes it: sample both ends onto the mesh, A* over the shared edges,
/// then the funnel. Two routes on the shipped house mesh, and one on the synthetic 2 m grid
/// (<see cref="GridHouseNavMesh"/>), which shows how a query grows with many small polygons.
/// <c>path-queries</c> gives the spread over random pairs on the house mesh.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
[MedianColumn]
public class PathQueryBenchmarks
{
    private static readonly Dictionary<string, (bool Grid, Vector3 From, Vector3 To)> Routes = new()
    {
        ["house: basement to the first floor"] = (false, new Vector3(-5.273f, -3f, -6.422f), new Vector3(-15.397f, 0f, 15.523f)),
        ["house: along the ground floor"] = (false, new Vector3(14.440f, 0f, 23.833f), new Vector3(11.470f, 0f, 17.119f)),
        ["grid: garden corner to first floor"] = (true, new Vector3(-21f, 0f, -17f), new Vector3(-11f, 3.2f, 7f)),
    };

    private NavMesh _mesh = null!;
    private Vector3 _from;
    private Vector3 _to;

    [ParamsSource(nameof(RouteNames))]
    public string Route { get; set; } = "";

    public static IEnumerable<string> RouteNames => Routes.Keys;

    [GlobalSetup]
    public void Setup()
    {
        var (grid, from, to) = Routes[Route];
        _mesh = grid ? GridHouseNavMesh.Build() : NavMeshDocument.Load(ContentPaths.Root, "House");
        (_from, _to) = (from, to);
        var path = FindPath() ?? throw new InvalidOperationException($"no path for '{Route}' on {_mesh.PolygonCount} polygons");
        Console.WriteLine($"// {_mesh.PolygonCount} polygons, path corners: {path.Count}");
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
