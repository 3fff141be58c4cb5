/*
 * Plays the episode 1 pranks through from tool to reaction: the player collects a tool, uses it on
 * a spot, and the teacher's route is rewritten towards the prank. Tools hand over a numbered key,
 * and a spot accepts the action when its DependencyObjectId matches a key that is held. Props and
 * callers start inactive and are switched on by the spot after set delays, so assertions are
 * placed just before and just after those times. The remaining tests move the teacher or her hand
 * into a trigger to check what the prank sets off. Callbacks are static and are assigned per test.
 */
using System.Numerics;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Enemy;
using Grimwick.Game.Interaction;
using Grimwick.Game.Level;

namespace Grimwick.Game.Tests.Interaction;

/// <summary>The pranks of episode 1, levels 1 to 3: tool, spot, props, event, and her route rewritten to the prank.</summary>
public class PrankTests
{
    /// <summary>
    /// The tool lies 10 m from the spot, far outside the spot's 2 m box, so collecting it takes the
    /// camera out of the spot and returning counts as a new entry.
    /// </summary>
    private static readonly Vector3 ToolPlace = new(10f, 1.5f, 0f);
    private static readonly Vector3 SpotPlace = Vector3.Zero;

    /// <summary>A tool whose pick-up grants <paramref name="keyId"/> into DoorKeys.</summary>
    private static ToolCollection KeyTool(InteractionScene scene, int keyId)
    {
        var tool = scene.Spot<ToolCollection>("Tool", ToolPlace);
        // The key is not granted by the tool itself: picking it up activates this inactive object
        // after a delay of 0, and the component on it then adds the key.
        var grant = scene.Object("Grant", Vector3.Zero, active: false);
        grant.AddComponent<AddKeyForDoorOpen>().keyId = keyId;
        tool.objectsToEnable = [grant];
        tool.objectsEnableTime = [0f];
        return tool;
    }

    private static void Collect(InteractionScene scene)
    {
        scene.CameraAt(ToolPlace);
        scene.PressAction();
        // The extra step lets the tool's delayed activation run, so the key is held before the
        // caller walks on.
        scene.Step(0.1);
    }

