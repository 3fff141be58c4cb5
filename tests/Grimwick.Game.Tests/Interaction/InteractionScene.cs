/*
 * Builds a small headless level for interaction tests and offers helpers to place objects, move
 * the camera, press the action button and advance time. The constructor resets the static game
 * state, creates the world and wires the manager to its inventory, HUD, hints and camera. A test
 * then adds spots, waypoints or a teacher, finishes wiring them, and calls CameraAt or Step so
 * that scripts and triggers run. Because episode, level and other settings are static, building a
 * second scene replaces those values for the first as well.
 */
using System.Numerics;
using Grimwick.Engine.Hosting;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Engine.Storage;
using Grimwick.Engine.Ui;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Interaction;
using Grimwick.Game.Level;
using Grimwick.Game.Tests.Level;

namespace Grimwick.Game.Tests.Interaction;

/// <summary>
/// A bare level: the manager with its inventory, the HUD, the hint bar, the shared action button
/// (under Canvas/ActionPanel) and the player's camera rig, which tests walk about by hand.
/// </summary>
public class InteractionScene
{
    public InteractionScene(int episode = 1, int level = 2)
    {
        Store = new InMemoryKeyValueStore();
        // The reset comes before the episode and level are assigned, since those are static too
        // and a later reset could undo them.
        GameStatics.Reset(Store);
        CentralVariables.GAME_TYPE = gType.single;
        Constant.CurrEP = episode;
        Constant.CurrLevel = level;
        LevelSpawner.currentLevel = level;
        // Frames last 1/60 s, so the common 0.05 s step is about three frames. Script errors are
        // rethrown so that a failing component fails the test instead of passing unnoticed.
        Host = new HeadlessHost(new World { RethrowScriptErrors = true }, 1f / 60f);
        StoryRules.Use(World, episode, level);

        var manager = World.CreateObject("Manager");
        manager.Tag = Constant.TAG.MANAGER;
        Manager = manager.AddComponent<GameManager>();
        Manager.inventoryManager = manager.AddComponent<InventoryManager>();

        var hud = World.CreateObject("HUD");
        hud.Tag = Constant.TAG.HUD;
        Manager.mhud = Hud = hud.AddComponent<HUD>();

        var hint = World.CreateObject("HintBar");
        hint.Tag = Constant.TAG.HINT;
        Hints = hint.AddComponent<HintManager>();
        Hints.HintText = hint.AddComponent<Text>();
        Manager.hintManager = Hints;

        var canvas = World.CreateObject("Canvas");
        ActionPanel = World.CreateObject("ActionPanel", canvas.Transform);
        var holder = World.CreateObject("ActionHolder", ActionPanel.Transform);
        ActionButton = World.CreateObject("ActionButton", holder.Transform);
        ActionButton.AddComponent<Button>();
        // The button starts hidden, so ActionShown turns true only after something has offered an
        // action.
        ActionButton.SetActive(false);

        var body = World.CreateObject("PlayerBody");
        body.Tag = Constant.TAG.PLAYER;
        Camera = World.CreateObject("PlayerCam", body.Transform);
        Camera.Tag = Constant.TAG.PLAYER_CAM;
        Camera.AddComponent<SphereCollider>().radius = 0.3f;
        Manager.playerCam = Camera;
        // The camera is parked 50 m out, clear of spots placed around the origin, so a test's
        // first walk to a spot is a real entry into its volume. This call also runs the first
        // frames of the level.
        CameraAt(new Vector3(0f, 1.5f, 50f));
    }

    public InMemoryKeyValueStore Store { get; }
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public GameManager Manager { get; }
    public HUD Hud { get; }
    public HintManager Hints { get; }
    public SceneObject ActionPanel { get; }
    public SceneObject ActionButton { get; }
    public SceneObject Camera { get; }

    public bool ActionShown => ActionButton.ActiveSelf;

    /// <summary>
    /// Moves the camera in one jump and then steps about three frames, so that triggers notice the
    /// entry or exit before the caller looks at the button. Volumes between the two positions are
    /// not crossed.
    /// </summary>
    public void CameraAt(Vector3 position)
    {
        Camera.Transform.Position = position;
        Step(0.05);
    }

    public void Step(double seconds) => Host.StepSeconds(seconds);

    /// <summary>A tap on the shared action button, as the player's finger gives it.</summary>
    public void PressAction() => ActionButton.GetComponent<Button>()!.Click();

    /// <summary>
    /// The active state is set before the caller adds components, so an object made with active
    /// false receives them while inactive and can be switched on later by the prank.
    /// </summary>
    public SceneObject Object(string name, Vector3 position, bool active = true)
    {
        var obj = World.CreateObject(name);
        obj.Transform.Position = position;
        obj.SetActive(active);
        return obj;
    }

    /// <summary>An interactable on a 2 m trigger box at <paramref name="position"/>, wired to the shared button.</summary>
    public T Spot<T>(string name, Vector3 position) where T : Interactable, new()
    {
        var obj = Object(name, position);
        var volume = obj.AddComponent<BoxCollider>();
        volume.size = new Vector3(2f, 2f, 2f);
        volume.isTrigger = true;
        var spot = obj.AddComponent<T>();
        // The button and collider are assigned after the component is added, and no frame runs
        // here; the caller can therefore set further fields before its next step.
        spot.interactionBtn = ActionButton;
        spot.objCol = volume;
        return spot;
    }

    /// <summary>The teacher with a route of <paramref name="stops"/> waypoints.</summary>
    public WayPointMovement Teacher(params WayPoint[] stops)
    {
        // She starts at x = 20, away from spots near the origin, until a test moves her.
        var enemy = Object("Teacher", new Vector3(20f, 0f, 0f));
        enemy.Tag = Constant.TAG.ENEMY;
        var route = enemy.AddComponent<WayPointMovement>();
        route.wayPointsData = stops;
        enemy.AddComponent<EnemyAnimationController>();
        enemy.AddComponent<NeighbourController>();
        Manager.wayPointMovement = route;
        return route;
    }

    public WayPoint Waypoint(string name, Vector3 position)
    {
        var obj = Object(name, position);
        obj.Tag = Constant.TAG.WAY_POINT;
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        // The trigger starts disabled, so finding it enabled later shows that something has sent
        // the teacher to this waypoint.
        trigger.Enabled = false;
        return obj.AddComponent<WayPoint>();
    }
}
