/*
 * Drives one navigation agent over the two-room mesh and checks where it goes, how far it says it
 * still has to go, and when it refuses a request. The constructor puts the mesh in the world
 * before adding the agent at (1, 0, 3), then steps one frame, so each test starts with a placed
 * agent. Tests give it a destination, advance time through Run, and then read its position and
 * RemainingDistance.
 */
using System.Numerics;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Scene;
using static Grimwick.Engine.Tests.Navigation.TwoRoomMesh;

namespace Grimwick.Engine.Tests.Navigation;

public sealed class NavAgentTests
{
    private readonly World _world = new() { RethrowScriptErrors = true };
    private readonly NavAgent _agent;

    public NavAgentTests()
    {
        NavigationWorld.Of(_world).Mesh = Build();
        var teacher = _world.CreateObject("Teacher");
        teacher.Transform.Position = V(1, 0, 3);
        _agent = teacher.AddComponent<NavAgent>();
        _agent.speed = 3f;
        _world.Step(1f / 60f);
    }

    /// <summary>
    /// Steps whole frames of 1/60 s until the summed time reaches the given seconds. The callback
    /// runs after each step, so it sees the state that frame left behind.
    /// </summary>
    private void Run(float seconds, Action? eachFrame = null)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            _world.Step(1f / 60f);
            eachFrame?.Invoke();
        }
    }

    [Fact]
    public void Walks_round_the_doorway_on_the_mesh_facing_its_way_and_stops_short_by_the_stopping_distance()
    {
        var mesh = NavigationWorld.Of(_world).Mesh!;
        _agent.stoppingDistance = 0.5f;
        Assert.True(_agent.SetDestination(V(8, 0, 3)));
        // Read before any movement, so it holds the whole path length: about 3.61 + 1 + 3.61 =
        // 8.21.
        var full = _agent.RemainingDistance;
        var facedTravel = 0;

        // Stopping 0.5 short leaves about 7.71 units to walk, which takes roughly 2.6 s at speed
        // 3, so 6 s leaves ample time to come to rest.
        Run(6f, () =>
        {
            Assert.NotNull(mesh.SamplePosition(_agent.Transform.Position, 0.02f));
            // The speed check comes first because normalizing a zero velocity would give NaN. A
            // dot product above 0.95 means facing within about 18 degrees of the travel direction.
            if (_agent.Velocity.LengthSquared() > 1f && Vector3.Dot(_agent.Transform.Forward, Vector3.Normalize(_agent.Velocity)) > 0.95f) facedTravel++;
        });

        Assert.Equal(full, Vector3.Distance(V(1, 0, 3), V(4, 0, 1)) + 1f + Vector3.Distance(V(5, 0, 1), V(8, 0, 3)), 3);
        Assert.Equal(0.5f, _agent.RemainingDistance, 2);
        Assert.Equal(0.5f, Vector3.Distance(_agent.Transform.Position, V(8, 0, 3)), 2);
        Assert.Equal(Vector3.Zero, _agent.Velocity);
        Assert.True(facedTravel > 60, $"faced its way on only {facedTravel} frames");
    }

    [Fact]
    public void An_unreachable_destination_gives_no_path_and_a_huge_remaining_distance()
    {
        // This point lies on the shed polygon, which is on the mesh but joined to nothing; (50, 0,
        // 50) below is off the mesh altogether. Both must be refused.
        Assert.False(_agent.SetDestination(V(21, 0, 1)));
        Assert.False(_agent.HasPath);
        Assert.True(_agent.RemainingDistance > 10000f);

        Run(1f);
        Assert.Equal(V(1, 0, 3), _agent.Transform.Position);
        Assert.False(_agent.SetDestination(V(50, 0, 50)));
        Assert.True(_agent.RemainingDistance > 10000f);
    }

    [Fact]
    public void A_disabled_agent_neither_moves_nor_takes_destinations()
    {
        Assert.True(_agent.SetDestination(V(8, 0, 3)));
        _agent.Enabled = false;
        Assert.False(_agent.SetDestination(V(2, 0, 2)));
        Run(1f);
        Assert.Equal(V(1, 0, 3), _agent.Transform.Position);
        Assert.True(_agent.RemainingDistance > 10000f);

        _agent.Enabled = true;
        Assert.True(_agent.SetDestination(V(2, 0, 3)));
        // One unit at speed 3 takes a third of a second, and the exact comparison requires the
        // agent to land on the destination itself.
        Run(1f);
        Assert.Equal(V(2, 0, 3), _agent.Transform.Position);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_resumes()
    {
        Assert.True(_agent.SetDestination(V(3, 0, 3)));
        _agent.isStopped = true;
        Run(1f);
        Assert.Equal(V(1, 0, 3), _agent.Transform.Position);
        Assert.Equal(2f, _agent.RemainingDistance, 3);

        _agent.isStopped = false;
        Run(2f);
        Assert.Equal(0f, _agent.RemainingDistance, 3);
    }

    [Fact]
    public void Warp_snaps_onto_the_mesh_and_refuses_points_off_it()
    {
        // The point is half a unit above room B's floor, so success must also bring y down to 0.
        // The refused warp after it must leave that position unchanged.
        Assert.True(_agent.Warp(V(8, 0.5f, 2)));
        Assert.Equal(V(8, 0, 2), _agent.Transform.Position);
        Assert.False(_agent.Warp(V(50, 0, 50)));
        Assert.Equal(V(8, 0, 2), _agent.Transform.Position);
    }
}
