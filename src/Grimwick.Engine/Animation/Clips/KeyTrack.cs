namespace Grimwick.Engine.Animation.Clips;

public readonly record struct Key<T>(float Time, T Value, ClipCurve Curve);

/// <summary>
/// Keys of one animated value in time order. Between keys the value follows the leaving key's
/// curve; a looping clip runs from its last key back round to its first.
/// </summary>
public sealed class KeyTrack<T>(int target, Key<T>[] keys, Func<T, T, float, T> interpolate)
{
    /// <summary>What the track drives: a bone index, or -1 for the root offset.</summary>
    public int Target { get; } = target;

    public T Sample(float time, float length, bool loop)
    {
        if (keys.Length == 1) return keys[0].Value;
        var first = keys[0];
        var last = keys[^1];
        if (time < first.Time || time >= last.Time)
        {
            if (!loop) return time < first.Time ? first.Value : last.Value;
            var span = first.Time + length - last.Time;
            var since = time >= last.Time ? time - last.Time : time + length - last.Time;
            return Between(last, first, span <= 0f ? 1f : since / span);
        }
        var next = 1;
        while (keys[next].Time <= time) next++;
        var from = keys[next - 1];
        var to = keys[next];
        return Between(from, to, (time - from.Time) / (to.Time - from.Time));
    }

    private T Between(in Key<T> from, in Key<T> to, float t) => interpolate(from.Value, to.Value, from.Curve.Apply(Math.Clamp(t, 0f, 1f)));
}
