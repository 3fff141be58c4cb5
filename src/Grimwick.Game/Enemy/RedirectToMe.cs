/*
 * Activating the object runs OnEnable, which takes the teacher off her route and sets her state,
 * speed and camera for the walk here. When she enters the trigger, OnTriggerEnter disarms it and
 * calls ActionOnReach, which sets the sight check, HUD, camera and reaction. That method also
 * schedules what follows later: the voice line, the return to the route, the level win and the
 * switching of listed objects. Route and Teacher supply her components, preferring those of the
 * game manager over a search by tag.
 */
using System.Collections;
using System.Numerics;
using Grimwick.Engine.Animation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Enemy;

/// <summary>
/// A distraction point: inactive until a prank switches it on; then the teacher drops her route,
/// walks here and plays the point's reaction on arrival.
/// </summary>
public class RedirectToMe : Component, ITriggerEnterHandler
{
    public const float ReturnToRouteDelay = 1.5f;

    public GameManager? gameManager;
    public Enemy_States animationOnStartDistract = Enemy_States.IDLE;
    public Enemy_States animationOnReachDistractPoint = Enemy_States.IDLE;
    /// <summary>
    /// Copied to her agent as it is, so a point left at the default 0 gives her no speed to walk
    /// with.
    /// </summary>
    public float navAgentSpeedToStartDistract;
    public float animationSpeedToReachDistractPoint;
    public float animationSpeedOnReachDistractPoint;
    public float fieldOfViewOnReach = WayPoint.DefaultFieldOfView;
    public float fieldOfViewOnStartDistract = WayPoint.DefaultFieldOfView;
    public bool ShouldSecondaryCameraLarge;
    public bool shouldContinueWayPointMovementOnReach;
    public bool shouldDisableHud;
    public bool shouldDisableDetect;
    public Vector3 MoveStartCameraAngle;
    public Vector3 MoveStartCameraPosition;
    public Vector3 ReachPointCameraPosition;
    public Vector3 ReachPointCameraRotation;
    public float WaitToPlayDialogue;
    public bool IsDialogueInLoop;
    /// <summary>Name of the voice line spoken on arrival (see <see cref="VoiceLines"/>); empty for none.</summary>
    [VoiceLine] public string Dialogue = "";
    public float waitToCompleteLevel;
    public bool shouldLevelComplete;
    public LipSync? lipSync3DReference;
    public List<SceneObject> objectsToEnable = [];
    public List<SceneObject> objectsToDisable = [];
    /// <summary>
    /// Matched to objectsToEnable by position, in seconds from her arrival; the same holds for the
    /// disable pair.
    /// </summary>
    public List<float> timeForEnableObjects = [];
    public List<float> timeForDisableObjects = [];

    /// <summary>The activation hook: each time the point's object becomes active she is sent here.</summary>
    protected override void OnEnable()
    {
        // Looked up here as well as in Start, because activation needs the route at once and Start
        // comes after OnEnable.
        gameManager ??= World.FindObjectOfType<GameManager>();
        if (Route is not { } route) return;
        route.SetSecondaryFieldOfView(fieldOfViewOnStartDistract);
        route.DistractStart(this);
        Teacher?.AnimationController?.ChangeAnimationState(animationOnStartDistract, 1f);
        // Comes after DistractStart, so this point's speed is the one that stands when the method
        // ends.
        if (route.NavAgent != null) route.NavAgent.speed = navAgentSpeedToStartDistract;
        route.SetSecondaryCameraAngle(MoveStartCameraAngle, MoveStartCameraPosition);
    }

    protected override void Start()
    {
        gameManager ??= World.FindObjectOfType<GameManager>();
        lipSync3DReference ??= TeacherVoice.FindLipSync(World);
    }

    public void OnTriggerEnter(Collider other)
    {
        // A chasing teacher who merely runs through does not count as arriving, and the trigger
        // stays armed for a later visit.
        if (other.Object.Tag != Constant.TAG.ENEMY || Teacher is { isAlert: true }) return;
        // Disarmed before the reaction, so stepping out and in again cannot repeat it; it stays
        // off until ArmTrigger(true) is called.
        ArmTrigger(false);
        ActionOnReach();
    }

