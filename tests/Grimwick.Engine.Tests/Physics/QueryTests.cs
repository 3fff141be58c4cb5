/*
 * Checks what rays, sight lines and overlap volumes report about the colliders in a scene. The
 * scene starts without a floor, so only the shapes a test adds can be hit. Most tests query
 * straight after building, with no frame stepped; two change the scene after a first query and
 * then step a frame or call SyncTransforms before asking again.
 */
using System.Numerics;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Physics;

namespace Grimwick.Engine.Tests.Physics;

public sealed class QueryTests
{
    private readonly PhysicsScene _scene = new();

    /// <summary>A wall along x = 0 with a doorway 1.2 wide around z = 0, and a far wall at x = 6.</summary>
    private void BuildDoorwayRoom()
    {
        // The side walls end at z = -0.6 and z = 0.6, which leaves the gap of 1.2 between them.
        _scene.Box("WallLeft", new Vector3(0f, 1.5f, -3.1f), new Vector3(0.2f, 3f, 5f));
        _scene.Box("WallRight", new Vector3(0f, 1.5f, 3.1f), new Vector3(0.2f, 3f, 5f));
        _scene.Box("FarWall", new Vector3(6f, 1.5f, 0f), new Vector3(0.2f, 3f, 12f));
    }

    [Fact]
    public void A_ray_through_the_doorway_hits_the_far_wall_and_a_ray_at_the_wall_stops_there()
    {
        BuildDoorwayRoom();
        var origin = new Vector3(-4f, 1.4f, 0f);

        Assert.True(_scene.Physics.Raycast(origin, Vector3.UnitX, out var through));
        Assert.Equal("FarWall", through.Object.Name);
        // The far wall's near face is at x = 5.9, so from x = -4 the distance is 9.9. The last
        // query in this test limits the ray to 5, which ends it in open space.
        Assert.Equal(9.9f, through.Distance, 3);
        Assert.Equal(-Vector3.UnitX, through.Normal);

        Assert.True(_scene.Physics.Raycast(origin with { Z = 2f }, Vector3.UnitX, out var blocked));
        Assert.Equal("WallRight", blocked.Object.Name);
        Assert.Equal(-0.1f, blocked.Point.X, 4);
        Assert.Equal(1.4f, blocked.Point.Y, 4);

        Assert.False(_scene.Physics.Raycast(origin, Vector3.UnitX, out _, maxDistance: 5f));
    }

    [Fact]
    public void A_box_grown_by_its_field_is_hit_in_its_new_cells_before_any_fixed_step()
    {
        var plank = _scene.Box("Plank", Vector3.Zero, Vector3.One);
        // At x = 8 the ray passes well outside the unit box, which reaches only to 0.5. This miss
        // also makes the scene answer once with the old size before it changes.
        var down = new Vector3(8f, 5f, 0f);
        Assert.False(_scene.Physics.Raycast(down, -Vector3.UnitY, out _));

        plank.size = new Vector3(20f, 1f, 1f);
        _scene.Step(0.001f); // a new frame phase, too short for a fixed step

        Assert.True(_scene.Physics.Raycast(down, -Vector3.UnitY, out var hit));
        Assert.Equal("Plank", hit.Object.Name);
        // Grown to 20, the plank spans x -10 to 10. Its top stays at y = 0.5, so a ray from y = 5
        // travels 4.5.
        Assert.Equal(4.5f, hit.Distance, 4);
    }

    [Fact]
    public void Ray_cast_all_lists_every_hit_nearest_first()
    {
        BuildDoorwayRoom();
        // Coming from x = 10, the ray meets the far wall after 3.9 units and the right wall after
        // 9.9. At z = 2 it misses the doorway, and the left wall is not in its line.
        var hits = _scene.Physics.RaycastAll(new Vector3(10f, 1f, 2f), -Vector3.UnitX);
        Assert.Equal(["FarWall", "WallRight"], hits.Select(h => h.Object.Name));
        Assert.True(hits[0].Distance < hits[1].Distance);
    }

    /// <summary>
    /// The first column is more than a label: the test reads its opening words to decide whether
    /// the target is a trigger and which layer it is on, so rewording a row can change what it sets
    /// up.
    /// </summary>
    public static TheoryData<string, int, QueryTriggers, bool> Filters => new()
    {
        { "solid, default mask", LayerMask.DefaultRaycastLayers, QueryTriggers.Ignore, true },
        { "trigger ignored", LayerMask.DefaultRaycastLayers, QueryTriggers.Ignore, false },
        { "trigger asked for", LayerMask.DefaultRaycastLayers, QueryTriggers.Collide, true },
        { "ignore-raycast layer, default mask", LayerMask.DefaultRaycastLayers, QueryTriggers.Ignore, false },
        { "ignore-raycast layer, everything", LayerMask.Everything, QueryTriggers.Ignore, true },
        { "layer 5 outside mask", LayerMask.Of(0, 4), QueryTriggers.Ignore, false },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Masks_and_trigger_choice_decide_what_a_ray_sees(string target, int mask, QueryTriggers triggers, bool expectHit)
    {
        var box = _scene.Box("Target", new Vector3(0f, 0f, -5f), Vector3.One, trigger: target.StartsWith("trigger"));
        if (target.StartsWith("ignore-raycast")) box.Object.Layer = LayerMask.IgnoreRaycastLayer;
        if (target.StartsWith("layer 5")) box.Object.Layer = 5;

        Assert.Equal(expectHit, _scene.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out _, 100f, mask, triggers));
    }

