using System.Numerics;
using Grimwick.Engine.Content;
using Grimwick.Engine.Physics;
using Grimwick.Game.Level;
using Grimwick.Game.Tests.Flow;

namespace Grimwick.Game.Tests.Levels;

/// <summary>The opening flight of every level flies round the house and over it, never through a wall, a floor, the roof or a prop.</summary>
public sealed class CameraRouteClearanceTests : GameFixture
{
    private const float Clearance = 0.4f;
    private const float SampleStep = 0.2f;

    /// <summary>Every level template of episode 1 in the content folder, so a level added later is checked too.</summary>
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (var file in Directory.GetFiles(Path.Combine(ContentPaths.Root, "templates", "levels"), "Episode1_Level*.json"))
            data.Add(int.Parse(Path.GetFileNameWithoutExtension(file)["Episode1_Level".Length..]));
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_leg_of_the_camera_route_comes_near_solid_geometry(int level)
    {
        OpenStoryLevel(level);
        StepFrames(2);
        var data = World.FindObjectOfType<LevelData>()!;
        var route = new List<Vector3> { data.cameraObj!.Transform.Position };
        route.AddRange(data.cameraWayPoints.Select(w => w.Transform.Position));
        var physics = PhysicsWorld.Of(World);

        var blocked = new List<string>();
        for (var leg = 1; leg < route.Count; leg++)
        {
            var (from, to) = (route[leg - 1], route[leg]);
            var samples = (int)MathF.Ceiling(Vector3.Distance(from, to) / SampleStep);
            for (var i = 0; i <= samples; i++)
            {
                var point = Vector3.Lerp(from, to, i / (float)samples);
                var near = physics.OverlapSphere(point, Clearance);
                if (near.Count == 0) continue;
                blocked.Add($"leg {leg} ({from} to {to}) at {point}: {string.Join(", ", near.Select(c => c.Object.Name).Distinct())}");
                break;
            }
        }
        Assert.True(blocked.Count == 0, string.Join("\n", blocked));
    }
}
