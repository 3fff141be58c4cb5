using System.Numerics;
using Grimwick.Engine.Tweening;

namespace Grimwick.Game.Ui;

/// <summary>Slides its object's local position in when activated; <see cref="PlayReverse"/> slides it back with its own ease.</summary>
public sealed class MoveTween : PanelTween
{
    public EaseType reverseEaseType = EaseType.EaseInBack;

    public void PlayReverse() => StartTween(startValue, reverseEaseType, ignoreTimeScale: false);

    protected override string ValueName => "position";
    protected override void ApplyValue(Vector3 value) => Transform.LocalPosition = value;
    protected override Tween StartTween(TweenArgs args) => Tween.MoveTo(Object, args);
}
