/*
 * Swings the lid in a routine that PlacedPropAction.Start sets off through BeginAct, after the
 * stock is used and her reaction asked for.
 */
using System.Collections;
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;

namespace Grimwick.Game.Teaser.Props;

/// <summary>The bee hive in a box: the lid swings open and the bees go for her.</summary>
public sealed class HoneyBeeAction : PlacedPropAction
{
    public SceneObject? lid;
    public float openSeconds = 0.6f;

    public HoneyBeeAction() => (stockSlot, idleTimer, propIndex) = (10, -30, 14);

    protected override void BeginAct() => StartRoutine(OpenBox());

    private IEnumerator OpenBox()
    {
        var lidStart = lid?.Transform.LocalRotation ?? Quaternion.Identity;
        for (var t = 0f; t < openSeconds; t += Clock.DeltaTime)
        {
            var k = t / openSeconds;
            // Turns from lidStart each frame, so the steps do not add up: 0.3 of 0.6 seconds gives
            // -55 degrees.
            if (lid != null) lid.Transform.LocalRotation = lidStart * Engine.Mathematics.Angles.ToQuaternion(-110f * k, 0f, 0f);
            yield return null;
        }
    }
}
