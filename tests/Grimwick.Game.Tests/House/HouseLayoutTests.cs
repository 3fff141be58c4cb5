/*
 * Checks the built house by looking objects up by path, querying the navigation mesh and walking a
 * body through it. The HouseWorld is a class fixture, created once and shared by all the tests
 * here, so a test that changes it must put it back: walkers are destroyed and opened door leaves
 * are closed again. Paths given to At leave out the leading "House/", while the Path of an object
 * includes it. Walking tests go through Walker, Walk and DestroyWalker, each of which steps the
 * host's frames.
 */
using System.Numerics;
using Grimwick.Engine.Physics;

namespace Grimwick.Game.Tests.House;

/// <summary>
/// The house the levels play in: every room the levels name is there with an anchor on the
/// navigation mesh, the teacher can walk from any room to any other, doors and hiding places
/// carry the objects the door and hiding code look for, and a walking body climbs the stairs
/// and is stopped by walls and closed doors.
/// </summary>
public sealed class HouseLayoutTests : IClassFixture<HouseWorld>
{
    /// <summary>
    /// Downward speed in metres a second. It stays constant and does not build up like a real fall:
    /// about 0.16 m a frame, which keeps a walker on the steps going down.
    /// </summary>
    private const float Drift = -9.8f;
    private readonly HouseWorld _house;

    public HouseLayoutTests(HouseWorld house) => _house = house;

    public static TheoryData<string> RoomsTheLevelsUse() =>
    [
        "GroundFloor/Hallway", "GroundFloor/LivingRoom", "GroundFloor/Kitchen", "GroundFloor/Washroom", "GroundFloor/TvRoom",
        "FirstFloor/Landing", "FirstFloor/Bedroom", "FirstFloor/Bathroom", "FirstFloor/GuestRoom", "FirstFloor/Study",
        "Basement/Storage", "Basement/HiddenChamber", "Garden/Shed", "Garden/Lawn", "Garden/Driveway", "Garden/Pool",
    ];

    [Theory]
    [MemberData(nameof(RoomsTheLevelsUse))]
    public void Each_room_has_an_anchor_on_the_walkable_floor_of_its_storey(string room)
    {
        var anchor = _house.At(room + "/Anchor").Transform.Position;
        // Gives null when no mesh lies within 0.3 m of the anchor.
        var onMesh = _house.Mesh.SamplePosition(anchor, 0.3f);

        Assert.True(onMesh.HasValue, $"House/{room}/Anchor at {anchor} is not on the navigation mesh");
        // Compares heights to one decimal, so an anchor that lands on the floor of another storey
        // fails.
        Assert.Equal(anchor.Y, onMesh.Value.Position.Y, 1);
    }

    /// <summary>Spots on the floor are places to stand; raised spots (a table top, the bed) must be within arm's reach of one.</summary>
    [Fact]
    public void Every_named_spot_and_route_point_is_on_the_mesh_or_within_reach_of_it()
    {
        const float standing = 0.3f, reach = 1.2f;
        var spots = _house.Spots().ToList();
        // Keeps the check below from passing merely because few or no spots were found.
        Assert.True(spots.Count > 80, $"only {spots.Count} spots found");
        // Height is taken relative to the spot's parent. A spot at 0 must have mesh within 0.3 m,
        // while one on a surface 0.75 m up may be as far as 1.2 m from it.
        var stranded = spots
            .Where(s => _house.Mesh.SamplePosition(s.Transform.Position, MathF.Abs(s.Transform.LocalPosition.Y) < 0.01f ? standing : reach) == null)
            .Select(s => $"{s.Path} at {s.Transform.Position}")
            .ToList();
        Assert.Empty(stranded);
    }

    [Fact]
    public void The_teacher_can_walk_between_every_pair_of_rooms_and_upstairs_goes_by_the_stairs()
    {
        // Paths are searched between points on the mesh, not between the raw anchors. A room
        // without an anchor, or with one more than 0.5 m off the mesh, stops the test here.
        var anchors = _house.Rooms().ToDictionary(r => r.Path, r => _house.Mesh.SamplePosition(r.Transform.Find("Anchor")!.Position, 0.5f)!.Value);
        var unreachable = new List<string>();
        // The ordinal comparison takes each pair once and leaves out a room paired with itself, so
        // a path is looked for in one direction only.
        foreach (var (from, a) in anchors)
            foreach (var (to, b) in anchors)
                if (string.CompareOrdinal(from, to) < 0 && _house.Mesh.FindPath(a, b) == null)
                    unreachable.Add($"{from} -> {to}");
        Assert.Empty(unreachable);

        // Kitchen to bedroom climbs in the stairwell: every leg of the path that rises does so
        // in the lane of the stairs up, and the path does rise.
        var path = _house.Mesh.FindPath(anchors["House/GroundFloor/Kitchen"], anchors["House/FirstFloor/Bedroom"])!;
        // Joins each path point with the next to make legs, then keeps those that change height by
        // more than 5 cm.
        var rising = path.Zip(path.Skip(1)).Where(leg => MathF.Abs(leg.Second.Y - leg.First.Y) > 0.05f).ToList();
        // The changes are added with their signs, so the climbs less any descents must come to the
        // 3.2 m between the storeys.
        Assert.Equal(3.2f, rising.Sum(leg => leg.Second.Y - leg.First.Y), 1);
        // The middle of each such leg must lie in the lane around X 1.8. The basement stairs are
        // on the other side, around X -1.8.
        Assert.All(rising, leg => Assert.InRange((leg.First.X + leg.Second.X) / 2f, 1.2f, 2.4f));
    }

