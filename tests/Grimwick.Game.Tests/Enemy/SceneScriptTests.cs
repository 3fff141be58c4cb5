/*
 * Runs the teacher along a route into trigger volumes and checks what each level script does to
 * her, her car or the cameras. A test places a script on a Spot, sends her there with WalkTo, and
 * lets simulated time pass until a visible sign shows that the script has begun. Delays are
 * checked by looking shortly before and shortly after they should end. The oven test needs no
 * walk, since switching its object on starts the delay.
 */
using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Enemy;
using static Grimwick.Game.Tests.Enemy.TeacherScene;

namespace Grimwick.Game.Tests.Enemy;

/// <summary>Small level scripts that act on her when she walks into their volume.</summary>
public sealed class SceneScriptTests
{
    private readonly TeacherScene _scene = new(V(0, 0, 0), V(18, 0, 18));

    private SceneObject Spot(Vector3 at)
    {
        var spot = _scene.World.CreateObject("Spot");
        spot.Transform.Position = at;
        var box = spot.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(1f, 2f, 1f);
        // Raises the box by half its height so that it spans 0 to 2 above the floor, where she
        // walks.
        box.center = new Vector3(0f, 1f, 0f);
        return spot;
    }

    /// <summary>
    /// Replaces her route with a single way point, so she heads straight for it.
    /// </summary>
    private WayPoint WalkTo(Vector3 at)
    {
        var point = _scene.AddWayPoint(at);
        _scene.Route.Init([point], 0f, false);
        return point;
    }

    [Fact]
    public void A_yell_spot_makes_her_yell_four_seconds_after_she_walks_in()
    {
        Spot(V(3, 0, 0)).AddComponent<ChangeAnimation>();
        var point = WalkTo(V(3, 0, 0));

        // The way point lies on the yell spot, and its trigger being switched off is taken as the
        // sign that she has arrived. The checks at 3.5 and 4.5 seconds after that bracket the
        // four-second delay.
        _scene.RunUntil(() => _scene.Route.nextLocation == 0 && !point.Trigger!.Enabled, 3f);
        _scene.Run(3.5f);
        Assert.NotEqual(Enemy_States.Yell, _scene.Animation.State);
        _scene.Run(1f);
        Assert.Equal(Enemy_States.Yell, _scene.Animation.State);
    }

    [Fact]
    public void Her_car_takes_her_off_and_once_it_is_gone_she_is_back_where_she_got_in()
    {
        var car = _scene.World.CreateObject("Car");
        car.Transform.Position = V(3, 0, 3);
        var script = Spot(V(3, 0, 0)).AddComponent<CarScript>();
        script.car = car;
        script.driveSeconds = 2f;
        WalkTo(V(3, 0, 0));

        // Her object going inactive marks the moment she gets in. Both positions are taken then,
        // as the reference for the car's travel and for her return.
        _scene.RunUntil(() => !_scene.Teacher.ActiveSelf, 3f);
        var gotIn = _scene.Teacher.Transform.Position;
        var parked = car.Transform.Position;
        _scene.Run(1f);
        // After one of the two seconds, the car has moved about 4 units along Z and not along X.
        Assert.InRange(car.Transform.Position.Z - parked.Z, 3.8f, 4.2f);
        Assert.Equal(parked.X, car.Transform.Position.X, 3);
        Assert.False(_scene.Teacher.ActiveSelf);

        // Brings the drive to 2.1 seconds, just past driveSeconds, when she must be back and the
        // car gone.
        _scene.Run(1.1f);
        Assert.True(_scene.Teacher.ActiveSelf);
        Assert.False(car.ActiveSelf);
        Assert.True(Vector3.Distance(gotIn, _scene.Teacher.Transform.Position) < 0.5f);
    }

    [Fact]
    public void The_oven_turned_up_burns_the_pizza_a_second_later()
    {
        var fine = _scene.World.CreateObject("Fine pizza");
        var burnt = _scene.World.CreateObject("Burnt pizza");
        burnt.SetActive(false);
        var oven = _scene.World.CreateObject("Oven dial");
        // Kept inactive while the two pizzas are assigned, so the delay begins only when the
        // object is switched on. Checks at 0.9 and 1.1 seconds bracket the one-second delay.
        oven.SetActive(false);
        var burn = oven.AddComponent<Grimwick.Game.Interaction.ActiveBurnPizza>();
        burn.FinePizza = fine;
        burn.BurnedPizza = burnt;

        oven.SetActive(true);
        _scene.Run(0.9f);
        Assert.True(fine.ActiveSelf);
        Assert.False(burnt.ActiveSelf);
        _scene.Run(0.2f);
        Assert.False(fine.ActiveSelf);
        Assert.True(burnt.ActiveSelf);
    }

    [Fact]
    public void A_hit_makes_her_fall_and_carries_her_on_to_its_final_point()
    {
        var final = _scene.World.CreateObject("Bottom of the stairs");
        final.Transform.Position = V(3, 0, 6);
        Spot(V(3, 0, 0)).AddComponent<HitVexley>().FinalPoint = final;
        // The way point lies beyond the spot, so she passes through it on the way. Once she falls,
        // her destination must be the final point and no longer this one.
        WalkTo(V(6, 0, 0));

        _scene.RunUntil(() => _scene.Animation.State == Enemy_States.Fall, 3f);
        Assert.Equal(final.Transform.Position, _scene.Agent.Destination);
    }

    [Fact]
    public void A_cinematic_shot_keeps_its_camera_on_the_target_and_ends_half_a_second_after_she_walks_in()
    {
        var enemyView = _scene.World.CreateObject("Enemy view");
        _scene.Route.SecondaryCamera = enemyView;
        var camera = _scene.World.CreateObject("Cinematic camera");
        camera.Transform.Position = V(0, 3, 8);
        var shotObject = Spot(V(3, 0, 0));
        // Wired while inactive, because switching it on starts the shot, which at once turns off
        // the enemy view and the HUD items.
        shotObject.SetActive(false);
        var shot = shotObject.AddComponent<LookAtTargetUpdated>();
        shot.CinematicCamera = camera;
        shot.target = _scene.Teacher;
        shotObject.SetActive(true);
        Assert.False(enemyView.ActiveSelf);
        Assert.False(_scene.HudItems.ActiveSelf);

        WalkTo(V(3, 0, 0));
        _scene.Run(0.3f);
        var toTeacher = Vector3.Normalize(_scene.Teacher.Transform.Position - camera.Transform.Position);
        // A dot product of unit vectors above 0.99 means the camera points within about 8 degrees
        // of her, which leaves room for her moving during the shot.
        Assert.True(Vector3.Dot(camera.Transform.Forward, toTeacher) > 0.99f);

        // The enemy view coming back on marks her entry into the spot. The cinematic camera must
        // still be on then, and off 0.55 seconds later.
        _scene.RunUntil(() => enemyView.ActiveSelf, 3f);
        Assert.True(camera.ActiveSelf);
        _scene.Run(0.55f);
        Assert.False(camera.ActiveSelf);
    }
}
