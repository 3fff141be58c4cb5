/*
 * Describes one stop on a route as data: waits, speeds, animations, dialogue and camera poses,
 * with no logic of its own.
 */
using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;

namespace Grimwick.Game.Enemy;

// placeholder until the owner's class lands
public sealed class WayPoint : Component
{
    public float waitTime;
    public float navAgentSpeedToReach = 1f;
    public float animationSpeedOnReach = 1f;
    public float animationSpeedToReach = 1f;
    /// <summary>
    /// Left unset this is IDLE, the enum's zero value, unlike animationToReach, which starts as
    /// Walk.
    /// </summary>
    public Enemy_States animationToPlay;
    public Enemy_States animationToReach = Enemy_States.Walk;
    /// <summary>
    /// Left unset this is detect, the zero value; notDetect has to be chosen.
    /// </summary>
    public Enemy_States_Detection playerDetection;
    public float WaitToPlayDialogue;
    public bool IsDialogueInLoop;
    public AudioClip? Dialogue;
    public float WaitForLevelComplete;
    public bool ShouldLevelComplete;
    public SceneObject? EnableObject;
    public bool ShouldSecondaryCameraLarge;
    public float FieldOfView = 43.5f;
    public Vector3 MoveStartCameraAngle;
    public Vector3 MoveStartCameraPosition;
    public Vector3 ReachPointCameraPosition;
    public Vector3 ReachPointCameraRotation;
}
