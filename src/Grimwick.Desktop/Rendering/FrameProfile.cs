using System.Diagnostics;
using System.Globalization;

namespace Grimwick.Desktop.Rendering;

/// <summary>The parts of a window frame whose time <see cref="FrameProfile"/> keeps apart.</summary>
internal enum FrameSection
{
    MainView,
    /// <summary>Views in part of the window: drawing them when due and putting their pictures on the window.</summary>
    InsetViews,
    Ui,
    Present,
}

/// <summary>
/// Frame times of a window run: percentiles of the whole frame and the average time spent in each
/// <see cref="FrameSection"/> (what is left over is input, the world's update and end-of-frame work).
/// Software GL draws on worker threads after the main thread has handed work over, so a section's
/// time is only what the main thread spent in it, and the rest shows up when the picture is
/// presented; with GRIMWICK_PROFILE=finish every section waits for GL to finish drawing it, which
/// shows what each part really costs (but slows the whole frame down). GRIMWICK_PROFILE_SKIP=N
/// leaves the first N frames out (say, an opening flight). Call from the render thread only.
/// </summary>
internal static class FrameProfile
{
    private static readonly bool WaitForGl = string.Equals(Environment.GetEnvironmentVariable("GRIMWICK_PROFILE"), "finish", StringComparison.OrdinalIgnoreCase);
    private static readonly int SkippedFrames = int.TryParse(Environment.GetEnvironmentVariable("GRIMWICK_PROFILE_SKIP"), out var skip) ? Math.Max(1, skip) : 1;
    private static readonly int SectionCount = Enum.GetValues<FrameSection>().Length;
    private static readonly long[] SectionTicks = new long[SectionCount];
    private static readonly List<double> FrameMilliseconds = new(capacity: 4096);
    private static long _sectionStart, _frameStart;
    private static int _framesEnded;
    private static long _draws, _triangles;

    public static void Begin()
    {
        if (WaitForGl) GlFlush.WaitUntilDrawn();
        _sectionStart = Stopwatch.GetTimestamp();
    }

    public static void End(FrameSection section)
    {
        if (WaitForGl) GlFlush.WaitUntilDrawn();
        SectionTicks[(int)section] += Stopwatch.GetTimestamp() - _sectionStart;
    }

    /// <summary>Counts one 3D draw call.</summary>
    public static void Drew(int triangles)
    {
        _draws++;
        _triangles += triangles;
    }

    /// <summary>Marks the end of a frame; frames up to the skipped count are left out (the first one pays for loading).</summary>
    public static void FrameEnded()
    {
        var now = Stopwatch.GetTimestamp();
        _framesEnded++;
        if (_framesEnded > SkippedFrames) FrameMilliseconds.Add(Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds);
        else
        {
            Array.Clear(SectionTicks);
            _draws = _triangles = 0;
        }
        _frameStart = now;
    }

    /// <summary>Lines for the end of the run, or none when fewer than two frames were timed.</summary>
    public static IEnumerable<string> Report()
    {
        var count = FrameMilliseconds.Count;
        if (count == 0) yield break;
        var sorted = FrameMilliseconds.ToArray();
        Array.Sort(sorted);
        var total = sorted.Sum();
        var invariant = CultureInfo.InvariantCulture;
        yield return string.Format(invariant, "frame time ms: p50 {0:F1}, p95 {1:F1}, p99 {2:F1}, worst {3:F1}{4}",
            Percentile(sorted, 0.50), Percentile(sorted, 0.95), Percentile(sorted, 0.99), sorted[^1], WaitForGl ? " (waiting for GL after each part)" : "");
        yield return string.Format(invariant, "timed frames: {0} after the first {1}, {2:F1} fps", count, SkippedFrames, count * 1000.0 / total);
        var parts = new List<string>();
        var inSections = 0.0;
        for (var i = 0; i < SectionCount; i++)
        {
            var ms = Stopwatch.GetElapsedTime(0, SectionTicks[i]).TotalMilliseconds / count;
            inSections += ms;
            parts.Add(string.Format(invariant, "{0} {1:F2}", (FrameSection)i, ms));
        }
        parts.Add(string.Format(invariant, "rest {0:F2}", total / count - inSections));
        yield return "average ms per frame: " + string.Join(", ", parts);
        yield return string.Format(invariant, "3D per frame: {0:F0} draw calls, {1:F0} triangles", _draws / (double)count, _triangles / (double)count);
    }

    /// <summary>The nearest-rank percentile of sorted values.</summary>
    private static double Percentile(double[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
}
