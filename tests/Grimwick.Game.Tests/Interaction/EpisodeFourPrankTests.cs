/*
 * Plays the pranks of episode 4 one at a time, each in its own small scene and without loading the
 * real level. A test creates a spot with its script, fills in the references the level would
 * supply, and moves the camera onto it so that the action can be pressed. Time is then stepped to
 * just before or just after a delay, and the objects switched on or off show how far the prank has
 * come. Several tests trigger the prank a second time to prove that it happens once.
 */
using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Interaction;

namespace Grimwick.Game.Tests.Interaction;

/// <summary>The pranks and scripts episode 4 adds: the ghost paper, the stink bomb, the potion, the necklace and the fire.</summary>
public class EpisodeFourPrankTests
{
    private static readonly Vector3 SpotPlace = Vector3.Zero;

    [Fact]
    public void The_ghost_paper_needs_its_paper_then_hangs_sends_her_walking_shows_the_camera_and_is_gone_two_seconds_later()
    {
        var scene = new InteractionScene(episode: 4, level: 1);
        var sauna = scene.Waypoint("Sauna", new Vector3(0f, 0f, 30f));
        // Her route starts with a different stop, so finding the sauna in it later proves that the
        // prank replaced it.
        var route = scene.Teacher(scene.Waypoint("Pool", new Vector3(40f, 0f, 0f)));
        var ghost = scene.Spot<GhostPaperPlacement>("Hanger", SpotPlace);
        ghost.DependencyObjectId = 46;
        ghost.SaunaWaypoint = sauna;
        ghost.paper = scene.Object("Paper", SpotPlace, active: false);
        ghost.CinematicCamera = scene.Object("GhostCam", SpotPlace, active: false);
        scene.Step(0.1);

        // The first press is made without item 46, and neither the flag nor the paper may change.
        scene.CameraAt(SpotPlace);
        scene.PressAction();
        Assert.False(ghost.paperPlaced);
        Assert.False(ghost.paper.ActiveSelf);

        scene.Manager.AddKeyToInventory(46);
        // Going away and coming back enters the spot afresh with the item now held.
        scene.CameraAt(new Vector3(0f, 1.5f, 30f));
        scene.CameraAt(SpotPlace);
        scene.PressAction();
        Assert.True(ghost.paper.ActiveSelf);
        Assert.True(ghost.CinematicCamera.ActiveSelf);
        Assert.True(GhostPaperPlacement.isVandalize);
        // The whole route is overwritten: each stop is now the same sauna waypoint, so she has
        // nowhere else to go.
        Assert.All(route.wayPointsData, w => Assert.Same(sauna, w));
        Assert.Equal(Enemy_States.Walk, route.GetComponent<EnemyAnimationController>()!.State);

        // The paper goes after two seconds; the extra 0.1 s keeps the check off the exact frame.
        scene.Step(2.1);
        Assert.False(ghost.paper.ActiveSelf);
    }

    [Fact]
    public void The_stink_bomb_in_the_sauna_makes_her_smell_it_under_the_camera_once_only()
    {
        var scene = new InteractionScene(episode: 4, level: 1);
        var her = scene.Teacher(scene.Waypoint("Sauna", new Vector3(40f, 0f, 0f))).GetComponent<EnemyAnimationController>()!;
        var bomb = scene.Spot<BombPlacer>("Sauna", SpotPlace);
        bomb.DependencyObjectId = 42;
        bomb.CinematicCamera = scene.Object("SaunaCam", SpotPlace, active: false);
        bomb.target2 = scene.Object("Smoke", SpotPlace, active: false);
        // Held before the first visit, so one approach and one press are enough.
        scene.Manager.AddKeyToInventory(42);
        scene.Step(0.1);

        scene.CameraAt(SpotPlace);
        scene.PressAction();
        Assert.True(bomb.placed);
        Assert.True(bomb.target2.ActiveSelf);
        Assert.True(bomb.CinematicCamera.ActiveSelf);
        Assert.Equal(Enemy_States.BadSmell, her.State);
        // Puts her back to idle so that a second reaction would show. The call below goes straight
        // to the spot, past the button, so the spot itself must refuse to act twice.
        her.ChangeAnimationState(Enemy_States.IDLE, 1f);
        bomb.OnInteraction();
        Assert.Equal(Enemy_States.IDLE, her.State);
    }

    [Fact]
    public void Cutting_the_sheet_takes_the_scissors_their_time_then_leaves_the_ghost_and_cuts_once()
    {
        var scene = new InteractionScene(episode: 4, level: 1);
        var cut = scene.Spot<PaperCutting>("Sheet", SpotPlace);
        cut.mObject = scene.Object("SheetMesh", SpotPlace);
        cut.scissor = scene.Object("Scissors", SpotPlace, active: false);
        cut.GhostPaper = scene.Object("GhostPaper", SpotPlace, active: false);
        // Sets the cut to one second: at 0.5 s the scissors are still at work, and at 1.1 s they
        // are gone and the ghost paper is there.
        cut.cuttingSeconds = 1f;
        scene.Step(0.1);

        scene.CameraAt(SpotPlace);
        scene.PressAction();
        scene.Step(0.5);
        Assert.True(cut.scissor.ActiveSelf);
        Assert.False(cut.GhostPaper.ActiveSelf);
        scene.Step(0.6);
        Assert.False(cut.scissor.ActiveSelf);
        Assert.False(cut.mObject.ActiveSelf);
        Assert.True(cut.GhostPaper.ActiveSelf);

        // Hides the result so that a second cut would bring it back, then waits 1.5 s, longer than
        // a cut takes.
        cut.GhostPaper.SetActive(false);
        cut.OnInteraction();
        scene.Step(1.5);
        Assert.False(cut.GhostPaper.ActiveSelf);
    }

