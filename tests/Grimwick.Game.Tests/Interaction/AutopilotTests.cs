/*
 * Drives AutopilotPath from end to end in a small headless world, with its walking, turning and
 * pressing going through scripted input. The constructor lays the corridor mesh and puts a
 * StickWalker on the player's body, which turns the input axes back into movement. A test names
 * its target points, builds a pilot from a list of steps with Pilot, and lets RunUntilDone advance
 * the world while it records where the body went. The checks then read the pilot's step index, the
 * trail and the objects the pilot was meant to change.
 */
using System.Numerics;
using Grimwick.Engine.Input;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Doors;
using Grimwick.Game.Interaction;

namespace Grimwick.Game.Tests.Interaction;

/// <summary>
/// An L-shaped corridor: east along z = 0 from x = 0 to 10, then north (−z) to z = −10. A door
/// at the bend, a tool half way up the second leg, a prank spot at its end, and the teacher
/// standing at the prank spot until she walks off.
/// </summary>
public class AutopilotTests
{
    private readonly InteractionScene _scene = new();
    private readonly ScriptedInput _input;
    private readonly SceneObject _body;
    /// <summary>
    /// Body positions after each 0.1 s step of RunUntilDone. xUnit makes a new instance of the
    /// class for each test, so the list starts empty.
    /// </summary>
    private readonly List<Vector3> _trail = [];

    public AutopilotTests()
    {
        _input = new ScriptedInput(_scene.Host);
        Constant.isCinematicEnd = true; // no opening flight here: play starts at once
        // Three quads: the first leg, the 2 m square at the bend and the second leg. Neighbours
        // share both corners of the edge between them, at x = 9 and at z = -1, which is what joins
        // the legs into one walkable strip.
        NavigationWorld.Of(_scene.World).Mesh = NavMesh.Build(
        [
            [new(0f, 0f, -1f), new(0f, 0f, 1f), new(9f, 0f, 1f), new(9f, 0f, -1f)],
            [new(9f, 0f, -1f), new(9f, 0f, 1f), new(11f, 0f, 1f), new(11f, 0f, -1f)],
            [new(9f, 0f, -11f), new(9f, 0f, -1f), new(11f, 0f, -1f), new(11f, 0f, -11f)],
        ]);
        _body = _scene.Camera.Transform.Parent!.Object;
        _body.Transform.Position = new Vector3(0.5f, 0f, 0f);
        // InteractionScene parked the camera 50 m away in world space while the body stood at the
        // origin. Without this reset that offset would stay, and the camera would trail the body
        // at a distance instead of riding 1.5 m above it.
        _scene.Camera.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        _body.AddComponent<StickWalker>();
        _scene.ActionButton.AddComponent<ButtonShortcut>();
    }

    /// <summary>The player's feet walking the stick relative to the camera, as the real controller does.</summary>
    private sealed class StickWalker : Component
    {
        public float speed = 3f;

        protected override void Update()
        {
            var stick = new Vector2(World.Input.GetAxis("Horizontal"), World.Input.GetAxis("Vertical"));
            var camera = World.FindWithTag(Constant.TAG.PLAYER_CAM)!.Transform;
            // LookX is a turn rate: full deflection for one second changes the yaw by 120 degrees,
            // so a quarter turn takes at least 0.75 s.
            var yaw = Grimwick.Engine.Mathematics.Angles.FromQuaternion(camera.Rotation).Y - World.Input.GetAxis("LookX") * 120f * Clock.DeltaTime;
            // Writing the rotation from yaw alone keeps pitch and roll at zero, so the flattened
            // forward vector below cannot shrink to zero length before it is normalised.
            camera.Rotation = Grimwick.Engine.Mathematics.Angles.ToQuaternion(0f, yaw, 0f);
            var forward = Vector3.Normalize(camera.Forward with { Y = 0f });
            // For a forward of (0, 0, -1) the cross product gives (1, 0, 0), so a positive
            // Horizontal steps to the camera's right.
            var right = Vector3.Cross(forward, Vector3.UnitY);
            // The position is moved directly, with no collision or mesh lookup to hold the body
            // inside the corridor. Staying on course is therefore down to the pilot's steering,
            // and that is what the trail checks measure.
            Transform.Position += (right * stick.X + forward * stick.Y) * speed * Clock.DeltaTime;
        }
    }

