using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;

namespace Grimwick.Game.Interaction;

/// <summary>
/// The hidden catch of a secret passage: the press shows <see cref="HiddenObject"/> and slides
/// <see cref="mObject"/> (the panel that hides the way) up to <see cref="RaisedHeight"/> above its
/// parent over a second. Found once.
/// </summary>
public sealed class SecretObject : Interactable
{
    public const float RaisedHeight = 4f;

    public SceneObject? HiddenObject;

    public override void OnInteraction()
    {
        HiddenObject?.SetActive(true);
        if (GetComponent<BoxCollider>() is { } volume) volume.Enabled = false;
        interactionBtn?.SetActive(false);
        StopListening();
        if (mObject != null) Tween.MoveTo(mObject, TweenArgs.Hash("y", RaisedHeight, "time", 1f, "islocal", true));
    }
}
