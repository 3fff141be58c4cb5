using System.Numerics;

namespace Grimwick.Engine.Animation.Clips;

/// <summary>
/// A keyframed motion of the humanoid bones: per-bone rotations relative to the rest pose, an
/// offset of the root (the pelvis) from its rest position, a looping flag and events.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop, IReadOnlyList<KeyTrack<Quaternion>> rotations, KeyTrack<Vector3>? root, IReadOnlyList<ClipEvent> events)
    {
        if (length <= 0f) throw new ArgumentOutOfRangeException(nameof(length), $"clip '{name}' needs a positive length");
        Name = name;
        Length = length;
        Loop = loop;
        _rotations = [.. rotations];
        Root = root;
        _events = events.OrderBy(e => e.Time).ToArray();
    }

    // Arrays, walked every frame for every animated character without an enumerator.
    private readonly KeyTrack<Quaternion>[] _rotations;
    private readonly ClipEvent[] _events;

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<KeyTrack<Quaternion>> Rotations => _rotations;
    public KeyTrack<Vector3>? Root { get; }
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>The clip time for a play time that has run <paramref name="playTime"/> seconds since the start.</summary>
    public float ClipTime(double playTime)
    {
        if (!Loop) return (float)Math.Clamp(playTime, 0.0, Length);
        var t = playTime % Length;
        return (float)(t < 0 ? t + Length : t);
    }

    /// <summary>Writes the bones this clip animates (those the mask lets through) into <paramref name="pose"/>.</summary>
    public void Sample(double playTime, Pose pose, BoneMask mask)
    {
        var time = ClipTime(playTime);
        for (var i = 0; i < _rotations.Length; i++)
        {
            var track = _rotations[i];
            if (mask.Includes(track.Target)) pose.Rotations[track.Target] = track.Sample(time, Length, Loop);
        }
        if (Root != null && mask.Includes(0)) pose.RootOffset = Root.Sample(time, Length, Loop);
    }

    /// <summary>
    /// Adds the events passed while the play time went from <paramref name="from"/> (included) to
    /// <paramref name="to"/> (excluded): each event once per pass of a looping clip; for a clip that
    /// ends, an event at the very end fires when the end is reached.
    /// </summary>
    public void CollectEvents(double from, double to, List<ClipEvent> passed)
    {
        if (_events.Length == 0 || to <= from) return;
        if (!Loop)
        {
            foreach (var e in _events)
                if (e.Time >= from && (e.Time < to || (e.Time >= Length && from < Length && to >= Length))) passed.Add(e);
            return;
        }
        // An event at the very end of pass k happens when pass k + 1 starts: look one pass back.
        var firstPass = Math.Max(0L, (long)Math.Floor(from / Length) - 1);
        var lastPass = (long)Math.Floor(to / Length);
        for (var pass = firstPass; pass <= lastPass; pass++)
            foreach (var e in _events)
            {
                var at = pass * (double)Length + e.Time;
                if (at >= from && at < to) passed.Add(e);
            }
    }
}
