/*
 * Builds a small playable world in code, so that player tests need no scene file. The constructor
 * resets the static game state, creates the host and scripted input, then adds the floor, touch
 * widgets, player and manager and links them by hand. It runs no frame itself, so a derived test
 * can still add objects or stored values before the first step. Tests then alternate between
 * setting input and stepping the host. xUnit creates a new instance for each test case, which
 * gives it a new world and store.
 */
using System.Numerics;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Input;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Storage;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Engine.Rendering;
using Grimwick.Game.Player;

namespace Grimwick.Game.Tests.Player;

/// <summary>
/// A floor, the player as the game builds it (body, "Cocoon", camera rig with its collider and the
/// main camera), the on-screen stick and look pad, a level manager and, when asked, the teacher.
/// Driven by scripted gamepad input, one 1/60 s frame at a time.
/// </summary>
public class PlayerFixture
{
    protected PlayerFixture()
    {
        // GameStatics and CentralVariables are static and outlive a test, so they are set anew
        // before any component is created.
        Store = new InMemoryKeyValueStore();
        GameStatics.Reset(Store);
        CentralVariables.GAME_TYPE = gType.single;
        // Script exceptions are rethrown, so an error inside a component fails the test instead of
        // passing unnoticed.
        Host = new HeadlessHost(new World { RethrowScriptErrors = true });
        Input = new ScriptedInput(Host);

        var floor = World.CreateObject("Floor");
        // A box 1 high centred at -0.5 has its top at Y = 0, the height tests expect for a
        // standing player.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(60f, 1f, 60f);

        MoveStick = Widget("MoveStick", StickMode.Joystick, StickFeed.Move);
        LookPad = Widget("LookPad", StickMode.LookPad, StickFeed.Look);

        Body = World.CreateObject("Player");
        Body.Tag = Constant.TAG.PLAYER;
        Body.AddComponent<CharacterMover>();
        // "Cocoon" and the rig are separate children of the body: walking turns the first, looking
        // turns the second. Tests find the first by this name.
        World.CreateObject("Cocoon", Body.Transform);
        Rig = World.CreateObject("CameraRig", Body.Transform);
        Rig.Tag = Constant.TAG.PLAYER_CAM;
        Rig.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        Rig.AddComponent<BoxCollider>().isTrigger = true;
        var cameraObject = World.CreateObject("MainCamera", Rig.Transform);
        cameraObject.Tag = "MainCamera";
        Camera = cameraObject.AddComponent<Camera>();
        Look = cameraObject.AddComponent<CameraFollowExample>();
        // References are assigned by hand here and below. They must be in place before a test
        // steps its first frame, when the components begin to use them.
        Look.RotateJoystick = LookPad;
        Walker = Body.AddComponent<Controller3DExample>();
        Walker.MovementJoystick = MoveStick;

        var managerObject = World.CreateObject("Manager");
        managerObject.Tag = Constant.TAG.MANAGER;
        Manager = managerObject.AddComponent<GameManager>();
        Manager.player = Body;
        Manager.camObject = Rig;
        Controls = Body.AddComponent<PlayerController>();
        Controls.gameManager = Manager;
        Controls.joyStick = MoveStick.Object;
        Manager.playerController = Controls;
    }

    protected InMemoryKeyValueStore Store { get; }
    protected HeadlessHost Host { get; }
    /// <summary>
    /// Reads through Host, so it can be used only after the constructor has assigned Host.
    /// </summary>
    protected World World => Host.World;
    protected ScriptedInput Input { get; }
    protected SceneObject Body { get; }
    protected SceneObject Rig { get; }
    protected Camera Camera { get; }
    protected TouchStick MoveStick { get; }
    protected TouchStick LookPad { get; }
    protected Controller3DExample Walker { get; }
    protected CameraFollowExample Look { get; }
    protected PlayerController Controls { get; }
    protected GameManager Manager { get; }

    /// <summary>
    /// A frame is 1/60 s, so StepSeconds(0.2) covers the same time as StepFrames(12).
    /// </summary>
    protected void StepFrames(int frames) => Host.RunFrames(frames);
    protected void StepSeconds(double seconds) => Host.StepSeconds(seconds);

    /// <summary>
    /// Sets both sticks together: leaving out the look value centres the look pad, even if it was
    /// held before.
    /// </summary>
    protected void HoldStick(Vector2 move, Vector2 look = default) => Input.Gamepad(move, look);

    protected void ReleaseSticks() => Input.Gamepad(Vector2.Zero, Vector2.Zero);

    /// <summary>The teacher with her controller, sight check and route, standing at <paramref name="position"/>.</summary>
    protected NeighbourController AddTeacher(Vector3 position)
    {
        // The manager holds one teacher, so a second call would replace the first in its fields.
        // Call this before stepping the first frame, so that her components and the manager start
        // out linked.
        var teacher = World.CreateObject("Vexley");
        teacher.Tag = Constant.TAG.ENEMY;
        teacher.Transform.Position = position;
        var controller = teacher.AddComponent<NeighbourController>();
        controller.NavAgent = teacher.AddComponent<Engine.Navigation.NavAgent>();
        controller.EnemyAnimator = teacher.AddComponent<Engine.Animation.Animator>();
        Manager.neighbor = teacher;
        Manager.neighbourController = controller;
        Manager.alertComponent = teacher.AddComponent<AlertComponent>();
        Manager.wayPointMovement = teacher.AddComponent<WayPointMovement>();
        return controller;
    }

    private TouchStick Widget(string name, StickMode mode, StickFeed feed)
    {
        // The mode and feed are set before any frame runs; the feed decides whether the widget
        // takes the move or the look stick.
        var obj = World.CreateObject(name);
        obj.AddComponent<RectTransform>();
        var stick = obj.AddComponent<TouchStick>();
        stick.mode = mode;
        stick.feed = feed;
        return stick;
    }
}