    /// <summary>
    /// An empty object whose name a step gives as its target.
    /// </summary>
    private SceneObject Point(string name, Vector3 at) => _scene.Object(name, at);

    private static AutopilotStep Step(AutopilotAction action, string target = "", float seconds = 0f, float radius = 0.6f, string button = "") =>
        new() { action = action, target = target, seconds = seconds, radius = radius, button = button };

    /// <summary>
    /// Builds the pilot and hands it the same scripted input that StickWalker reads through the
    /// world, which closes the loop from steering to movement. Call it after the target points
    /// exist and before the world is stepped.
    /// </summary>
    private AutopilotPath Pilot(params AutopilotStep[] steps)
    {
        var pilot = _scene.Object("Autopilot", Vector3.Zero).AddComponent<AutopilotPath>();
        pilot.steps = [.. steps];
        pilot.Drive(new ScriptedAutopilotInput(_input));
        return pilot;
    }

    /// <summary>
    /// Stops at the first 0.1 s step that leaves the pilot finished. Running out of time is not a
    /// failure here, so callers must assert Finished themselves; the full solution test uses this
    /// to stop in the middle of a wait.
    /// </summary>
    private void RunUntilDone(AutopilotPath pilot, double maxSeconds)
    {
        for (var t = 0.0; t < maxSeconds && !pilot.Finished; t += 0.1)
        {
            _scene.Step(0.1);
            _trail.Add(_body.Transform.Position);
        }
    }

    /// <summary>
    /// The union of the two legs, each widened by 0.1 m beyond the mesh. A point such as (5, 0,
    /// -5), on a short cut from the start to the far end, lies in neither rectangle and fails.
    /// </summary>
    private static bool OnCorridor(Vector3 p) =>
        (p.X is >= -0.1f and <= 11.1f && p.Z is >= -1.1f and <= 1.1f) || (p.X is >= 8.9f and <= 11.1f && p.Z is >= -11.1f and <= 1.1f);

    /// <summary>
    /// The walk is about 19.5 m, or 6.5 s at 3 m/s, so 20 s leaves room for turning. The 0.7 m
    /// bound is the default arrival radius of 0.6 plus a small margin.
    /// </summary>
    [Fact]
    public void The_stick_follows_the_corridor_round_the_bend_to_the_point()
    {
        Point("End", new Vector3(10f, 0f, -10f));
        var pilot = Pilot(Step(AutopilotAction.WalkTo, "End"));

        RunUntilDone(pilot, 20);

        Assert.True(pilot.Finished);
        Assert.True(Vector3.Distance(_body.Transform.Position, new Vector3(10f, 0f, -10f)) < 0.7f);
        Assert.All(_trail, p => Assert.True(OnCorridor(p), $"left the corridor at {p}"));
    }

    /// <summary>
    /// With the camera turned a quarter, world east is no longer its right-hand side. A pilot that
    /// sent world directions straight to the axes would push the body across the corridor and off
    /// its edge.
    /// </summary>
    [Fact]
    public void The_stick_is_relative_to_where_the_camera_looks()
    {
        _scene.Camera.Transform.Rotation = Grimwick.Engine.Mathematics.Angles.ToQuaternion(0f, -90f, 0f);
        Point("East", new Vector3(6f, 0f, 0f));
        var pilot = Pilot(Step(AutopilotAction.WalkTo, "East"));

        RunUntilDone(pilot, 10);

        Assert.True(pilot.Finished);
        Assert.All(_trail, p => Assert.True(OnCorridor(p), $"left the corridor at {p}"));
    }

    [Fact]
    public void The_pilot_keeps_its_hands_off_the_controls_until_the_opening_flight_is_over()
    {
        Constant.isCinematicEnd = false;
        Point("East", new Vector3(6f, 0f, 0f));
        var pilot = Pilot(Step(AutopilotAction.WalkTo, "East"));
        var start = _body.Transform.Position;

        // The start position is compared exactly, so even a slight push on the stick during these
        // two seconds fails the test.
        _scene.Host.StepSeconds(2);
        Assert.Equal(0, pilot.CurrentStep);
        Assert.Equal(start, _body.Transform.Position);

        Constant.isCinematicEnd = true;
        RunUntilDone(pilot, 10);
        Assert.True(pilot.Finished);
    }

