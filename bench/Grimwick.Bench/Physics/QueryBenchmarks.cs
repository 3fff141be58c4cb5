/*
 * Times a raycast and a box overlap against 500 scattered colliders. Setup prepares 256 origins
 * and directions from a fixed seed, and both benchmarks walk through them with one shared counter,
 * so random numbers cost nothing during measurement.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;

namespace Grimwick.Bench.Physics;

/// <summary>A sight-check ray (eye height, 15 units) and a 2 m box overlap in a scene of 500 colliders.</summary>
[ShortRunJob]
[MemoryDiagnoser]
[MedianColumn]
public class QueryBenchmarks
{
    private const int Samples = 256;
    private readonly Vector3[] _origins = new Vector3[Samples];
    private readonly Vector3[] _directions = new Vector3[Samples];
    private readonly List<Collider> _overlaps = [];
    private PhysicsWorld _physics = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World();
        var random = new Random(7);
        BenchScenes.Scatter(world, 500, random);
        _physics = PhysicsWorld.Of(world);
        // No world step runs here, so the placed transforms are synced by hand before the first
        // query.
        _physics.SyncTransforms();
        for (var i = 0; i < Samples; i++)
        {
            _origins[i] = new Vector3(random.NextSingle() * 60f - 30f, 1.4f, random.NextSingle() * 50f - 25f);
            var angle = random.NextSingle() * MathF.Tau;
            // The slight downward slope takes a ray from height 1.4 to about 0.65 over its 15
            // units.
            _directions[i] = new Vector3(MathF.Cos(angle), -0.05f, MathF.Sin(angle));
        }
    }

    [Benchmark]
    public bool Raycast()
    {
        // Samples must stay a power of two for this mask: 256 wraps to 0, and a counter that has
        // overflowed to a negative value still gives 0 to 255.
        var i = _next++ & (Samples - 1);
        return _physics.Raycast(_origins[i], _directions[i], out _, 15f);
    }

    [Benchmark]
    public int OverlapBox()
    {
        var i = _next++ & (Samples - 1);
        _overlaps.Clear();
        return _physics.OverlapBox(_origins[i], Vector3.One, Quaternion.Identity, _overlaps);
    }
}
