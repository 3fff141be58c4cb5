using Grimwick.Engine.Audio;

namespace Grimwick.Game.Enemy;

/// <summary>
/// A stand-in voice: a buzzy pitched tone shaped into syllables, one per vowel group of the
/// words, with a falling intonation. Loud enough on the vowels to open the lip-synced mouth.
/// </summary>
public static class VoiceSynth
{
    private const int Rate = 22050;
    private const float SyllableSeconds = 0.19f;
    private const float BasePitch = 230f;

    public static AudioClip Speak(string name, string words)
    {
        var syllables = Math.Max(1, CountSyllables(words));
        var frames = (int)(syllables * SyllableSeconds * Rate) + Rate / 10;
        var samples = new float[frames];
        var phase = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / Rate;
            var along = (float)i / frames;
            var pitch = BasePitch * (1.15f - 0.3f * along) * (1f + 0.03f * MathF.Sin(MathF.Tau * 5.5f * t));
            phase += pitch / Rate;
            var p = (float)(phase - Math.Floor(phase));
            var voice = 0.6f * MathF.Sin(MathF.Tau * p) + 0.25f * MathF.Sin(MathF.Tau * 2 * p) + 0.15f * (2f * p - 1f);
            samples[i] = 0.8f * voice * SyllableEnvelope(t);
        }
        return new AudioClip(name, Rate, 1, samples);
    }

    /// <summary>Each syllable swells and fades; the trailing tenth of a second is silence.</summary>
    private static float SyllableEnvelope(float t)
    {
        var within = t % SyllableSeconds / SyllableSeconds;
        return within < 0.8f ? MathF.Sin(MathF.PI * within / 0.8f) : 0f;
    }

    private static int CountSyllables(string words)
    {
        var count = 0;
        var inVowel = false;
        foreach (var c in words.ToLowerInvariant())
        {
            var vowel = "aeiouy".Contains(c);
            if (vowel && !inVowel) count++;
            inVowel = vowel;
        }
        return count;
    }
}
