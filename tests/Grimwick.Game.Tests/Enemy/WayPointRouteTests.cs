/*
 * Checks how WayPointMovement takes the teacher along a route: order, looping, waits, random
 * choice, chasing, level completion, deactivation and rewriting. Each test makes way points in a
 * TeacherScene, sets their fields, hands them to Route.Init and then runs time forward. The
 * constructor subscribes to OnWayPointReached, so _reached lists the index of each arrival in
 * order, and most tests wait on its count or compare it.
 */
using System.Numerics;
using Grimwick.Game.Enemy;
using static Grimwick.Game.Tests.Enemy.TeacherScene;

namespace Grimwick.Game.Tests.Enemy;

public sealed class WayPointRouteTests
{
    private readonly TeacherScene _scene = new(V(0, 0, 0), V(15, 0, 15));
    private readonly List<int> _reached = [];

    public WayPointRouteTests()
    {
        // Reads nextLocation inside the event, so the list is right only while the route raises
        // the event before it moves on to the next index.
        _scene.Route.OnWayPointReached += () => _reached.Add(_scene.Route.nextLocation);
    }

    /// <summary>
    /// From the origin the three legs are 4 long each, and the way back from the last point to the
    /// first is about 5.7. Fields of the points must be set before the run reaches them.
    /// </summary>
    private WayPoint[] Triangle(float waitTime = 0f) =>
    [
        _scene.AddWayPoint(V(4, 0, 0), waitTime),
        _scene.AddWayPoint(V(4, 0, 4), waitTime),
        _scene.AddWayPoint(V(0, 0, 4), waitTime),
    ];

    [Fact]
    public void A_looping_route_visits_its_waypoints_in_order_and_starts_over_with_no_last_location()
    {
        var points = Triangle();
        _scene.Route.Init(points, 0.5f, true);
        var sawLegBack = false;

        // The state sought exists only between the third and fourth arrivals, so it is sampled
        // during the run and remembered. Afterwards it would be gone.
        _scene.Run(12f, () => sawLegBack |= _scene.Route.nextLocation == 0 && _scene.Route.currentLocation == -1 && _reached.Count == 3);

        Assert.Equal([0, 1, 2, 0, 1], _reached.Take(5));
        Assert.True(sawLegBack, "the leg back to waypoint 0 did not read currentLocation -1");
    }

    [Fact]
    public void Without_loop_she_stays_at_the_last_waypoint()
    {
        var points = Triangle();
        _scene.Route.Init(points, 0f, false);

        _scene.Run(12f);

        // Compares the whole list, so a fourth arrival would fail. The looping test gets at least
        // five arrivals in the same 12 s.
        Assert.Equal([0, 1, 2], _reached);
        Assert.True(_scene.HorizontalDistance(_scene.Teacher.Transform.Position, points[2].Transform.Position) < 0.6f);
    }

    [Fact]
    public void She_waits_at_a_waypoint_for_its_wait_time_before_setting_off()
    {
        var points = Triangle(waitTime: 2f);
        _scene.Route.Init(points, 0f, false);
        _scene.RunUntil(() => _reached.Count == 1, 5f);
        _scene.Run(0.4f); // the trigger meets her a step short of the point; she finishes the step
        var arrivedAt = _scene.Teacher.Transform.Position;

        // This ends about 1.8 s after arrival, still inside the 2 s wait. The next run takes it to
        // about 2.3 s, when she must be on her way.
        _scene.Run(1.4f);
        Assert.True(Vector3.Distance(arrivedAt, _scene.Teacher.Transform.Position) < 0.3f, "left before the wait was over");
        Assert.Equal(0, _scene.Route.nextLocation);

        _scene.Run(0.5f);
        Assert.Equal(1, _scene.Route.nextLocation);
        Assert.True(Vector3.Distance(arrivedAt, _scene.Teacher.Transform.Position) > 0.3f, "did not set off after the wait");
    }

    [Fact]
    public void In_random_order_she_is_recognised_at_the_waypoint_she_was_sent_to()
    {
        var points = Triangle();
        _scene.Route.moveRandomInWayPoints = true;
        var arrivals = new List<(int Index, float Distance)>();
        // Measures the distance at the moment of arrival, to the point the route says she reached.
        // A wrong index would show up as 4 or more, the spacing of the corners, against the limit
        // of 0.7.
        _scene.Route.OnWayPointReached += () =>
            arrivals.Add((_scene.Route.nextLocation, _scene.HorizontalDistance(_scene.Teacher.Transform.Position, points[_scene.Route.nextLocation].Transform.Position)));
        _scene.Route.Init(points, 0f, false);

        _scene.Run(25f);

        // Three points give at least six arrivals although loop is false: in random order the
        // route does not end at the last point.
        Assert.True(arrivals.Count >= 6, $"only {arrivals.Count} arrivals");
        Assert.All(arrivals, a => Assert.True(a.Distance < 0.7f, $"reached {a.Index} from {a.Distance} away"));
        Assert.True(arrivals.Select(a => a.Index).Distinct().Count() > 1);
        Assert.NotEqual([0, 1, 2, 0, 1, 2], arrivals.Take(6).Select(a => a.Index));
    }

