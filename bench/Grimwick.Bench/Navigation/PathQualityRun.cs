/*
 * Runs each random pair from HousePairs through the mesh's path finder and judges the result
 * against two references: the walkable surface, for how far the path strays, and
 * SurfaceShortestPath, for how long it had to be. The loop keeps only counts and extremes, which
 * one summary line reports at the end.
 */
using System.Globalization;
using System.Numerics;
using Grimwick.Bench.Tools;
using Grimwick.Engine.Tests.Navigation.Reference;

namespace Grimwick.Bench.Navigation;

/// <summary>
/// <c>path-quality [PAIRS] [SEED]</c>: the house mesh path property test at a larger scale: how
/// many paths leave the surface (checked every 3 cm) and how much longer than the exact shortest
/// walk they are.
/// </summary>
internal static class PathQualityRun
{
    public static int Run(string[] args)
    {
        var house = new HousePairs(MeasuringTools.IntArgument(args, 0, 20_000), MeasuringTools.IntArgument(args, 1, 12));
        var reference = new SurfaceShortestPath(house.Surface);
        int offSurface = 0, overFive = 0, overTwentyFive = 0;
        float worstGap = 0f, worstRatio = 0f, lowestRatio = float.MaxValue;
        foreach (var (from, to) in house.Pairs)
        {
            // The points come from the surface, so a 1 cm search should find the mesh; a miss
            // throws here instead of skewing the statistics.
            var path = house.Mesh.FindPath(house.Mesh.SamplePosition(from.Point, 0.01f)!.Value, house.Mesh.SamplePosition(to.Point, 0.01f)!.Value)
                ?? throw new InvalidOperationException($"no path from {from.Point} to {to.Point}");
            var gap = house.Surface.WorstGapAlong(path, 0.03f).Gap;
            if (gap > 0.05f) offSurface++;
            worstGap = MathF.Max(worstGap, gap);
            // Sums the distances between consecutive corners. The 1 mm floor on the divisor avoids
            // dividing by zero when both points coincide.
            var ratio = path.Zip(path.Skip(1), Vector3.Distance).Sum() / MathF.Max(reference.Length(from.Point, from.Face, to.Point, to.Face), 1e-3f);
            if (ratio > 1.05f) overFive++;
            // The counts overlap: a ratio of 1.3 adds to both.
            if (ratio > 1.25f) overTwentyFive++;
            worstRatio = MathF.Max(worstRatio, ratio);
            lowestRatio = MathF.Min(lowestRatio, ratio);
        }

        // Held as a double so that the percentages below are not cut to whole numbers.
        double count = house.Pairs.Count;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0} pairs: {1} paths ({2:F2}%) more than 5 cm off the surface, worst {3:F3} m; {4:F2}% more than 5% longer than the shortest walk, {5:F2}% more than 25%, worst x{6:F3}, lowest x{7:F4}",
            house.Pairs.Count, offSurface, 100 * offSurface / count, worstGap, 100 * overFive / count, 100 * overTwentyFive / count, worstRatio, lowestRatio));
        return 0;
    }
}
