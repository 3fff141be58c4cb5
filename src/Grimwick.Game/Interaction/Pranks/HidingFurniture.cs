using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;

namespace Grimwick.Game.Interaction;

/// <summary>
/// Furniture the player opens with the action button to find what she hides: with
/// <see cref="targetChokey"/> it holds <see cref="pics"/> (usually a tool to pick up next), shown as
/// the <see cref="door"/> swings to <see cref="doorOpenAngles"/>. Either way the press spends the button.
/// </summary>
public abstract class HidingFurniture : Interactable
{
    public bool targetChokey;
    public SceneObject? pics;
    public SceneObject? door;
    public string chokeySound = "door_open";
    public Vector3 doorOpenAngles = new(0f, 90f, 0f);

    /// <summary>Whether the door swings open on a press that finds nothing.</summary>
    protected abstract bool OpensWhenEmpty { get; }

    public override void OnInteraction()
    {
        interactionBtn?.SetActive(false);
        StopListening();
        if (targetChokey) pics?.SetActive(true);
        if (targetChokey || OpensWhenEmpty)
        {
            if (door != null) Tween.RotateTo(door, TweenArgs.Hash("rotation", doorOpenAngles, "time", 1f, "islocal", true));
            AudioSystem.For(World).PlayOneShot(SoundLibrary.Get(chokeySound), Transform.Position, 1f);
        }
        if (objCol != null) objCol.Enabled = false;
    }
}
