/*
 * Checks that a roaming teacher only goes to points she can reach, close to the player. The floor
 * is two islands with a 0.5 gap and the player stands at the edge of hers, so the roaming circle
 * covers both and picks without a path do come up.
 */
using System.Numerics;
using Grimwick.Engine.Navigation;
using Grimwick.Game.Enemy;
using static Grimwick.Game.Tests.Enemy.TeacherScene;

namespace Grimwick.Game.Tests.Enemy;

public sealed class RoamingTests
{
    // Her island, and beside it, a hand's width away, an island no path reaches.
    private static readonly Vector3[][] Islands =
    [
        [V(-10, 0, -10), V(0, 0, -10), V(0, 0, 10), V(-10, 0, 10)],
        [V(0.5f, 0, -10), V(10, 0, -10), V(10, 0, 10), V(0.5f, 0, 10)],
    ];

    [Fact]
    public void Roaming_picks_reachable_points_near_the_player_and_retries_those_without_a_path()
    {
        var scene = new TeacherScene(V(-5, 0, 0), V(0, 0, 0), Islands);
        scene.Eyes.Enabled = false; // she roams around the player: keep her from seeing them
        scene.Route.isGhost = true;
        scene.Route.maxDistanceFromPLayer = 6f;
        var picked = new List<Vector3>();
        // Reads the target at the moment of arrival, before a later pick can replace it.
        scene.Route.OnWayPointReached += () => picked.Add(scene.Route.randomPosition);
        scene.Route.Init([scene.AddWayPoint(V(-5, 0, 5))], 0f, false);

        scene.Run(40f);

        Assert.True(picked.Count >= 5, $"only {picked.Count} roaming points reached");
        Assert.All(picked, p => Assert.True(p.X <= 0f, $"went for {p} on the island she cannot reach"));
        // The extra unit is tolerance on top of the radius of 6.
        Assert.All(picked, p => Assert.True(scene.HorizontalDistance(p, V(0, 0, 0)) <= 6f + 1f, $"{p} is beyond the roaming radius"));
        // Finding mesh within 0.05 of her shows that she has not left the floor.
        Assert.NotNull(NavigationWorld.Of(scene.World).SamplePosition(scene.Teacher.Transform.Position, 0.05f));
    }
}
