/*
 * Runs a repeating cycle: Move waits and then MoveToNextPosition picks a leg, arms that waypoint's
 * trigger and sends the nav agent there. Her collider meeting the trigger calls OnTriggerEnter,
 * which plays the stop's effects and starts Move again with the stop's wait. Init begins the
 * cycle, and it ends when ChooseNextLeg returns false or isDeactive is set. The indices,
 * isDistracted and distractPoint are shared with the distraction code, which stops running
 * routines and re-enters through Move.
 */
using System.Collections;
using System.Numerics;
using Grimwick.Engine.Animation;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Timing;
using Grimwick.Game.Core;
using Grimwick.Game.Level;

namespace Grimwick.Game.Enemy;

/// <summary>
/// Walks the teacher along her route: legs between waypoints, waits at each, and the arrival
/// effects of every waypoint. Also the roaming mode of the bot levels and the hand-over to and
/// from distraction points. The opening camera flight derives from it.
/// </summary>
public partial class WayPointMovement : Component, ITriggerEnterHandler
{
    public GameManager? gameManager;
    public WayPoint[] wayPointsData = [];
    public SceneObject? playerObject;
    public int currentLocation = -1;
    /// <summary>
    /// Index of the waypoint whose trigger counts as arrival, -1 before the first leg.
    /// DistractStart steps it back by one, while tempLocation keeps the value of the last chosen
    /// leg.
    /// </summary>
    public int nextLocation = -1;
    public int tempLocation = -1;
    public NavAgent? NavAgent;
    public bool isDeactive;
    public bool isDistracted;
    public RedirectToMe? distractPoint;
    public bool isLoop;
    public SceneObject? body;
    public bool isCamera;
    public bool getReady;
    public bool isGhost;
    public Vector3 randomPosition;
    public float minDistanceFromPlayer;
    public float maxDistanceFromPLayer = 10f;
    public bool moveRandomInWayPoints;
    public SceneObject? SecondaryCamera;
    public SceneObject[] CollectCanvases = [];
    public EnemyAnimationController? _enemyAnimationController;
    public LipSync? lipSync3DReference;

    /// <summary>Fired when a waypoint is reached and when the route is restarted after a chase.</summary>
    public event BasicCallBack? OnWayPointReached;

    /// <summary>The random numbers of the route: tests and replays may seed it.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>
    /// References already assigned are kept. The manager is looked up first because the player
    /// comes from it.
    /// </summary>
    protected override void Start()
    {
        gameManager ??= World.FindObjectOfType<GameManager>();
        NavAgent ??= GetComponent<NavAgent>();
        playerObject ??= gameManager?.player;
        _enemyAnimationController ??= GetComponent<EnemyAnimationController>();
        getReady = false;
    }

    /// <summary>
    /// Leaves the indices alone, so a fresh component (-1) heads for waypoint 0 and a used one
    /// carries on from nextLocation.
    /// </summary>
    public void Init(WayPoint[] pWayPointsData, float startDelay, bool pIsloop)
    {
        wayPointsData = pWayPointsData;
        isLoop = pIsloop;
        StartRoutine(Move(startDelay));
    }

    public IEnumerator Move(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        if (isDeactive) yield break;
        // Both tests matter: DistractEnd clears distractPoint but leaves isDistracted set until
        // the next arrival, so its Move falls through to the route.
        if (isDistracted && distractPoint != null)
        {
            var point = distractPoint;
            // DistractStart stops all routines, this one included, but the code still runs on to
            // the next yield, so the trigger gets armed.
            DistractStart(point);
            point.ArmTrigger(true);
            yield break;
        }
        MoveToNextPosition();
    }

    public virtual void MoveToNextPosition()
    {
        if (wayPointsData.Length == 0) return;
        if (isGhost)
        {
            // Ghost mode skips the route: no leg is chosen and no trigger is armed here.
            nextLocation = 0;
            StartRoutine(PickRandomTargetLocation(PlayerPosition, maxDistanceFromPLayer));
            return;
        }
        if (!ChooseNextLeg()) return;

        wayPointsData[nextLocation].ArmTrigger(true);
        var target = wayPointsData[tempLocation];
        if (NavAgent is { IsActiveAndEnabled: true }) NavAgent.SetDestination(target.Transform.Position);
        // The camera flight needs only the destination; sound, speed and animation belong to the
        // teacher.
        if (isCamera) return;

        WithHud(hud => hud.EnhanceBgSound());
        if (NavAgent != null) NavAgent.speed = target.navAgentSpeedToReach;
        _enemyAnimationController?.OnMoveStart(target.animationToReach);
        // The neighbour by index, clamped: a leg to 3 uses waypoint 2's camera, a leg to 0 uses
        // waypoint 0's own.
        var leftBehind = wayPointsData[Math.Max(tempLocation - 1, 0)];
        SetSecondaryCameraAngle(leftBehind.MoveStartCameraAngle, leftBehind.MoveStartCameraPosition);
        // Undoes the zoom set on arrival at the previous stop, unless the level's rules keep it.
        if (IsStoryMode && !CurrentPlay.Of(World).Rules.keepTeacherViewZoom) SetSecondaryFieldOfView(WayPoint.DefaultFieldOfView);
    }

