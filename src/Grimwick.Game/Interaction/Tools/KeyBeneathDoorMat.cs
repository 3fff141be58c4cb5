/*
 * Slides the mat aside and reveals the key: OnInteraction hides the button and turns off objCol,
 * then EnableKeyObject does the visible part.
 */
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;

namespace Grimwick.Game.Interaction;

/// <summary>The door mat that slides aside to show the key under it.</summary>
public sealed class KeyBeneathDoorMat : Interactable
{
    public SceneObject? key;

    public override void OnInteraction()
    {
        interactionBtn?.SetActive(false);
        if (objCol != null) objCol.Enabled = false;
        EnableKeyObject();
    }

    public void EnableKeyObject()
    {
        if (mObject != null)
        {
            var at = mObject.Transform.Position;
            Tween.MoveTo(mObject, TweenArgs.Hash("position", new Vector3(3f, at.Y, at.Z), "time", 1f, "islocal", true));
        }
        // Shown at once, without waiting for the one-second slide to finish.
        key?.SetActive(true);
    }
}
