using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;

namespace Grimwick.Game.Interaction;

/// <summary>
/// The cage the cat is shut in: the press swings its <see cref="door"/> open and the cat runs off to
/// <see cref="runTo"/>; the rest (the hint, whoever the noise calls) is the base press's schedule.
/// Once the cat is out the cage is spent.
/// </summary>
public sealed class FreeCat : Interactable
{
    public const float RunSeconds = 1.5f;

    public SceneObject? door;
    public SceneObject? cat;
    public SceneObject? runTo;
    public Vector3 doorOpenAngles = new(0f, -110f, 0f);

    public override void OnInteraction()
    {
        base.OnInteraction();
        StopListening();
        if (door != null) Tween.RotateTo(door, TweenArgs.Hash("rotation", doorOpenAngles, "time", 1f, "islocal", true));
        if (cat != null && runTo != null)
            Tween.MoveTo(cat, TweenArgs.Hash("position", runTo.Transform.Position, "time", RunSeconds, "delay", 0.5f));
    }
}
