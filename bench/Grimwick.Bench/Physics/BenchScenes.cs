using System.Numerics;
using Grimwick.Engine.Mathematics;
using Grimwick.Engine.Physics;
using Grimwick.Engine.Scene;

namespace Grimwick.Bench.Physics;

/// <summary>Builds the scattered scenes the physics benchmarks run in, the same every run (fixed seed).</summary>
internal static class BenchScenes
{
    /// <summary>Boxes, spheres and capsules of furniture size spread over a 60 x 50 plot, a third of them turned.</summary>
    public static void Scatter(World world, int count, Random random)
    {
        for (var i = 0; i < count; i++)
        {
            var obj = world.CreateObject($"Prop{i}");
            obj.Transform.Position = new Vector3(random.NextSingle() * 60f - 30f, random.NextSingle() * 3f, random.NextSingle() * 50f - 25f);
            if (i % 3 == 0) obj.Transform.Rotation = Angles.ToQuaternion(0f, random.NextSingle() * 360f, 0f);
            switch (i % 3)
            {
                case 0: obj.AddComponent<BoxCollider>().size = new Vector3(0.5f + random.NextSingle() * 2f, 0.5f + random.NextSingle(), 0.5f + random.NextSingle() * 2f); break;
                case 1: obj.AddComponent<SphereCollider>().radius = 0.2f + random.NextSingle() * 0.5f; break;
                default: obj.AddComponent<CapsuleCollider>().radius = 0.3f; break;
            }
        }
    }
}
