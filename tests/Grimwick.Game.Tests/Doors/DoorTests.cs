/*
 * Drives doors, key locks, crowbar spots, cupboards and drawers through a simulated interaction
 * scene. Each test builds its objects, usually steps the scene briefly so they settle, then
 * presses a button, calls the door or moves a character, and steps past the length of the movement
 * before reading the leaf. Characters are moved by setting their position, so entering or leaving
 * a volume shows only after the next step. Doors are checked both by their open flag and by where
 * the leaf ends up.
 */
using System.Numerics;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Doors;
using Grimwick.Game.Tests.Interaction;
using Grimwick.Game.Tests.Level;

namespace Grimwick.Game.Tests.Doors;

public class DoorTests
{
    private readonly InteractionScene _scene = new();

    /// <summary>A door volume at the origin with one leaf that swings to 90 degrees, its collider solid while shut.</summary>
    private DoorManual Door(string name = "BedroomDoor", bool open = false)
    {
        var obj = _scene.Object(name, Vector3.Zero);
        var volume = obj.AddComponent<BoxCollider>();
        volume.size = new Vector3(2f, 2f, 2f);
        volume.isTrigger = true;
        // The leaf is a child with its own solid collider, apart from the trigger volume on the
        // door object. Turning the leaf therefore leaves the volume that detects characters where
        // it is.
        var leaf = _scene.World.CreateObject("Leaf", obj.Transform);
        leaf.AddComponent<BoxCollider>().size = new Vector3(1f, 2f, 0.1f);
        var door = obj.AddComponent<DoorManual>();
        door.doorPivot = leaf;
        door.doorOpeningValue = new Vector3(0f, 90f, 0f);
        door.isOpen = open;
        return door;
    }

    /// <summary>
    /// Reads the yaw as a signed difference from zero, so a shut leaf resting at 359.99 degrees
    /// counts as about -0.01 and still matches 0.
    /// </summary>
    private static float LeafYaw(DoorManual door) => Angles.DeltaAngle(0f, door.doorPivot!.Transform.LocalEulerAngles.Y);
    private static bool LeafSolid(DoorManual door) => door.doorPivot!.GetComponent<BoxCollider>()!.Enabled;

    private SceneObject Teacher()
    {
        // Starts 20 units off, far outside the door volume, which reaches 1 unit from the origin.
        // A test brings her in by moving her.
        var teacher = _scene.Object("Teacher", new Vector3(0f, 1f, 20f));
        teacher.Tag = Constant.TAG.ENEMY;
        teacher.AddComponent<SphereCollider>().radius = 0.3f;
        return teacher;
    }

    [Fact]
    public void The_door_button_opens_and_closes_the_leaf_which_blocks_again_at_once_when_closing()
    {
        var door = Door();
        _scene.Step(0.05);

        door.InterActDoor();
        Assert.True(door.IsOpenDoor());
        // Checked before time moves on: the leaf stops blocking as soon as the door is told to
        // open, not when the swing ends.
        Assert.False(LeafSolid(door));
        _scene.Step(2.1);
        Assert.Equal(90f, LeafYaw(door), 1);

        door.InterActDoor();
        Assert.False(door.IsOpenDoor());
        // Also checked before the next step, while the leaf still stands open, so the collider
        // must return at the start of the closing swing.
        Assert.True(LeafSolid(door));
        _scene.Step(2.1);
        Assert.Equal(0f, LeafYaw(door), 1);
    }

    [Fact]
    public void The_teacher_walking_through_opens_the_door_and_leaves_it_shut_even_if_the_player_had_opened_it()
    {
        // Starts open, as if the player had used it. Walking in must not toggle it shut, and
        // walking out must close it rather than restore the earlier state.
        var door = Door(open: true);
        var teacher = Teacher();
        _scene.Step(0.05);

        teacher.Transform.Position = new Vector3(0f, 1f, 0f);
        _scene.Step(2.1);
        Assert.True(door.isOpen);
        Assert.Equal(90f, LeafYaw(door), 1);

        // Moves her to the far side, so the volume sees her leave as it would after she walked
        // through.
        teacher.Transform.Position = new Vector3(0f, 1f, -20f);
        _scene.Step(2.1);
        Assert.False(door.isOpen);
        Assert.Equal(0f, LeafYaw(door), 1);
    }

