using System.Numerics;
using Grimwick.Engine.Tweening;

namespace Grimwick.Game.Ui;

/// <summary>Grows its object's local scale to the end value when activated (a panel popping up).</summary>
public sealed class ScaleTween : PanelTween
{
    public ScaleTween()
    {
        startValue = Vector3.Zero;
        endValue = Vector3.One;
    }

    /// <summary>Replays the pop from the start value on real time, so it runs while the game is paused.</summary>
    public void AdjustScale()
    {
        if (resetStart) ApplyValue(startValue);
        StartTween(endValue, easeType, ignoreTimeScale: true);
    }

    protected override string ValueName => "scale";
    protected override void ApplyValue(Vector3 value) => Transform.LocalScale = value;
    protected override Tween StartTween(TweenArgs args) => Tween.ScaleTo(Object, args);
}
