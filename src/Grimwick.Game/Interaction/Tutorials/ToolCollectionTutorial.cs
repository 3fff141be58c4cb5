using Grimwick.Engine.Physics;
using Grimwick.Engine.Rendering;
using Grimwick.Game.Core;

namespace Grimwick.Game.Interaction;

/// <summary>
/// The tool of the first level: walking in widens its reach and turns the player's view to the tool;
/// picking it up leads into the look-around lesson a moment later (once per save).
/// </summary>
public sealed class ToolCollectionTutorial : ToolCollection
{
    public const float WidenedRadius = 9f;
    public const string WalkingHeldNote = "Press ACTION (E) to take it, then you can walk on.";
    public const string LookToWalkNote = "Look around to walk on: hold the right mouse button (or drag on the right) and turn to the door.";

    public MeshRenderer? target;
    public SphereCollider? sphere;

    public override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (!IsPlayerCamera(other) || PreferenceManager.getCollectTutorial() != 0) return;
        Constant.LogDesignEvent("CollectionTutorial:Start");
        if (sphere != null) sphere.radius = WidenedRadius;
        // The view is the camera rig, which turns on the body by the look pad: turning the body would
        // leave the tool wherever the rig's own turn points, so the rig itself turns to look at it.
        var faceTarget = mObject?.Transform.Children.FirstOrDefault() ?? mObject?.Transform;
        if (faceTarget != null) TurnToFace(other.Object, faceTarget.Position, 1f);
        gameManager?.playerController?.StopPlayerMovement();
        gameManager?.playerController?.ExplainHold(WalkingHeldNote);
    }

    public override void OnInteraction()
    {
        Constant.LogDesignEvent("CollectionTutorial:End");
        base.OnInteraction();
        // The look-around lesson is given once per save; after that the pick-up is a plain one.
        if (PreferenceManager.getCollectTutorial() == 0) Invoke(nameof(ActionForRotateTutorial), 1.5f);
        else gameManager?.playerController?.ResumePlayerMovementRotation();
    }

    public void ActionForRotateTutorial()
    {
        Constant.LogDesignEvent("RotateTutorial:Start");
        if (target != null) target.Object.SetActive(true);
        gameManager?.mhud?.ShowRotateTutorialScreen();
        gameManager?.playerController?.ResumePlayerRotation();
        gameManager?.playerController?.ExplainHold(LookToWalkNote);
    }
}