    [Fact]
    public void A_closed_off_door_still_opens_for_her_but_in_an_online_match_she_does_not_open_doors_by_walking()
    {
        var door = Door();
        // The flag is set directly, so this covers only how the door treats her, not how a lock
        // volume closes it off.
        door.isClosedDoor = true;
        var teacher = Teacher();
        _scene.Step(0.05);
        teacher.Transform.Position = new Vector3(0f, 1f, 0f);
        _scene.Step(0.1);
        Assert.True(door.isOpen);

        var online = new InteractionScene();
        // Set only after the first half has been checked, since the static applies to both scenes.
        // From here a character with the same enemy tag must no longer open a door by entering its
        // volume.
        CentralVariables.GAME_TYPE = gType.multi;
        // This door has no leaf, as only its open flag is checked.
        var onlineDoor = online.Object("Door", Vector3.Zero).AddComponent<DoorManual>();
        var box = onlineDoor.Object.AddComponent<BoxCollider>();
        box.isTrigger = true;
        var rival = online.Object("Rival", new Vector3(0f, 0f, 20f));
        rival.Tag = Constant.TAG.ENEMY;
        rival.AddComponent<SphereCollider>();
        online.Step(0.05);
        rival.Transform.Position = Vector3.Zero;
        online.Step(0.1);
        Assert.False(onlineDoor.isOpen);
    }

    [Fact]
    public void The_opponents_door_use_turns_the_leaf_without_buttons()
    {
        var door = Door();
        _scene.Step(0.05);
        // Enters through the remote call instead of the button's method, and must bring the door
        // to the same end state.
        door.InterActDoorRemoteCall();
        _scene.Step(2.1);
        Assert.True(door.isOpen);
        Assert.Equal(90f, LeafYaw(door), 1);
    }

    [Fact]
    public void A_sliding_door_moves_its_leaf_instead_of_turning_it()
    {
        var door = Door("Patio");
        door.isSliding = true;
        // With isSliding set, the opening value is a local position instead of angles: the leaf
        // ends at 1.2 on X and its yaw stays 0. Both fields are changed before the first step.
        door.doorOpeningValue = new Vector3(1.2f, 0f, 0f);
        _scene.Step(0.05);
        door.InterActDoor();
        _scene.Step(2.1);
        Assert.Equal(1.2f, door.doorPivot!.Transform.LocalPosition.X, 2);
        Assert.Equal(0f, LeafYaw(door), 1);
    }

    /// <summary>Key held, whether the level's own rules open every key door, key in the tool set, episode, and whether it opens.</summary>
    public static TheoryData<bool, bool, bool, int, bool> KeyCases => new()
    {
        { true, false, false, 1, true },
        { false, false, false, 1, false },
        { false, true, false, 1, true },
        { false, false, true, 1, true },
        { false, false, false, 3, true },
        { false, false, false, 4, false },
    };

    /// <summary>
    /// The rows switch one way of opening at a time. With no key and no level rule, episode 3 opens
    /// and episodes 1 and 4 don't, so the episode's own rules take part in the result.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeyCases))]
    public void A_key_door_opens_only_with_its_key_or_where_every_key_door_opens(bool keyHeld, bool levelOpensEveryKeyDoor, bool inTools, int episode, bool opens)
    {
        var door = Door("ShedDoor");
        door.key = true;
        door.Object.Tag = Constant.TAG.KEY_UNLOCK_DOOR;
        var lockObj = _scene.Object("ShedLock", Vector3.Zero);
        var lockVolume = lockObj.AddComponent<BoxCollider>();
        lockVolume.isTrigger = true;
        // The lock volume encloses the door's 2-unit volume. The door is never assigned to the
        // lock, so the lock must find it by overlap during the step below, which the assertion on
        // doorObject confirms.
        lockVolume.size = new Vector3(3f, 3f, 3f);
        var keyDoor = lockObj.AddComponent<OpenDoorByKey>();
        keyDoor.KeyID = 12;
        _scene.Step(0.05);
        // The |= only ever adds the permission. In the episode 3 row the argument is false, so
        // whatever the episode set is kept and the door opens without a key.
        StoryRules.Use(_scene.World, episode, 2, rules => rules.keyDoorsNeedNoKey |= levelOpensEveryKeyDoor);
        // The manager and its inventory manager are filled separately, because a key in either
        // place must be enough.
        if (keyHeld) _scene.Manager.AddKeyToInventory(12);
        if (inTools) _scene.Manager.inventoryManager!.AddKeyToInventory(12);

        Assert.Same(door.Object, keyDoor.doorObject);
        // The tap's return value and the door's state must agree: a refused tap returns false and
        // leaves the door shut.
        Assert.Equal(opens, keyDoor.interActionBtnTap());
        Assert.Equal(opens, door.isOpen);
    }

