/*
 * Opens the level through StoryLevelHost and steps it with RunUntil until the opening flight is
 * over, so loading and the flight stay out of the figures. The measured loop then stores one
 * reading per frame and notes the frames that pass the spike limit. All reporting is done
 * afterwards from those arrays and counters, so formatting and console output cost no measured
 * frame anything. MeasuringTools supplies the argument parsing and percentiles, ThreadCpuClock the
 * time readings.
 */
using System.Runtime;
using System.Globalization;
using Grimwick.Bench.Tools;
using Grimwick.Engine.Storage;
using Grimwick.Game.Core;

namespace Grimwick.Bench.Core;

/// <summary>
/// <c>frame-times [MINUTES] [LEVEL]</c>: plays a story level of episode 1 headless (fixed 1/60 s
/// frames, no input) for a stretch of simulated time after its opening flight, timing the CPU
/// time of the main thread in every frame, and prints a histogram, percentiles, garbage per frame
/// and the frames over 0.5 ms with the simulated time they came at and how much of them went on
/// the runtime compiling code met for the first time.
/// </summary>
internal static class FrameTimeHistogram
{
    private const int FramesPerSecond = 60;
    private const double SpikeMilliseconds = 0.5;
    /// <summary>
    /// Ascending upper limits, each inclusive. The infinite last one guarantees that the bucket
    /// search finds an index for a frame of whatever length.
    /// </summary>
    private static readonly double[] BucketTops = [0.01, 0.02, 0.05, 0.1, 0.2, 0.5, 1, 2, 5, double.PositiveInfinity];

    public static int Run(string[] args)
    {
        var minutes = MeasuringTools.IntArgument(args, 0, 60);
        var level = MeasuringTools.IntArgument(args, 1, 1);
        PreferenceManager.UseStore(new InMemoryKeyValueStore());
        var host = StoryLevelHost.Open(level);
        // Gives up after 3600 frames, one simulated minute, rather than looping forever on a
        // flight that does not finish.
        if (!host.RunUntil(() => Constant.isCinematicEnd, 60 * FramesPerSecond))
            throw new InvalidOperationException($"the opening flight of level {level} never ended");

        var frames = minutes * 60 * FramesPerSecond;
        var milliseconds = new double[frames];
        var spikes = new List<(int Frame, double Ms, double CompilingMs)>();
        var collectionsBefore = GC.CollectionCount(0);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            // Read before the clock starts, and again only after it has stopped, so neither query
            // counts towards the frame's own time.
            var compiling = JitInfo.GetCompilationTime(currentThread: true);
            var started = ThreadCpuClock.NowMilliseconds();
            host.RunFrame();
            milliseconds[i] = ThreadCpuClock.NowMilliseconds() - started;
            if (milliseconds[i] > SpikeMilliseconds)
                spikes.Add((i, milliseconds[i], (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds));
        }
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)frames;
        // Counted for the whole process, whereas the allocated bytes cover this thread alone.
        var collections = GC.CollectionCount(0) - collectionsBefore;

        var invariant = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(invariant, "level 1:{0}, {1} simulated minutes ({2} frames) after the opening flight; scene {3}",
            level, minutes, frames, host.World.Scenes.ActiveSceneName));
        var counts = new int[BucketTops.Length];
        // Takes the first top that is not below the value: 0.05 ms goes to index 2, printed as
        // 0.02-0.05 ms.
        foreach (var ms in milliseconds) counts[Array.FindIndex(BucketTops, top => ms <= top)]++;
        var bottom = 0.0;
        for (var b = 0; b < BucketTops.Length; b++)
        {
            var range = double.IsPositiveInfinity(BucketTops[b]) ? string.Format(invariant, "over {0} ms", bottom) : string.Format(invariant, "{0}-{1} ms", bottom, BucketTops[b]);
            Console.WriteLine(string.Format(invariant, "  {0,-14} {1,8}", range, counts[b]));
            bottom = BucketTops[b];
        }
        var sorted = (double[])milliseconds.Clone();
        Array.Sort(sorted);
        // Percentile needs ascending input. With the default 216000 frames, p99.99 reads index
        // 215978, leaving 21 slower frames above it.
        Console.WriteLine(string.Format(invariant, "median {0:F4} ms, p99 {1:F4} ms, p99.99 {2:F3} ms, worst {3:F3} ms; {4:F0} bytes of garbage per frame, {5} gen-0 collections",
            MeasuringTools.Percentile(sorted, 0.5), MeasuringTools.Percentile(sorted, 0.99), MeasuringTools.Percentile(sorted, 0.9999), sorted[^1], allocated, collections));
        // A 0.9 ms frame with 0.6 ms of compiling counts as a spike but not in the second figure,
        // since 0.3 ms remains.
        Console.WriteLine(string.Format(invariant, "{0} frames over {1} ms of {2}, {3} of them still over it without the time spent compiling",
            spikes.Count, SpikeMilliseconds, ThreadCpuClock.IsThreadTime ? "main-thread CPU time" : "wall time", spikes.Count(s => s.Ms - s.CompilingMs > SpikeMilliseconds)));
        // Lists the first 40 in time order, not the 40 slowest; frame 90 prints as 1.50 s.
        foreach (var (frame, ms, compilingMs) in spikes.Take(40))
            Console.WriteLine(string.Format(invariant, "  at {0,8:F2} s: {1:F3} ms, {2:F3} ms of it compiling", frame / (double)FramesPerSecond, ms, compilingMs));
        return 0;
    }
}
