using System.Numerics;
using Grimwick.Engine.Tweening;

namespace Grimwick.Game.Ui;

/// <summary>Turns its object's local angles (degrees) to the end value when activated.</summary>
public sealed class RotateTween : PanelTween
{
    protected override string ValueName => "rotation";
    protected override void ApplyValue(Vector3 value) => Transform.LocalEulerAngles = value;
    protected override Tween StartTween(TweenArgs args) => Tween.RotateTo(Object, args);
}
