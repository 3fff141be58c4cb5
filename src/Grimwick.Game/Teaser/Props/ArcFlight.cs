using System.Numerics;

namespace Grimwick.Game.Teaser.Props;

/// <summary>A thrown thing's way through the air: from one point to another over a set time, lifted into an arc.</summary>
public sealed class ArcFlight(Vector3 from, Vector3 to, float seconds, float height)
{
    private float _flown;

    public bool Arrived => _flown >= seconds;

    /// <summary>Advances the flight; the position it has reached.</summary>
    public Vector3 Step(float deltaSeconds)
    {
        _flown = MathF.Min(seconds, _flown + deltaSeconds);
        var t = seconds <= 0f ? 1f : _flown / seconds;
        return Vector3.Lerp(from, to, t) + Vector3.UnitY * (4f * height * t * (1f - t));
    }

    /// <summary>The flight time for a throw over <paramref name="distance"/> with <paramref name="force"/>.</summary>
    public static float SecondsFor(float distance, float force) => MathF.Max(0.05f, distance / MathF.Max(1f, force * ThrownPropAction.SpeedPerForce));
}