    [Fact]
    public void Arriving_while_she_is_chasing_does_nothing_and_leaves_the_trigger_armed()
    {
        var points = Triangle();
        _scene.Route.Init(points, 0f, false);
        _scene.Controller.isAlert = true;

        _scene.Run(3f);

        Assert.Empty(_reached);
        Assert.Equal(0, _scene.Route.nextLocation);
        // The index still at 0 and the trigger still enabled mean that this arrival has not been
        // used up.
        Assert.True(points[0].Trigger!.Enabled);
        Assert.Equal(Enemy_States.Walk, _scene.Animation.State);
    }

    [Fact]
    public void Reaching_a_waypoint_plays_its_state_and_switches_her_sight_check_by_its_detection_setting()
    {
        var points = Triangle(waitTime: 1f);
        points[0].animationToPlay = Enemy_States.Dusting;
        points[0].playerDetection = Enemy_States_Detection.notDetect;
        points[1].animationToReach = Enemy_States.Run;
        points[1].animationToPlay = Enemy_States.Cooking;
        _scene.Route.Init(points, 0f, false);

        Assert.Equal(Enemy_States.Walk, StateWhen(() => _scene.Route.nextLocation == 0 && _reached.Count == 0));
        _scene.RunUntil(() => _reached.Count == 1, 5f);
        Assert.Equal(Enemy_States.Dusting, _scene.Animation.State);
        // A true foundPlayer stands for her sight check being off, so it is set here without her
        // having seen anyone. The second point keeps its default detection setting, and reaching
        // it clears the flag.
        Assert.True(_scene.Eyes.foundPlayer, "a notDetect waypoint left her looking");

        Assert.Equal(Enemy_States.Run, StateWhen(() => _scene.Route.nextLocation == 1));
        _scene.RunUntil(() => _reached.Count == 2, 5f);
        Assert.Equal(Enemy_States.Cooking, _scene.Animation.State);
        Assert.False(_scene.Eyes.foundPlayer, "a detect waypoint did not start her looking again");
    }

    [Fact]
    public void A_level_complete_waypoint_takes_the_closing_shot_at_once_and_wins_after_its_delay()
    {
        var points = Triangle();
        points[0].ShouldLevelComplete = true;
        points[0].WaitForLevelComplete = 3f;
        _scene.Route.Init(points, 0f, false);

        _scene.RunUntil(() => _reached.Count == 1, 5f);
        // The HUD and camera changes come with the arrival itself, while LevelComplete is only
        // scheduled. After 3.1 s the 3 s call must no longer be pending.
        Assert.False(_scene.HudItems.ActiveSelf);
        Assert.True(points[0].ShouldSecondaryCameraLarge);
        Assert.True(_scene.Route.IsInvoking(nameof(WayPointMovement.LevelComplete)));

        _scene.Run(3.1f);
        Assert.False(_scene.Route.IsInvoking(nameof(WayPointMovement.LevelComplete)));
    }

    [Fact]
    public void A_deactivated_route_ends_its_pending_moves()
    {
        var points = Triangle();
        _scene.Route.Init(points, 1f, false);
        // Comes before any frame has run, while the first move is still held back by the 1 s
        // delay. Three seconds then pass, and an index of -1 shows that no leg was begun.
        _scene.Route.Deactivate();

        _scene.Run(3f);

        Assert.Equal(-1, _scene.Route.nextLocation);
        Assert.Equal(V(0, 0, 0), _scene.Teacher.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_route_rewritten_for_later_still_gets_her_to_the_new_stop(bool rewrittenMidLeg)
    {
        var points = Triangle(waitTime: 1.5f);
        // About 3.6 from the nearest corner of the triangle, so stopping at an old point cannot
        // pass for reaching this one.
        var couch = _scene.AddWayPoint(V(-3, 0, 6));
        _scene.Route.Init(points, 0f, false);
        // The rewrite comes either while she walks to the first point or during her 1.5 s wait at
        // it, with 0 or 1 arrivals counted so far.
        if (rewrittenMidLeg) _scene.Run(0.4f);
        else _scene.RunUntil(() => _reached.Count == 1, 5f);
        var reachedBefore = _reached.Count;

        RouteRewrite.AllTo(_scene.World, couch, walkNow: false);
        _scene.RunUntil(() => _reached.Count > reachedBefore, 12f);
        _scene.Run(0.4f);

        Assert.True(_scene.HorizontalDistance(_scene.Teacher.Transform.Position, couch.Transform.Position) < 0.7f,
            $"she stopped at {_scene.Teacher.Transform.Position}, not at the new stop");
    }

    /// <summary>
    /// Waits up to 5 s for the condition, then 0.1 s more so that the animation state has caught up
    /// with the route.
    /// </summary>
    private Enemy_States StateWhen(Func<bool> condition)
    {
        _scene.RunUntil(condition, 5f);
        _scene.Run(0.1f);
        return _scene.Animation.State;
    }
}