    [Fact]
    public void Looking_at_a_point_turns_the_camera_with_the_look_stick_until_it_faces_it()
    {
        Point("East", new Vector3(6f, 0f, 0f));
        var pilot = Pilot(Step(AutopilotAction.LookAt, "East"));

        RunUntilDone(pilot, 5);

        Assert.True(pilot.Finished);
        var forward = _scene.Camera.Transform.Forward;
        // A dot product above 0.98 means the camera's heading is within about 11 degrees of due
        // east.
        Assert.True(Vector3.Dot(Vector3.Normalize(forward with { Y = 0f }), Vector3.UnitX) > 0.98f);
    }

    [Fact]
    public void The_authored_solution_opens_the_door_takes_the_tool_waits_for_her_to_leave_and_plays_the_prank()
    {
        var door = _scene.Object("BendDoor", new Vector3(10f, 1f, 0f)).AddComponent<DoorManual>();
        var doorButton = _scene.Object("DoorOpenBtn", Vector3.Zero).AddComponent<Button>();
        doorButton.Clicked += _ => door.InterActDoor();
        var tool = _scene.Spot<ToolCollection>("Trap", new Vector3(10f, 1.5f, -5f));
        tool.isInventoryItem = true;
        tool.inventoryID = 20;
        var spot = _scene.Spot<ToolPlacer>("SideTable", new Vector3(10f, 1.5f, -10f));
        // The spot asks for the same id, 20, that the tool puts into the inventory, so the prank
        // can be played only after the pick-up.
        spot.dependencyID = 20;
        spot.mObject = _scene.Object("TrapOnTable", new Vector3(10f, 1f, -10f), active: false);
        var teacher = _scene.Object("Teacher", new Vector3(10f, 0f, -10f));
        teacher.Tag = Constant.TAG.ENEMY;
        Point("AtDoor", new Vector3(9f, 0f, 0f));
        Point("AtTool", new Vector3(10f, 0f, -5f));
        Point("AtSpot", new Vector3(10f, 0f, -10f));
        // Indices matter below: WaitTeacherAway is step 5. The 0.3 m radius brings the camera well
        // inside the spot's box, which reaches 1 m from its centre, and the short waits let the
        // trigger arm the action button before it is pressed.
        var pilot = Pilot(
            Step(AutopilotAction.WalkTo, "AtDoor"),
            Step(AutopilotAction.PressButton, button: "DoorOpenBtn"),
            Step(AutopilotAction.WalkTo, "AtTool", radius: 0.3f),
            Step(AutopilotAction.Wait, seconds: 0.2f),
            Step(AutopilotAction.PressAction),
            Step(AutopilotAction.WaitTeacherAway, "AtSpot", radius: 3f),
            Step(AutopilotAction.WalkTo, "AtSpot", radius: 0.3f),
            Step(AutopilotAction.Wait, seconds: 0.2f),
            Step(AutopilotAction.PressAction));

        // Reaching the tool takes roughly 5 s of walking, so 8 s ends with the pilot held at step
        // 5 by the teacher, who still stands at the spot.
        RunUntilDone(pilot, 8);
        Assert.Equal(5, pilot.CurrentStep);
        Assert.True(door.isOpen);
        Assert.True(_scene.Manager.inventoryManager!.IsItemInInventory(20));
        var waitingAt = _body.Transform.Position;

        // Two more seconds with the teacher in place show that the wait neither times out nor lets
        // the body drift.
        _scene.Step(2);
        Assert.Equal(5, pilot.CurrentStep);
        Assert.True(Vector3.Distance(waitingAt, _body.Transform.Position) < 0.05f);

        // At the origin she is about 14 m from AtSpot, well beyond the 3 m radius of the waiting
        // step.
        teacher.Transform.Position = new Vector3(0f, 0f, 0f);
        RunUntilDone(pilot, 10);
        // RunUntilDone stops as soon as the pilot reports it is finished, so a little more time
        // lets the last press take effect before the object is checked.
        _scene.Step(0.2);

        Assert.True(pilot.Finished);
        Assert.True(spot.mObject.ActiveSelf);
    }
}
