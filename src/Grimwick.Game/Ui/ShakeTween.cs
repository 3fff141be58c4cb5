/*
 * Builds one set of tween arguments from its fields each time the object is enabled, and hands it
 * to the position, rotation or scale shake.
 */
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;

namespace Grimwick.Game.Ui;

/// <summary>Shakes its object when activated: <see cref="shakeType"/> 0 the local position, 1 the angles, 2 the scale, by up to <see cref="amount"/>.</summary>
public sealed class ShakeTween : Component
{
    public int shakeType;
    /// <summary>
    /// The default shakes x and y and leaves z still.
    /// </summary>
    public Vector3 amount = new(10f, 10f, 0f);
    public float time = 0.5f;
    public float delay;
    public LoopType loopType = LoopType.None;

    protected override void OnEnable() => Play();

    public void Play()
    {
        var args = TweenArgs.Hash("amount", amount, "time", time, "delay", delay, "looptype", loopType, "islocal", true);
        switch (shakeType)
        {
            case 0: Tween.ShakePosition(Object, args); break;
            case 1: Tween.ShakeRotation(Object, args); break;
            case 2: Tween.ShakeScale(Object, args); break;
            // Any other number, such as 3, fails on activation and names the object, so a wrong
            // scene setting is noticed.
            default: throw new InvalidOperationException($"ShakeTween on '{Object.Path}': shakeType is {shakeType}; use 0 (position), 1 (rotation) or 2 (scale)");
        }
    }
}
