using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;

namespace Grimwick.Game.Doors;

/// <summary>What the doors do to their leaves: turn them about the hinge and make them block or not.</summary>
public static class DoorLeaves
{
    /// <summary>Turns a leaf by <paramref name="degrees"/> about the vertical axis from where it is now, over a second.</summary>
    public static void TurnBy(SceneObject? leaf, float degrees)
    {
        if (leaf == null) return;
        var angles = leaf.Transform.LocalEulerAngles;
        Tween.RotateTo(leaf, TweenArgs.Hash("rotation", angles with { Y = angles.Y + degrees }, "time", 1f, "islocal", true));
    }

    /// <summary>Switches the solid colliders of a leaf (and its parts) on or off.</summary>
    public static void SetBlocking(SceneObject? leaf, bool on)
    {
        if (leaf == null) return;
        foreach (var collider in leaf.GetComponentsInChildren<Collider>(includeInactive: true))
            if (!collider.isTrigger) collider.Enabled = on;
    }
}
