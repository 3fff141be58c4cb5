using System.Numerics;
using Grimwick.Engine.Navigation;

namespace Grimwick.Game.Interaction;

/// <summary>
/// Follows a path of corners from the navigation mesh and turns "where to go next" into the
/// movement stick, relative to where the camera looks (the stick moves the player that way).
/// </summary>
public sealed class NavSteering
{
    /// <summary>A corner closer than this (on the ground plane) counts as passed.</summary>
    public const float CornerReach = 0.25f;
    /// <summary>How far the path keeps off the wall corners it turns around, as a body would.</summary>
    public const float Clearance = 0.45f;
    private const float SampleDistance = 3f;

    private List<Vector3> _corners = [];
    private int _next;

    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>Where the planned path ends: the target, or the walkable point nearest to it.</summary>
    public Vector3 Destination => _corners.Count > 0 ? _corners[^1] : Vector3.Zero;

    /// <summary>Plans a path from <paramref name="from"/> to <paramref name="to"/>; without a mesh (or a route on it) the path is the straight line.</summary>
    public void Plan(NavMesh? mesh, Vector3 from, Vector3 to)
    {
        _corners = KeepOffCorners(FindPath(mesh, from, to) ?? [from, to]);
        _next = 1;
    }

    /// <summary>The stick that walks from <paramref name="position"/> toward the next corner; the last corner is aimed at until the caller stops.</summary>
    public Vector2 Stick(Vector3 position, Vector3 cameraForward)
    {
        while (_next < _corners.Count - 1 && Flat(_corners[_next] - position).Length() < CornerReach) _next++;
        if (_next >= _corners.Count) return Vector2.Zero;
        var direction = Flat(_corners[_next] - position);
        if (direction.LengthSquared() < 1e-8f) return Vector2.Zero;
        direction = Vector3.Normalize(direction);
        var forward = Flat(cameraForward);
        forward = forward.LengthSquared() < 1e-8f ? -Vector3.UnitZ : Vector3.Normalize(forward);
        var right = Vector3.Cross(forward, Vector3.UnitY);
        return new Vector2(Vector3.Dot(direction, right), Vector3.Dot(direction, forward));
    }

    // A shortest path hugs the wall corners it turns around, and the wall lies inside the angle
    // of the two legs; each turn is moved the other way along their bisector, into the open.
    private static List<Vector3> KeepOffCorners(List<Vector3> corners)
    {
        for (var i = 1; i < corners.Count - 1; i++)
        {
            var back = Flat(corners[i - 1] - corners[i]);
            var ahead = Flat(corners[i + 1] - corners[i]);
            if (back.LengthSquared() < 1e-8f || ahead.LengthSquared() < 1e-8f) continue;
            var bisector = Vector3.Normalize(back) + Vector3.Normalize(ahead);
            if (bisector.LengthSquared() < 1e-8f) continue;
            corners[i] -= Vector3.Normalize(bisector) * Clearance;
        }
        return corners;
    }

    private static List<Vector3>? FindPath(NavMesh? mesh, Vector3 from, Vector3 to)
    {
        if (mesh == null) return null;
        var start = mesh.SamplePosition(from, SampleDistance);
        var end = mesh.SamplePosition(to, SampleDistance);
        return start is { } s && end is { } e ? mesh.FindPath(s, e) : null;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
