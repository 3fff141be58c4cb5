using System.Numerics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Navigation;

/// <summary>Sends the object's agent back and forth between two points, pausing at each; for test scenes and demos.</summary>
public sealed class NavAgentShuttle : Component
{
    public Vector3 pointA;
    public Vector3 pointB;
    public float pause = 1f;

    private NavAgent? _agent;
    private bool _towardB = true;
    private float _waited;

    protected override void Start()
    {
        _agent = GetComponent<NavAgent>();
        _agent?.SetDestination(pointB);
    }

    protected override void Update()
    {
        if (_agent == null || !_agent.HasPath || _agent.RemainingDistance > _agent.stoppingDistance + 0.01f) return;
        _waited += Clock.DeltaTime;
        if (_waited < pause) return;
        _waited = 0f;
        _towardB = !_towardB;
        _agent.SetDestination(_towardB ? pointB : pointA);
    }
}
