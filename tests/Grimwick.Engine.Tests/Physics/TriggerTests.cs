/*
 * Checks when trigger volumes report enters and exits, to whom and in what order. The constructor
 * builds a 2 m trigger box at the origin and a solid sphere of radius 0.3 at x = 5, and gives both
 * a recorder that writes to the same list, so one comparison covers the order across objects.
 * xUnit makes a new instance for each case, so scene and log start fresh. A test moves or switches
 * something, steps the scene, and compares the whole log; nothing is reported until a fixed step
 * has run.
 */
using System.Numerics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Tests.Physics;

public sealed class TriggerTests
{
    private readonly PhysicsScene _scene = new();
    private readonly List<string> _log = [];
    private readonly BoxCollider _volume;
    private readonly SphereCollider _visitor;

    public TriggerTests()
    {
        _volume = _scene.Box("Volume", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        _visitor = _scene.Sphere("Visitor", new Vector3(5f, 0f, 0f), 0.3f);
        _volume.Object.AddComponent<TriggerRecorder>().Log = _log;
        _visitor.Object.AddComponent<TriggerRecorder>().Log = _log;
    }

    [Fact]
    public void Walking_through_a_volume_reports_one_enter_and_one_exit_to_both_objects()
    {
        // The box ends at x = 1 and the sphere's radius is 0.3, so they overlap while |x| < 1.3.
        // The sphere is first inside at x = 1.25 and last at -1.25, which is eleven steps inside
        // that must add nothing between the enter and the exit.
        for (var x = 5f; x >= -5f; x -= 0.25f)
        {
            _visitor.Transform.Position = new Vector3(x, 0f, 0f);
            _scene.Step(0.02f);
        }

        Assert.Equal(["Volume: enter Visitor", "Visitor: enter Volume", "Volume: exit Visitor", "Visitor: exit Volume"], _log);
    }

    [Fact]
    public void Enter_waits_for_the_fixed_step_and_a_stay_repeats_nothing()
    {
        _visitor.Transform.Position = Vector3.Zero;
        // 0.01 s is too short to complete a fixed step, so the overlap already exists but must not
        // be reported yet.
        _scene.Step(0.01f);
        Assert.Empty(_log);

        _scene.Step(0.01f);
        _scene.StepSeconds(1f);
        Assert.Equal(["Volume: enter Visitor", "Visitor: enter Volume"], _log);
    }

    /// <summary>
    /// Each string must match a case label in the switch below. One without a case would switch
    /// nothing off, and the test would fail on an empty log.
    /// </summary>
    public static TheoryData<string> Endings => ["disable volume collider", "disable visitor collider", "deactivate volume", "deactivate visitor parent", "destroy volume", "destroy visitor"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void Switching_either_side_off_reports_the_exit_once(string ending)
    {
        // The extra parent lets one case deactivate the visitor through an ancestor instead of
        // directly. The position is set after the reparenting, so the visitor ends at the origin
        // whatever the new parent did to it.
        var parent = _scene.World.CreateObject("Holder");
        _visitor.Transform.SetParent(parent.Transform);
        _visitor.Transform.Position = Vector3.Zero;
        _scene.Step(0.02f);
        // Drops the two enter lines, so that only the exits remain to be compared.
        _log.Clear();

        switch (ending)
        {
            case "disable volume collider": _volume.Enabled = false; break;
            case "disable visitor collider": _visitor.Enabled = false; break;
            case "deactivate volume": _volume.Object.SetActive(false); break;
            case "deactivate visitor parent": parent.SetActive(false); break;
            case "destroy volume": _scene.World.Destroy(_volume.Object); break;
            case "destroy visitor": _scene.World.Destroy(_visitor.Object); break;
        }
        // Runs many fixed steps, not one, so an exit that repeated on later steps would show up in
        // the log.
        _scene.StepSeconds(0.5f);

        // The same two lines are expected in all six cases, so the recorder on a disabled,
        // deactivated or destroyed object must still hear its own exit, and the volume is told
        // first.
        Assert.Equal(["Volume: exit Visitor", "Visitor: exit Volume"], _log);
    }

    [Fact]
    public void A_volume_that_switches_itself_off_on_enter_sends_one_exit_and_no_repeated_enter()
    {
        // The hook runs while the pair's enter is still being delivered, so the pair ends halfway
        // through. The visitor never heard the enter and therefore must not get an exit either.
        _volume.GetComponent<TriggerRecorder>()!.OnEnterDo = _ => _volume.Enabled = false;
        _visitor.Transform.Position = Vector3.Zero;
        _scene.StepSeconds(0.5f);

        // The volume's own enter ran, then switching it off ended the pair before the visitor heard of it.
        Assert.Equal(["Volume: enter Visitor", "Volume: exit Visitor"], _log);

        // The hook has to go before the volume is enabled again, or the next enter would switch it
        // off once more. The log is not cleared, so the last list holds the first two lines as
        // well.
        _volume.GetComponent<TriggerRecorder>()!.OnEnterDo = null;
        _volume.Enabled = true;
        _scene.StepSeconds(0.5f);
        Assert.Equal(["Volume: enter Visitor", "Volume: exit Visitor", "Volume: enter Visitor", "Visitor: enter Volume"], _log);
    }

    [Fact]
    public void A_volume_follows_its_parent_and_a_resized_box()
    {
        var door = _scene.World.CreateObject("Door");
        door.Transform.Position = new Vector3(0f, 0f, 10f);
        // The position is relative to the parent: the box sits on the door at z = 10 and is
        // carried along when only the door moves.
        var doorVolume = _scene.Box("DoorVolume", Vector3.Zero, Vector3.One, trigger: true, parent: door.Transform);
        doorVolume.Object.AddComponent<TriggerRecorder>().Log = _log;
        _visitor.Transform.Position = new Vector3(0f, 0f, 20f);
        _scene.Step(0.02f);
        Assert.Empty(_log);

        door.Transform.Position = new Vector3(0f, 0f, 20f);
        _scene.Step(0.02f);
        Assert.Equal(["DoorVolume: enter Visitor", "Visitor: enter DoorVolume"], _log);

        _log.Clear();
        // The box now spans z = 21.5 to 22.5 while the visitor reaches only to 20.3, so the pair
        // ends.
        door.Transform.Position = new Vector3(0f, 0f, 22f);
        _scene.Step(0.02f);
        Assert.Equal(["DoorVolume: exit Visitor", "Visitor: exit DoorVolume"], _log);

        _log.Clear();
        // Nothing moves here. Growing the depth to 6 m makes the box span z = 19 to 25, which
        // takes in the visitor at 20, so the new size alone must start the pair.
        doorVolume.size = new Vector3(1f, 1f, 6f);
        _scene.Step(0.02f);
        Assert.Equal(["DoorVolume: enter Visitor", "Visitor: enter DoorVolume"], _log);
    }

    [Fact]
    public void Visitors_arriving_in_one_step_are_announced_in_the_order_they_joined_not_the_order_they_moved()
    {
        var late = _scene.Sphere("Late", new Vector3(-5f, 0f, 0f), 0.3f);
        late.Object.AddComponent<TriggerRecorder>().Log = _log;
        _scene.Step(0.02f);

        // Late joined second but is moved first, and both arrive within one step. The spheres
        // stand 1 m apart, so they touch only the volume, and the visitor that joined first must
        // be announced first.
        late.Transform.Position = new Vector3(0.5f, 0f, 0f);
        _visitor.Transform.Position = new Vector3(-0.5f, 0f, 0f);
        _scene.Step(0.02f);

        Assert.Equal(["Volume: enter Visitor", "Visitor: enter Volume", "Volume: enter Late", "Late: enter Volume"], _log);
    }

    [Fact]
    public void A_visitor_in_two_volumes_leaves_each_in_turn()
    {
        var porch = _scene.Box("Porch", new Vector3(1.5f, 0f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        porch.Object.AddComponent<TriggerRecorder>().Log = _log;
        // Volume covers x = -1 to 1 and Porch 0.5 to 2.5, so a sphere at 0.75 is in both. At 2.2
        // it spans 1.9 to 2.5, which has left Volume but not Porch.
        _visitor.Transform.Position = new Vector3(0.75f, 0f, 0f);
        _scene.Step(0.02f);
        _log.Clear();

        _visitor.Transform.Position = new Vector3(2.2f, 0f, 0f);
        _scene.Step(0.02f);
        Assert.Equal(["Volume: exit Visitor", "Visitor: exit Volume"], _log);

        _log.Clear();
        _visitor.Transform.Position = new Vector3(5f, 0f, 0f);
        _scene.Step(0.02f);
        Assert.Equal(["Porch: exit Visitor", "Visitor: exit Porch"], _log);
    }

    [Fact]
    public void A_volume_carried_by_a_grandparent_that_moves_again_after_a_query_still_reports_its_enter()
    {
        var cart = _scene.World.CreateObject("Cart");
        var shelf = _scene.World.CreateObject("Shelf", cart.Transform);
        var crate = _scene.Box("Crate", Vector3.Zero, Vector3.One, trigger: true, parent: shelf.Transform);
        crate.Object.AddComponent<TriggerRecorder>().Log = _log;
        cart.Transform.Position = new Vector3(0f, 0f, 30f);
        _scene.Step(0.02f);
        _log.Clear();

        cart.Transform.Position = new Vector3(0f, 0f, 20f);
        // The hit is ignored; what matters is that a query looks at the colliders between two
        // moves of the cart. The step must still use the cart's last position, two levels above
        // the crate, which puts the crate on the visitor at x = 5.
        _scene.Physics.Raycast(new Vector3(0f, 5f, 20f), -Vector3.UnitY, out _, triggers: QueryTriggers.Collide);
        cart.Transform.Position = new Vector3(5f, 0f, 0f);
        _scene.Step(0.02f);

        Assert.Equal(["Crate: enter Visitor", "Visitor: enter Crate"], _log);
    }

    [Fact]
    public void Colliders_of_one_object_do_not_trigger_each_other_but_two_triggers_do()
    {
        _volume.Object.AddComponent<SphereCollider>().radius = 0.5f;
        // WayPoint spans x = 0.9 to 1.9, so it overlaps the volume but not the added sphere, which
        // ends at 0.5. It has no recorder, so only the volume's line appears.
        _scene.Box("WayPoint", new Vector3(1.4f, 0f, 0f), Vector3.One, trigger: true);
        _scene.Step(0.02f);

        Assert.Equal(["Volume: enter WayPoint"], _log);
    }

    [Fact]
    public void A_volume_switched_back_on_around_a_still_visitor_reports_a_fresh_enter()
    {
        _visitor.Transform.Position = Vector3.Zero;
        _scene.Step(0.02f);
        _volume.Enabled = false;
        // This step lets the exit be delivered before the log is cleared. The visitor never moves
        // afterwards, so the new enter can come only from the volume being enabled.
        _scene.Step(0.02f);
        _log.Clear();

        _volume.Enabled = true;
        _scene.Step(0.02f);
        _scene.StepSeconds(0.5f);

        Assert.Equal(["Volume: enter Visitor", "Visitor: enter Volume"], _log);
    }

    [Fact]
    public void A_solid_made_a_volume_where_it_stands_reports_what_it_overlaps_and_made_solid_again_the_exit()
    {
        // The crate stands right on the visitor from the start. Two overlapping solids report
        // nothing, and from here on only isTrigger changes, never a position.
        var crate = _scene.Box("Crate", new Vector3(5f, 0f, 0f), Vector3.One, trigger: false);
        crate.Object.AddComponent<TriggerRecorder>().Log = _log;
        _scene.Step(0.02f);
        Assert.Empty(_log);

        crate.isTrigger = true;
        _scene.Step(0.02f);
        Assert.Equal(["Crate: enter Visitor", "Visitor: enter Crate"], _log);

        crate.isTrigger = false;
        _scene.Step(0.02f);
        Assert.Equal(["Crate: enter Visitor", "Visitor: enter Crate", "Crate: exit Visitor", "Visitor: exit Crate"], _log);
    }
}
