/*
 * Checks what pulls the teacher off her route: a distraction point, a radio that activates such a
 * point, and a script that rewrites the route itself. The constructor lays three waypoints along
 * the x axis and prepares an inactive point at (0, 0, 8); each test starts the route, lets her get
 * going, then activates the object, which is what sets the distraction off. On arrival the point
 * changes her animation and may hand her back, schedule objects or stop her looking. The player
 * stands far off in a corner, so no real sighting interferes.
 */
using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Enemy;
using static Grimwick.Game.Tests.Enemy.TeacherScene;

namespace Grimwick.Game.Tests.Enemy;

public sealed class DistractionTests
{
    private readonly TeacherScene _scene = new(V(0, 0, 0), V(18, 0, 18));
    private readonly WayPoint[] _route;
    private readonly List<int> _reached = [];
    private readonly SceneObject _pointObject;
    private readonly RedirectToMe _point;

    public DistractionTests()
    {
        _route = [_scene.AddWayPoint(V(4, 0, 0)), _scene.AddWayPoint(V(8, 0, 0)), _scene.AddWayPoint(V(12, 0, 0))];
        // Logs the index the route holds at the moment the event is raised, so tests can compare
        // the order of arrivals.
        _scene.Route.OnWayPointReached += () => _reached.Add(_scene.Route.nextLocation);

        _pointObject = _scene.World.CreateObject("Radio point");
        _pointObject.Transform.Position = V(0, 0, 8);
        // Deactivated before the script is added, so the pull starts when a test activates the
        // object and not during setup.
        _pointObject.SetActive(false);
        var box = _pointObject.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.5f, 2f, 0.5f);
        box.center = new Vector3(0f, 1f, 0f);
        _point = _pointObject.AddComponent<RedirectToMe>();
        _point.navAgentSpeedToStartDistract = 4f;
        _point.animationOnStartDistract = Enemy_States.Run;
        _point.animationOnReachDistractPoint = Enemy_States.Search;
    }

    /// <summary>
    /// The boxes touch before the centres meet: her half width of 0.3 and the point's 0.25 add up
    /// to 0.55 along one axis, so 0.7 leaves a little room.
    /// </summary>
    private bool AtPoint => _scene.HorizontalDistance(_scene.Teacher.Transform.Position, _pointObject.Transform.Position) < 0.7f;

    [Fact]
    public void A_point_pulls_her_off_her_route_and_hands_her_back_to_the_waypoint_she_was_heading_for()
    {
        _point.shouldContinueWayPointMovementOnReach = true;
        _scene.Route.Init(_route, 0f, false);
        // Waits until waypoint 0 is logged and the route has moved on to 1, so the distraction
        // falls in the middle of the second leg.
        _scene.RunUntil(() => _reached.Count == 1 && _scene.Route.nextLocation == 1, 5f);
        _scene.Run(0.3f);

        _pointObject.SetActive(true);
        // No frame runs between activation and these asserts: the redirect happens within
        // SetActive.
        Assert.Equal(Enemy_States.Run, _scene.Animation.State);
        Assert.Equal(_pointObject.Transform.Position, _scene.Agent.Destination);

        _scene.RunUntil(() => AtPoint && _scene.Animation.State == Enemy_States.Search, 6f);
        // Arrival switches the point's own trigger off, so it cannot fire again.
        Assert.False(_pointObject.GetComponent<BoxCollider>()!.Enabled);
        // She is still held at the point after 1.4 s and has been released by 1.6 s.
        _scene.Run(1.4f);
        Assert.Equal(_pointObject.Transform.Position, _scene.Agent.Destination);

        _scene.Run(0.2f);
        Assert.Equal(1, _scene.Route.nextLocation);
        Assert.Equal(_route[1].Transform.Position, _scene.Agent.Destination);

        _scene.Run(8f);
        // Index 1 is not expected in the log, even though the return leg was aimed at that
        // waypoint.
        Assert.Equal([0, 2], _reached);
    }

    [Fact]
    public void Without_a_return_she_stays_at_the_point_and_a_point_during_the_first_leg_leads_on_to_the_second()
    {
        _scene.Route.Init(_route, 0f, false);
        _scene.Run(0.3f);
        Assert.Equal(0, _scene.Route.nextLocation);

        _pointObject.SetActive(true);
        // shouldContinueWayPointMovementOnReach is left unset, so nothing sends her back and she
        // is still searching at the end.
        _scene.Run(8f);
        Assert.True(AtPoint);
        Assert.Equal(Enemy_States.Search, _scene.Animation.State);
        Assert.Empty(_reached);

        // Ending the distraction by hand moves the index from 0 to 1, although waypoint 0 was
        // never reached.
        _scene.Route.DistractEnd();
        _scene.Run(0.1f);
        Assert.Equal(1, _scene.Route.nextLocation);
    }

    [Fact]
    public void Arrival_during_a_chase_is_ignored_and_the_point_stays_armed()
    {
        _scene.Route.Init(_route, 0f, false);
        _scene.Run(0.3f);
        _pointObject.SetActive(true);
        // Set by hand, since the player is too far away to start a chase. Eight seconds is ample
        // for the roughly eight units to the point at speed 4.
        _scene.Controller.isAlert = true;

        _scene.Run(8f);

        Assert.True(_pointObject.GetComponent<BoxCollider>()!.Enabled);
        Assert.NotEqual(Enemy_States.Search, _scene.Animation.State);
    }

    [Fact]
    public void Arrival_schedules_objects_by_the_delay_of_their_first_entry_and_switches_her_sight_check()
    {
        var lamp = _scene.World.CreateObject("Lamp");
        lamp.SetActive(false);
        var curtain = _scene.World.CreateObject("Curtain");
        // The same lamp is listed twice, with delays 1 and 0. If the second delay counted, it
        // would be lit at the 0.5 s check; it is dark there and lit at 1.1 s.
        _point.objectsToEnable = [lamp, lamp];
        _point.timeForEnableObjects = [1f, 0f];
        _point.objectsToDisable = [curtain];
        _point.shouldDisableDetect = true;
        _scene.Route.Init(_route, 0f, false);
        _scene.Run(0.3f);

        _pointObject.SetActive(true);
        _scene.RunUntil(() => _scene.Animation.State == Enemy_States.Search, 8f);
        _scene.Run(0.5f);
        Assert.False(lamp.ActiveSelf);
        Assert.False(curtain.ActiveSelf);
        // She cannot see the player from here, so foundPlayer being true shows that the point
        // switched her looking off.
        Assert.True(_scene.Eyes.foundPlayer, "a point that disables detection left her looking");

        _scene.Run(0.6f);
        Assert.True(lamp.ActiveSelf);
    }

    [Fact]
    public void The_radio_plays_for_ten_seconds_and_its_point_pulls_her_over()
    {
        var shelf = _scene.World.CreateObject("Shelf");
        var switchPanel = _scene.World.CreateObject("Switch panel", shelf.Transform);
        // Two levels below the shelf, because the script hides its grandparent. The radio is a
        // separate root object and keeps playing when the shelf goes.
        var prank = _scene.World.CreateObject("Radio prank", switchPanel.Transform);
        prank.SetActive(false);
        var radio = _scene.World.CreateObject("Radio");
        var music = radio.AddComponent<Grimwick.Engine.Audio.AudioSource>();
        music.playOnAwake = false;
        // A looping clip does not end by itself, so the silence after 10.1 s has to come from the
        // script.
        music.loop = true;
        music.clip = Grimwick.Engine.Audio.SoundLibrary.Get("ambience_indoor");
        var turnOn = prank.AddComponent<TurnRadioOn>();
        turnOn.Radio = radio;
        turnOn.NextPoint = _pointObject;
        _scene.Route.Init(_route, 0f, false);
        _scene.Run(0.3f);

        prank.SetActive(true);

        Assert.True(music.IsPlaying);
        Assert.False(shelf.ActiveSelf);
        Assert.Equal(_pointObject.Transform.Position, _scene.Agent.Destination);
        _scene.Run(9.8f);
        Assert.True(music.IsPlaying);
        _scene.Run(0.3f);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void A_route_rewrite_sends_every_leg_to_one_waypoint()
    {
        var sauna = _scene.AddWayPoint(V(-6, 0, -6));
        // Disarmed first, so the later assert proves that the rewrite arms it.
        sauna.ArmTrigger(false);
        var rewrite = _scene.World.CreateObject("Stink bomb");
        rewrite.SetActive(false);
        rewrite.AddComponent<RedirectVexleyOnEnable>().SaunaWaypoint = sauna;
        _scene.Route.Init(_route, 0f, false);
        _scene.Run(0.3f);

        rewrite.SetActive(true);

        Assert.All(_scene.Route.wayPointsData, p => Assert.Same(sauna, p));
        Assert.True(sauna.Trigger!.Enabled);
        Assert.Equal(Enemy_States.Walk, _scene.Animation.State);
    }
}