    [Fact]
    public void Every_path_in_the_house_names_exactly_one_object()
    {
        // Only children of the same parent are compared. The same name under different parents
        // gives different paths, so many rooms can each have a "Door".
        var clashes = _house.Root.SelfAndDescendants()
            .SelectMany(o => o.Transform.Children.GroupBy(c => c.Object.Name).Where(g => g.Count() > 1).Select(g => $"{o.Path}/{g.Key}"))
            .ToList();
        Assert.Empty(clashes);
    }

    /// <summary>
    /// Each path must name an object that carries the trigger itself and has a Pivot/Leaf below it.
    /// </summary>
    public static TheoryData<string> Doors() =>
    [
        "GroundFloor/Hallway/MainDoor", "GroundFloor/Hallway/BackDoor", "GroundFloor/Hallway/BasementDoor",
        "GroundFloor/LivingRoom/Door", "GroundFloor/Kitchen/Door", "GroundFloor/TvRoom/Door", "GroundFloor/Washroom/Door",
        "GroundFloor/Laundry/Door", "FirstFloor/Bedroom/Door", "FirstFloor/Bathroom/Door", "FirstFloor/Study/Door",
        "FirstFloor/GuestRoom/Door", "Basement/Storage/Door", "Basement/HiddenChamber/SecretChamber", "Garden/Shed/Door",
        "Garden/Pool/SaunaDoor", "Garden/Driveway/StreetGate", "Garden/Driveway/StreetGateRight",
    ];

    [Theory]
    [MemberData(nameof(Doors))]
    public void Each_door_has_a_watching_trigger_and_a_solid_leaf_on_its_hinge(string door)
    {
        var trigger = _house.At(door).GetComponent<BoxCollider>();
        // The pattern also fails when there is no collider at all, so a missing one gives the same
        // message.
        Assert.True(trigger is { isTrigger: true }, $"House/{door} has no trigger volume");
        var leaf = _house.At(door + "/Pivot/Leaf");
        Assert.False(leaf.GetComponent<BoxCollider>()!.isTrigger);

        // The hinge stands at the edge of the opening: the leaf's centre is half a leaf away from it.
        var hinge = _house.At(door + "/Pivot").Transform.Position;
        // The leaf's width is its world scale along X. A leaf 1 m wide must have its centre 0.5 m
        // from the hinge, measured flat, without the height.
        var halfLeaf = leaf.Transform.LossyScale.X / 2f;
        var offset = leaf.Transform.Position - hinge;
        Assert.Equal(halfLeaf, new Vector2(offset.X, offset.Z).Length(), 2);
    }

    [Fact]
    public void Openable_furniture_hangs_its_moving_parts_on_named_pivots()
    {
        string[] pivoted =
        [
            "GroundFloor/Kitchen/Fridge/Pivot/Leaf", "GroundFloor/Kitchen/Counter/Cupboard1/Leaf", "GroundFloor/Kitchen/Sink/Cupboard2/Leaf",
            "FirstFloor/Bedroom/Cupboard/LeftPivot/Leaf", "FirstFloor/Bedroom/Cupboard/RightPivot/Leaf", "FirstFloor/Bedroom/SideTable/Drawer",
            "FirstFloor/Bedroom/Window/LeftPivot/Leaf", "FirstFloor/Landing/Cupboard1/Pivot/Leaf", "FirstFloor/Landing/Cupboard3/Pivot/Leaf",
            "FirstFloor/GuestRoom/ChestOfDrawers/Drawer3", "Basement/Storage/Lockers/Locker1Pivot/LockerDoor", "FirstFloor/Study/Desk/Drawer",
        ];
        foreach (var path in pivoted) _house.At(path);
        // The tag sits on the moving leaf and not on the fridge object above it.
        Assert.Equal("Fridge", _house.At("GroundFloor/Kitchen/Fridge/Pivot/Leaf").Tag);
        Assert.Contains(_house.World.FindAllWithTag("MowingMachine"), o => o.Path == "House/Garden/Lawn/MowingMachine");
    }

    [Fact]
    public void Hiding_places_are_tagged_trigger_volumes_under_beds_in_the_wardrobe_and_behind_the_couch()
    {
        var hides = _house.World.FindAllWithTag("HideCollider").ToList();
        // A tagged object without a box collider gives null here and fails too. An empty list
        // would pass, so the paths below are needed as well.
        Assert.All(hides, h => Assert.True(h.GetComponent<BoxCollider>()?.isTrigger, $"{h.Path} is not a trigger"));
        var paths = hides.Select(h => h.Path).ToHashSet();
        Assert.Contains("House/FirstFloor/Bedroom/Bed/HideUnder", paths);
        Assert.Contains("House/FirstFloor/Bedroom/Cupboard/HideInside", paths);
        Assert.Contains("House/FirstFloor/GuestRoom/BedB/HideUnder", paths);
        Assert.Contains("House/GroundFloor/LivingRoom/BehindCouch", paths);
    }

