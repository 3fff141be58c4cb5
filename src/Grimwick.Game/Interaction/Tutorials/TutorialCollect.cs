using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Player;

namespace Grimwick.Game.Interaction;

/// <summary>
/// The first pick-up of the first level: on the first walk-in the player stops and the camera
/// turns to the object; a second later (when the key tutorial is still to be seen) the action
/// button comes up. Pressing it moves on to the look-around lesson. Walking in again later
/// brings the button back without turning the camera again.
/// </summary>
public sealed class TutorialCollect : Interactable
{
    public SceneObject? rotateJoystickTutorial;
    public bool isTriggered;
    public SceneObject? camObj;
    public Vector3 currentRotation;

    public override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayerCamera(other)) return;
        if (isTriggered)
        {
            ArmAfterTurn();
            return;
        }
        isTriggered = true;
        camObj = other.Object;
        currentRotation = camObj.Transform.EulerAngles;
        SetPlayerWalkingSpeed(0f);
        if (mObject != null) TurnToFace(camObj, mObject.Transform.Position, 1f);
        SetCameraFollow(false);
        Invoke(nameof(ArmAfterTurn), 1f);
    }

    public void ArmAfterTurn()
    {
        if (camObj != null && PreferenceManager.getKeyTutorialValue() != 0) OnRotateComplete();
    }

    public override void OnTriggerExit(Collider other)
    {
        if (IsPlayerCamera(other)) Disarm();
    }

    public override void OnInteraction()
    {
        Constant.LogDesignEvent("Tutorial:Step3");
        interactionBtn?.SetActive(false);
        rotateJoystickTutorial?.SetActive(true);
        HintManager.Of(World)?.UpdateHint();
        SetPlayerWalkingSpeed(3f);
        SetCameraFollow(true);
    }

    private void SetCameraFollow(bool on)
    {
        var follow = World.FindWithTag(Constant.TAG.MAIN_CAMERA)?.GetComponent<CameraFollowExample>()
            ?? World.FindObjectOfType<CameraFollowExample>();
        if (follow != null) follow.Enabled = on;
    }
}
