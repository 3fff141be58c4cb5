using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Player;

/// <summary>
/// The facade through which tutorials, pranks and the teacher freeze and release the player's
/// walking and turning; it also starts the forward-walking tutorial where the level marks it.
/// </summary>
public sealed class PlayerController : Component, ITriggerEnterHandler
{
    public GameManager? gameManager;
    public SceneObject? joyStick;
    public Controller3DExample? controller3DExample;
    public CameraFollowExample? cameraFollowExample;
    public HUD? mhud;
    public float playerStartMovementSpeed;
    public float playerStartRotationSpeed;

    protected override void Start()
    {
        gameManager ??= LevelManagerLookup.Find(World);
        controller3DExample ??= GetComponent<Controller3DExample>();
        cameraFollowExample ??= Object.GetComponentInChildren<CameraFollowExample>();
        mhud ??= gameManager?.mhud;
        if (controller3DExample != null) playerStartMovementSpeed = controller3DExample.movementSpeed;
        if (cameraFollowExample != null) playerStartRotationSpeed = cameraFollowExample.RotationSpeed;
    }

    public void StopPlayerMovement() => SetMovementSpeed(0f);

    public void ResumePlayerMovement() => SetMovementSpeed(playerStartMovementSpeed);

    public void StopPlayerRotation() => SetRotationSpeed(0f);

    public void ResumePlayerRotation() => SetRotationSpeed(playerStartRotationSpeed);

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
            mhud?.ShowForwardTutorialScreen();
        }
        else if (other.Object.Tag == Constant.TAG.HIDE_FORWARD_TUTORIAL)
        {
            PreferenceManager.setForwardTutorialValue(1);
            mhud?.HideForwardTutorialScreen();
        }
    }

    private void SetMovementSpeed(float speed)
    {
        if (controller3DExample != null) controller3DExample.movementSpeed = speed;
    }

    private void SetRotationSpeed(float speed)
    {
        if (cameraFollowExample != null) cameraFollowExample.RotationSpeed = speed;
    }
}