    /// <summary>
    /// Both walks start on the same line and cover up to 7.2 m towards negative Z. Only the side
    /// differs: X 1.8 leads up, X -1.8 leads down.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, float> Walks() => new()
    {
        // name, feet, velocity (m/s), seconds, expected height at the end
        { "up the stairs from the hall to the landing", new Vector3(1.8f, 0.05f, 0.6f), new Vector3(0f, 0f, -1.6f), 4.5f, 3.2f },
        { "down the basement stairs with the basement door open", new Vector3(-1.8f, 0.05f, 0.6f), new Vector3(0f, 0f, -1.6f), 4.5f, -3.0f },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_walking_body_climbs_the_stairs(string name, Vector3 feet, Vector3 velocity, float seconds, float endHeight)
    {
        // Opened for both rows, though only the way down needs it. The leaf blocks again when the
        // test ends, even if an assertion fails.
        using var _ = OpenDoor("GroundFloor/Hallway/BasementDoor");
        var walker = Walker(feet);
        Walk(walker, velocity, seconds);
        Assert.True(MathF.Abs(walker.Transform.Position.Y - endHeight) < 0.1f, $"{name}: ended at {walker.Transform.Position}");
        DestroyWalker(walker);
    }

    [Fact]
    public void Walls_and_closed_doors_stop_a_walking_body_and_an_open_door_lets_it_through()
    {
        var intoWall = Walker(_house.At("GroundFloor/LivingRoom/Anchor").Transform.Position + new Vector3(0f, 0.05f, 0f));
        // Unhindered, this would cover 15 m. The range shows both that the body moved and that the
        // wall held it.
        Walk(intoWall, new Vector3(-3f, 0f, 0f), 5f);
        Assert.InRange(intoWall.Transform.Position.X, -11.9f, -9f);
        DestroyWalker(intoWall);

        var atClosedDoor = Walker(new Vector3(0f, 0.05f, 10f));
        // Three seconds at 2 m/s would take a free body from Z 10 to Z 4. Stopped by the door it
        // must stay beyond 8, and with the door open it must get below 6.
        Walk(atClosedDoor, new Vector3(0f, 0f, -2f), 3f);
        Assert.True(atClosedDoor.Transform.Position.Z > 8f, $"walked through the closed main door to {atClosedDoor.Transform.Position}");
        DestroyWalker(atClosedDoor);

        // Comes only after the closed door has been tried, as the leaf stays open from here to the
        // end of the test.
        using var _ = OpenDoor("GroundFloor/Hallway/MainDoor");
        var throughOpenDoor = Walker(new Vector3(0f, 0.05f, 10f));
        Walk(throughOpenDoor, new Vector3(0f, 0f, -2f), 3f);
        Assert.True(throughOpenDoor.Transform.Position.Z < 6f, $"stuck at {throughOpenDoor.Transform.Position}");
        DestroyWalker(throughOpenDoor);
    }

    /// <summary>Opens a door the way the door component does: the leaf stops blocking; closes it again when disposed.</summary>
    private IDisposable OpenDoor(string door)
    {
        // Only the collider is switched off. The leaf does not turn on its hinge, so its position
        // stays as the other tests expect.
        var leaf = _house.At(door + "/Pivot/Leaf").GetComponent<BoxCollider>()!;
        leaf.Enabled = false;
        return new Closer(() => leaf.Enabled = true);
    }

    private CharacterMover Walker(Vector3 feet)
    {
        var body = _house.World.CreateObject("Walker");
        body.Transform.Position = feet;
        var mover = body.AddComponent<CharacterMover>();
        // Gives the new mover a frame in the world before its first Move.
        _house.Host.RunFrame();
        return mover;
    }

    private void DestroyWalker(CharacterMover walker)
    {
        _house.World.Destroy(walker.Object);
        // Steps past the removal, so the next walker does not share the world with this one.
        _house.Host.RunFrame();
    }

    /// <summary>Moves the way a player controller does: velocity times frame time, plus a downward drift.</summary>
    private void Walk(CharacterMover mover, Vector3 velocity, float seconds)
    {
        const float dt = 1f / 60f;
        // One move and one host frame per step, so 4.5 s comes to about 270 of each. Only the X
        // and Z of the velocity are used; height comes from the drift and from what the body
        // meets.
        for (var t = 0f; t < seconds; t += dt)
        {
            mover.Move(new Vector3(velocity.X * dt, Drift * dt, velocity.Z * dt));
            _house.Host.RunFrame();
        }
    }

    private sealed class Closer(Action close) : IDisposable
    {
        public void Dispose() => close();
    }
}
