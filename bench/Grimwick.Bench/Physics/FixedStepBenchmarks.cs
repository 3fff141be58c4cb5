/*
 * Setup fills one world with a navigation mesh, scattered props, trigger boxes, two walkers and a
 * floating body, and the benchmark then advances that same world by 20 ms per call. State carries
 * over between calls, so each one measures the next moment of a continuing simulation rather than
 * a fresh start.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Grimwick.Bench.Navigation;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;

namespace Grimwick.Bench.Physics;

/// <summary>
/// One 20 ms frame of a level: exactly one fixed step (bodies and triggers over 50 colliders, 10 of
/// them trigger volumes) and the agents' walk, with 2 agents crossing the house mesh.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
[MedianColumn]
public class FixedStepBenchmarks
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        NavigationWorld.Of(_world).Mesh = GridHouseNavMesh.Build();
        var random = new Random(11);
        // 37 props, 10 volumes, 2 walkers and the chandelier make up the 50 colliders.
        BenchScenes.Scatter(_world, 37, random);
        for (var i = 0; i < 10; i++)
        {
            var volume = _world.CreateObject($"Volume{i}");
            // Centred at height 1 with a size of 2, each box spans heights 0 to 2, where the
            // walkers' capsules are.
            volume.Transform.Position = new Vector3(-10f + i * 2.2f, 1f, i % 2 == 0 ? -5f : 5f);
            var box = volume.AddComponent<BoxCollider>();
            box.size = new Vector3(2f, 2f, 2f);
            box.isTrigger = true;
        }
        AddWalker("TeacherA", new Vector3(-11f, 0f, -7f), new Vector3(11f, 0f, 7f));
        AddWalker("TeacherB", new Vector3(11f, 0f, -7f), new Vector3(-11f, 0f, 7f));
        var prop = _world.CreateObject("Chandelier");
        prop.Transform.Position = new Vector3(0f, 2.5f, 0f);
        prop.AddComponent<SphereCollider>().radius = 0.4f;
        prop.AddComponent<PhysicsBody>().useGravity = false;
        // Takes the first step here, keeping its one-off work out of the measurements.
        _world.Step(0.02f);
        Console.WriteLine($"// colliders: {PhysicsWorld.Of(_world).Colliders.Count}, agents: {NavigationWorld.Of(_world).Agents.Count}");
    }

    private void AddWalker(string name, Vector3 from, Vector3 to)
    {
        var obj = _world.CreateObject(name);
        obj.Transform.Position = from;
        var capsule = obj.AddComponent<CapsuleCollider>();
        // Raises the capsule, since the object's own position is at floor level.
        capsule.center = new Vector3(0f, 1f, 0f);
        capsule.isTrigger = true;
        obj.AddComponent<NavAgent>();
        // With no pause at either end, the walkers have a route to follow throughout the run.
        var shuttle = obj.AddComponent<NavAgentShuttle>();
        (shuttle.pointA, shuttle.pointB, shuttle.pause) = (from, to, 0f);
    }

    [Benchmark]
    public void OneFixedStep() => _world.Step(0.02f);
}
