using System.Numerics;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Navigation;

/// <summary>
/// Walks its object over the navigation mesh to a destination: the path is found when the
/// destination is set, the object follows its corners exactly (so it never cuts a corner through
/// a wall), speeds up and brakes by <see cref="acceleration"/>, stops <see cref="stoppingDistance"/>
/// short of the end, and turns to face where it walks. The object's position is its feet.
/// A disabled agent neither moves nor takes destinations, and forgets its path.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>What <see cref="RemainingDistance"/> says while there is no path.</summary>
    public const float NoPathDistance = float.PositiveInfinity;

    public float speed = 3.5f;

    /// <summary>Degrees per second the object turns toward its direction of travel.</summary>
    public float angularSpeed = 120f;

    /// <summary>Units per second squared, for speeding up and braking.</summary>
    public float acceleration = 8f;

    public float stoppingDistance;

    /// <summary>While set the agent stands still but keeps its path.</summary>
    public bool isStopped;

    /// <summary>Turn the object toward the direction of travel.</summary>
    public bool updateRotation = true;

    /// <summary>How far the agent's position and a destination may lie from the mesh and still be used.</summary>
    public float sampleDistance = 2f;

    private List<Vector3>? _corners;
    private int _nextCorner;
    private float _currentSpeed;

    public Vector3 Destination { get; private set; }

    public bool HasPath => _corners != null;

    /// <summary>The corners of the current path from where it was found to the end, or empty.</summary>
    public IReadOnlyList<Vector3> PathCorners => _corners ?? [];

    public Vector3 Velocity { get; private set; }

    /// <summary>Distance left along the path; <see cref="NoPathDistance"/> when there is none.</summary>
    public float RemainingDistance
    {
        get
        {
            if (_corners == null) return NoPathDistance;
            var total = 0f;
            var from = Transform.Position;
            for (var i = _nextCorner; i < _corners.Count; i++)
            {
                total += Vector3.Distance(from, _corners[i]);
                from = _corners[i];
            }
            return total;
        }
    }

    /// <summary>Finds a path to the destination and starts walking it; false (and no path) when disabled, off the mesh or unreachable.</summary>
    public bool SetDestination(Vector3 destination)
    {
        if (!IsActiveAndEnabled) return false;
        Destination = destination;
        ResetPath();
        var mesh = NavigationWorld.Of(World).Mesh;
        if (mesh?.SamplePosition(Transform.Position, sampleDistance) is not { } from) return false;
        if (mesh.SamplePosition(destination, sampleDistance) is not { } to) return false;
        _corners = mesh.FindPath(from, to);
        if (_corners == null) return false;
        // Standing right above or below its mesh point (placed by hand a little off the floor),
        // the agent steps onto the floor; otherwise its path starts from where it stands.
        var position = Transform.Position;
        if (MathF.Abs(position.X - from.Position.X) < 1e-3f && MathF.Abs(position.Z - from.Position.Z) < 1e-3f)
            Transform.Position = position = from.Position;
        _corners[0] = position;
        _nextCorner = 1;
        return true;
    }

    public void ResetPath()
    {
        _corners = null;
        _nextCorner = 0;
        _currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at the nearest mesh point to the position, dropping its path; false when the point is off the mesh.</summary>
    public bool Warp(Vector3 position)
    {
        var mesh = NavigationWorld.Of(World).Mesh;
        if (mesh?.SamplePosition(position, sampleDistance) is not { } at) return false;
        ResetPath();
        Transform.Position = at.Position;
        return true;
    }

    protected override void OnEnable() => NavigationWorld.Of(World).Add(this);

    protected override void OnDisable()
    {
        World.TryGetService<NavigationWorld>()?.Remove(this);
        ResetPath();
    }

    internal void Advance(float dt)
    {
        if (_corners == null || isStopped || !IsActiveAndEnabled)
        {
            _currentSpeed = 0f;
            Velocity = Vector3.Zero;
            return;
        }

        var toStop = RemainingDistance - stoppingDistance;
        if (toStop <= 1e-4f)
        {
            _currentSpeed = 0f;
            Velocity = Vector3.Zero;
            return;
        }

        var brakingSpeed = MathF.Sqrt(2f * MathF.Max(acceleration, 1e-3f) * toStop);
        var targetSpeed = MathF.Min(MathF.Max(speed, 0f), brakingSpeed);
        var change = MathF.Max(acceleration, 0f) * dt;
        _currentSpeed = Math.Clamp(targetSpeed, _currentSpeed - change, _currentSpeed + change);

        var position = Transform.Position;
        var budget = MathF.Min(_currentSpeed * dt, toStop);
        var heading = Vector3.Zero;
        while (budget > 1e-6f && _nextCorner < _corners.Count)
        {
            var corner = _corners[_nextCorner];
            var offset = corner - position;
            var distance = offset.Length();
            if (distance > 1e-6f) heading = offset / distance;
            if (distance > budget)
            {
                position += heading * budget;
                break;
            }
            position = corner;
            budget -= distance;
            _nextCorner++;
        }

        Transform.Position = position;
        Velocity = heading * _currentSpeed;
        if (updateRotation) TurnToward(heading, dt);
    }

    private void TurnToward(Vector3 heading, float dt)
    {
        var flat = heading with { Y = 0f };
        if (flat.LengthSquared() < 1e-8f) return;
        var currentYaw = Angles.FromQuaternion(Transform.Rotation).Y;
        var targetYaw = Angles.FromQuaternion(Angles.LookRotation(flat, Vector3.UnitY)).Y;
        var delta = Angles.DeltaAngle(currentYaw, targetYaw);
        var allowed = MathF.Max(angularSpeed, 0f) * dt;
        var yaw = currentYaw + Math.Clamp(delta, -allowed, allowed);
        Transform.Rotation = Angles.ToQuaternion(0f, yaw, 0f);
    }
}
