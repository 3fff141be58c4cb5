/*
 * Follows a chase from sighting to its end: losing the player, catching them, being stunned, or
 * being reset by a revive. The constructor builds a TeacherScene with the player out of sight, and
 * SeenAndChased then brings the player close and waits for the eyes to report them. Many tests
 * stop the agent first, so the distance between the two stays as the test set it. The run times
 * are chosen around a check that repeats every 0.2 s and a five-second pause before the route
 * resumes.
 */
using System.Numerics;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using static Grimwick.Game.Tests.Enemy.TeacherScene;

namespace Grimwick.Game.Tests.Enemy;

public sealed class ChaseTests
{
    private readonly TeacherScene _scene = new(V(0, 0, 0), V(0, 0, -15)); // out of her sight until a test steps in
    private readonly WayPoint[] _route;

    public ChaseTests()
    {
        _route = [_scene.AddWayPoint(V(-8, 0, 8), waitTime: 30f), _scene.AddWayPoint(V(8, 0, 8))];
        // The second argument is 100f here, and she gets no leg while it counts: the losing-sight
        // test still reads nextLocation as -1 several seconds in.
        _scene.Route.Init(_route, 100f, false);
        _scene.Run(0.1f);
    }

    /// <summary>
    /// Fails the test if she has not noticed the player within a second. The default of 6 is inside
    /// her sight range of 10 but well outside her catching distance, so a chase starts without a
    /// catch.
    /// </summary>
    private void SeenAndChased(float distance = 6f)
    {
        _scene.Player.Transform.Position = V(0, 0, -distance);
        _scene.RunUntil(() => _scene.Eyes.foundPlayer, 1f);
    }

    [Fact]
    public void A_sighting_starts_the_chase_and_she_re_aims_at_the_player_every_fifth_of_a_second()
    {
        SeenAndChased();
        Assert.Equal(Enemy_States.Run, _scene.Animation.State);
        Assert.False(_scene.Route.Enabled);
        Assert.Equal(NeighbourController.ChaseSpeed, _scene.Agent.speed);

        _scene.Player.Transform.Position = V(4, 0, -7);
        // 0.22 s is 13 frames, one more than the 12 frames of a 0.2 s interval, so one re-aim has
        // to fall inside it.
        _scene.Run(0.22f);
        Assert.Equal(V(4, 0, -7), _scene.Agent.Destination);
    }

    [Theory]
    [InlineData("behind a wall")]
    [InlineData("16 units away")]
    public void Losing_sight_ends_the_chase_she_stops_looks_again_and_resumes_her_route_five_seconds_later(string escape)
    {
        _scene.Agent.isStopped = true; // she stays put while the player gets away
        SeenAndChased();
        if (escape == "behind a wall")
        {
            // The wall stands at z = -2, between her at 0 and the player at -6.
            _scene.AddWall(V(0, 1.5f, -2), V(6, 3, 0.3f));
        }
        else
        {
            _scene.Player.Transform.Position = V(0, 0, -16);
        }

        _scene.Run(0.22f);
        Assert.False(_scene.Controller.isAlert);
        Assert.Equal(Enemy_States.IDLE, _scene.Animation.State);
        Assert.False(_scene.Eyes.foundPlayer);
        Assert.Null(_scene.Controller.Target);
        Assert.True(_scene.Route.Enabled);
        Assert.Equal(NeighbourController.ReturnSpeed, _scene.Agent.speed, 3);

        // 0.22 + 4.5 = 4.72 s after the escape she is still waiting; the next 0.6 s takes her past
        // the five seconds and onto the first leg.
        _scene.Run(4.5f);
        Assert.Equal(-1, _scene.Route.nextLocation);
        _scene.Run(0.6f);
        Assert.Equal(0, _scene.Route.nextLocation);
        Assert.Equal(_route[0].Transform.Position, _scene.Agent.Destination);
    }

    [Fact]
    public void A_catch_faces_her_to_the_player_and_hides_the_stick()
    {
        // Marks the tutorial as already shown; otherwise the first catch would pause the game
        // instead of going through.
        PreferenceManager.setStunGunTutorial();
        var stick = _scene.World.CreateObject("Stick");
        var player = _scene.Player.AddComponent<Grimwick.Game.Player.PlayerController>();
        player.joyStick = stick;
        _scene.Manager.playerController = player;
        var camera = _scene.World.CreateObject("Player camera", _scene.Player.Transform);
        camera.Transform.LocalPosition = V(0, 1.6f, 0);
        _scene.Controller.playerCam = camera;
        _scene.Agent.isStopped = true;
        _scene.Teacher.Transform.EulerAngles = V(0, 120, 0); // looking away until the catch turns her

        SeenAndChased(1f);
        _scene.Run(0.3f);

        Assert.False(stick.ActiveSelf);
        var toPlayer = Vector3.Normalize(V(0, 0, -1));
        Assert.True(Vector3.Dot(_scene.Teacher.Transform.Forward, toPlayer) > 0.99f);
        // The camera sits 1.6 above the player's feet, yet her pitch stays zero: she turns towards
        // the player without tilting.
        Assert.Equal(0f, _scene.Teacher.Transform.EulerAngles.X, 1);
    }

