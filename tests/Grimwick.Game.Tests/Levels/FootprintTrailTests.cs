/*
 * Plays the start of level 2 and checks where two footprint trails run before and after the mouse
 * trap is taken. The test waits out the opening flight, checks the trail to the trap while the
 * other has no prints, picks the trap up, then expects the reverse. AssertTrailLeads does the
 * measuring for both trails, and Flat gives it distances on the floor plane.
 */
using System.Numerics;
using Grimwick.Engine.Input;
using Grimwick.Engine.Physics;
using Grimwick.Game.Core;
using Grimwick.Game.Interaction;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Levels;

/// <summary>"Follow the footsteps": a trail of prints on the floor from where the player stands when the hint comes up to what it leads to.</summary>
public sealed class FootprintTrailTests : GameFixture
{
    [Fact]
    public void Level_two_lays_prints_from_the_player_down_to_the_mouse_traps_then_on_to_her_side_table()
    {
        PreferenceManager.setDoorUnlockTutorial(1);
        OpenStoryLevel(2);
        Assert.True(Host.RunUntil(() => Constant.isCinematicEnd, 60 * 60), "the opening flight never ended");
        StepFrames(2);
        var trails = World.FindObjectsOfType<FootprintTrail>();
        var toTrap = trails.Single(t => t.Object.Name == "FootstepsToTrap");
        var toTable = trails.Single(t => t.Object.Name == "FootstepsToSideTable");
        var player = World.FindWithTag(Constant.TAG.PLAYER)!.Transform.Position;

        AssertTrailLeads(toTrap, player, toTrap.target!.Transform.Position);
        Assert.Empty(toTable.Prints);

        // Taking the trap moves the hint on: the first trail goes, the second starts where the player stands.
        var trap = World.FindObjectsOfType<ToolCollection>()[0];
        // Standing on the target puts the trap within reach of E, and it also fixes where the
        // second trail must begin, which is why the same position is passed as its start below.
        World.FindWithTag(Constant.TAG.PLAYER)!.Transform.Position = toTrap.target.Transform.Position;
        StepFrames(3);
        Press(Key.E);
        StepFrames(2);
        Assert.Empty(toTrap.Prints);
        AssertTrailLeads(toTable, toTrap.target.Transform.Position, toTable.target!.Transform.Position);
        Assert.False(trap.interactionBtn!.ActiveSelf);
    }

    private void AssertTrailLeads(FootprintTrail trail, Vector3 from, Vector3 to)
    {
        var prints = trail.Prints.Select(p => p.Transform.Position).ToList();
        Assert.True(prints.Count > 10, $"only {prints.Count} prints");
        Assert.True(Flat(prints[0] - from) < 1f, $"the trail starts {Flat(prints[0] - from):F1} m from the player");
        Assert.True(Flat(prints[^1] - to) < 1f, $"the trail ends {Flat(prints[^1] - to):F1} m short of its target");
        // This distance includes height, unlike the two above: prints 0.6 m apart on the floor
        // with 0.9 m between their heights are 1.08 m apart and fail.
        for (var i = 1; i < prints.Count; i++)
            Assert.True(Vector3.Distance(prints[i - 1], prints[i]) < 1f, $"a gap between prints {i - 1} {prints[i - 1]} and {i} {prints[i]}");
        var physics = PhysicsWorld.Of(World);
        foreach (var print in prints)
        {
            // The ray starts 0.3 m above the print and runs 0.4 m down, so the floor may lie at
            // most 0.1 m below it. The player's collider is left out because the first print lies
            // at their feet and must not count as floor.
            var floorUnder = physics.RaycastAll(print + Vector3.UnitY * 0.3f, -Vector3.UnitY, 0.4f)
                .Any(h => h.Collider.Object.Tag != Constant.TAG.PLAYER);
            Assert.True(floorUnder, $"the print at {print} floats or sinks off the floor");
        }
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