    [Fact]
    public void The_key_door_button_shows_to_the_player_near_a_learnt_door()
    {
        var door = Door("ShedDoor");
        door.Object.Tag = Constant.TAG.KEY_UNLOCK_DOOR;
        var lockObj = _scene.Object("ShedLock", Vector3.Zero);
        var volume = lockObj.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(3f, 3f, 3f);
        var keyDoor = lockObj.AddComponent<OpenDoorByKey>();
        // Starts hidden, so seeing it active later proves that the player's approach showed it.
        var button = keyDoor.interactionBtn = _scene.Object("KeyButton", Vector3.Zero, active: false);
        var player = _scene.Object("Player", new Vector3(0f, 1f, 20f));
        player.Tag = Constant.TAG.PLAYER;
        player.AddComponent<SphereCollider>();
        // Lets the lock learn its door while the player is still 20 units away. The button depends
        // on both, and this order keeps them apart.
        _scene.Step(0.05);

        // One unit from the centre is inside the lock volume, which reaches 1.5 units.
        player.Transform.Position = new Vector3(0f, 1f, 1f);
        _scene.Step(0.05);
        Assert.True(button.ActiveSelf);
        player.Transform.Position = new Vector3(0f, 1f, 20f);
        _scene.Step(0.05);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void A_crowbar_door_offers_its_button_only_to_a_player_with_the_crowbar_and_forces_the_door()
    {
        var door = Door("GarageDoor");
        var crowbarSpot = _scene.Spot<DoorOpenByCrowBar>("Crowbar", new Vector3(0f, 1.5f, 3f));
        crowbarSpot.DependencyObjectId = 30;
        crowbarSpot.mObject = door.Object;
        _scene.Step(0.05);

        _scene.CameraAt(new Vector3(0f, 1.5f, 3f));
        Assert.False(_scene.ActionShown);
        // The camera leaves before the crowbar is added and then comes back, so the offer is
        // judged on a fresh approach with the item already held.
        _scene.CameraAt(new Vector3(0f, 1.5f, 30f));
        _scene.Manager.AddKeyToInventory(30);
        _scene.CameraAt(new Vector3(0f, 1.5f, 3f));
        Assert.True(_scene.ActionShown);
        // Approaching the spot must also have handed the camera to the manager.
        Assert.Same(_scene.Camera, _scene.Manager.playerCam);

        _scene.PressAction();
        Assert.True(door.isOpen);
        Assert.False(_scene.ActionButton.Transform.Parent!.Object.ActiveSelf);
    }

    [Fact]
    public void A_cupboard_swings_open_and_back_to_the_angles_it_started_with()
    {
        var cupboard = _scene.Spot<InteractableAsDoor>("Closet", Vector3.Zero);
        cupboard.isIterative = true;
        var leaf = _scene.Object("ClosetLeaf", Vector3.Zero);
        // A start angle other than zero shows that closing returns to the remembered angles. The
        // open value is absolute, not added: the leaf goes from 10 to 100, not 110, and then back
        // to 10.
        leaf.Transform.LocalEulerAngles = new Vector3(0f, 10f, 0f);
        cupboard.door = [leaf];
        cupboard.doorOpenValue = [new Vector3(0f, 100f, 0f)];
        _scene.CameraAt(Vector3.Zero);

        _scene.PressAction();
        _scene.Step(1.1);
        Assert.Equal(100f, leaf.Transform.LocalEulerAngles.Y, 1);
        // An iterative spot keeps its action on offer after use, which the second press relies on.
        Assert.True(_scene.ActionShown);

        _scene.PressAction();
        _scene.Step(1.1);
        Assert.Equal(10f, leaf.Transform.LocalEulerAngles.Y, 1);
        Assert.False(cupboard.isDoorOpen);
    }

    [Fact]
    public void A_one_time_drawer_slides_out_and_is_done()
    {
        var drawer = _scene.Spot<InteractableAsDoor>("Drawer", Vector3.Zero);
        drawer.isDrawer = true;
        var front = _scene.Object("DrawerFront", Vector3.Zero);
        drawer.door = [front];
        // For a drawer the open value is a position, so the front slides to 0.4 on Z.
        drawer.doorOpenValue = [new Vector3(0f, 0f, 0.4f)];
        _scene.CameraAt(Vector3.Zero);

        _scene.PressAction();
        _scene.Step(1.1);
        Assert.Equal(0.4f, front.Transform.LocalPosition.Z, 2);
        Assert.False(_scene.ActionShown);
        // isIterative was left unset, so one use ends the interaction: the action disappears and
        // the spot's collider is switched off.
        Assert.False(drawer.GetComponent<BoxCollider>()!.Enabled);
    }
}