    /// <summary>Sets the indices of the next leg; false when a route without loop is over.</summary>
    private bool ChooseNextLeg()
    {
        // With three waypoints last is 2, and nextLocation runs -1, 0, 1, 2. From 2 a loop wraps
        // to 0 with currentLocation -1; without a loop, or for the camera, the route ends.
        var last = wayPointsData.Length - 1;
        if (moveRandomInWayPoints)
        {
            currentLocation = nextLocation;
            nextLocation = tempLocation = Random.Next(wayPointsData.Length);
        }
        else if (nextLocation == last && isLoop && !isCamera)
        {
            currentLocation = -1;
            nextLocation = tempLocation = 0;
        }
        else if (nextLocation >= last)
        {
            return false;
        }
        else
        {
            currentLocation = nextLocation;
            nextLocation = tempLocation = nextLocation + 1;
        }
        return true;
    }

    /// <summary>The reach handler: her trigger volume met the trigger of the waypoint she walks to.</summary>
    public virtual void OnTriggerEnter(Collider other)
    {
        if (!IsTargetWayPoint(other) || IsChasing) return;
        var point = wayPointsData[nextLocation];
        // Disarmed until a later leg targets this waypoint again.
        point.ArmTrigger(false);

        // The first arrival after a distraction only clears the flag; listeners are not told.
        if (isDistracted) isDistracted = false;
        else RaiseWayPointReached();

        _enemyAnimationController?.ChangeAnimationState(point.animationToPlay, 1f);
        if (point.HasDialogue)
        {
            StartRoutine(WaitForDialogue(point.Dialogue, point.WaitToPlayDialogue, point.IsDialogueInLoop));
            if (point.EnableObject != null && IsStoryMode) point.EnableObject.SetActive(true);
        }
        if (IsStoryMode)
        {
            SetSecondaryCameraAngle(point.ReachPointCameraRotation, point.ReachPointCameraPosition);
            SetSecondaryFieldOfView(point.FieldOfView);
        }
        lookAtTarget(point.Transform.EulerAngles, 1f, false);
        // Counts from arrival, alongside any dialogue delay, so a wait shorter than the line's
        // delay sends her off before she speaks.
        StartRoutine(Move(point.waitTime));
        if (point.ShouldLevelComplete)
        {
            // Forces the closing shot below at once, while the win screen waits
            // WaitForLevelComplete seconds.
            point.ShouldSecondaryCameraLarge = true;
            Invoke(nameof(LevelComplete), point.WaitForLevelComplete);
        }
        if (point.ShouldSecondaryCameraLarge) ActionForLevelEndCinematics();
    }

    /// <summary>
    /// The range check must come before the indexing, since nextLocation is -1 until the first leg.
    /// </summary>
    private bool IsTargetWayPoint(Collider other) =>
        other.Object.Tag == Constant.TAG.WAY_POINT
        && nextLocation >= 0 && nextLocation < wayPointsData.Length
        && other.Object == wayPointsData[nextLocation].Object;

    private bool IsChasing => gameManager?.neighbourController is { isAlert: true };

    /// <summary>
    /// Subclasses need this method because C# lets only the declaring class raise an event.
    /// </summary>
    protected void RaiseWayPointReached()
    {
        if (OnWayPointReached == null) return;
        CommonMethods.Log("Waypoint has been reached");
        OnWayPointReached();
    }

    /// <summary>
    /// Listeners hear of the restart now, not after the five seconds.
    /// </summary>
    public void redowayPointsMovement()
    {
        StartRoutine(Move(5f));
        RaiseWayPointReached();
    }

    public void redowayPointsMovementWithoutWait() => StartRoutine(Move(0f));

    /// <summary>
    /// Moves the first waypoint itself, so every later leg to index 0 goes to the new place.
    /// </summary>
    public void setWaypointAtLastSightening(Vector3 lastSightening)
    {
        if (wayPointsData.Length > 0) wayPointsData[0].Transform.Position = lastSightening;
    }

    /// <summary>
    /// Checked in Move after its wait, so a leg under way still finishes.
    /// </summary>
    public void Deactivate() => isDeactive = true;

    public void SetActiveObject() => Object.SetActive(false);

    /// <summary>
    /// Falls back from the assigned player to the tagged one, then to her own position.
    /// </summary>
    private Vector3 PlayerPosition => (playerObject ?? World.FindWithTag(Constant.TAG.PLAYER))?.Transform.Position ?? Transform.Position;

    private static bool IsStoryMode => CentralVariables.GAME_TYPE == gType.single;
}
