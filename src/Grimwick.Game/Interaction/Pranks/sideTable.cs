using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;

namespace Grimwick.Game.Interaction;

/// <summary>
/// A side table whose drawer the player opens with the action button: with <see cref="targetChokey"/>
/// the drawer swings open on what it hides (<see cref="pics"/>, usually a tool to pick up next);
/// without it the press only spends the button.
/// </summary>
public sealed class sideTable : Interactable
{
    public bool targetChokey;
    public SceneObject? pics;
    public SceneObject? door;
    public string chokeySound = "door_open";

    public override void OnInteraction()
    {
        interactionBtn?.SetActive(false);
        StopListening();
        if (targetChokey)
        {
            pics?.SetActive(true);
            if (door != null) Tween.RotateTo(door, TweenArgs.Hash("rotation", new System.Numerics.Vector3(0f, 90f, 0f), "time", 1f, "islocal", true));
            AudioSystem.For(World).PlayOneShot(SoundLibrary.Get(chokeySound), Transform.Position, 1f);
        }
        if (objCol != null) objCol.Enabled = false;
    }
}
