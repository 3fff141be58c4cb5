using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Level;

namespace Grimwick.Game.Doors;

/// <summary>
/// Beside a locked door: the player who holds its key opens it with the interaction button (the
/// HUD's shared action button unless the level names another). The door is learnt from its own
/// marker collider (tagged "KeyUnlockDoor") overlapping this volume, or set as <see cref="doorObject"/>
/// by the level, which locks it from the start. Once unlocked it is an ordinary door again. One of
/// the <see cref="keys"/> is shown per play, so the key hides in a different place each time.
/// </summary>
public sealed class OpenDoorByKey : Component, ITriggerEnterHandler, ITriggerExitHandler
{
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

    private Action<Button>? _pressListener;
    private Button? _listenedButton;
    private bool _unlocked;

    protected override void Start()
    {
        gameManager ??= World.FindWithTag(Constant.TAG.MANAGER)?.GetComponent<GameManager>();
        soundObject ??= SoundManager.instance;
        Hud ??= World.FindWithTag(Constant.TAG.HUD)?.GetComponent<HUD>();
        interactionBtn ??= SceneLookup.Find(World, Interactable.SharedButtonName);
        if (doorObject?.GetComponent<DoorManual>() is { } door) door.key = true;
        if (keys.Count > 0) keys[Random.Shared.Next(keys.Count)].SetActive(true);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == Constant.TAG.KEY_UNLOCK_DOOR)
        {
            doorObject = other.Object;
            other.Enabled = false;
        }
        else if (IsPlayer(other) && !_unlocked && doorObject?.GetComponent<DoorManual>() != null)
        {
            interactionBtn?.SetActive(true);
            Listen();
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other)) return;
        interactionBtn?.SetActive(false);
        StopListening();
    }

    public bool interActionBtnTap() => OpenDoor();

    /// <summary>The player's body or the camera rig it carries (the rig is what walks into volumes in play).</summary>
    private static bool IsPlayer(Collider other) => other.Object.Tag is Constant.TAG.PLAYER or Constant.TAG.PLAYER_CAM;

    private void Listen()
    {
        var button = interactionBtn?.GetComponent<Button>();
        if (button == null || _listenedButton == button) return;
        _pressListener ??= _ => interActionBtnTap();
        button.Clicked += _pressListener;
        _listenedButton = button;
    }

    private void StopListening()
    {
        if (_listenedButton != null && _pressListener != null) _listenedButton.Clicked -= _pressListener;
        _listenedButton = null;
    }

    protected override void OnDisable() => StopListening();

    /// <summary>Opens the door when the key is held (or the level lets every key door open); true when it opened.</summary>
    public bool OpenDoor()
    {
        if (!MayOpen())
        {
            if (!crowBar) soundObject?.PlaySound(SoundEfect.DOOR_LOCK);
            return false;
        }
        soundObject?.PlaySound(SoundEfect.UNLOCKING_WITH_KEY);
        _unlocked = true;
        StopListening();
        interactionBtn?.SetActive(false);
        if (doorObject?.GetComponent<DoorManual>() is { } door)
        {
            door.key = false;
            door.OpenDoor(true);
        }
        InteractionButtonToOff?.SetActive(false);
        if (ShouldUpdateHint) HintManager.Of(World)?.UpdateHint();
        return true;
    }

    private bool MayOpen() =>
        gameManager?.hasKey(KeyID) == true
        || CurrentPlay.Of(World).Rules.keyDoorsNeedNoKey
        || gameManager?.inventoryManager?.IsItemInInventory(KeyID) == true;
}
