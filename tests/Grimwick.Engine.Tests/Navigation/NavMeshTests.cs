using System.Numerics;
using Grimwick.Engine.Navigation;
using static Grimwick.Engine.Tests.Navigation.TwoRoomMesh;

namespace Grimwick.Engine.Tests.Navigation;

public sealed class NavMeshTests
{
    private readonly NavMesh _mesh = Build();

    /// <summary>
    /// Both ends must lie within 0.5 of the mesh, otherwise reading Value throws. A null result
    /// therefore means that no route joins two valid points.
    /// </summary>
    private List<Vector3>? Path(Vector3 from, Vector3 to) =>
        _mesh.FindPath(_mesh.SamplePosition(from, 0.5f)!.Value, _mesh.SamplePosition(to, 0.5f)!.Value);

    [Fact]
    public void A_path_between_rooms_bends_at_the_doorway_and_stays_on_the_floor()
    {
        var path = Path(V(1, 0, 3), V(8, 0, 3));

        Assert.NotNull(path);
        Assert.Null(FirstPointOffMesh(_mesh, path));
        // The doorway covers x 4 to 5 and z 0 to 1, so the shortest route from z = 3 touches its
        // two corners at z = 1.
        Assert.Equal([V(1, 0, 3), V(4, 0, 1), V(5, 0, 1), V(8, 0, 3)], path);
    }

    [Fact]
    public void The_path_is_the_same_corridor_walked_backwards()
    {
        var path = Path(V(8, 0, 3), V(1, 0, 3));

        Assert.NotNull(path);
        Assert.Equal([V(8, 0, 3), V(5, 0, 1), V(4, 0, 1), V(1, 0, 3)], path);
    }

    [Fact]
    public void A_path_to_the_balcony_above_climbs_the_stairs_and_comes_round()
    {
        var path = Path(V(1, 0, 1), V(1, 3, 1));

        Assert.NotNull(path);
        Assert.Null(FirstPointOffMesh(_mesh, path));
        Assert.Contains(path, p => p.Y is > 0.5f and < 2.5f || p == V(9, 3, 8) || p == V(7, 3, 8) || p == V(7, 0, 4));
        var length = path.Zip(path.Skip(1), Vector3.Distance).Sum();
        // The end points are only 3 units apart vertically, so a short path would mean the search
        // had jumped through the balcony floor.
        Assert.True(length > 15f, $"a path of {length} cannot have gone round by the stairs");
    }

    [Fact]
    public void A_path_onto_the_stairs_bends_where_it_steps_from_the_floor_onto_the_slope()
    {
        var path = Path(V(5.5f, 0, 1), V(8.5f, 1.5f, 6));

        Assert.NotNull(path);
        Assert.Equal(3, path.Count);
        // The straight line seen from above meets the foot of the stairs at x = 7.3.
        Assert.True(Vector3.Distance(V(7.3f, 0, 4), path[1]) < 1e-4f, $"bent at {path[1]}");
        Assert.Equal(V(8.5f, 1.5f, 6), path[2]);
    }

    [Fact]
    public void A_cut_off_polygon_has_no_path()
    {
        Assert.Null(Path(V(1, 0, 1), V(21, 0, 1)));
        Assert.NotNull(Path(V(20.5f, 0, 0.5f), V(21.5f, 0, 1.5f)));
    }

    /// <summary>
    /// The reach decides several rows. At y = 2.8 the balcony is 0.2 away and the floor 2.8, so the
    /// balcony wins; in the wall gap both rooms are 0.5 away, beyond the reach of 0.4.
    /// </summary>
    public static TheoryData<string, Vector3, float, Vector3?> Samples => new()
    {
        { "on the floor", V(2, 0, 2), 0.5f, V(2, 0, 2) },
        { "a little above the floor", V(2, 0.4f, 2), 1f, V(2, 0, 2) },
        { "just under the balcony picks the balcony", V(2, 2.8f, 2), 1f, V(2, 3, 2) },
        { "beside the mesh, within reach", V(-0.5f, 0, 2), 1f, V(0, 0, 2) },
        { "beside the mesh, out of reach", V(-1.5f, 0, 2), 1f, null },
        { "in the wall gap between the rooms", V(4.5f, 0, 3), 0.4f, null },
        { "far away", V(100, 0, 100), 5f, null },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Sampling_finds_the_nearest_point_within_reach_or_nothing(string place, Vector3 position, float reach, Vector3? expected)
    {
        var found = _mesh.SamplePosition(position, reach);

        Assert.True(expected.HasValue == found.HasValue, place);
        if (expected.HasValue) Assert.True(Vector3.Distance(expected.Value, found!.Value.Position) < 1e-3f, $"{place}: got {found.Value.Position}");
    }
}
