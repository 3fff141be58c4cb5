using Grimwick.Engine.Input;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Player;

/// <summary>
/// Turns the camera rig (this camera's parent) by the look pad while a finger is on it: yaw at
/// <see cref="RotationSpeed"/>, tilt at a fixed rate, both scaled by the player's look speed (and
/// the tilt turned over when they invert it), the tilt held within 40 degrees up or down.
/// </summary>
public sealed class CameraFollowExample : Component
{
    private const float TiltSpeed = 150f;
    private const float TiltLimit = 40f;

    public TouchStick? RotateJoystick;
    public float RotationSpeed = 100f;
    public bool isFingerDown;

    private Transform? _rig;

    protected override void Start()
    {
        _rig = Transform.Parent;
        if (RotateJoystick == null) return;
        RotateJoystick.FingerLifted += _ => isFingerDown = false;
        RotateJoystick.FingerTouched += _ => isFingerDown = true;
        isFingerDown = RotateJoystick.IsTouched;
    }

    protected override void Update()
    {
        if (RotateJoystick == null || !isFingerDown || _rig == null) return;
        var dt = Clock.DeltaTime * LookPreference.Speed;
        var tilt = LookPreference.Invert ? -1f : 1f;
        var angles = _rig.LocalEulerAngles;
        // A positive yaw turns left in this engine, so the stick's right is a negative turn.
        var yaw = angles.Y - RotateJoystick.GetAxis("Horizontal") * RotationSpeed * dt;
        var pitch = ClampTilt(Angles.Wrap360(angles.X + tilt * RotateJoystick.GetAxis("Vertical") * TiltSpeed * dt));
        _rig.LocalEulerAngles = angles with { X = pitch, Y = yaw };
    }

    /// <summary>Pitch in 0..360: past 40 up comes back to 40, past 40 down (below 320) to 320.</summary>
    public static float ClampTilt(float pitch) => pitch switch
    {
        > TiltLimit and <= 180f => TiltLimit,
        > 180f and < 360f - TiltLimit => 360f - TiltLimit,
        _ => pitch,
    };
}