    [Theory]
    [InlineData(1.1f, true)]
    [InlineData(1.2f, false)]
    public void She_catches_at_her_stopping_distance_or_closer(float distance, bool caught)
    {
        PreferenceManager.setStunGunTutorial();
        _scene.Agent.isStopped = true;
        SeenAndChased(distance);

        _scene.Run(0.5f);

        Assert.Equal(caught, _scene.Animation.State == Enemy_States.Attack);
        // A catch ends the chase and switches the agent off; without one, both stay on.
        Assert.Equal(!caught, _scene.Controller.isAlert);
        Assert.Equal(!caught, _scene.Agent.Enabled);
    }

    [Fact]
    public void The_first_catch_of_a_fresh_store_pauses_on_the_stun_gun_tutorial_and_the_next_one_fails()
    {
        // The tutorial flag is left unset on purpose here, so this catch meets an empty store.
        _scene.Agent.isStopped = true;
        SeenAndChased(1f);
        _scene.Run(0.3f);

        Assert.Equal(0f, _scene.World.Clock.TimeScale);
        // The catch itself stores the flag, which is why the second one goes through to the
        // attack.
        Assert.Equal(1, _scene.Store.GetInt("StunGun_TUTORIAL", 0));
        Assert.True(_scene.Controller.isAlert, "the chase should go on after the tutorial");
        Assert.NotEqual(Enemy_States.Attack, _scene.Animation.State);

        _scene.World.Clock.TimeScale = 1f; // the tutorial closes
        _scene.Run(0.3f);
        Assert.Equal(Enemy_States.Attack, _scene.Animation.State);
        Assert.False(_scene.Controller.isAlert);
        Assert.False(_scene.Agent.Enabled);
    }

    [Fact]
    public void A_stunned_teacher_does_not_catch_and_catches_once_the_stun_is_over()
    {
        PreferenceManager.setStunGunTutorial();
        // Set before the sighting, so no check can find her close to the player and not stunned.
        _scene.Controller.stunned = true;
        _scene.Agent.isStopped = true;
        SeenAndChased(1f);

        _scene.Run(0.5f);
        Assert.NotEqual(Enemy_States.Attack, _scene.Animation.State);
        Assert.True(_scene.Agent.Enabled);

        Assert.True(_scene.Controller.isAlert, "the chase should go on through the stun");

        _scene.Controller.stunned = false;
        // 15 frames, enough for one more 0.2 s check with the player still in reach.
        _scene.Run(0.25f);
        Assert.Equal(Enemy_States.Attack, _scene.Animation.State);
    }

    [Fact]
    public void A_catch_after_the_level_is_won_does_not_fail_it()
    {
        PreferenceManager.setStunGunTutorial();
        _scene.Hud.isLevelCompleted = true;
        _scene.Agent.isStopped = true;
        SeenAndChased(1f);

        _scene.Run(0.5f);

        // The chase does end, but the attack and the agent switch-off that go with a failed level
        // do not follow.
        Assert.False(_scene.Controller.isAlert);
        Assert.NotEqual(Enemy_States.Attack, _scene.Animation.State);
        Assert.True(_scene.Agent.Enabled);
    }

    [Fact]
    public void A_revive_puts_her_at_one_of_the_respawn_places_but_the_last_and_back_on_her_route()
    {
        var places = new[] { V(-5, 0, -5), V(5, 0, -5), V(10, 0, 10) }
            .Select(p => { var o = _scene.World.CreateObject("Respawn"); o.Transform.Position = p; return o; }).ToArray();
        _scene.Controller.RespawnPosition = places;
        var used = new HashSet<Vector3>();

        // The place is drawn at random, so one call could miss a wrong choice; twenty make it
        // likely to show.
        for (var i = 0; i < 20; i++)
        {
            _scene.Controller.RespawnNeighbour();
            used.Add(_scene.Teacher.Transform.Position);
        }

        // Subset accepts one or both of the first two places, but rejects the third at (10, 0,
        // 10).
        Assert.Subset(new HashSet<Vector3> { places[0].Transform.Position, places[1].Transform.Position }, used);
        Assert.False(_scene.Controller.isAlert);
        Assert.Equal(Enemy_States.Walk, _scene.Animation.State);
        Assert.Equal(0.5f, _scene.Agent.stoppingDistance);
        Assert.True(_scene.Route.Enabled);
    }
}