    /// <summary>
    /// Overrides do their own work and then call this base version, as RedirectToBathroom does
    /// after changing the hair material.
    /// </summary>
    public virtual void ActionOnReach()
    {
        // Kept in a local because each read of Route may search the scene by tag.
        var route = Route;
        // Invoked on the route component, where DistractEnd lives, 1.5 s after arrival. Without
        // this flag nothing here sends her back.
        if (shouldContinueWayPointMovementOnReach) route?.Invoke(nameof(WayPointMovement.DistractEnd), ReturnToRouteDelay);
        var alert = gameManager?.alertComponent ?? World.FindWithTag(Constant.TAG.ALERT)?.GetComponent<AlertComponent>();
        // The sight check is set either way: a point without the flag switches it on, even if it
        // was off before she came.
        if (shouldDisableDetect) alert?.StopLookingForTarget();
        else alert?.StartLookingForTarget();
        gameManager?.mhud?.HUDITems?.SetActive(!shouldDisableHud);
        route?.SetSecondaryCameraAngle(ReachPointCameraRotation, ReachPointCameraPosition);
        route?.SetSecondaryFieldOfView(fieldOfViewOnReach);
        // Runs after the camera's angle and field of view are set, and shows the view again even
        // if an override has just hidden it.
        if (ShouldSecondaryCameraLarge)
        {
            Teacher?.secondaryCamera?.SetActive(true);
            route?.ActionForLevelEndCinematics();
        }
        route?.lookAtTarget(Transform.EulerAngles, 1f, false);
        Teacher?.AnimationController?.ChangeAnimationState(animationOnReachDistractPoint, 1f);
        Invoke(nameof(PlayDialogue), WaitToPlayDialogue);
        if (shouldLevelComplete) gameManager?.Invoke(nameof(GameManager.ShowLevelWin), waitToCompleteLevel);
        Schedule(objectsToEnable, timeForEnableObjects, true);
        Schedule(objectsToDisable, timeForDisableObjects, false);
    }

    public void PlayDialogue()
    {
        if (Dialogue.Length == 0) return;
        if (CurrentPlay.Of(World).Rules.plainVoice)
        {
            var clip = VoiceLines.Clip(World, Dialogue);
            // This path bypasses TeacherVoice's play methods, so the subtitle has to be requested
            // separately; the lip-sync path shows its own.
            SoundManager.instance?.PlaySingle(clip, 1f);
            TeacherVoice.Caption(World, Dialogue, clip);
        }
        else
        {
            // Tries again in case Start found no lip-sync component; if there is still none, the
            // line is skipped.
            lipSync3DReference ??= TeacherVoice.FindLipSync(World);
            TeacherVoice.LipSync(World, lipSync3DReference, Dialogue);
        }
    }

    public IEnumerator ObjectManipulation(SceneObject obj, float time, bool enableStatus)
    {
        yield return new WaitForSeconds(time);
        obj.SetActive(enableStatus);
    }

    /// <summary>
    /// Switches the colliders themselves, so a disarmed point neither triggers nor collides.
    /// </summary>
    public void ArmTrigger(bool armed)
    {
        foreach (var collider in Object.GetComponents<Collider>()) collider.Enabled = armed;
    }

    /// <summary>Each object waits the delay at the index of its first entry; a missing delay counts as none.</summary>
    private void Schedule(List<SceneObject> objects, List<float> delays, bool enable)
    {
        foreach (var obj in objects)
        {
            // IndexOf finds the first match, so for objects A, B, A with delays 1, 2, 3 the second
            // A also waits 1 s, not 3.
            var index = objects.IndexOf(obj);
            // With three objects and two delays, the third has index 2, is logged and gets a delay
            // of 0.
            if (index >= delays.Count)
                CommonMethods.Log($"{Describe()}: no delay listed for '{obj.Name}' (entry {index}); it is switched at once");
            StartRoutine(ObjectManipulation(obj, index < delays.Count ? delays[index] : 0f, enable));
        }
    }

    protected WayPointMovement? Route => gameManager?.wayPointMovement ?? TeacherObject?.GetComponent<WayPointMovement>();

    protected NeighbourController? Teacher => gameManager?.neighbourController ?? TeacherObject?.GetComponent<NeighbourController>();

    private SceneObject? TeacherObject => World.FindWithTag(Constant.TAG.ENEMY);
}