    /// <summary>
    /// Rerouting keeps the array but points every entry at the target, so she goes there whichever
    /// stop comes next. Callers give her at least one stop, because Assert.All passes on an empty
    /// array. The target's trigger, disabled when built, must now be enabled.
    /// </summary>
    private static void AssertRouteIs(WayPointMovement route, WayPoint target)
    {
        Assert.All(route.wayPointsData, w => Assert.Same(target, w));
        Assert.True(target.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Level_1_pin_on_the_couch_needs_the_pin_then_shows_it_fires_the_event_and_sends_her_to_the_couch()
    {
        var scene = new InteractionScene(episode: 1, level: 1);
        var couch = scene.Waypoint("CouchSeat", new Vector3(0f, 0f, 1f));
        var route = scene.Teacher(scene.Waypoint("Kitchen", new Vector3(30f, 0f, 0f)), scene.Waypoint("Living", new Vector3(25f, 0f, 0f)));
        KeyTool(scene, 10);
        var pin = scene.Spot<ChairWithPin>("Couch", SpotPlace);
        // The id matches the key granted by the tool above; the two numbers must change together.
        pin.DependencyObjectId = 10;
        pin.DestinationWaypoint = couch;
        var pinOnCouch = scene.Object("PinOnCouch", SpotPlace, active: false);
        pin.objectsToEnable = [pinOnCouch];
        pin.objectsEnableTime = [0f];
        var hideArrows = scene.Object("HideBackTutorial", Vector3.Zero, active: false);
        pin.hideBackTutorial = hideArrows;
        var fired = 0;
        ChairWithPin.IsVandalized = () => fired++;

        scene.CameraAt(SpotPlace);
        Assert.True(scene.ActionShown);
        // The couch offers its button even without the pin, so this press has to be refused:
        // nothing appears and the button stays for another try.
        scene.PressAction();
        Assert.False(pinOnCouch.ActiveSelf);
        Assert.True(scene.ActionShown);

        Collect(scene);
        scene.CameraAt(SpotPlace);
        scene.PressAction();
        scene.Step(0.05);

        Assert.True(pinOnCouch.ActiveSelf);
        Assert.True(pin.pinPlaced);
        Assert.True(ChairWithPin.isVandalize);
        Assert.Equal(1, fired);
        AssertRouteIs(route, couch);
        Assert.False(hideArrows.ActiveSelf);
        // The tutorial arrows' object is switched on late: still inactive 0.05 s after the press,
        // active by 1.35 s.
        scene.Step(1.3);
        Assert.True(hideArrows.ActiveSelf);

        // A second press on the finished prank must not fire the event again.
        scene.PressAction();
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Level_2_mouse_trap_on_the_side_table_sends_her_there_and_snaps_onto_her_hand()
    {
        var scene = new InteractionScene(episode: 1, level: 2);
        var prank = new PrankStage(scene, "MouseTrap");
        var route = prank.Teacher("Bed");
        var trap = prank["SideTable/TrapOnTable"];
        var snapped = 0;
        OnMouseTrap.OnMouseTrapEnable = () => snapped++;

        prank.WalkTo("SideTable");
        // Unlike the couch, the side table offers no action until the trap has been picked up.
        Assert.False(scene.ActionShown);
        prank.PressAt("MouseTrapPickup");
        prank.PressAt("SideTable");
        Assert.True(trap.ActiveSelf);
        AssertRouteIs(route, prank.Get<WayPoint>("SideTableReach"));

        var hand = scene.Object("RightHand", new Vector3(5f, 0.8f, 0f));
        hand.AddComponent<SphereCollider>().radius = 0.1f;
        // The trap for the hand is a child of the hand and has to exist before contact, because
        // snapping hides the table trap's first child and shows this one instead.
        var trapOnHand = scene.World.CreateObject("TrapOnHand", hand.Transform);
        trapOnHand.SetActive(false);
        scene.Step(0.05);
        // The hand first spends a step 5 m away and is then moved onto the table, so the trap sees
        // a fresh contact.
        hand.Transform.Position = new Vector3(0f, 0.8f, 0f);
        scene.Step(0.05);

        Assert.Equal(1, snapped);
        Assert.False(trap.Transform.Children[0].Object.ActiveSelf);
        Assert.True(trapOnHand.ActiveSelf);
        Assert.True(scene.Hud.IsInvoking(nameof(HUD.ShowLevelWin)));
    }

    [Fact]
    public void Level_3_the_crowbar_opens_the_jammed_window_and_the_thrown_blanket_calls_her_to_shout()
    {
        var scene = new InteractionScene(episode: 1, level: 3);
        var shout = scene.Waypoint("WindowShout", new Vector3(0f, 0f, 1f));
        var route = scene.Teacher(scene.Waypoint("Bedroom", new Vector3(3f, 0f, 0f)), scene.Waypoint("Bathroom", new Vector3(9f, 0f, 0f)));
        KeyTool(scene, 30);
        var window = scene.Spot<JamWindow>("Window", SpotPlace);
        window.DependencyObjectId = 30;
        window.doorleft = scene.Object("Left", Vector3.Zero);
        window.doorRigh = scene.Object("Right", Vector3.Zero);
        var blanketSpot = scene.Spot<ChairWithPin>("BlanketOnBed", new Vector3(-10f, 1.5f, 0f));
        // The blanket cannot be used yet: its spot stays inactive until the window has opened and
        // activates it as its hiddenObject.
        blanketSpot.Object.SetActive(false);
        window.hiddenObject = blanketSpot.Object;
        var thrown = blanketSpot.blanketObject = scene.Object("ThrownBlanket", Vector3.Zero, active: false);
        var caller = scene.Object("CallHer", Vector3.Zero, active: false);
        caller.AddComponent<SendEnemyToWaypoint>().TargetPoint = shout;
        blanketSpot.objectsToEnable = [caller];
        // The call to the teacher is delayed by 1.5 s. At 1.3 s after the throw the blanket is out
        // but her route still begins with Bedroom; at 1.6 s it leads to the window.
        blanketSpot.objectsEnableTime = [1.5f];

        scene.CameraAt(SpotPlace);
        Assert.False(scene.ActionShown);
        Collect(scene);
        scene.CameraAt(SpotPlace);
        Assert.True(scene.ActionShown);
        scene.PressAction();
        scene.Step(1.1);
        // DeltaAngle gives the signed turn from 0, so a stored angle of 270 reads as -90 and the
        // two panes can be checked as mirror images.
        Assert.Equal(-90f, Angles.DeltaAngle(0f, window.doorleft.Transform.LocalEulerAngles.Z), 1);
        Assert.Equal(90f, Angles.DeltaAngle(0f, window.doorRigh.Transform.LocalEulerAngles.Z), 1);
        Assert.True(blanketSpot.Object.ActiveSelf);

        scene.CameraAt(new Vector3(-10f, 1.5f, 0f));
        scene.PressAction();
        scene.Step(1.3);
        Assert.True(thrown.ActiveSelf);
        Assert.Equal("Bedroom", route.wayPointsData[0].Object.Name);
        scene.Step(0.3);
        AssertRouteIs(route, shout);
    }

    [Fact]
    public void Her_reaching_the_blanket_spot_fires_the_event_and_wins_five_seconds_later_even_unheard()
    {
        var scene = new InteractionScene(episode: 1, level: 3);
        var spot = scene.Object("BlanketTrigger", Vector3.Zero);
        var volume = spot.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        spot.AddComponent<BlanketTrigger>();
        // With no listener attached, the trigger must still schedule the win; this covers the case
        // where nobody handles the event.
        BlanketTrigger.OnReachedAtRoom = null;
        var teacher = scene.Teacher();
        teacher.Object.AddComponent<SphereCollider>();
        scene.Step(0.05);

        teacher.Transform.Position = Vector3.Zero;
        // The win is due 5 s after contact, so it is still pending at 4.9 s and no longer pending
        // at 5.1 s.
        scene.Step(4.9);
        Assert.True(scene.Hud.IsInvoking(nameof(HUD.ShowLevelWin)));
        scene.Step(0.2);
        Assert.False(scene.Hud.IsInvoking(nameof(HUD.ShowLevelWin)));
    }

    [Fact]
    public void Her_pelvis_on_the_pin_turns_her_to_the_pin_reaction_and_fires_its_event()
    {
        var scene = new InteractionScene(episode: 1, level: 1);
        var pin = scene.Object("Pin", Vector3.Zero);
        pin.AddComponent<BoxCollider>().isTrigger = true;
        pin.AddComponent<PinPinched>();
        pin.AddComponent<PinReaction>();
        var pinched = 0;
        PinReaction.OnPinPinchReaction = () => pinched++;
        var teacher = scene.Teacher();
        // The collider is recognised by the name held in PelvisName, so the test uses that
        // constant. As a child of the teacher, the pelvis is carried onto the pin when she is
        // moved.
        var pelvis = scene.World.CreateObject(PinPinched.PelvisName, teacher.Transform);
        pelvis.AddComponent<SphereCollider>().radius = 0.2f;
        scene.Step(0.05);

        teacher.Transform.Position = Vector3.Zero;
        scene.Step(0.05);

        Assert.Equal(1, pinched);
    }
}
