/*
 * Builds a small headless level in which the teacher's movement, sight and animation can be tested
 * frame by frame. The constructor resets the game's static state, puts a navigation mesh into
 * service and links the manager, HUD, player and teacher to one another by hand, without running a
 * frame. A test then adds its waypoints and walls and advances time with Run or RunUntil. The
 * chosen game type, episode and level are static values, so they are shared with whatever else
 * runs in the same process.
 */
using System.Numerics;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Navigation;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Level;

namespace Grimwick.Game.Tests.Enemy;

/// <summary>
/// A flat 40 x 40 floor with the teacher (route, animation, master controller, eyes), the
/// player, the level manager and its HUD, and waypoints and walls added per test.
/// </summary>
internal sealed class TeacherScene
{
    public const float Frame = 1f / 60f;

    public readonly World World = new() { RethrowScriptErrors = true };
    public readonly HeadlessHost Host;
    public readonly InMemoryKeyValueStore Store = new();
    public readonly SceneObject Teacher;
    public readonly SceneObject Player;
    public readonly NavAgent Agent;
    public readonly WayPointMovement Route;
    public readonly EnemyAnimationController Animation;
    public readonly NeighbourController Controller;
    public readonly AlertComponent Eyes;
    public readonly GameManager Manager;
    public readonly HUD Hud;
    public readonly SceneObject HudItems;

    public TeacherScene(Vector3 teacherAt, Vector3 playerAt, IReadOnlyList<IReadOnlyList<Vector3>>? floor = null)
    {
        // Runs before the static values below are written, so the reset cannot undo them.
        GameStatics.Reset(Store);
        CentralVariables.GAME_TYPE = gType.single;
        Constant.CurrEP = 1;
        Constant.CurrLevel = 3;
        Host = new HeadlessHost(World, Frame);
        // Each inner list is the outline of one floor polygon; passing null gives a single square
        // from -20 to 20 on X and Z.
        NavigationWorld.Of(World).Mesh = NavMesh.Build(floor ?? [[V(-20, 0, -20), V(20, 0, -20), V(20, 0, 20), V(-20, 0, 20)]]);

        var managerObject = World.CreateObject("Manager");
        managerObject.Tag = Constant.TAG.MANAGER;
        Manager = managerObject.AddComponent<GameManager>();
        var hudObject = World.CreateObject("HUD");
        hudObject.Tag = Constant.TAG.HUD;
        Hud = hudObject.AddComponent<HUD>();
        HudItems = World.CreateObject("HUDItems", hudObject.Transform);
        Hud.HUDITems = HudItems;

        Player = World.CreateObject("Player");
        Player.Tag = Constant.TAG.PLAYER;
        Player.Transform.Position = playerAt;
        Solid(Player, new Vector3(0.6f, 1.8f, 0.6f));

        Teacher = World.CreateObject("Teacher");
        Teacher.Tag = Constant.TAG.ENEMY;
        Teacher.Transform.Position = teacherAt;
        Agent = Teacher.AddComponent<NavAgent>();
        // Against the default waypoint speed of 4, this brings her to full speed in about 0.04 s,
        // under three frames, so travel times stay close to distance divided by speed.
        Agent.acceleration = 100f;
        var reach = Teacher.AddComponent<BoxCollider>();
        reach.isTrigger = true;
        reach.size = new Vector3(0.6f, 2f, 0.6f);
        // Half the height of 2, so the trigger reaches from her feet upwards rather than half
        // below the floor.
        reach.center = new Vector3(0f, 1f, 0f);
        Route = Teacher.AddComponent<WayPointMovement>();
        // A fixed seed makes the random choices of the route the same in each run.
        Route.Random = new Random(7);
        Animation = Teacher.AddComponent<EnemyAnimationController>();
        Controller = Teacher.AddComponent<NeighbourController>();

        var eyesObject = World.CreateObject("Eyes", Teacher.Transform);
        eyesObject.Tag = Constant.TAG.ALERT;
        Eyes = eyesObject.AddComponent<AlertComponent>();
        // The eyes and the controller refer to each other, so both directions have to be set.
        Eyes.NController = Controller;
        Controller.alert = Eyes;

        Manager.mhud = Hud;
        Manager.player = Player;
        Manager.neighbourController = Controller;
        Manager.wayPointMovement = Route;
        Manager.alertComponent = Eyes;
    }

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// The object is numbered by the waypoints already tagged, counted before this one exists, so
    /// the first is WayPoint0. Its trigger is 0.5 wide and stands on the given point, which should
    /// therefore lie at floor height.
    /// </summary>
    public WayPoint AddWayPoint(Vector3 at, float waitTime = 0f, float speed = 4f)
    {
        var obj = World.CreateObject($"WayPoint{World.FindAllWithTag(Constant.TAG.WAY_POINT).Count}");
        obj.Tag = Constant.TAG.WAY_POINT;
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.5f, 2f, 0.5f);
        box.center = new Vector3(0f, 1f, 0f);
        var point = obj.AddComponent<WayPoint>();
        point.waitTime = waitTime;
        point.navAgentSpeedToReach = speed;
        return point;
    }

    /// <summary>A wall from floor to 3 m, centred at the given point.</summary>
    public SceneObject AddWall(Vector3 center, Vector3 size)
    {
        var wall = World.CreateObject("Wall");
        wall.Transform.Position = center;
        // The box stays centred on the object, so a wall that is to stand on the floor needs a
        // center.Y of half its height, 1.5 for a wall of 3 m.
        Solid(wall, size, atFloor: false);
        return wall;
    }

    /// <summary>
    /// Rounds to the nearest whole frame, so 0.5 s is 30 frames. The callback runs after each frame
    /// and sees the state that frame left behind.
    /// </summary>
    public void Run(float seconds, Action? eachFrame = null)
    {
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrame();
            eachFrame?.Invoke();
        }
    }

    /// <summary>Runs until the condition holds; the seconds it took, or fails after the limit.</summary>
    public float RunUntil(Func<bool> condition, float limitSeconds)
    {
        var start = World.Clock.Time;
        // The limit is cut down to whole frames, and the time returned is read from the world's
        // clock, not from the wall clock.
        Assert.True(Host.RunUntil(condition, (int)(limitSeconds / Frame)), $"not within {limitSeconds} s");
        return (float)(World.Clock.Time - start);
    }

    /// <summary>
    /// Leaves height out, so a difference in Y between an agent and its target does not count.
    /// </summary>
    public float HorizontalDistance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    private static void Solid(SceneObject obj, Vector3 size, bool atFloor = true)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.size = size;
        // Lifts the box by half its height so that its base is at the object's position: the
        // player's 1.8 gives a centre at 0.9.
        if (atFloor) box.center = new Vector3(0f, size.Y / 2f, 0f);
    }
}
