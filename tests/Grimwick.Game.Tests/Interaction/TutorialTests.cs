/*
 * Runs the tutorial variants of the interaction spots in episode 1, level 1, along with the
 * tutorial panel and the line-of-sight trigger. The constructor puts a walking controller on the
 * camera's parent and hands it to the manager, so tests can read how a lesson changes the walking
 * speed. Spots react to CameraAt and then need stepped time for their camera turns. Away is far
 * enough from Spot to count as leaving, which lets a test enter twice.
 */
using System.Numerics;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Physics;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Player;

namespace Grimwick.Game.Tests.Interaction;

public class TutorialTests
{
    private static readonly Vector3 Spot = Vector3.Zero;
    private static readonly Vector3 Away = new(0f, 1.5f, 20f);
    private readonly InteractionScene _scene = new(episode: 1, level: 1);
    private readonly Controller3DExample _walker;

    public TutorialTests()
    {
        // The controller sits on the parent, not on the camera, so the camera's own rotation can
        // be checked apart from the walker.
        _walker = _scene.Camera.Transform.Parent!.Object.AddComponent<Controller3DExample>();
        _scene.Manager.player = _walker.Object;
    }

    private static float Yaw(Grimwick.Engine.Scene.SceneObject o) => Angles.FromQuaternion(o.Transform.Rotation).Y;

    [Fact]
    public void The_first_pick_up_turns_the_camera_once_then_arms_and_its_press_starts_the_look_lesson()
    {
        var first = _scene.Spot<TutorialCollect>("FirstPickup", Spot);
        first.mObject = _scene.Object("Coat", new Vector3(3f, 0f, 0f));
        var lesson = first.rotateJoystickTutorial = _scene.Object("RotateJoystick", Vector3.Zero, active: false);

        _scene.CameraAt(Spot);
        // Walking is stopped and the action withheld while the camera turns; both checks come
        // before any further step of the clock.
        Assert.Equal(0f, _walker.movementSpeed);
        Assert.False(_scene.ActionShown);
        _scene.Step(1.1);
        Assert.True(_scene.ActionShown);
        // The coat stands on +X, a quarter turn from a camera that looks along -Z at yaw 0.
        // DeltaAngle lets 270 pass as -90, and the comparison is to a whole degree.
        Assert.Equal(-90f, Angles.DeltaAngle(0f, Yaw(_scene.Camera)), 0);

        _scene.CameraAt(Away);
        // Straightens the camera before the second entry; a yaw still at 0 after 1.1 s shows that
        // the turn is not repeated.
        _scene.Camera.Transform.Rotation = Quaternion.Identity;
        _scene.CameraAt(Spot);
        Assert.True(_scene.ActionShown);
        _scene.Step(1.1);
        Assert.Equal(0f, Yaw(_scene.Camera), 1);

        _scene.PressAction();
        Assert.True(lesson.ActiveSelf);
        Assert.Equal(3f, _walker.movementSpeed);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_placing_prank_arms_at_once_unless_the_key_tutorial_is_due_then_turns_the_camera_first(int keyTutorial, bool armedAtOnce)
    {
        // Stored before the camera enters. A value of 0 means the lesson is still due, so the
        // action waits for the turn, while 1 arms it on entry.
        PreferenceManager.setKeyTutorialValue(keyTutorial);
        var couch = _scene.Spot<ChairWithPin>("Couch", new Vector3(0f, 0f, -1f));

        _scene.CameraAt(new Vector3(0f, 0.5f, 0f));
        Assert.Equal(armedAtOnce, _scene.ActionShown);

        _scene.Step(0.6);
        Assert.True(_scene.ActionShown);
        // The test never sets a speed, so 5 is the walker's own; with the lesson due it is still
        // held at 0 once the action shows.
        Assert.Equal(armedAtOnce ? 5f : 0f, _walker.movementSpeed);
        Assert.True(couch.camObj == _scene.Camera);
    }

    [Fact]
    public void The_tool_tutorial_widens_its_reach_on_every_entry_while_it_was_not_stored_as_seen()
    {
        var pin = _scene.Spot<ToolCollectionTutorial>("Pin", Spot);
        var volume = pin.Object.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 1f;
        pin.sphere = volume;
        // Leaves the added sphere as the volume that decides the reach.
        pin.objCol!.Enabled = false;
        var events = new Core.RecordingSink();
        DesignEvents.Sink = events;

        _scene.CameraAt(Spot);
        _scene.CameraAt(Away);
        Assert.False(_scene.ActionShown);
        // Five units from the pin is outside the first radius of 1, so the action can show here
        // only because the earlier entry widened the sphere.
        _scene.CameraAt(new Vector3(0f, 0f, 5f));

        Assert.Equal(ToolCollectionTutorial.WidenedRadius, volume.radius);
        Assert.Equal(["CollectionTutorial:Start", "CollectionTutorial:Start"], events.Events);
        Assert.True(_scene.ActionShown);
    }

    [Fact]
    public void Closing_a_tutorial_panel_restores_normal_time_even_after_another_pause()
    {
        var panel = _scene.Object("StunPanel", Vector3.Zero, active: false);
        // Added while the panel is inactive, so switching the panel on is what stops the clock.
        panel.AddComponent<TutorialPanel>();
        panel.SetActive(true);
        Assert.Equal(0f, _scene.World.Clock.TimeScale);

        _scene.World.Clock.TimeScale = 0f;
        panel.SetActive(false);
        Assert.Equal(1f, _scene.World.Clock.TimeScale);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_object_comes_into_view_only_with_nothing_solid_in_between(bool wallBetween, bool noticed)
    {
        var eye = _scene.World.CreateObject("Eye", _scene.Camera.Transform);
        eye.Tag = "MainCamera";
        var seen = _scene.Object("Door", new Vector3(0f, 1.5f, -6f)).AddComponent<CountingSight>();
        if (wallBetween)
        {
            var wall = _scene.Object("Wall", new Vector3(0f, 1.5f, -3f)).AddComponent<BoxCollider>();
            // A slab 0.2 thick across the straight line at height 1.5, halfway to the door at z
            // -6.
            wall.size = new Vector3(4f, 3f, 0.2f);
        }

        _scene.CameraAt(new Vector3(0f, 1.5f, 0f));
        // Aims the eye at the object in both cases, so the wall alone decides the outcome.
        eye.Transform.LookAt(seen.Transform.Position);
        _scene.Step(0.2);

        Assert.Equal(noticed ? 1 : 0, seen.Noticed);
    }

    private sealed class CountingSight : ActionOnBecameVisible
    {
        public int Noticed;
        /// <summary>
        /// Counting calls, instead of setting a flag, also catches an object that is noticed twice
        /// within the stepped time.
        /// </summary>
        protected override void PerformAction() => Noticed++;
    }
}
