using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;

namespace Grimwick.Game.Showcase;

/// <summary>Swings its hinge open and shut for ever on a rotation tween.</summary>
public sealed class SwingingDoor : Component
{
    /// <summary>The part that turns; the door's own object when not set.</summary>
    public Transform? hinge;
    public float openAngle = 80f;
    public float time = 1.6f;
    public float delay = 0.5f;
    public string easetype = "easeInOutSine";

    protected override void Start()
    {
        var turning = hinge ?? Transform;
        var closed = turning.LocalEulerAngles;
        Tween.RotateTo(turning.Object, TweenArgs.Hash(
            "rotation", closed + new Vector3(0f, openAngle, 0f),
            "time", time,
            "delay", delay,
            "islocal", true,
            "easetype", easetype,
            "looptype", "pingPong"));
    }
}
