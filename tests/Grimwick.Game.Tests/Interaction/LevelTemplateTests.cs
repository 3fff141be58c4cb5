/*
 * Loads the shipped level templates and checks that their data fits together, so that an authoring
 * slip fails here and not in play. Build makes a fresh InteractionScene for the level and
 * instantiates the template in its world. Most tests only read the components in the tree,
 * matching ids, hint keys and target paths against each other. The last two also walk the camera
 * to real spots of level 1 and press the action button.
 */
using System.Numerics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Doors;
using Grimwick.Game.Enemy;
using Grimwick.Game.Interaction;
using Grimwick.Game.Level;
using Grimwick.Game.Localization;

namespace Grimwick.Game.Tests.Interaction;

/// <summary>The three authored levels of episode 1 hold together: routes, hints, tools and their spots, and the solution's points.</summary>
public class LevelTemplateTests
{
    /// <summary>
    /// One library serves all the tests in the class; Build instantiates a new copy of the template
    /// for each call, so changes to a level do not carry over.
    /// </summary>
    private static readonly Engine.Content.ContentLibrary Library = GameApp.CreateContentLibrary();

    private static (InteractionScene Scene, SceneObject Level) Build(int level)
    {
        // The scene comes first because its constructor resets the statics and sets the level
        // number before the template's scripts start. The short step then lets those scripts run.
        var scene = new InteractionScene(episode: 1, level: level);
        var root = Library.LoadTemplate($"levels/Episode1_Level{level}").Instantiate(scene.World);
        scene.Step(0.05);
        return (scene, root);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_level_has_its_route_hints_and_a_solution_whose_points_exist(int level)
    {
        var (scene, root) = Build(level);
        var data = root.GetComponent<LevelData>()!;
        var solution = root.GetComponent<AutopilotPath>()!;

        Assert.NotNull(data.PlayerStartPosition);
        Assert.NotNull(data.NeighbourStartPosition);
        Assert.NotNull(data.cameraObj);
        Assert.True(data.levelWayPoints.Count >= 2);
        Assert.True(data.cameraWayPoints.Count >= 2);
        // This check passes when the text table is empty, so it has force only if the table is
        // already loaded. The test below loads the table and checks the keys without that
        // exception.
        Assert.All(data.Hints, key => Assert.True(LocalizationText.dictionary1.Count == 0 || LocalizationText.dictionary1.ContainsKey(key), $"no text for hint '{key}'"));
        // At least one waypoint must be marked as completing the level.
        Assert.Contains(root.SelfAndDescendants().Select(o => o.GetComponent<WayPoint>()), w => w is { ShouldLevelComplete: true });
        // Steps that name no target, such as a plain action press, are left out. The others give a
        // path below the level's root.
        foreach (var step in solution.steps.Where(s => s.target.Length > 0))
            Assert.True(root.Transform.Find(step.target) != null, $"solution step points at missing '{step.target}'");
        Assert.Contains(solution.steps, s => s.action == AutopilotAction.PressAction);
    }

    [Fact]
    public void The_hint_keys_of_the_levels_are_in_the_shipped_text_table()
    {
        // Fills the table first, so a missing key is reported as such and cannot hide behind an
        // empty dictionary.
        LocalizationText.InitText();
        for (var level = 1; level <= 3; level++)
        {
            var data = Build(level).Level.GetComponent<LevelData>()!;
            Assert.All(data.Hints, key => Assert.True(LocalizationText.dictionary1.ContainsKey(key), $"level {level}: no text for '{key}'"));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_tool_a_prank_needs_is_handed_out_by_a_pick_up_of_the_same_level(int level)
    {
        var root = Build(level).Level;
        var all = root.SelfAndDescendants().ToList();
        // Keys and tools are separate sets of ids: key 1 and tool 1 do not stand in for each
        // other. A tool counts only if it is marked as an inventory item.
        var keysGiven = all.Select(o => o.GetComponent<AddKeyForDoorOpen>()).OfType<AddKeyForDoorOpen>().Select(k => k.keyId).ToHashSet();
        var toolsGiven = all.Select(o => o.GetComponent<ToolCollection>()).OfType<ToolCollection>().Where(t => t.isInventoryItem).Select(t => t.inventoryID).ToHashSet();
        // Key 0 is accepted without any pick-up in the level.
        keysGiven.Add(0);

        // A negative id means the prank needs nothing and is skipped, as it is for the tool
        // placers below. Windows get no such exemption, so their id has to be in the set.
        foreach (var pin in all.Select(o => o.GetComponent<ChairWithPin>()).OfType<ChairWithPin>().Where(p => p.DependencyObjectId >= 0))
            Assert.Contains(pin.DependencyObjectId, keysGiven);
        foreach (var window in all.Select(o => o.GetComponent<JamWindow>()).OfType<JamWindow>())
            Assert.Contains(window.DependencyObjectId, keysGiven);
        foreach (var placer in all.Select(o => o.GetComponent<ToolPlacer>()).OfType<ToolPlacer>().Where(p => p.dependencyID >= 0))
            Assert.Contains(placer.dependencyID, toolsGiven);
    }

    [Fact]
    public void Level_1_teaches_in_order_walk_door_pick_up_look_placing_then_the_way_to_hide()
    {
        var (scene, root) = Build(1);
        var events = new Core.RecordingSink();
        DesignEvents.Sink = events;
        scene.Hints.SetHints(root.GetComponent<LevelData>()!.Hints);
        scene.Hints.StartHints();
        // The solution's stops in order: the player's start, followed by the target of each WalkTo
        // step.
        var walk = new[] { root.Transform.Find("PlayerStart")!.Position }
            .Concat(root.GetComponent<AutopilotPath>()!.steps.Where(s => s.action == AutopilotAction.WalkTo).Select(s => root.Transform.Find(s.target)!.Position))
            .ToList();
        var at = 0;
        foreach (var lesson in new[] { "Tutorials/ForwardTutorial", "Tutorials/HideForwardTutorial", "Tools/PinPickup", "Pranks/CouchPinSpot", "Tutorials/HideBackTutorial" })
        {
            var place = root.Transform.Find(lesson)!.Position;
            // Finds the first stop within 1.5 m of the lesson, ignoring height, and begins at the
            // stop that matched the previous lesson. If that was stop 2, the search starts at 2,
            // so one stop may serve two lessons but the route can never run backwards.
            var reached = walk.FindIndex(at, p => Vector2.Distance(new(p.X, p.Z), new(place.X, place.Z)) <= 1.5f);
            Assert.True(reached >= 0, $"the solution walks past '{lesson}' out of order or not at all");
            at = reached;
        }

        scene.Hints.UpdateHint(); // what the HUD does when it first shows the door button in level 1
        scene.CameraAt(root.Transform.Find("Tools/PinPickup")!.Position);
        scene.PressAction();
        // The waits after the two presses leave time for the delayed effects; pressing on too
        // early could miss a lesson or its event.
        scene.Step(1.6);
        scene.CameraAt(root.Transform.Find("Pranks/CouchPinSpot")!.Position);
        scene.PressAction();
        scene.Step(1.3);

        // The whole list is compared, so an extra, missing or misplaced tutorial event fails the
        // test.
        Assert.Equal(["CollectionTutorial:Start", "CollectionTutorial:End", "RotateTutorial:Start"], events.Events);
        Assert.True(root.Transform.Find("Tutorials/HideBackTutorial")!.Object.ActiveSelf);
        // Opening the door and stepping up to the couch move the bar on too; neither is driven here.
        Assert.Equal("Tap on Pin Button to place it on couch.", scene.Hints.CurrentHintKey);
        Assert.True(scene.Manager.hasKey(1));
    }

    [Fact]
    public void Level_1_look_lesson_ends_soon_for_a_player_already_facing_the_couch()
    {
        var (scene, root) = Build(1);
        // A plain object takes the place of the tutorial screen, so its active flag shows when the
        // lesson is up.
        var lesson = scene.World.CreateObject("RotateTutorial");
        scene.Hud.rotateTutorialScreen = lesson;
        lesson.SetActive(false);
        var pin = root.Transform.Find("Tools/PinPickup")!.Position;
        var couch = root.Transform.Find("Tutorials/LookHere")!.Position;
        // As a child of the player's camera it turns along with it, so the LookAt below also aims
        // the lesson's view.
        scene.World.CreateObject("Eye", scene.Camera.Transform).Tag = "MainCamera"; // what the lesson looks through

        scene.CameraAt(pin);
        scene.PressAction();
        scene.Step(1.2); // the pick-up has turned the player to the coat; now the player looks at the couch
        scene.Camera.Transform.LookAt(couch);
        scene.Step(0.5);
        Assert.True(lesson.ActiveSelf, "the lesson shows long enough to be read");
        // Together with the half second above, this sets both limits: the lesson is still up 0.5 s
        // after the player faces the couch, and gone once ReadingSeconds more have passed.
        scene.Step(ActionAfterRotateTutorial.ReadingSeconds);

        Assert.False(lesson.ActiveSelf, "the lesson stays up for a player who already looks at the couch");
        Assert.True(root.Transform.Find("Tutorials/FootstepsToCouch")!.Object.ActiveSelf);
    }
}
