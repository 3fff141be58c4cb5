/*
 * Drives the door pivots with one-second local tweens when the teacher enters or leaves the
 * trigger. The two handlers filter for her and for the game mode, then OpenDoor and CloseDoor pick
 * one of three motions: fridge, slider or swing. Slider and swing doors are guarded by IsOpen,
 * which is shared with DoorManual where there is one; the fridge has no such guard.
 */
using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;
using Grimwick.Game.Core;
using Grimwick.Game.Doors;

namespace Grimwick.Game.Enemy;

/// <summary>Opens a door in front of the teacher when she walks into its trigger, and closes it behind her.</summary>
public sealed class EnemyDoorInteraction : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    private const float Seconds = 1f;
    /// <summary>
    /// Local position for doorPivot; doorPivot2 gets the negative, so the two leaves part to 1.3
    /// and -1.3.
    /// </summary>
    private static readonly Vector3 SlideOpen = new(1.3f, 0f, 0f);
    private static readonly Vector3 SwingOpen = new(0f, 90f, 0f);
    private static readonly Vector3 FridgeOpen = new(0f, 0f, -90f);

    public DoorManual? doorObj;
    public SceneObject? doorPivot;
    public SceneObject? doorPivot2;
    public bool isSlider;
    public bool isFridge;

    // This component moves the door for her, so the door must not also react to her on its own.
    protected override void Start()
    {
        if (doorObj != null) doorObj.opensForTeacher = false;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (IsTeacher(other) && OpensForHer) OpenDoor();
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsTeacher(other) && OpensForHer) CloseDoor();
    }

    public void OpenDoor()
    {
        // The fridge neither reads nor sets the flag, so a repeated call just aims at the same
        // angle again.
        if (isFridge) { Rotate(doorPivot, FridgeOpen); return; }
        // A door already marked open on its DoorManual is not moved here, yet her leaving still
        // closes it, because the flag is shared.
        if (IsOpen) return;
        if (isSlider)
        {
            Slide(doorPivot2, -SlideOpen);
            Slide(doorPivot, SlideOpen);
        }
        else
        {
            Rotate(doorPivot, SwingOpen);
            Rotate(doorPivot2, -SwingOpen);
        }
        // Set while the tween is still running, so leaving within that second still closes the
        // door.
        IsOpen = true;
    }

    public void CloseDoor()
    {
        if (isFridge) { Rotate(doorPivot, Vector3.Zero); return; }
        if (!IsOpen) return;
        if (isSlider)
        {
            // Closing goes to local zero, so the pivots must rest there when the door is shut.
            Slide(doorPivot2, Vector3.Zero);
            Slide(doorPivot, Vector3.Zero);
        }
        else
        {
            Rotate(doorPivot, Vector3.Zero);
            Rotate(doorPivot2, Vector3.Zero);
        }
        IsOpen = false;
    }

    /// <summary>The door's own flag; a door without a door component keeps its own.</summary>
    private bool IsOpen
    {
        get => doorObj?.isOpen ?? _openWithoutDoor;
        set
        {
            if (doorObj != null) doorObj.isOpen = value;
            else _openWithoutDoor = value;
        }
    }

    private bool _openWithoutDoor;

    private static bool IsTeacher(Collider other) => other.Object.Tag == Constant.TAG.ENEMY;

    private static bool OpensForHer => CentralVariables.GAME_TYPE == gType.single || CentralVariables.isLocalMultiplayer;

    private static void Rotate(SceneObject? pivot, Vector3 euler)
    {
        if (pivot != null) Tween.RotateTo(pivot, TweenArgs.Hash("rotation", euler, "time", Seconds, "islocal", true));
    }

    private static void Slide(SceneObject? pivot, Vector3 position)
    {
        if (pivot != null) Tween.MoveTo(pivot, TweenArgs.Hash("position", position, "time", Seconds, "islocal", true));
    }
}
