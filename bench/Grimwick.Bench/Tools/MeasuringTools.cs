using Grimwick.Bench.Navigation;

namespace Grimwick.Bench.Tools;

/// <summary>The measuring tools run by name: <c>dotnet run -c Release --project bench/Grimwick.Bench -- NAME [ARGS]</c>.</summary>
internal static class MeasuringTools
{
    private static readonly Dictionary<string, Func<string[], int>> Tools = new(StringComparer.Ordinal)
    {
        ["path-queries"] = PathQueryTimes.Run,
        ["path-quality"] = PathQualityRun.Run,
        ["frame-times"] = Core.FrameTimeHistogram.Run,
    };

    public static Func<string[], int>? Find(string[] args) =>
        args.Length > 0 && Tools.TryGetValue(args[0], out var tool) ? tool : null;

    /// <summary>The argument at <paramref name="index"/> as a whole number, or the fallback when it is missing.</summary>
    public static int IntArgument(string[] args, int index, int fallback) =>
        args.Length > index && int.TryParse(args[index], out var value) ? value : fallback;

    /// <summary>The nearest-rank percentile of sorted values.</summary>
    public static double Percentile(double[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
}
