using System.Runtime.CompilerServices;

namespace Grimwick.Engine.Audio;

/// <summary>
/// How loud a clip is over time: the root-mean-square level of each 20 ms window, relative to its
/// loudest window (so 1 is the clip's loudest moment and 0 silence). Computed once per clip.
/// </summary>
public sealed class LoudnessEnvelope
{
    public const float WindowSeconds = 0.02f;

    private static readonly ConditionalWeakTable<AudioClip, LoudnessEnvelope> Cache = new();

    private readonly float[] _levels;

    private LoudnessEnvelope(AudioClip clip)
    {
        var window = Math.Max(1, (int)(clip.SampleRate * WindowSeconds)) * clip.Channels;
        _levels = new float[(clip.Samples.Length + window - 1) / window];
        var peak = 0f;
        for (var w = 0; w < _levels.Length; w++)
        {
            var start = w * window;
            var end = Math.Min(start + window, clip.Samples.Length);
            var sum = 0.0;
            for (var i = start; i < end; i++) sum += clip.Samples[i] * clip.Samples[i];
            _levels[w] = (float)Math.Sqrt(sum / Math.Max(1, end - start));
            peak = MathF.Max(peak, _levels[w]);
        }
        if (peak > 0f)
            for (var w = 0; w < _levels.Length; w++) _levels[w] /= peak;
    }

    public static LoudnessEnvelope Of(AudioClip clip) => Cache.GetValue(clip, static c => new LoudnessEnvelope(c));

    /// <summary>The relative level at <paramref name="seconds"/> into the clip (0 outside it).</summary>
    public float At(double seconds)
    {
        var w = (int)(seconds / WindowSeconds);
        return (uint)w < (uint)_levels.Length ? _levels[w] : 0f;
    }
}
