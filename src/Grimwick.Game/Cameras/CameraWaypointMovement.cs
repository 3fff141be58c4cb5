using System.Numerics;
using Grimwick.Engine.Diagnostics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Tweening;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Interaction;

namespace Grimwick.Game.Cameras;

/// <summary>
/// The opening flight over the house: the camera flies its route of waypoints once (it never
/// loops), turning to each waypoint's heading, and at the last one hands the level over to play.
/// From the third flight since launch the player may skip it.
/// </summary>
public sealed class CameraWaypointMovement : WayPointMovement
{
    public const int FlightsBeforeSkipping = 2;
    private static readonly Vector3 LastWaypointHeading = new(0f, 180f, 0f);

    /// <summary>Metres a second the camera flies between waypoints when no navigation agent carries it.</summary>
    public float flightSpeed = 8f;

    private int _arrivedAt = -1;

    /// <summary>The index of the last waypoint the flight arrived at; -1 before the first.</summary>
    public int LastReached => _arrivedAt;

    /// <summary>How many opening flights have begun since the game was launched, this one included.</summary>
    internal static int flightsSinceLaunch;

    /// <summary>
    /// The player may cut the flight short from the third level played since launch. The one rule
    /// for skipping: the assistant's skip button and <see cref="Skip"/> both ask it.
    /// </summary>
    public static bool IsSkippable => flightsSinceLaunch > FlightsBeforeSkipping;

    /// <summary>Back to a fresh launch: no flight flown yet.</summary>
    internal static void ResetFlightCount() => flightsSinceLaunch = 0;

    protected override void Start()
    {
        base.Start();
        flightsSinceLaunch++;
    }

    public override void MoveToNextPosition()
    {
        var last = wayPointsData.Length - 1;
        if (nextLocation >= last) return;
        currentLocation = nextLocation;
        nextLocation++;
        tempLocation = nextLocation;
        var target = wayPointsData[nextLocation];
        SetTrigger(target, true);
        if (isCamera && nextLocation == last && body != null)
            Tween.RotateTo(body, TweenArgs.Hash("rotation", LastWaypointHeading, "time", 2f, "islocal", true));
        if (NavAgent is { Enabled: true }) NavAgent.SetDestination(target.Transform.Position);
        else FlyTo(target);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Constant.TAG.WAY_POINT) return;
        Arrive();
    }

    /// <summary>Called by the flight tween when the camera reaches the waypoint it flew to.</summary>
    public void FlightLegDone() => Arrive();

    /// <summary>
    /// A camera flies through the air, off any walkable mesh: without an agent it glides to the
    /// waypoint and turns to its heading on the way, at <see cref="flightSpeed"/>.
    /// </summary>
    private void FlyTo(WayPoint target)
    {
        var distance = Vector3.Distance(Transform.Position, target.Transform.Position);
        var time = MathF.Max(0.1f, distance / MathF.Max(0.1f, flightSpeed));
        Tween.RotateTo(Object, TweenArgs.Hash("rotation", target.Transform.EulerAngles, "time", time, "easetype", "easeInOutSine"));
        Tween.MoveTo(Object, TweenArgs.Hash("position", target.Transform.Position, "time", time, "easetype", "easeInOutSine",
            "oncomplete", nameof(FlightLegDone)));
    }

    private void Arrive()
    {
        if (nextLocation < 0 || nextLocation >= wayPointsData.Length || _arrivedAt == nextLocation) return;
        _arrivedAt = nextLocation;
        var reached = wayPointsData[nextLocation];
        SetTrigger(reached, false);
        if (!isDistracted) RaiseWayPointReached();
        else isDistracted = false;

        if (nextLocation == wayPointsData.Length - 1) OnCinematicEnd();
        else if (body != null) Tween.RotateTo(body, TweenArgs.Hash("rotation", reached.Transform.EulerAngles, "time", 1f, "islocal", false));
        StartRoutine(Move(reached.waitTime));
    }

    /// <summary>Ends the flight and starts play; runs once, whether the flight ends or is skipped.</summary>
    public void OnCinematicEnd()
    {
        if (getReady) return;
        getReady = true;
        gameManager?.neighbourController?.EnableSecondaryCamera();
        foreach (var canvas in World.FindAllWithTag(Constant.TAG.COLLECTABLE_CANVAS)) ShowCanvas(canvas);
        (playerObject ?? gameManager?.player)?.SetActive(true);
        Constant.HintCount = HintManager.StartCount(World);
        gameManager?.hintManager?.UpdateHint();
        PlayerCameraClip.Apply(gameManager?.camObject, PlayerCameraClip.PlayFarClip);
        // The flight's own view gives way to the player's.
        if (GetComponent<Grimwick.Engine.Rendering.Camera>() is { } flightView) flightView.Enabled = false;
        Tween.Stop(Object);
    }

    /// <summary>The skip button: ends the flight at once when skipping is allowed; tells whether it did.</summary>
    public bool Skip()
    {
        if (!IsSkippable) return false;
        OnCinematicEnd();
        return true;
    }

    /// <summary>A tool's marker stays in the scene; its canvas group decides whether it shows and takes presses.</summary>
    private static void ShowCanvas(SceneObject canvas)
    {
        foreach (var group in canvas.GetComponents<CanvasGroup>())
            (group.alpha, group.interactable, group.blocksRaycasts) = (1f, true, true);
    }

    private static void SetTrigger(WayPoint waypoint, bool on)
    {
        var trigger = waypoint.GetComponent<BoxCollider>();
        if (trigger != null) trigger.Enabled = on;
    }
}
