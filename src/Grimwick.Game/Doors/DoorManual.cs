using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Doors;

/// <summary>
/// The common door, on the door's trigger volume. The player opens and closes it with the HUD's
/// door buttons, shown while the camera rig is inside the volume; in story levels the teacher
/// opens it by walking in and it shuts behind her. Locked doors (a key, or closed off for the
/// level) show no buttons. A sliding door moves its leaves to the opening values as local
/// positions instead of turning them.
/// </summary>
public class DoorManual : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public float doorOpenTime = 2f;
    public float doorCloseTime = 2f;
    public bool isOpen;
    public bool key;
    public bool isClosedDoor;
    public bool isSliding;
    public SceneObject? doorPivot;
    public SceneObject? doorPivot2;
    public Vector3 doorOpeningValue;
    public Vector3 door2OpeningValue;
    public Vector3 doorClosingValue;
    public Vector3 door2ClosingValue;
    public GameManager? gameManager;
    public SoundManager? soundObject;
    public HUD? mhud;

    /// <summary>
    /// Whether this door opens by itself for the teacher walking in. Off when her own door component
    /// (EnemyDoorInteraction) moves this door, so only one of the two answers her.
    /// </summary>
    public bool opensForTeacher = true;

    protected override void Start()
    {
        gameManager ??= World.FindWithTag(Constant.TAG.MANAGER)?.GetComponent<GameManager>();
        soundObject ??= SoundManager.instance;
        mhud ??= gameManager?.mhud;
    }

    /// <summary>The HUD's door button: closes an open door, opens a closed one.</summary>
    public void InterActDoor()
    {
        if (isOpen) CloseDoor();
        else OpenDoor(false);
    }

    public virtual void OpenDoor(bool openedWithKey)
    {
        soundObject?.PlaySound(SoundEfect.OPEN_DOOR);
        mhud?.hideDoorButton(this);
        mhud?.showDoorCloseButton(this);
        isOpen = true;
        OpenLeaves();
    }

    public virtual void CloseDoor()
    {
        soundObject?.PlaySound(SoundEfect.CLOSE_DOOR);
        mhud?.hideDoorButton(this);
        mhud?.showDoorOpenButton(this);
        isOpen = false;
        CloseLeaves();
    }

    /// <summary>The opponent of an online match used this door: the leaves follow, silently and without buttons.</summary>
    public void InterActDoorRemoteCall()
    {
        isOpen = !isOpen;
        if (isOpen) OpenLeaves();
        else CloseLeaves();
    }

    public bool IsOpenDoor() => isOpen;

    public void OnTriggerEnter(Collider other)
    {
        if (IsTeacherWalkingThrough(other))
        {
            isOpen = true;
            OpenLeaves();
        }
        else if (other.Object.Tag == Constant.TAG.PLAYER_CAM && !isClosedDoor && !key)
        {
            if (isOpen) mhud?.showDoorCloseButton(this);
            else mhud?.showDoorOpenButton(this);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsTeacherWalkingThrough(other))
        {
            isOpen = false;
            CloseLeaves();
        }
        else if (other.Object.Tag == Constant.TAG.PLAYER_CAM)
        {
            mhud?.hideDoorButton(this);
        }
    }

    private bool IsTeacherWalkingThrough(Collider other) =>
        other.Object.Tag == Constant.TAG.ENEMY && CentralVariables.GAME_TYPE == gType.single && opensForTeacher;

    private void OpenLeaves()
    {
        MoveLeaf(doorPivot, doorOpeningValue, doorOpenTime, blocking: false);
        MoveLeaf(doorPivot2, door2OpeningValue, doorOpenTime, blocking: false);
    }

    private void CloseLeaves()
    {
        MoveLeaf(doorPivot, doorClosingValue, doorCloseTime, blocking: true);
        MoveLeaf(doorPivot2, door2ClosingValue, doorCloseTime, blocking: true);
    }

    // An opening leaf stops blocking at once; a closing one blocks again while it is still swinging shut.
    private void MoveLeaf(SceneObject? leaf, Vector3 target, float time, bool blocking)
    {
        if (leaf == null) return;
        if (!blocking) DoorLeaves.SetBlocking(leaf, false);
        var args = TweenArgs.Hash(isSliding ? "position" : "rotation", target, "time", time, "islocal", true);
        if (isSliding) Tween.MoveTo(leaf, args);
        else Tween.RotateTo(leaf, args);
        if (blocking) DoorLeaves.SetBlocking(leaf, true);
    }
}
