using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Level;

namespace Grimwick.Game.Doors;

/// <summary>
/// Beside a locked door: the player who holds its key opens it with the interaction button. The
/// door is learnt from its own marker collider (tagged "KeyUnlockDoor") overlapping this volume.
/// One of the <see cref="keys"/> is shown per play, so the key hides in a different place each time.
/// </summary>
public sealed class OpenDoorByKey : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public const string DoorMarkerTag = "KeyUnlockDoor";

    public SceneObject? doorObject;
    public int KeyID;
    public List<SceneObject> keys = [];
    public SceneObject? interactionBtn;
    public bool crowBar;
    public SceneObject? InteractionButtonToOff;
    public bool ShouldUpdateHint;
    public GameManager? gameManager;
    public SoundManager? soundObject;
    public HUD? Hud;

    protected override void Start()
    {
        gameManager ??= World.FindWithTag(Constant.TAG.MANAGER)?.GetComponent<GameManager>();
        soundObject ??= SoundManager.instance;
        Hud ??= World.FindWithTag(Constant.TAG.HUD)?.GetComponent<HUD>();
        if (keys.Count > 0) keys[Random.Shared.Next(keys.Count)].SetActive(true);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == DoorMarkerTag)
        {
            doorObject = other.Object;
            other.Enabled = false;
        }
        else if (other.Object.Tag == Constant.TAG.PLAYER && doorObject?.GetComponent<DoorManual>() != null)
        {
            interactionBtn?.SetActive(true);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag == Constant.TAG.PLAYER) interactionBtn?.SetActive(false);
    }

    public bool interActionBtnTap() => OpenDoor();

    /// <summary>Opens the door when the key is held (or the level lets every key door open); true when it opened.</summary>
    public bool OpenDoor()
    {
        if (!MayOpen())
        {
            if (!crowBar) soundObject?.PlaySound(SoundEfect.DOOR_LOCK);
            return false;
        }
        soundObject?.PlaySound(SoundEfect.UNLOCKING_WITH_KEY);
        doorObject?.GetComponent<DoorManual>()?.OpenDoor(true);
        InteractionButtonToOff?.SetActive(false);
        if (ShouldUpdateHint) HintManager.Of(World)?.UpdateHint();
        return true;
    }

    private bool MayOpen() =>
        gameManager?.hasKey(KeyID) == true
        || CurrentPlay.Of(World).Rules.keyDoorsNeedNoKey
        || gameManager?.inventoryManager?.IsItemInInventory(KeyID) == true;
}
