using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;

namespace Grimwick.Game.Ui;

/// <summary>
/// Shared settings of the panel tweens: each time the object is activated it tweens its own local
/// value from <see cref="startValue"/> (when <see cref="resetStart"/> is set) to <see cref="endValue"/>.
/// </summary>
public abstract class PanelTween : Component
{
    public bool resetStart = true;
    public Vector3 startValue;
    public Vector3 endValue;
    public float time = 0.5f;
    public float delay;
    public EaseType easeType = EaseType.EaseOutBounce;
    public LoopType loopType = LoopType.None;

    protected override void OnEnable() => Play();

    public void Play()
    {
        if (resetStart) ApplyValue(startValue);
        StartTween(endValue, easeType, ignoreTimeScale: false);
    }

    protected abstract void ApplyValue(Vector3 value);

    protected abstract Tween StartTween(TweenArgs args);

    protected Tween StartTween(Vector3 target, EaseType ease, bool ignoreTimeScale) =>
        StartTween(TweenArgs.Hash(
            ValueName, target, "time", time, "delay", delay, "easetype", ease,
            "looptype", loopType, "islocal", true, "ignoretimescale", ignoreTimeScale));

    protected abstract string ValueName { get; }
}
