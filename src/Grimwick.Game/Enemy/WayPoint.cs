using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Enemy;

/// <summary>
/// One stop of the teacher's route: where she walks (this object's position), how she gets there
/// and what she does on arrival. Carries no behaviour; <see cref="WayPointMovement"/> reads it.
/// </summary>
public sealed class WayPoint : Component
{
    public const float DefaultFieldOfView = 43.5f;

    public float waitTime;
    public float navAgentSpeedToReach = 1f;
    public float animationSpeedOnReach = 1f;
    public float animationSpeedToReach = 1f;
    public Enemy_States animationToPlay = Enemy_States.IDLE;
    public Enemy_States animationToReach = Enemy_States.Walk;
    public Enemy_States_Detection playerDetection = Enemy_States_Detection.detect;
    public float WaitToPlayDialogue;
    public bool IsDialogueInLoop;
    /// <summary>Name of the voice line spoken on arrival (see <see cref="VoiceLines"/>); empty for none.</summary>
    [VoiceLine] public string Dialogue = "";
    public float WaitForLevelComplete;
    public bool ShouldLevelComplete;
    public SceneObject? EnableObject;
    public bool ShouldSecondaryCameraLarge;
    public float FieldOfView = DefaultFieldOfView;
    public Vector3 MoveStartCameraAngle;
    public Vector3 MoveStartCameraPosition;
    public Vector3 ReachPointCameraPosition;
    public Vector3 ReachPointCameraRotation;

    /// <summary>The box trigger that tells the teacher she has arrived.</summary>
    public BoxCollider? Trigger => GetComponent<BoxCollider>();

    public bool HasDialogue => Dialogue.Length > 0;

    public void ArmTrigger(bool armed)
    {
        if (Trigger is { } box) box.Enabled = armed;
    }
}
