/*
 * Checks how a door reacts when the teacher walks through its trigger volume: hinged, fridge,
 * sliding, or already open. The constructor puts one door at x = 4 and a waypoint behind it at x =
 * 9, so she passes through at 2 units a second, and each test adjusts the door's fields before the
 * first frame. Entering the volume opens the door and leaving it closes it, and the tests read the
 * result from the pivot and from the isOpen flag.
 */
using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Doors;
using Grimwick.Game.Enemy;
using static Grimwick.Game.Tests.Enemy.TeacherScene;

namespace Grimwick.Game.Tests.Enemy;

public sealed class DoorTests
{
    private readonly TeacherScene _scene = new(V(0, 0, 0), V(18, 0, 18));
    private readonly EnemyDoorInteraction _door;
    private readonly SceneObject _pivot;

    public DoorTests()
    {
        var frame = _scene.World.CreateObject("Bedroom door");
        frame.Transform.Position = V(4, 0, 0);
        var box = frame.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Covers x from 2.5 to 5.5. With her half width of 0.3 she enters near x = 2.2 after about
        // 1.1 s and leaves near 5.8 after about 2.9 s.
        box.size = new Vector3(3f, 2f, 2f);
        box.center = new Vector3(0f, 1f, 0f);
        _pivot = _scene.World.CreateObject("Hinge", frame.Transform);
        _door = frame.AddComponent<EnemyDoorInteraction>();
        _door.doorPivot = _pivot;
        _door.doorObj = frame.AddComponent<DoorManual>();
        _scene.Route.Init([_scene.AddWayPoint(V(9, 0, 0), speed: 2f)], 0f, false);
    }

    private float Yaw => _pivot.Transform.LocalEulerAngles.Y;

    [Fact]
    public void A_door_on_her_way_swings_open_as_she_comes_and_closes_behind_her()
    {
        _scene.RunUntil(() => _door.doorObj!.isOpen, 3f);
        // Gives the swing time to finish while she is still inside the volume.
        _scene.Run(1.1f);
        Assert.Equal(90f, Yaw, 1);

        _scene.RunUntil(() => !_door.doorObj!.isOpen, 4f);
        _scene.Run(1.1f);
        Assert.Equal(0f, Yaw, 1);
    }

    [Fact]
    public void A_door_whose_own_component_hears_her_first_still_swings_for_her()
    {
        var frame = _scene.World.CreateObject("Kitchen door");
        frame.Transform.Position = V(6.5f, 0, 0);
        var box = frame.AddComponent<BoxCollider>();
        (box.isTrigger, box.size, box.center) = (true, new Vector3(1f, 2f, 2f), new Vector3(0f, 1f, 0f));
        // Added before EnemyDoorInteraction, the reverse of the constructor's order, so the door's
        // own component gets the trigger event first.
        var door = frame.AddComponent<DoorManual>();
        var pivot = _scene.World.CreateObject("Kitchen hinge", frame.Transform);
        var pusher = frame.AddComponent<EnemyDoorInteraction>();
        (pusher.doorObj, pusher.doorPivot) = (door, pivot);

        // This volume is only 1 wide, so she is inside for about 0.8 s; the test asks for a clear
        // swing, not the full 90 degrees.
        _scene.RunUntil(() => pivot.Transform.LocalEulerAngles.Y > 60f, 5f);
        _scene.RunUntil(() => !door.isOpen, 5f);
    }

    [Fact]
    public void A_fridge_door_swings_down_on_every_visit_whatever_its_flag_says()
    {
        _door.isFridge = true;
        // The flag lives on a door away from the volume, so only the fridge's own handling could touch it.
        _door.doorObj = _scene.World.CreateObject("Fridge door flag").AddComponent<DoorManual>();
        // An open flag keeps an ordinary door from swinging, so movement here shows that the
        // fridge ignores it.
        _door.doorObj.isOpen = true;

        _scene.Run(2.3f);
        // Maps -90 and 270 to the same value, whichever way the angle is reported.
        Assert.Equal(270f, (_pivot.Transform.LocalEulerAngles.Z + 360f) % 360f, 1);
        _scene.Run(4f);
        Assert.Equal(0f, _pivot.Transform.LocalEulerAngles.Z, 1);
        Assert.True(_door.doorObj.isOpen);
    }

    [Fact]
    public void A_sliding_door_parts_both_leaves_while_she_passes()
    {
        // Shares the first leaf's parent, so both local offsets are measured along the same axis.
        var second = _scene.World.CreateObject("Second leaf", _pivot.Transform.Parent);
        _door.isSlider = true;
        _door.doorPivot2 = second;

        _scene.Run(2.3f);
        Assert.Equal(1.3f, _pivot.Transform.LocalPosition.X, 2);
        Assert.Equal(-1.3f, second.Transform.LocalPosition.X, 2);
        _scene.Run(4f);
        Assert.Equal(0f, _pivot.Transform.LocalPosition.X, 2);
        Assert.False(_door.doorObj!.isOpen);
    }

    [Fact]
    public void A_door_already_open_is_not_swung_again()
    {
        _door.doorObj!.isOpen = true;

        // She has been inside since about 1.1 s, so a swing would already show in the yaw.
        _scene.Run(1.5f);

        Assert.Equal(0f, Yaw, 1);
        Assert.True(_door.doorObj.isOpen);
    }
}