    [Fact]
    public void The_potion_goes_into_her_drink_only_once_it_is_held_and_arms_the_place_she_drinks()
    {
        var scene = new InteractionScene(episode: 4, level: 3);
        var drink = scene.Spot<BottleMixing>("Drink", SpotPlace);
        drink.DependencyObjectId = 73;
        drink.enemyEnabledCollider = scene.Object("Asleep", SpotPlace, active: false);
        scene.Step(0.1);

        scene.CameraAt(SpotPlace);
        scene.PressAction();
        Assert.False(drink.mixed);
        scene.Manager.inventoryManager!.AddKeyToInventory(73);
        // Pressed again without leaving the spot, so the item must be looked up at the press and
        // not just on arrival.
        scene.PressAction();
        Assert.True(drink.mixed);
        Assert.True(drink.enemyEnabledCollider.ActiveSelf);
    }

    [Fact]
    public void Where_she_dozes_off_the_necklace_pick_up_appears_later_and_takes_the_tagged_necklace()
    {
        var scene = new InteractionScene(episode: 4, level: 3);
        var necklace = scene.Object("Necklace", new Vector3(0f, 1f, 0f));
        // The pick-up is never given the necklace; the last check shows that it found this object
        // by its tag.
        necklace.Tag = Constant.TAG.NECKLACE;
        var pickup = scene.Spot<NecklaceCollection>("NecklaceKey", new Vector3(0f, 1.5f, 0f));
        // Switched off from the start, so that her arrival is what turns it on.
        pickup.Object.SetActive(false);
        var chair = scene.Object("Asleep", SpotPlace);
        var volume = chair.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(2f, 3f, 2f);
        var arrival = chair.AddComponent<EnableObjectOnTrigger>();
        arrival.ObjectToEnable = pickup.Object;
        arrival.WaitToEnableObject = 3f;
        var teacher = scene.Object("Teacher", new Vector3(20f, 1f, 0f));
        teacher.Tag = Constant.TAG.ENEMY;
        teacher.AddComponent<BoxCollider>().isTrigger = true;
        // Runs a few frames with her 20 m away, so that the move below counts as entering the
        // volume.
        scene.Step(0.1);

        teacher.Transform.Position = new Vector3(0f, 1f, 0f);
        // The delay is 3 s from her arrival: still off at 2.5 s, on by 3.5 s.
        scene.Step(2.5);
        Assert.False(pickup.Object.ActiveSelf);
        scene.Step(1);
        Assert.True(pickup.Object.ActiveSelf);
        Assert.Same(necklace, pickup.mObject);
    }

    [Fact]
    public void The_fire_lights_its_match_after_a_second_and_burns_the_papers_two_seconds_later()
    {
        var scene = new InteractionScene(episode: 4, level: 4);
        var papers = scene.Object("Papers", SpotPlace);
        var fire = scene.Object("Fire", SpotPlace, active: false);
        // The fire hangs below the papers, so when they are switched off it stops being active in
        // the scene as well. The match and the blaze stand apart from them.
        fire.Transform.SetParent(papers.Transform);
        var script = fire.AddComponent<FireClothes>();
        script.MatchStickFire = scene.Object("Match", SpotPlace, active: false);
        script.ClothesFire = scene.Object("Blaze", SpotPlace, active: false);

        // The script's delays run from this activation. The match is checked at 1.1 s, and the
        // blaze and the vanished papers at 3.1 s.
        fire.SetActive(true);
        scene.Step(1.1);
        Assert.True(script.MatchStickFire.ActiveSelf);
        Assert.False(script.ClothesFire.ActiveSelf);
        scene.Step(2);
        Assert.True(script.ClothesFire.ActiveSelf);
        Assert.False(papers.ActiveSelf);
    }

    [Fact]
    public void After_one_tool_is_placed_the_next_spot_still_shows_the_action_button()
    {
        var scene = new InteractionScene(episode: 4, level: 2);
        scene.Manager.inventoryManager!.AddKeyToInventory(71);
        scene.Manager.inventoryManager!.AddKeyToInventory(72);
        var closet = scene.Spot<ToolPlacer>("Closet", SpotPlace);
        closet.dependencyID = 71;
        // Ten metres from the closet, so the camera has to leave one spot to reach the other.
        var tub = scene.Spot<ToolPlacer>("Tub", new Vector3(10f, 1.5f, 0f));
        tub.dependencyID = 72;
        scene.Step(0.1);

        scene.CameraAt(SpotPlace);
        scene.PressAction();
        // Checked straight after the first tool is placed: if the panel went off with that spot's
        // button, the next spot would have nowhere to show its own.
        Assert.True(scene.ActionPanel.ActiveSelf);
        scene.CameraAt(new Vector3(10f, 1.5f, 0f));
        Assert.True(scene.ActionPanel.ActiveSelf);
        Assert.True(scene.ActionShown);
    }
}
