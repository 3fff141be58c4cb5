/*
 * Wraps one world and builds the colliders, walkers and floor that the physics tests share.
 * Builders create an object, place it and return its component, so a test can adjust it further;
 * time moves only when Step or StepSeconds is called.
 */
using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Tests.Physics;

/// <summary>A world with helpers that build the small rooms and props physics tests need.</summary>
internal sealed class PhysicsScene
{
    public World World { get; } = new() { RethrowScriptErrors = true };

    public PhysicsWorld Physics => PhysicsWorld.Of(World);

    /// <summary>
    /// The position is relative to the parent when one is given. The size goes on the collider, not
    /// on the transform's scale, and is the full edge length, so a box 1 high at y = -0.5 has its
    /// top at 0.
    /// </summary>
    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, Transform? parent = null)
    {
        var obj = World.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        var box = obj.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false)
    {
        var obj = World.CreateObject(name);
        obj.Transform.Position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = trigger;
        return sphere;
    }

    public CharacterMover Walker(Vector3 feet)
    {
        var obj = World.CreateObject("Walker");
        obj.Transform.Position = feet;
        return obj.AddComponent<CharacterMover>();
    }

    /// <summary>A floor slab whose top is at y = 0.</summary>
    public BoxCollider Floor(float size = 40f) => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size));

    /// <summary>Runs one frame of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt = 1f / 60f) => World.Step(dt);

    /// <summary>
    /// Runs whole steps until the summed time reaches the target, so the last one may overshoot it.
    /// Zero seconds runs none.
    /// </summary>
    public void StepSeconds(float seconds, float dt = 1f / 60f)
    {
        for (var t = 0f; t < seconds; t += dt) World.Step(dt);
    }
}
