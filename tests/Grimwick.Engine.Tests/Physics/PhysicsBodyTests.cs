/*
 * Checks moving bodies under gravity, at rest on other shapes, and thrown at a wall. Each test
 * gives a collider a body, sets its flags or an impulse, and steps the scene, which already has a
 * floor with its top at y = 0.
 */
using System.Numerics;
using Grimwick.Engine.Physics;

namespace Grimwick.Engine.Tests.Physics;

public sealed class PhysicsBodyTests
{
    private readonly PhysicsScene _scene = new();

    public PhysicsBodyTests() => _scene.Floor();

    /// <summary>
    /// Starts with gravity off, so the prop hangs until a test switches it on. It is 0.5 high, so
    /// at rest its centre sits 0.25 above whatever holds it.
    /// </summary>
    private PhysicsBody Chandelier(Vector3 position)
    {
        var box = _scene.Box("Chandelier", position, new Vector3(1f, 0.5f, 1f));
        var body = box.Object.AddComponent<PhysicsBody>();
        body.useGravity = false;
        return body;
    }

    [Fact]
    public void A_hanging_body_falls_once_gravity_is_switched_on_and_comes_to_rest_on_the_floor()
    {
        var body = Chandelier(new Vector3(0f, 3f, 0f));
        _scene.StepSeconds(1f);
        Assert.Equal(3f, body.Transform.Position.Y, 4);

        body.useGravity = true;
        _scene.StepSeconds(0.3f);
        // The range shows that it has begun to fall but has not sunk into the floor.
        Assert.InRange(body.Transform.Position.Y, 0.25f, 2.9f);

        _scene.StepSeconds(2f);
        Assert.Equal(0.25f, body.Transform.Position.Y, 2);
        Assert.True(body.velocity.Length() < 0.5f);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_blocks_a_falling_one()
    {
        var shelf = _scene.Box("Shelf", new Vector3(0f, 1f, 0f), new Vector3(2f, 0.2f, 2f));
        var shelfBody = shelf.Object.AddComponent<PhysicsBody>();
        shelfBody.isKinematic = true;
        var prop = Chandelier(new Vector3(0f, 3f, 0f));
        prop.useGravity = true;

        _scene.StepSeconds(2f);
        Assert.Equal(1f, shelf.Transform.Position.Y, 4);
        // The shelf's top is at 1 + 0.1 = 1.1, and half the prop's height brings its centre to
        // 1.35.
        Assert.Equal(1.1f + 0.25f, prop.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_fast_thrown_prop_stops_at_a_thin_wall()
    {
        _scene.Box("Wall", new Vector3(0f, 1.5f, -3f), new Vector3(10f, 3f, 0.1f));
        var ball = _scene.Sphere("Ball", new Vector3(0f, 1f, 0f), 0.1f);
        var body = ball.Object.AddComponent<PhysicsBody>();
        body.AddImpulse(new Vector3(0f, 0f, -40f));

        // Checks after each of the 50 steps, one second in total, so a passage through the wall
        // cannot go unnoticed even if the ball later comes back.
        for (var i = 0; i < 50; i++)
        {
            _scene.Step(0.02f);
            Assert.True(ball.Transform.Position.Z > -3f, $"passed the wall at z = {ball.Transform.Position.Z}");
        }
    }
}
