/*
 * Start records the leaves' resting pose as the shut one, and each press runs OnInteraction, which
 * ends in OpenCloseDoor. That method tweens the leaves to the opposite pose and flips isDoorOpen,
 * the state that picks the next targets and sound.
 */
using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;

namespace Grimwick.Game.Doors;

/// <summary>
/// A cupboard, wardrobe or drawer worked with the action button: each press swings its leaves
/// open or shut (a drawer slides: its values are local positions rather than angles).
/// </summary>
public sealed class InteractableAsDoor : Interactable
{
    /// <summary>
    /// False makes this a single-use door: the first press hides the button, disables the collider
    /// and stops listening.
    /// </summary>
    public bool isIterative;
    public AudioClip? openDoorSound;
    public AudioClip? closeDoorSound;
    public List<SceneObject> door = [];
    public List<Vector3> doorOpenValue = [];
    public List<Vector3> doorCloseValue = [];
    public bool isDoorOpen;
    public bool isDrawer;
    public AudioSource? Sound;

    protected override void Start()
    {
        base.Start();
        // Replaces any preset closing values, so the leaves must stand shut when this runs.
        doorCloseValue = door.Select(leaf => isDrawer ? leaf.Transform.LocalPosition : leaf.Transform.LocalEulerAngles).ToList();
    }

    public override void OnInteraction()
    {
        interactionBtn?.SetActive(isIterative);
        var ownCollider = GetComponent<Collider>();
        if (ownCollider != null) ownCollider.Enabled = isIterative;
        if (!isIterative) StopListening();
        Sound?.Play();
        if (ShouldUpdateHintHere) HintManager.Of(World)?.UpdateHint();
        ScheduleLevelWinIfAsked();
        RunTimedEnableAndDisable();
        OpenCloseDoor();
    }

    public void OpenCloseDoor()
    {
        var targets = isDoorOpen ? doorCloseValue : doorOpenValue;
        // Leaves and targets pair by index; with three leaves and two opening values, the third
        // stays put on opening.
        for (var i = 0; i < door.Count && i < targets.Count; i++)
        {
            var args = TweenArgs.Hash(isDrawer ? "position" : "rotation", targets[i], "time", 1f, "islocal", true);
            if (isDrawer) Tween.MoveTo(door[i], args);
            else Tween.RotateTo(door[i], args);
        }
        // Must precede the flip below, since isDoorOpen still holds the state before the press; 1f
        // is the volume.
        SoundManager.instance?.PlaySingle(isDoorOpen ? closeDoorSound : openDoorSound, 1f);
        isDoorOpen = !isDoorOpen;
    }
}
