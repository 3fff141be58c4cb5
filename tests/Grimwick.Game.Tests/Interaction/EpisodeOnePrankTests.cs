/*
 * Plays the pranks and scripted objects of episode 1, from level 4 on, in small scenes made for
 * each test. Spots are worked as a player would, by moving the camera onto them and pressing the
 * action, while the teacher is placed by hand where a trigger should catch her. After stepping
 * time, a test reads door angles, active objects, hints and animation states. A spent spot is
 * visited again to check that its button stays away. Wins and shouts arrive through static events,
 * so the cake test counts them with handlers of its own.
 */
using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;

namespace Grimwick.Game.Tests.Interaction;

/// <summary>The pranks and scripts of episode 1's later levels.</summary>
public class EpisodeOnePrankTests
{
    [Fact]
    public void Freeing_the_cat_swings_the_cage_open_sends_the_cat_off_and_spends_the_cage()
    {
        var scene = new InteractionScene(episode: 1, level: 4);
        var cage = scene.Spot<FreeCat>("Cage", Vector3.Zero);
        cage.door = scene.Object("CageDoor", Vector3.Zero);
        cage.cat = scene.Object("Cat", new Vector3(0.5f, 0f, 0f));
        cage.runTo = scene.Object("RunTo", new Vector3(4f, 0f, 3f));
        var callHer = scene.Object("CallHer", Vector3.Zero, active: false);
        cage.objectsToEnable = [callHer];
        // Goes with objectsToEnable by position: the first object is switched on after the first
        // delay, here one second.
        cage.objectsEnableTime = [1f];

        scene.CameraAt(Vector3.Zero);
        scene.PressAction();
        // Long enough for the door, the cat's run of 3.5 by 3 m and the one second delay to
        // finish, as the checks below compare end positions.
        scene.Step(2.5);

        // The angle reads back between 0 and 360, so 250 is a swing of -110 degrees.
        Assert.Equal(250f, cage.door.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(new Vector3(4f, 0f, 3f), cage.cat.Transform.Position);
        Assert.True(callHer.ActiveSelf);
        Assert.False(cage.objCol!.Enabled);
        Assert.False(scene.ActionShown);

        // The cage is spent: walking back in offers nothing.
        scene.CameraAt(new Vector3(0f, 1.5f, 30f));
        scene.CameraAt(Vector3.Zero);
        Assert.False(scene.ActionShown);
    }

    /// <summary>
    /// The flag decides whether the pictures appear; the door must open and the spot must be spent
    /// in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cupboard_swings_open_to_the_press_whether_or_not_the_pictures_are_in_it(bool picturesHere)
    {
        var scene = new InteractionScene(episode: 1, level: 6);
        var leaf = scene.Object("CupboardDoor", Vector3.Zero);
        var pictures = scene.Object("Pictures", Vector3.Zero, active: false);
        var cupboard = scene.Spot<Chokey>("Cupboard", Vector3.Zero);
        cupboard.targetChokey = picturesHere;
        cupboard.door = leaf;
        cupboard.pics = pictures;
        cupboard.doorOpenAngles = new Vector3(0f, -105f, 0f);

        scene.CameraAt(Vector3.Zero);
        scene.PressAction();
        scene.Step(1.2);

        Assert.Equal(picturesHere, pictures.ActiveSelf);
        // The opening angle of -105 reads back as 360 - 105 = 255.
        Assert.Equal(255f, leaf.Transform.LocalEulerAngles.Y, 1);
        Assert.False(scene.ActionShown);
        Assert.False(cupboard.objCol!.Enabled);

        // Spent: a second visit offers no button.
        scene.CameraAt(new Vector3(0f, 1.5f, 30f));
        scene.CameraAt(Vector3.Zero);
        Assert.False(scene.ActionShown);
    }

    [Fact]
    public void The_cake_thrown_down_needs_the_cake_then_leads_her_to_the_mess_where_she_shouts_and_the_level_is_won()
    {
        var scene = new InteractionScene(episode: 1, level: 7);
        var won = 0;
        // A named handler, so that the very same one can be taken off again in the finally block.
        // The event is static and would otherwise go on counting into later tests.
        void Won() => won++;
        GameOutcome.Won += Won;
        try
        {
            var target = scene.Waypoint("CakeOnFloor", new Vector3(6f, 0f, 0f));
            // Made 3 m wide so that she is well inside it when she is placed at the waypoint's
            // position below.
            target.GetComponent<BoxCollider>()!.size = new Vector3(3f, 3f, 3f);
            var angry = target.Object.AddComponent<AngryAnimation>();
            // Starts switched off so that her visit means nothing until the cake is down; the
            // press on the floor is what enables it.
            angry.Enabled = false;
            // The win follows the shout by one second, so it is still missing 0.2 s after she
            // arrives and there after 1.2 s.
            angry.winDelay = 1f;
            target.Object.AddComponent<VandalizeFloorReaction>();
            var route = scene.Teacher(scene.Waypoint("Kitchen", new Vector3(20f, 0f, 0f)));
            route.Object.AddComponent<BoxCollider>().isTrigger = true;
            var floor = scene.Spot<VandalizeFloor>("Floor", Vector3.Zero);
            floor.dependencyID = 64;
            floor.vandelize = scene.Object("CakeSplat", Vector3.Zero, active: false);
            floor.DestinationWaypoint = target;
            floor.vexleyReaction = scene.Object("HerReaction", Vector3.Zero, active: false);
            var shouts = 0;
            AngryAnimation.shoutAnimation += () => shouts++;

            // Without the cake the floor offers nothing, and a press does nothing.
            scene.CameraAt(Vector3.Zero);
            Assert.False(scene.ActionShown);
            // Calls the spot directly, since there is no button to press; the missing cake must
            // stop it here too.
            floor.OnInteraction();
            Assert.False(floor.vandelize.ActiveSelf);

            scene.Manager.inventoryManager!.AddKeyToInventory(64);
            // A fresh entry after the cake is held, so that the floor can offer its button this
            // time.
            scene.CameraAt(new Vector3(0f, 1.5f, 30f));
            scene.CameraAt(Vector3.Zero);
            scene.PressAction();
            Assert.True(floor.vandelize.ActiveSelf);
            Assert.True(floor.vexleyReaction.ActiveSelf);
            Assert.True(angry.Enabled);
            Assert.All(route.wayPointsData, stop => Assert.Same(target, stop));

            // Put straight into the mess rather than left to walk, which keeps the timing below
            // independent of her speed.
            route.Object.Transform.Position = new Vector3(6f, 0.5f, 0f);
            scene.Step(0.2);
            Assert.Equal(1, shouts);
            // Her fear shout is the level's own (level 7: the shout before she leaves).
            Assert.Equal(Grimwick.Game.Enemy.Enemy_States.ShoutBeforeLeave, route.GetComponent<Grimwick.Game.Enemy.EnemyAnimationController>()!.State);
            Assert.Equal(0, won);
            scene.Step(1);
            Assert.Equal(1, won);
        }
        finally
        {
            GameOutcome.Won -= Won;
        }
    }

    /// <summary>
    /// The volume stands for the box: entering it makes her fall, and she goes back to walking when
    /// the set wait is over.
    /// </summary>
    [Fact]
    public void The_box_by_the_door_trips_her_once_and_she_walks_on_after_the_fall()
    {
        var scene = new InteractionScene(episode: 1, level: 7);
        var route = scene.Teacher(scene.Waypoint("Kitchen", new Vector3(20f, 0f, 0f)));
        route.Object.AddComponent<BoxCollider>().isTrigger = true;
        var animation = route.GetComponent<Grimwick.Game.Enemy.EnemyAnimationController>()!;
        var box = scene.Object("Hurdle", Vector3.Zero);
        var volume = box.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(1.4f, 3f, 1f);
        var hurdle = box.AddComponent<ActionAtAHurdle>();
        hurdle.WaitForEnableNavMesh = 1f;
        // Lets her be seen outside the volume first, so that the move to the origin is an entry.
        scene.Step(0.1);

        route.Object.Transform.Position = new Vector3(0f, 0.5f, 0f);
        scene.Step(0.1);
        Assert.Equal(Grimwick.Game.Enemy.Enemy_States.Fall, animation.State);
        // Switching off its own trigger is what keeps the box from tripping her a second time.
        Assert.False(volume.Enabled);
        // Together with the step before it this makes 1.1 s, just past the wait of one second.
        scene.Step(1);
        Assert.Equal(Grimwick.Game.Enemy.Enemy_States.Walk, animation.State);
    }

    [Fact]
    public void The_cake_can_be_reached_only_while_the_fridge_stands_open_and_not_once_taken()
    {
        var scene = new InteractionScene(episode: 1, level: 7);
        var pivot = scene.Object("FridgePivot", Vector3.Zero);
        // The door turns at its pivot while the tag sits on the child, so the leaf's own local
        // angles never change. The cake script is given no reference to the door either.
        var leaf = scene.World.CreateObject("Leaf", pivot.Transform);
        leaf.Tag = Constant.TAG.FRIDGE;
        var cake = scene.Object("CakeSpot", Vector3.Zero);
        var volume = cake.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        var reach = cake.AddComponent<EnableCakeObject>();
        reach.cake = scene.Object("Cake", Vector3.Zero);
        scene.Step(0.1);
        // The collider was enabled when it was added, so the script must have switched it off for
        // the closed door.
        Assert.False(volume.Enabled);

        pivot.Transform.LocalEulerAngles = new Vector3(0f, -105f, 0f);
        scene.Step(0.1);
        Assert.True(volume.Enabled);
        pivot.Transform.LocalEulerAngles = Vector3.Zero;
        scene.Step(0.1);
        Assert.False(volume.Enabled);

        // With the cake gone, an open door is no longer enough: both conditions must hold for the
        // spot to work.
        reach.cake.SetActive(false);
        pivot.Transform.LocalEulerAngles = new Vector3(0f, -105f, 0f);
        scene.Step(0.1);
        Assert.False(volume.Enabled);
    }

    [Fact]
    public void Swapping_the_paintings_takes_both_down_and_hangs_the_swapped_pair_once()
    {
        var scene = new InteractionScene(episode: 1, level: 9);
        var swap = scene.Spot<SwapPictures>("Paintings", Vector3.Zero);
        swap.pictureThree = scene.Object("Landscape", Vector3.Zero);
        swap.pictureFour = scene.Object("Portrait", Vector3.Zero);
        var swapped = scene.Object("PortraitWhereLandscapeWas", Vector3.Zero, active: false);
        swap.objectsToEnable = [swapped];
        // The swapped picture hangs after 0.3 s, before the check at 0.5 s.
        swap.objectsEnableTime = [0.3f];
        // Starts on the first hint, so finding the second one afterwards shows that the swap moved
        // the hints on.
        scene.Hints.SetHints(["Switch those two Paintings on the wall", "Now smash the clown in the living room"]);
        scene.Hints.StartHints();

        scene.CameraAt(Vector3.Zero);
        scene.PressAction();
        scene.Step(0.5);

        Assert.False(swap.pictureThree.ActiveSelf);
        Assert.False(swap.pictureFour.ActiveSelf);
        Assert.True(swapped.ActiveSelf);
        Assert.Equal("Now smash the clown in the living room", scene.Hints.CurrentHintKey);
        scene.CameraAt(new Vector3(0f, 1.5f, 30f));
        scene.CameraAt(Vector3.Zero);
        Assert.False(scene.ActionShown);
    }

    [Fact]
    public void The_loose_brick_slides_the_hidden_panel_up_and_the_panel_is_put_away_where_it_goes()
    {
        var scene = new InteractionScene(episode: 1, level: 10);
        var doorway = scene.Object("SecretChamber", new Vector3(3f, 0f, 0f));
        var pivot = scene.World.CreateObject("Pivot", doorway.Transform);
        var leaf = scene.World.CreateObject("Leaf", pivot.Transform);
        // With the box 2 m high this puts the panel between 0 and 2 m, standing on the floor.
        leaf.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        leaf.AddComponent<BoxCollider>().size = new Vector3(1f, 2f, 0.1f);
        // Inside the upper volume from the start, to show that something other than the panel is
        // left alone there.
        var passer = scene.Object("Chair", new Vector3(3f, 3.5f, 0f));
        passer.AddComponent<BoxCollider>();
        // Bears the same name as the panel, Leaf, while the chair does not. Its trigger spans 3.2
        // to 3.8 m, so the panel's top edge at 2 m meets it once the pivot has risen more than 1.2
        // m.
        var above = scene.Object("Leaf", new Vector3(3f, 3.5f, 0f));
        var volume = above.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(1.2f, 0.6f, 0.8f);
        above.AddComponent<Grimwick.Game.Doors.SecretDoor>();
        var brick = scene.Spot<SecretObject>("LooseBrick", Vector3.Zero);
        // The pivot is what gets raised, and the leaf is carried along as its child.
        brick.mObject = pivot;
        brick.HiddenObject = scene.Object("Pushed", Vector3.Zero, active: false);
        scene.Step(0.1);
        Assert.True(passer.ActiveSelf);

        scene.CameraAt(Vector3.Zero);
        scene.PressAction();
        Assert.True(brick.HiddenObject.ActiveSelf);
        Assert.False(scene.ActionShown);
        scene.Step(1.2);

        // Measured on the pivot, since the leaf's local height stays at 1 throughout. The leaf
        // being inactive shows that it reached the volume above.
        Assert.Equal(SecretObject.RaisedHeight, pivot.Transform.LocalPosition.Y, 2);
        Assert.False(leaf.ActiveSelf);
        scene.CameraAt(new Vector3(0f, 1.5f, 30f));
        scene.CameraAt(Vector3.Zero);
        Assert.False(scene.ActionShown);
    }
}
