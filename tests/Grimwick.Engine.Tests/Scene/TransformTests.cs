/*
 * Checks the geometry and the tree structure of transforms: parent and child placement, walking
 * order, reparenting, angle conversion, change versions and aiming. Tests place objects in the
 * fixture's world and read the results back directly, without stepping a frame, so changes must
 * show at once. Positions and directions are compared through Near, because rotations in floats
 * are rarely exact.
 */
using System.Numerics;
using Grimwick.Engine.Mathematics;

namespace Grimwick.Engine.Tests.Scene;

public class TransformTests : FrameFixture
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Child_follows_a_moved_and_turned_parent()
    {
        var door = World.CreateObject("Hinge");
        var panel = World.CreateObject("Panel", door.Transform);
        panel.Transform.LocalPosition = new Vector3(0.5f, 1f, 0f);

        door.Transform.Position = new Vector3(10f, 0f, 0f);
        door.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        // Yaw 90 turns +X toward -Z.
        Near(new Vector3(10f, 1f, -0.5f), panel.Transform.Position);
        // Forward is the local -Z axis, which the same quarter turn takes to -X.
        Near(new Vector3(-1f, 0f, 0f), door.Transform.Forward);
        // The panel's own world position maps to zero in its local space, so adding its local
        // position must give exactly that offset back.
        Near(new Vector3(0.5f, 1f, 0f), panel.Transform.InverseTransformPoint(panel.Transform.Position) + panel.Transform.LocalPosition);
    }

    [Fact]
    public void A_tree_is_walked_parents_first_and_each_branch_to_its_end_before_the_next()
    {
        var house = World.CreateObject("House");
        var hall = World.CreateObject("Hall", house.Transform);
        var stairs = World.CreateObject("Stairs", hall.Transform);
        World.CreateObject("Step", stairs.Transform);
        World.CreateObject("Lamp", hall.Transform);
        var kitchen = World.CreateObject("Kitchen", house.Transform);
        World.CreateObject("Fridge", kitchen.Transform);

        // Siblings come in the order they were created: Lamp follows the whole Stairs branch, and
        // Kitchen waits until everything under Hall is done.
        Assert.Equal(["House", "Hall", "Stairs", "Step", "Lamp", "Kitchen", "Fridge"], house.SelfAndDescendants().Select(o => o.Name));
        Assert.Equal(["Kitchen", "Fridge"], kitchen.SelfAndDescendants().Select(o => o.Name));
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_when_asked()
    {
        var a = World.CreateObject("a");
        a.Transform.Position = new Vector3(1f, 2f, 3f);
        a.Transform.LocalScale = new Vector3(2f);
        var b = World.CreateObject("b");
        b.Transform.Position = new Vector3(4f, 0f, 0f);
        b.Transform.EulerAngles = new Vector3(0f, 30f, 0f);

        // The parent sits at (1, 2, 3) with scale 2, so keeping the world placement needs a local
        // position of (1.5, -1, -1.5) and a local scale of 0.5.
        b.Transform.SetParent(a.Transform);

        Near(new Vector3(4f, 0f, 0f), b.Transform.Position);
        Near(new Vector3(0f, 30f, 0f), b.Transform.EulerAngles);
        Near(Vector3.One, b.Transform.LossyScale);
        // The first object is now the parent of the second, so this would close a loop in the tree
        // and must be refused.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(350f, 270f, 5f)]
    [InlineData(0f, 180f, 0f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Angles.ToQuaternion(x, y, z);
        var back = Angles.ToQuaternion(Angles.FromQuaternion(q));
        // Compares rotations, not angles, since different angles can describe the same turn, such
        // as 350 and -10 degrees. The absolute value is needed because a quaternion and its
        // negation are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{Angles.FromQuaternion(q)}");
    }

    [Fact]
    public void Moving_a_parent_bumps_the_child_version()
    {
        var parent = World.CreateObject("p");
        var child = World.CreateObject("c", parent.Transform);
        // Reads the position before the parent moves, so a value remembered from this read would
        // show up as stale in the last check.
        _ = child.Transform.Position;
        var version = child.Transform.Version;
        parent.Transform.Position = Vector3.UnitX;
        Assert.NotEqual(version, child.Transform.Version);
        Near(Vector3.UnitX, child.Transform.Position);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var eye = World.CreateObject("eye");
        eye.Transform.Position = new Vector3(0f, 1.6f, 0f);
        eye.Transform.LookAt(new Vector3(3f, 1.6f, 4f));
        // The target is at eye height, so the direction is (3, 0, 4) over its length 5, that is
        // (0.6, 0, 0.8).
        Near(Vector3.Normalize(new Vector3(3f, 0f, 4f)), eye.Transform.Forward);
    }
}
