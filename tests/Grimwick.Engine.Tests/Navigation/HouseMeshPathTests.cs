using System.Numerics;
using Grimwick.Engine.Content;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tests.Navigation.Reference;
using Xunit.Abstractions;

namespace Grimwick.Engine.Tests.Navigation;

/// <summary>
/// Paths on the shipped house mesh between seeded random points spread by area, checked against
/// the surface and the exact shortest walks read independently from the same document.
/// </summary>
public sealed class HouseMeshPathTests(HouseMeshPathTests.Pairs pairs, ITestOutputHelper output) : IClassFixture<HouseMeshPathTests.Pairs>
{
    private const float MaxGap = 0.05f;
    private const float SampleStep = 0.03f;

    [Fact]
    public void Every_point_of_every_path_lies_on_the_surface_under_it()
    {
        var worst = (Gap: 0f, Pair: -1, Point: Vector3.Zero);
        var offending = 0;
        for (var p = 0; p < pairs.Count; p++)
        {
            var (gap, point) = pairs.Surface.WorstGapAlong(pairs.Paths[p], SampleStep);
            if (gap > MaxGap) offending++;
            if (gap > worst.Gap) worst = (gap, p, point);
        }

        output.WriteLine($"{pairs.Count} paths, {offending} leave the surface, worst by {worst.Gap:F3} m");
        Assert.True(offending == 0,
            $"{offending} of {pairs.Count} paths leave the surface; worst {worst.Gap:F3} m at {worst.Point} on the path {pairs.Describe(worst.Pair)}");
    }

    [Fact]
    public void Paths_are_hardly_ever_more_than_five_percent_longer_than_the_shortest_walk()
    {
        var ratios = new float[pairs.Count];
        for (var p = 0; p < pairs.Count; p++)
            ratios[p] = Length(pairs.Paths[p]) / MathF.Max(pairs.Shortest[p], 1e-3f);
        var tooLong = ratios.Count(r => r > 1.05f);
        var worst = Array.IndexOf(ratios, ratios.Max());
        var shortest = Array.IndexOf(ratios, ratios.Min());

        output.WriteLine($"{pairs.Count} paths: {100.0 * tooLong / pairs.Count:F2}% more than 5% longer, {100.0 * ratios.Count(r => r > 1.25f) / pairs.Count:F2}% more than 25%, worst x{ratios[worst]:F3}");
        Assert.True(ratios[shortest] > 0.999f, $"a path shorter than the shortest walk leaves the surface or cuts through a wall: x{ratios[shortest]:F4} on {pairs.Describe(shortest)}");
        Assert.True(tooLong <= pairs.Count / 100,
            $"{tooLong} of {pairs.Count} paths are more than 5% longer than the shortest walk; worst x{ratios[worst]:F2} on {pairs.Describe(worst)}");
    }

    [Fact]
    public void Agents_walking_between_random_points_keep_their_feet_on_the_floor()
    {
        var world = new World { RethrowScriptErrors = true };
        NavigationWorld.Of(world).Mesh = pairs.Mesh;
        var agents = new List<NavAgent>();
        for (var p = 0; p < 30; p++)
        {
            var walker = world.CreateObject($"Walker {p}");
            // Every third one starts a little above the floor, as a body placed by hand may.
            walker.Transform.Position = pairs.Starts[p].Point + (p % 3 == 0 ? new Vector3(0f, 0.3f, 0f) : Vector3.Zero);
            var agent = walker.AddComponent<NavAgent>();
            agent.speed = 3.5f;
            agents.Add(agent);
        }
        world.Step(1f / 60f);
        for (var p = 0; p < agents.Count; p++) Assert.True(agents[p].SetDestination(pairs.Goals[p].Point), $"no path for {pairs.Describe(p)}");

        var worst = (Gap: 0f, Agent: -1, Point: Vector3.Zero);
        for (var frame = 0; frame < 60 * 60 && agents.Any(a => a.RemainingDistance > 1e-3f); frame++)
        {
            world.Step(1f / 60f);
            for (var a = 0; a < agents.Count; a++)
            {
                var feet = agents[a].Transform.Position;
                var gap = pairs.Surface.VerticalGap(feet);
                if (gap > worst.Gap) worst = (gap, a, feet);
            }
        }

        Assert.All(agents, a => Assert.True(a.RemainingDistance < 1e-3f, $"{a.Object.Name} never arrived"));
        Assert.True(worst.Gap <= MaxGap, $"an agent stood {worst.Gap:F3} m off the floor at {worst.Point}, walking {pairs.Describe(worst.Agent)}");
    }

    private static float Length(IReadOnlyList<Vector3> path) => path.Zip(path.Skip(1), Vector3.Distance).Sum();

    /// <summary>The mesh, the reference surface, and the seeded pairs with the engine's path and the exact shortest length of each.</summary>
    public sealed class Pairs
    {
        private const int PairCount = 1500;

        public Pairs()
        {
            Mesh = NavMeshDocument.Load(ContentPaths.Root, "House");
            Surface = WalkableSurface.FromDocument(ContentPaths.Resolve("navigation/House.json"));
            var reference = new SurfaceShortestPath(Surface);
            var random = new Random(1207);
            for (var p = 0; p < PairCount; p++)
            {
                var (start, goal) = (Surface.RandomPoint(random), Surface.RandomPoint(random));
                Starts.Add(start);
                Goals.Add(goal);
                var from = Mesh.SamplePosition(start.Point, 0.01f) ?? throw new InvalidOperationException($"{start.Point} is not on the mesh");
                var to = Mesh.SamplePosition(goal.Point, 0.01f) ?? throw new InvalidOperationException($"{goal.Point} is not on the mesh");
                Paths.Add(Mesh.FindPath(from, to) ?? throw new InvalidOperationException($"no path from {start.Point} to {goal.Point}"));
                Shortest.Add(reference.Length(start.Point, start.Face, goal.Point, goal.Face));
            }
        }

        public int Count => Paths.Count;
        public NavMesh Mesh { get; }
        internal WalkableSurface Surface { get; }
        public List<(Vector3 Point, int Face)> Starts { get; } = [];
        public List<(Vector3 Point, int Face)> Goals { get; } = [];
        public List<List<Vector3>> Paths { get; } = [];
        public List<float> Shortest { get; } = [];

        public string Describe(int pair) =>
            $"{Starts[pair].Point} to {Goals[pair].Point} ({Length(Paths[pair]):F2} m, shortest {Shortest[pair]:F2} m: {string.Join(" ", Paths[pair])})";
    }
}
