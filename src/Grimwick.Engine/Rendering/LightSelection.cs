using System.Numerics;

namespace Grimwick.Engine.Rendering;

/// <summary>Picks the point lights that matter most to a view when the shader can take only a few.</summary>
public static class LightSelection
{
    /// <summary>
    /// Fills <paramref name="chosen"/> with the point lights whose range reaches into
    /// <paramref name="reached"/>, nearest to <paramref name="viewer"/> first, skipping lights that
    /// shine not at all; returns how many were chosen. A light that ends short of a surface adds
    /// nothing to it, so a surface needs no more lights than reach it.
    /// </summary>
    public static int NearestReaching(IReadOnlyList<Light> candidates, in Bounds reached, Vector3 viewer, Span<Light?> chosen, Span<float> distanceScratch)
    {
        if (distanceScratch.Length < chosen.Length) throw new ArgumentException("the scratch span must be as long as the chosen span", nameof(distanceScratch));
        var count = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            var light = candidates[i];
            if (light.type != LightType.Point || !light.Shines || !Reaches(light, reached)) continue;
            var distance = Vector3.DistanceSquared(light.Transform.Position, viewer);
            if (count == chosen.Length && distance >= distanceScratch[count - 1]) continue;

            var slot = count < chosen.Length ? count++ : count - 1;
            while (slot > 0 && distanceScratch[slot - 1] > distance)
            {
                chosen[slot] = chosen[slot - 1];
                distanceScratch[slot] = distanceScratch[slot - 1];
                slot--;
            }
            chosen[slot] = light;
            distanceScratch[slot] = distance;
        }
        return count;
    }

    private static bool Reaches(Light light, in Bounds box)
    {
        var position = light.Transform.Position;
        return Vector3.DistanceSquared(Vector3.Clamp(position, box.Min, box.Max), position) < light.range * light.range;
    }
}
