/*
 * Flies a camera through three waypoints in a test world and checks when the flight ends, what it
 * hands back to the player and when it may be skipped. The constructor builds the scene and starts
 * the flight, so a test begins with the camera heading for the first waypoint. FlyOn puts the
 * camera on its current target, and the trigger contact there moves the route on. The static
 * HintCount and flightsSinceLaunch carry part of the result, so tests set or read them around
 * these steps.
 */
using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Cameras;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Tests.Level;

namespace Grimwick.Game.Tests.Player;

public sealed class CameraFlightTests : PlayerFixture
{
    private readonly CameraWaypointMovement _flight;
    private readonly WayPoint[] _route;
    private readonly CanvasGroup _canvas;
    private int _reachedEvents;

    public CameraFlightTests()
    {
        // Begins with the short view of the flight, so a far clip of PlayFarClip later shows that
        // the flight has ended.
        PlayerCameraClip.Apply(Rig, PlayerCameraClip.BlindFarClip);
        _route = [Waypoint(0, new Vector3(10f, 5f, 0f)), Waypoint(1, new Vector3(20f, 5f, 0f)), Waypoint(2, new Vector3(30f, 5f, 0f))];
        var cine = World.CreateObject("CineCam");
        cine.Transform.Position = new Vector3(0f, 5f, 30f);
        // Waypoints are noticed by contact with this trigger volume, so the camera needs it to get
        // along the route.
        var volume = cine.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 0.5f;
        _flight = cine.AddComponent<CameraWaypointMovement>();
        (_flight.isCamera, _flight.gameManager) = (true, Manager);
        _flight.body = World.CreateObject("Lens", cine.Transform);
        _flight.OnWayPointReached += () => _reachedEvents++;
        // The canvas group starts invisible and untouchable, and the object carries the tag of the
        // collectable canvas; the end of the flight has to switch all three values on.
        var marker = World.CreateObject("ToolMarker");
        marker.Tag = Constant.TAG.COLLECTABLE_CANVAS;
        _canvas = marker.AddComponent<CanvasGroup>();
        (_canvas.alpha, _canvas.interactable, _canvas.blocksRaycasts) = (0f, false, false);
        // The player's body is hidden during the flight, and the end has to show it again.
        Body.SetActive(false);
        // Started as the level spawner starts it, with a looping route: a flight still never loops.
        _flight.Init(_route, 0f, pIsloop: true);
        StepFrames(2);
    }

    private WayPoint Waypoint(int index, Vector3 position)
    {
        var obj = World.CreateObject($"CamPoint{index}");
        obj.Tag = Constant.TAG.WAY_POINT;
        obj.Transform.Position = position;
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        // Created switched off, so a waypoint can be touched only after the flight has enabled its
        // trigger.
        trigger.Enabled = false;
        return obj.AddComponent<WayPoint>();
    }

    /// <summary>Flies the camera into the waypoint it is heading for; the flight sets off for the next by itself.</summary>
    private void FlyOn()
    {
        // Jumps to the target without waiting for the real travel time. nextLocation is read anew
        // on each call, so repeated calls walk along the route.
        _flight.Transform.Position = _route[_flight.nextLocation].Transform.Position;
        StepFrames(3);
    }

    private bool Ended => _flight.getReady;

    [Fact]
    public void A_three_waypoint_flight_ends_at_the_third_and_never_starts_over()
    {
        FlyOn();
        FlyOn();
        // Two of three waypoints are reached, so the view is still short and the first trigger is
        // off again.
        Assert.False(Ended);
        Assert.Equal(2, _reachedEvents);
        Assert.Equal(PlayerCameraClip.BlindFarClip, Camera.farClip);
        Assert.False(_route[0].GetComponent<BoxCollider>()!.Enabled);

        FlyOn();
        Assert.True(Ended);
        Assert.Equal(3, _reachedEvents);
        Assert.Equal(PlayerCameraClip.PlayFarClip, Camera.farClip);
        Assert.True(Body.ActiveSelf);
        Assert.Equal((1f, true, true), (_canvas.alpha, _canvas.interactable, _canvas.blocksRaycasts));
        Assert.Equal(-1, Constant.HintCount);

        // Asks for one more move after the end: the index stays at 2, the last one, and the first
        // trigger stays off, although the flight was started with looping on.
        _flight.MoveToNextPosition();
        Assert.Equal(2, _flight.nextLocation);
        Assert.False(_route[0].GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_camera_turns_round_on_its_way_to_the_last_waypoint()
    {
        FlyOn();
        FlyOn();
        // Allows the turn enough time to finish; the result may differ from 180 degrees by one.
        StepSeconds(2.5);
        Assert.Equal(180f, _flight.body!.Transform.LocalEulerAngles.Y, 1f);
    }

    [Fact]
    public void Other_colliders_do_not_count_as_a_waypoint()
    {
        var stray = World.CreateObject("Ball");
        stray.Transform.Position = _flight.Transform.Position;
        // The ball lies right on the camera and is a trigger as well, but it has neither the
        // waypoint tag nor the component.
        stray.AddComponent<SphereCollider>().isTrigger = true;
        StepFrames(3);
        Assert.Equal(0, _reachedEvents);
    }

    /// <summary>
    /// The first row alone gives 1; changing only the tutorial value or only the level gives -1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]  // the first level with the forward tutorial done starts at the third hint
    [InlineData(1, 1, 0, -1)]
    [InlineData(1, 2, 1, -1)]
    public void The_hints_start_where_the_level_wants(int episode, int level, int forwardTutorialDone, int expectedHintCount)
    {
        StoryRules.Use(World, episode, level);
        PreferenceManager.setForwardTutorialValue(forwardTutorialDone);
        // Called directly, as the hint rule depends on the story level and the saved tutorial
        // value, both set just before, and not on the flying.
        _flight.OnCinematicEnd();
        Assert.Equal(expectedHintCount, Constant.HintCount);
    }

    /// <summary>
    /// The limit lies between 2 and 3. A refused skip returns false and must leave the flight
    /// running with its short view.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(7, true)]
    public void The_flight_can_be_skipped_from_the_third_level_played(int flightsSoFar, bool skippable)
    {
        // Overwrites the count that the constructor's own flight has already raised.
        CameraWaypointMovement.flightsSinceLaunch = flightsSoFar;
        Assert.Equal(skippable, _flight.Skip());
        Assert.Equal(skippable, Ended);
        Assert.Equal(skippable ? PlayerCameraClip.PlayFarClip : PlayerCameraClip.BlindFarClip, Camera.farClip);
    }

    [Fact]
    public void Each_flight_counts_once_towards_skipping()
    {
        Assert.Equal(1, CameraWaypointMovement.flightsSinceLaunch);
        // This camera gets neither a route nor a call to Init, so coming to life in the world is
        // enough to be counted.
        World.CreateObject("NextLevelCineCam").AddComponent<CameraWaypointMovement>();
        StepFrames(2);
        Assert.Equal(2, CameraWaypointMovement.flightsSinceLaunch);
    }

    [Fact]
    public void A_skipped_flight_does_not_end_again_when_the_camera_arrives()
    {
        CameraWaypointMovement.flightsSinceLaunch = 3;
        _flight.Skip();
        // The end of a flight writes HintCount, so a 4 set after the skip survives only if the
        // later arrivals do not end the flight a second time.
        Constant.HintCount = 4;
        FlyOn();
        FlyOn();
        FlyOn();
        Assert.Equal(4, Constant.HintCount);
    }
}
