/*
 * Covers two kinds of double door that react to the teacher walking into a doorway volume.
 * OpenDoor toggles on each visit, while DoorController opens for her and shuts after a delay once
 * she has gone. The constructor builds the two leaves and the teacher, and each test adds the door
 * component it needs and assigns the leaves before the first step.
 */
using System.Numerics;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;
using Grimwick.Game.Core;
using Grimwick.Game.Doors;
using Grimwick.Game.Tests.Interaction;

namespace Grimwick.Game.Tests.Doors;

public class DoubleDoorTests
{
    private readonly InteractionScene _scene = new();
    private readonly SceneObject _left;
    private readonly SceneObject _right;
    private readonly SceneObject _teacher;

    public DoubleDoorTests()
    {
        _left = _scene.Object("LeftLeaf", new Vector3(-0.5f, 1f, 0f));
        _left.AddComponent<BoxCollider>();
        _right = _scene.Object("RightLeaf", new Vector3(0.5f, 1f, 0f));
        _right.AddComponent<BoxCollider>();
        _teacher = _scene.Object("Teacher", new Vector3(0f, 1f, 20f));
        _teacher.Tag = Constant.TAG.ENEMY;
        _teacher.AddComponent<SphereCollider>().radius = 0.3f;
    }

    /// <summary>
    /// The volume is three units deep, so she is inside it at Z 0 and well outside at Z 20.
    /// </summary>
    private T DoorVolume<T>() where T : Component, new()
    {
        var volume = _scene.Object("Doorway", new Vector3(0f, 1f, 0f));
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(3f, 2f, 3f);
        return volume.AddComponent<T>();
    }

    private static float Yaw(SceneObject leaf) => Angles.DeltaAngle(0f, leaf.Transform.LocalEulerAngles.Y);

    private void TeacherAt(float z, double seconds)
    {
        // Her position is set first, so the contact begins or ends within the step that follows.
        _teacher.Transform.Position = new Vector3(0f, 1f, z);
        _scene.Step(seconds);
    }

    [Fact]
    public void Each_visit_of_hers_toggles_the_double_door_a_quarter_turn_each_way()
    {
        var door = DoorVolume<OpenDoor>();
        door.leftDoor = _left;
        door.RightDoor = _right;
        _scene.Step(0.05);

        TeacherAt(0f, 1.1);
        Assert.Equal((-90f, 90f), (Yaw(_left), Yaw(_right)));
        // She has to leave before she can enter again; without this the second visit would not
        // count as one.
        TeacherAt(20f, 0.1);
        TeacherAt(0f, 1.1);
        // The return swing may stop a tiny fraction off zero, so the yaws are rounded before the
        // exact comparison.
        Assert.Equal((0f, 0f), (MathF.Round(Yaw(_left)), MathF.Round(Yaw(_right))));
        Assert.Equal(0, door.doorValue);
    }

    [Fact]
    public void The_teachers_double_door_shuts_four_seconds_after_she_left_and_blocks_again_at_once()
    {
        var door = DoorVolume<DoorController>();
        door.LeftDoor = _left;
        door.RightDoor = _right;
        _scene.Step(0.05);

        TeacherAt(0f, 1.1);
        Assert.True(door.DoorOpenState);
        Assert.False(_left.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(-90f, Yaw(_left), 1);

        // 3.8 seconds after she left the door is still open; 0.3 more make 4.1, just past the
        // four-second delay.
        TeacherAt(20f, 3.8);
        Assert.True(door.DoorOpenState);
        _scene.Step(0.3);
        Assert.False(door.DoorOpenState);
        // The right leaf is solid as soon as closing starts, while the swing back to 0 needs the
        // further 1.1 seconds below.
        Assert.True(_right.GetComponent<BoxCollider>()!.Enabled);
        _scene.Step(1.1);
        Assert.Equal(0f, Yaw(_right), 1);
    }
}
