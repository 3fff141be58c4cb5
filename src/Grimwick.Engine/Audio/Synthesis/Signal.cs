namespace Grimwick.Engine.Audio.Synthesis;

/// <summary>Small building blocks for sounds made in code: oscillators, noise, filters, envelopes and mixing, on mono sample buffers.</summary>
internal static class Signal
{
    public const int Rate = 22050;

    public static int Frames(float seconds) => (int)MathF.Ceiling(seconds * Rate);

    public static float[] Silence(float seconds) => new float[Frames(seconds)];

    public static float[] Noise(float seconds, Random random)
    {
        var x = Silence(seconds);
        for (var i = 0; i < x.Length; i++) x[i] = (float)(random.NextDouble() * 2 - 1);
        return x;
    }

    public enum Wave { Sine, Square, Saw, Triangle }

    /// <summary>A tone whose frequency moves along <paramref name="frequency"/> (time 0..1 → Hz).</summary>
    public static float[] Tone(float seconds, Func<float, float> frequency, Wave wave = Wave.Sine)
    {
        var x = Silence(seconds);
        var phase = 0.0;
        for (var i = 0; i < x.Length; i++)
        {
            phase += frequency((float)i / x.Length) / Rate;
            var p = (float)(phase - Math.Floor(phase));
            x[i] = wave switch
            {
                Wave.Square => p < 0.5f ? 1f : -1f,
                Wave.Saw => 2f * p - 1f,
                Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                _ => MathF.Sin(MathF.Tau * p),
            };
        }
        return x;
    }

    public static float[] Tone(float seconds, float hz, Wave wave = Wave.Sine) => Tone(seconds, _ => hz, wave);

    public static float[] LowPass(float[] x, float cutoffHz)
    {
        var a = 1f - MathF.Exp(-MathF.Tau * cutoffHz / Rate);
        var y = 0f;
        for (var i = 0; i < x.Length; i++) x[i] = y += a * (x[i] - y);
        return x;
    }

    public static float[] HighPass(float[] x, float cutoffHz)
    {
        var a = 1f - MathF.Exp(-MathF.Tau * cutoffHz / Rate);
        var low = 0f;
        for (var i = 0; i < x.Length; i++)
        {
            low += a * (x[i] - low);
            x[i] -= low;
        }
        return x;
    }

    /// <summary>A resonant band-pass (two-pole) around <paramref name="centreHz"/>.</summary>
    public static float[] BandPass(float[] x, float centreHz, float q)
    {
        var w = MathF.Tau * centreHz / Rate;
        var alpha = MathF.Sin(w) / (2f * q);
        var a0 = 1f + alpha;
        float b0 = alpha / a0, b2 = -alpha / a0, a1 = -2f * MathF.Cos(w) / a0, a2 = (1f - alpha) / a0;
        float x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var input = x[i];
            var output = b0 * input + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = input; y2 = y1; y1 = output;
            x[i] = output;
        }
        return x;
    }

    /// <summary>Multiplies by a shape of time (0..1 over the buffer).</summary>
    public static float[] Shape(float[] x, Func<float, float> gain)
    {
        for (var i = 0; i < x.Length; i++) x[i] *= gain((float)i / x.Length);
        return x;
    }

    /// <summary>A quick rise over <paramref name="attack"/> seconds, then an exponential fall with the given time constant.</summary>
    public static float[] Percussive(float[] x, float attack, float decay)
    {
        for (var i = 0; i < x.Length; i++)
        {
            var t = (float)i / Rate;
            x[i] *= (t < attack ? t / attack : 1f) * MathF.Exp(-(t - MathF.Min(t, attack)) / decay);
        }
        return x;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="into"/> from <paramref name="atSeconds"/>, as far as it fits.</summary>
    public static float[] Mix(float[] into, float[] source, float atSeconds = 0f, float gain = 1f)
    {
        var start = Frames(atSeconds);
        for (var i = 0; i < source.Length && start + i < into.Length; i++) into[start + i] += source[i] * gain;
        return into;
    }

    public static float[] Normalize(float[] x, float peak)
    {
        var max = 0f;
        foreach (var v in x) max = MathF.Max(max, MathF.Abs(v));
        if (max < 1e-9f) return x;
        var k = peak / max;
        for (var i = 0; i < x.Length; i++) x[i] *= k;
        return x;
    }

    /// <summary>Makes a buffer loop without a click: its last <paramref name="overlapSeconds"/> are faded into its start and cut off.</summary>
    public static float[] SeamlessLoop(float[] x, float overlapSeconds)
    {
        var overlap = Math.Min(Frames(overlapSeconds), x.Length / 2);
        var length = x.Length - overlap;
        var y = new float[length];
        Array.Copy(x, y, length);
        for (var i = 0; i < overlap; i++)
        {
            var t = (float)i / overlap;
            y[i] = y[i] * t + x[length + i] * (1f - t);
        }
        return y;
    }
}
