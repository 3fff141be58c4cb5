using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;

namespace Grimwick.Game.Menu;

/// <summary>Pulses its object's scale up to 1.2 and back, for as long as it is shown (the chosen episode's glow).</summary>
public sealed class SelectedButtonAnimation : Component
{
    public float time = 0.5f;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        Tween.ScaleTo(Object, TweenArgs.Hash("scale", new Vector3(1.2f, 1.2f, 1f), "time", time, "easetype", EaseType.Linear, "looptype", LoopType.PingPong, "islocal", true));
    }
}
