/*
 * Smooths the movement of a remote object from poses that arrive at intervals. Add appends timed
 * poses to a short history, and Sample finds the two around a requested time and blends them. Both
 * rely on poses being added in rising time order, on the same clock that Sample is asked about.
 */
using System.Numerics;

namespace Grimwick.Net.Client;

/// <summary>Keeps the last few received poses of a remote object and blends between them.</summary>
public sealed class TransformInterpolator
{
    private const int Capacity = 8;
    private readonly List<(double Time, Vector3 Position, Quaternion Rotation)> _snapshots = [];

    public bool HasSnapshot => _snapshots.Count > 0;

    public void Add(double time, Vector3 position, Quaternion rotation)
    {
        _snapshots.Add((time, position, rotation));
        // The ninth pose pushes out the oldest, so index 0 is the earliest one kept.
        if (_snapshots.Count > Capacity) _snapshots.RemoveAt(0);
    }

    /// <summary>The pose at <paramref name="time"/>; held at the ends, never extrapolated.</summary>
    public (Vector3 Position, Quaternion Rotation) Sample(double time)
    {
        if (_snapshots.Count == 0) throw new InvalidOperationException("no pose received yet");
        var first = _snapshots[0];
        if (time <= first.Time) return (first.Position, first.Rotation);
        for (int i = 1; i < _snapshots.Count; i++)
        {
            var (from, to) = (_snapshots[i - 1], _snapshots[i]);
            if (time > to.Time) continue;
            // Here time lies after from.Time and no later than to.Time, so t is above 0 and at
            // most 1. Poses at 1.0 and 1.1 sampled at 1.05 give 0.5.
            float t = to.Time > from.Time ? (float)((time - from.Time) / (to.Time - from.Time)) : 1f;
            return (Vector3.Lerp(from.Position, to.Position, t), Quaternion.Slerp(from.Rotation, to.Rotation, t));
        }
        var last = _snapshots[^1];
        return (last.Position, last.Rotation);
    }
}
