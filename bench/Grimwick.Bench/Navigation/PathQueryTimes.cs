using System.Diagnostics;
using System.Globalization;
using Grimwick.Bench.Tools;

namespace Grimwick.Bench.Navigation;

/// <summary>
/// <c>path-queries [QUERIES] [SEED]</c>: times path queries one by one on the shipped house mesh,
/// as an agent makes them (both ends sampled onto the mesh, then the path), between seeded random
/// points spread by area, and prints the median, p99 and worst.
/// </summary>
internal static class PathQueryTimes
{
    private const float SampleDistance = 2f;

    public static int Run(string[] args)
    {
        var house = new HousePairs(MeasuringTools.IntArgument(args, 0, 20_000), MeasuringTools.IntArgument(args, 1, 12));
        var mesh = house.Mesh;
        for (var round = 0; round < 3; round++)
            foreach (var (from, to) in house.Pairs) Query(from.Point, to.Point);

        var micros = new double[house.Pairs.Count];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < micros.Length; i++)
        {
            var started = Stopwatch.GetTimestamp();
            if (Query(house.Pairs[i].From.Point, house.Pairs[i].To.Point) == null) throw new InvalidOperationException($"no path for pair {i}");
            micros[i] = Stopwatch.GetElapsedTime(started).TotalMicroseconds;
        }
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)micros.Length;

        Array.Sort(micros);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0} path queries on the house mesh ({1} polygons): median {2:F2} us, p99 {3:F2} us, worst {4:F1} us, mean {5:F2} us, {6:F0} bytes each",
            micros.Length, mesh.PolygonCount, MeasuringTools.Percentile(micros, 0.5), MeasuringTools.Percentile(micros, 0.99), micros[^1], micros.Average(), allocated));
        return 0;

        List<System.Numerics.Vector3>? Query(System.Numerics.Vector3 from, System.Numerics.Vector3 to) =>
            mesh.SamplePosition(from, SampleDistance) is { } a && mesh.SamplePosition(to, SampleDistance) is { } b ? mesh.FindPath(a, b) : null;
    }
}
