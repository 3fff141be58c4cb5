using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Multiplayer;
using Grimwick.Net.Protocol;

namespace Grimwick.Game.Player;

/// <summary>
/// The local character's online controls: the story stick, look pad and buttons drive it, and this
/// adds what a match needs on top: controls off between rounds, sitting, the trap's slow-down and
/// telling the other client of the doors it used.
/// </summary>
public sealed class ControlsAdapter : Component
{
    public const float SitDrop = 0.7f;
    public const float TrappedSpeed = 1f;
    public const float TrapSeconds = 5f;

    public Controller3DExample? player;
    public CameraFollowExample? myCam;
    public SceneObject? cameraRig;
    public bool isTrapped;
    public bool isSitting;

    private bool _disabled;
    private float _walkSpeed = 5f;

    /// <summary>True freezes the character and its look; false gives the controls back.</summary>
    public bool DisablePlayerControls
    {
        get => _disabled;
        set
        {
            _disabled = value;
            if (player != null) player.isActive = !value;
            if (myCam != null) myCam.Enabled = !value;
        }
    }

    protected override void Awake() => FindParts();

    private void FindParts()
    {
        player ??= GetComponent<Controller3DExample>();
        myCam ??= GetComponentInChildren<CameraFollowExample>(includeInactive: true);
        cameraRig ??= Object.SelfAndDescendants().FirstOrDefault(o => o.Tag == Constant.TAG.PLAYER_CAM);
    }

    /// <summary>Starts a round: controls on, standing, not trapped.</summary>
    public void ResetForMatch(bool isThief)
    {
        FindParts();
        CancelInvoke();
        if (isTrapped) disableTrappedEffect();
        if (player != null) _walkSpeed = player.movementSpeed;
        DisablePlayerControls = false;
        if (World.FindObjectOfType<GameManager>() is { } manager) manager.multiplayerControlerAdpter = this;
        if (World.FindObjectOfType<Level.HUD>(includeInactive: true) is { } hud) hud.multiplayerControlAdapter = this;
    }

    public void SprintStart()
    {
        if (!isTrapped) player?.SprintStart();
    }

    public void SprintEnd() => player?.SprintEnd();

    public void OnSitPressed()
    {
        if (isSitting) return;
        isSitting = true;
        MoveCamera(-SitDrop);
        GetComponent<AnimController>()?.ChangeAnimation(AnimController.AnimState.SIT);
    }

    public void OnStandPressed()
    {
        if (!isSitting) return;
        isSitting = false;
        MoveCamera(SitDrop);
        GetComponent<AnimController>()?.ChangeAnimation(AnimController.AnimState.IDLE);
    }

    private void MoveCamera(float by)
    {
        if (cameraRig == null) return;
        var at = cameraRig.Transform.LocalPosition;
        cameraRig.Transform.LocalPosition = at with { Y = at.Y + by };
    }

    /// <summary>Caught in a trap: slow for five seconds, no sprint; a new trap starts the five seconds again.</summary>
    public void PlayerStuckInTrap()
    {
        CancelInvoke(nameof(disableTrappedEffect));
        player?.SprintEnd();
        if (!isTrapped && player != null) _walkSpeed = player.movementSpeed;
        isTrapped = true;
        if (player != null) player.movementSpeed = TrappedSpeed;
        Invoke(nameof(disableTrappedEffect), TrapSeconds);
    }

    public void disableTrappedEffect()
    {
        isTrapped = false;
        if (player != null) player.movementSpeed = _walkSpeed;
    }

    /// <summary>The local player used a door: the other client's copy of it follows.</summary>
    public void interactWithDoorLocal(string doorPath)
    {
        if (GetComponent<OnlineCharacter>() is not INetworkView view) return;
        CommonMethods.Log("interactWithDoorLocal ___  " + doorPath);
        CommonMethods.Call_RPC(view, "interactWithDoor", RpcTarget.Others, doorPath);
    }
}
