using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Navigation;

/// <summary>
/// Navigation for one game world: the mesh in use and the live agents, which walk once per frame
/// after Update (on scaled time, so a pause stops them).
/// </summary>
public sealed class NavigationWorld
{
    private readonly List<NavAgent> _agents = [];
    private readonly List<NavAgent> _moving = [];

    private NavigationWorld(World world)
    {
        World = world;
        world.AddSystem(FramePhase.AfterUpdate, MoveAgents, SystemOrder.Navigation);
    }

    public static NavigationWorld Of(World world) => world.GetService(static w => new NavigationWorld(w));

    public World World { get; }

    /// <summary>The mesh agents walk on; null until a surface or code provides one.</summary>
    public NavMesh? Mesh { get; set; }

    public IReadOnlyList<NavAgent> Agents => _agents;

    /// <summary>The nearest point of the mesh within <paramref name="maxDistance"/>, or null when there is none (or no mesh).</summary>
    public NavMeshLocation? SamplePosition(Vector3 position, float maxDistance) => Mesh?.SamplePosition(position, maxDistance);

    internal void Add(NavAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
    }

    internal void Remove(NavAgent agent) => _agents.Remove(agent);

    private void MoveAgents()
    {
        var dt = World.Clock.DeltaTime;
        if (dt <= 0f) return;
        // A copy, as an agent may leave the world while it moves; kept between frames so it makes no garbage.
        _moving.Clear();
        _moving.AddRange(_agents);
        foreach (var agent in _moving) agent.Advance(dt);
    }
}
