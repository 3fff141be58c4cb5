using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;

namespace Grimwick.Game.Menu;

/// <summary>
/// The wheel's spring-loaded pointer: while the wheel turns, each peg it meets bends it over with a
/// tick, and between pegs it springs back upright.
/// </summary>
public sealed class NeedleFortuneWheel : Component
{
    /// <summary>How wide the pointer's slice is; it stands upright when turned back by half of it.</summary>
    public const float SliceDegrees = 30f;

    public FortuneWheel? fortuneWheel;
    public float bounceBackSpeed = 240f;
    public float rotationalOffset;
    public float archAngle = 22.5f;
    public float intactAngle = 6f;
    public float rotationalMultiplier = 4f;
    public bool playSound = true;

    /// <summary>How far the pointer is bent over, in degrees (0 upright).</summary>
    public float Bend { get; private set; }

    /// <summary>Pegs the pointer has ticked on since the screen was made.</summary>
    public int Ticks { get; private set; }

    protected override void Awake() => Turn();

    protected override void FixedUpdate()
    {
        if (fortuneWheel is not { isWheelSpinning: true } wheel) return;
        var p = ((wheel.Angle + rotationalOffset) % archAngle + archAngle) % archAngle;
        if (p < intactAngle)
        {
            if (playSound)
            {
                SoundManager.For(World).PlaySound(SoundEfect.CLICK);
                Ticks++;
                playSound = false;
            }
            Bend = rotationalMultiplier * p;
        }
        else
        {
            playSound = true;
            Bend = MathF.Max(0f, Bend - Clock.DeltaTime * bounceBackSpeed);
        }
        Turn();
    }

    // A peg pushes the pointer's point along with the wheel (clockwise), so its tail swings the other way.
    private void Turn() => Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (-SliceDegrees / 2f - Bend) * MathF.PI / 180f);
}
