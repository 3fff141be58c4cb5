using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Player;

/// <summary>
/// The facade through which tutorials, pranks and the teacher freeze and release the player's
/// walking and turning; it also starts the forward-walking tutorial where the level marks it.
/// A lesson that holds a control says what gives it back (<see cref="ExplainHold"/>); the HUD
/// shows that line until both walking and turning are free again.
/// </summary>
public sealed class PlayerController : Component, ITriggerEnterHandler
{
    public const string TurningHeldNote = "Turning comes back once you have picked up the first tool: walk on with W.";

    public GameManager? gameManager;
    public SceneObject? joyStick;
    public Controller3DExample? controller3DExample;
    public CameraFollowExample? cameraFollowExample;
    public HUD? mhud;
    public float playerStartMovementSpeed;
    public float playerStartRotationSpeed;

    /// <summary>What gives back the held control, as the HUD shows it; empty while nothing is held.</summary>
    public string heldNote = "";

    protected override void Start()
    {
        // References already wired are kept. The manager is looked up first because the HUD
        // fallback is read from it.
        gameManager ??= LevelManagerLookup.Find(World);
        controller3DExample ??= GetComponent<Controller3DExample>();
        cameraFollowExample ??= Object.GetComponentInChildren<CameraFollowExample>();
        mhud ??= gameManager?.mhud;
        // These copies are what the resume methods restore, so they have to be taken before
        // anything sets the live speeds to zero.
        if (controller3DExample != null) playerStartMovementSpeed = controller3DExample.movementSpeed;
        if (cameraFollowExample != null) playerStartRotationSpeed = cameraFollowExample.RotationSpeed;
    }

    public void StopPlayerMovement() => SetMovementSpeed(0f);

    public void ResumePlayerMovement()
    {
        SetMovementSpeed(playerStartMovementSpeed);
        ForgetHoldIfFree();
    }

    public void StopPlayerRotation() => SetRotationSpeed(0f);

    public void ResumePlayerRotation()
    {
        SetRotationSpeed(playerStartRotationSpeed);
        ForgetHoldIfFree();
    }

    /// <summary>Tells the player what to do to get back the control a lesson holds.</summary>
    public void ExplainHold(string whatReleasesIt)
    {
        heldNote = whatReleasesIt;
        mhud?.ShowHeldControlNote(heldNote);
    }

    private bool IsHolding =>
        controller3DExample is { movementSpeed: 0f } || cameraFollowExample is { RotationSpeed: 0f };

    private void ForgetHoldIfFree()
    {
        if (IsHolding || heldNote.Length == 0) return;
        ExplainHold("");
    }

    public void StopPlayerMovementRotation()
    {
        StopPlayerMovement();
        StopPlayerRotation();
    }

    public void ResumePlayerMovementRotation()
    {
        ResumePlayerMovement();
        ResumePlayerRotation();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == Constant.TAG.FORWARD_TUTORIAL && PreferenceManager.getForwardTutorialValue() == 0)
        {
            other.Object.SetActive(false);
            Constant.LogDesignEvent("ForwardTutorial:Start");
            StopPlayerRotation();
            ExplainHold(TurningHeldNote);
            mhud?.ShowForwardTutorialScreen();
        }
        else if (other.Object.Tag == Constant.TAG.HIDE_FORWARD_TUTORIAL)
        {
            PreferenceManager.setForwardTutorialValue(1);
            mhud?.HideForwardTutorialScreen();
        }
    }

    /// <summary>
    /// A missing component makes the call do nothing, so callers can stop or resume without
    /// checking.
    /// </summary>
    private void SetMovementSpeed(float speed)
    {
        if (controller3DExample != null) controller3DExample.movementSpeed = speed;
    }

    private void SetRotationSpeed(float speed)
    {
        if (cameraFollowExample != null) cameraFollowExample.RotationSpeed = speed;
    }
}