    [Fact]
    public void Sight_line_is_blocked_by_a_wall_but_not_by_the_watchers_own_body()
    {
        var watcher = _scene.World.CreateObject("Watcher");
        // The capsule is centred on the same x and z as the eye, so the sight line starts on the
        // watcher's own axis and must still report the target.
        watcher.AddComponent<CapsuleCollider>().center = new Vector3(0f, 1f, 0f);
        var target = _scene.Sphere("Target", new Vector3(0f, 1f, -8f), 0.4f);
        var eye = new Vector3(0f, 1.4f, 0f);

        Assert.True(_scene.Physics.Linecast(eye, target.Transform.Position, out var seen));
        Assert.Equal("Target", seen.Object.Name);

        _scene.Box("Wall", new Vector3(0f, 1.5f, -4f), new Vector3(4f, 3f, 0.2f));
        // The wall was added after the scene had already answered a query, and no frame runs in
        // between, so the change is synchronized by hand before asking again.
        _scene.Physics.SyncTransforms();
        Assert.True(_scene.Physics.Linecast(eye, target.Transform.Position, out var blocked));
        Assert.Equal("Wall", blocked.Object.Name);
        // This line ends at z = -3, short of the wall's near face at -3.9, so nothing may be
        // reported.
        Assert.False(_scene.Physics.Linecast(eye, new Vector3(0f, 1.4f, -3f)));
    }

    [Fact]
    public void Rays_meet_round_shapes_on_their_surface()
    {
        var capsule = _scene.World.CreateObject("Lying").AddComponent<CapsuleCollider>();
        capsule.direction = CapsuleAxis.X;
        // The height includes the round ends: the capsule reaches x = -2 to 2, and its straight
        // part covers -1.5 to 1.5.
        capsule.height = 4f;
        capsule.radius = 0.5f;
        capsule.Transform.Position = new Vector3(0f, 0f, -5f);

        // At x = 1.2 the ray meets the straight part, 5 - 0.5 = 4.5 away. The second ray runs
        // along the axis from x = 5 and touches the tip at x = 2, 3 units away.
        Assert.True(_scene.Physics.Raycast(new Vector3(1.2f, 0f, 0f), -Vector3.UnitZ, out var side));
        Assert.Equal(4.5f, side.Distance, 3);
        Assert.True(_scene.Physics.Raycast(new Vector3(5f, 0f, -5f), -Vector3.UnitX, out var end));
        Assert.Equal(3f, end.Distance, 3);
        Assert.Equal(Vector3.UnitX, end.Normal);
    }

    [Fact]
    public void Overlaps_use_the_true_shape_not_its_bounds()
    {
        var turned = _scene.Box("Turned", Vector3.Zero, new Vector3(2f, 2f, 2f));
        // Turned by 45 degrees, the box reaches about 1.41 along x and z, but only where the other
        // is 0. Its bounds are a full square of that size, so their corners contain no part of the
        // box.
        turned.Transform.Rotation = Angles.ToQuaternion(0f, 45f, 0f);
        _scene.Box("Far", new Vector3(10f, 0f, 0f), Vector3.One);
        _scene.Box("Volume", new Vector3(-1f, 0f, 0f), Vector3.One, trigger: true);

        // The corner region of the turned box's bounds is empty space.
        Assert.Empty(_scene.Physics.OverlapSphere(new Vector3(1.25f, 0f, 1.25f), 0.3f));
        Assert.Equal(["Turned"], _scene.Physics.OverlapSphere(new Vector3(1.2f, 0f, 0f), 0.3f).Select(c => c.Object.Name));
        // The nearest corner of this volume is at (1.1, 1.1), inside the bounds but beyond the
        // slanted face, which crosses that diagonal at about (0.71, 0.71).
        Assert.Empty(_scene.Physics.OverlapBox(new Vector3(1.3f, 0f, 1.3f), new Vector3(0.2f), Quaternion.Identity));
        // Asking for triggers adds the volume to the solid box. The names are sorted first, so the
        // test does not depend on the order in which overlaps are returned.
        Assert.Equal(["Turned", "Volume"],
            _scene.Physics.OverlapBox(new Vector3(-0.8f, 0f, 0f), new Vector3(0.5f), Quaternion.Identity, triggers: QueryTriggers.Collide)
                .Select(c => c.Object.Name).Order());
    }
}
