/*
 * Each public recipe builds one mono buffer at Signal.Rate by shaping and filtering tones and
 * noise, then mixing the layers at offsets in seconds. The filters, Shape, Percussive, Mix and
 * Normalize change their first buffer in place and return it, so a result can be ignored or passed
 * on. SoundLibrary scales the finished buffer to a set peak, so gains here matter only relative to
 * each other. Where layers share a Random, the order of the calls decides which noise each gets,
 * so reordering them changes the sound.
 */
using static Grimwick.Engine.Audio.Synthesis.Signal;

namespace Grimwick.Engine.Audio.Synthesis;

/// <summary>The game's sound effects, made from tones, noise and filters. Each recipe is seeded, so a sound is the same every run.</summary>
internal static class SoundRecipes
{
    public static float[] Click()
    {
        var tick = Percussive(Tone(0.04f, 2200f), 0.0005f, 0.006f);
        return Mix(tick, Percussive(HighPass(Noise(0.04f, new Random(1)), 3000f), 0.0002f, 0.003f), 0f, 0.6f);
    }

    public static float[] Footstep() => Step(new Random(2), 1f);

    /// <summary>Two quick, hard steps; played looped while sprinting.</summary>
    public static float[] Running()
    {
        // One generator feeds both steps, so their noise differs. The buffer is twice the 0.28 s
        // offset of the second step, which keeps the beat even when it repeats.
        var random = new Random(3);
        var x = Silence(0.56f);
        Mix(x, Step(random, 1.2f), 0f);
        Mix(x, Step(random, 1.1f), 0.28f, 0.9f);
        return x;
    }

    public static float[] DoorOpen()
    {
        var x = Silence(1.2f);
        Mix(x, Latch(new Random(4)), 0f);
        var creak = Tone(1.0f, t => 380f + 160f * MathF.Sin(t * 9f) + 120f * t, Wave.Saw);
        BandPass(creak, 900f, 3f);
        // The sine arch brings the creak in from zero and back out, while the inner factor shakes
        // it between 0.2 and 1 about 11 times a second (70 / 2π over a 1 s buffer).
        Shape(creak, t => MathF.Sin(MathF.PI * t) * (0.6f + 0.4f * MathF.Sin(t * 70f)));
        Mix(x, creak, 0.12f, 0.8f);
        return x;
    }

    public static float[] DoorClose()
    {
        var x = Silence(0.7f);
        Mix(x, Thump(new Random(5), 70f, 0.12f), 0.02f);
        Mix(x, Latch(new Random(6)), 0.05f, 0.7f);
        return x;
    }

    public static float[] Lock()
    {
        var x = Silence(0.4f);
        Mix(x, MetalClick(new Random(7)), 0f);
        Mix(x, MetalClick(new Random(8)), 0.09f, 1.2f);
        // The inner Mix joins both partials first, so one envelope makes them ring and die
        // together. It starts at 0.09 s with the second click.
        Mix(x, Percussive(Mix(Tone(0.3f, 1850f), Tone(0.3f, 2650f), 0f, 0.5f), 0.001f, 0.05f), 0.09f, 0.25f);
        return x;
    }

    public static float[] KeyUnlock()
    {
        var x = Silence(0.8f);
        var scrape = BandPass(Noise(0.3f, new Random(9)), 2600f, 2f);
        // The factor t makes the scrape grow from nothing towards its end at 0.3 s, just before
        // the thump and click at 0.32 s.
        Shape(scrape, t => t * (0.6f + 0.4f * MathF.Sin(t * 60f)));
        Mix(x, scrape, 0f, 2f);
        Mix(x, Thump(new Random(10), 160f, 0.05f), 0.32f, 0.8f);
        Mix(x, MetalClick(new Random(11)), 0.32f);
        return x;
    }

    public static float[] Hide()
    {
        var rustle = BandPass(Noise(0.55f, new Random(12)), 1500f, 0.8f);
        var random = new Random(13);
        // Twelve gains from 0.5 to 1, each held for about 46 ms of the 0.55 s buffer: t = 0.5
        // picks index 6. The modulo keeps the index in range if t * 12 rounds up to 12.
        var flutter = Enumerable.Range(0, 12).Select(_ => 0.5f + 0.5f * (float)random.NextDouble()).ToArray();
        return Shape(rustle, t => MathF.Sin(MathF.PI * t) * flutter[(int)(t * flutter.Length) % flutter.Length]);
    }

    public static float[] CardPickup()
    {
        var x = Silence(0.45f);
        Mix(x, Percussive(HighPass(Noise(0.06f, new Random(14)), 2500f), 0.001f, 0.015f), 0f, 0.7f);
        Mix(x, Percussive(Tone(0.3f, 880f), 0.002f, 0.08f), 0.03f, 0.5f);
        Mix(x, Percussive(Tone(0.35f, 1320f), 0.002f, 0.12f), 0.11f, 0.5f);
        return x;
    }

    public static float[] StunZap()
    {
        var random = new Random(15);
        var buzz = Tone(0.7f, t => 70f + 40f * t, Wave.Square);
        var crackle = HighPass(Noise(0.7f, random), 1800f);
        var bursts = Enumerable.Range(0, 40).Select(_ => random.NextDouble() < 0.55 ? 1f : 0.15f).ToArray();
        // Buzz and crackle are equally long, so one index serves both. The integer division
        // spreads 40 bursts of 17.5 ms over the buffer and stays below 40 because i is below its
        // length.
        for (var i = 0; i < buzz.Length; i++) buzz[i] = buzz[i] * 0.35f + crackle[i] * bursts[i * bursts.Length / buzz.Length];
        Mix(buzz, Tone(0.7f, t => 400f + 1800f * t, Wave.Saw), 0f, 0.12f);
        return Shape(buzz, t => MathF.Min(1f, t * 40f) * (1f - t * t));
    }

    /// <summary>A shrill voice: a buzzing source through three mouth resonances, pitch rising and wavering.</summary>
    public static float[] Scream()
    {
        // The pitch climbs from 520 to 940 Hz at t = 0.3125 and is back at 520 by t = 0.625, where
        // Min holds it. The last factor wavers it by 3%.
        var voice = Tone(1.4f, t => (520f + 420f * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.6f))) * (1f + 0.03f * MathF.Sin(t * 55f)), Wave.Saw);
        var x = Silence(1.4f);
        // BandPass overwrites its input, so the first two resonances filter copies; the third can
        // use up the voice itself.
        Mix(x, BandPass((float[])voice.Clone(), 850f, 4f), 0f, 1f);
        Mix(x, BandPass((float[])voice.Clone(), 1250f, 5f), 0f, 0.8f);
        Mix(x, BandPass(voice, 2700f, 6f), 0f, 0.5f);
        Mix(x, BandPass(Noise(1.4f, new Random(16)), 3000f, 1f), 0f, 0.08f);
        return Shape(x, t => MathF.Min(1f, t * 20f) * (t > 0.8f ? (1f - t) / 0.2f : 1f));
    }

    /// <summary>One "lub-dub" per second; loops.</summary>
    public static float[] Heartbeat()
    {
        // Both beats are over by 0.52 s, and the silence after them lets the buffer repeat without
        // a cross-fade.
        var x = Silence(1f);
        Mix(x, Percussive(Tone(0.25f, t => 62f - 15f * t), 0.008f, 0.05f), 0f);
        Mix(x, Percussive(Tone(0.25f, t => 72f - 15f * t), 0.008f, 0.04f), 0.27f, 0.75f);
        return LowPass(x, 400f);
    }

    /// <summary>A quiet room: low rumble, mains hum and the odd tick of the house; loops.</summary>
    public static float[] AmbienceIndoor()
    {
        var random = new Random(17);
        var x = LowPass(LowPass(Noise(8.5f, random), 180f), 180f);
        // Filtering leaves the noise at an unknown level; fixing its peak here gives the hum and
        // tick gains below a known reference.
        Normalize(x, 0.25f);
        Mix(x, Tone(8.5f, 50f), 0f, 0.03f);
        Mix(x, Tone(8.5f, 100f), 0f, 0.015f);
        // The ticks lie between 0.5 and 8 s, clear of the stretches that SeamlessLoop blends. The
        // loop lasts 8 s, in which the 50 and 100 Hz hums complete whole cycles and so meet in
        // phase.
        foreach (var at in new[] { 1.3f, 4.1f, 6.6f })
            Mix(x, Percussive(BandPass(Noise(0.1f, random), 1200f, 4f), 0.001f, 0.02f), at, 0.6f);
        return SeamlessLoop(x, 0.5f);
    }

    /// <summary>A garden at dusk: gusting wind, crickets and a few birds; loops.</summary>
    public static float[] AmbienceOutdoor()
    {
        var random = new Random(18);
        var wind = LowPass(LowPass(Noise(8.5f, random), 500f), 500f);
        Shape(wind, t => 0.55f + 0.3f * MathF.Sin(t * 11f) + 0.15f * MathF.Sin(t * 29f));
        var x = Normalize(wind, 0.3f);
        var cricket = Tone(8.5f, 4300f);
        // t * 8.5 is time in seconds: the first factor swells 2.2 times a second and is silent for
        // half of each cycle, and the second switches the tone on and off 30 times a second.
        Shape(cricket, t => MathF.Max(0f, MathF.Sin(t * 8.5f * MathF.Tau * 2.2f)) * (MathF.Sin(t * 8.5f * MathF.Tau * 30f) > 0 ? 1f : 0f));
        Mix(x, cricket, 0f, 0.03f);
        foreach (var at in new[] { 0.8f, 2.9f, 3.2f, 5.7f, 7.0f })
        {
            var start = 2200f + 1400f * (float)random.NextDouble();
            Mix(x, Shape(Tone(0.16f, t => start + 1600f * MathF.Sin(MathF.PI * t)), t => MathF.Sin(MathF.PI * t)), at, 0.12f);
        }
        return SeamlessLoop(x, 0.5f);
    }

    /// <summary>
    /// A higher weight brightens the noise and strengthens the thud: 1.2 gives a cutoff of 840 Hz
    /// and a thud gain of 0.72. The random is drawn from twice, so successive calls with the same
    /// one differ.
    /// </summary>
    private static float[] Step(Random random, float weight)
    {
        var x = Silence(0.2f);
        Mix(x, Percussive(LowPass(Noise(0.2f, random), 700f * weight), 0.002f, 0.035f), 0f, 2.5f);
        Mix(x, Percussive(Tone(0.15f, t => 110f - 50f * t), 0.002f, 0.03f), 0f, 0.6f * weight);
        Mix(x, Percussive(HighPass(Noise(0.08f, random), 2500f), 0.001f, 0.01f), 0.01f, 0.15f);
        return x;
    }

    /// <summary>
    /// The tone sinks to 60% of hz by the end (70 to 42 Hz), and the noise dies faster than it, at
    /// 0.6 of the decay.
    /// </summary>
    private static float[] Thump(Random random, float hz, float decay) =>
        Mix(Percussive(Tone(0.6f, t => hz * (1f - 0.4f * t)), 0.002f, decay), Percussive(LowPass(Noise(0.6f, random), 300f), 0.002f, decay * 0.6f), 0f, 2f);

    /// <summary>
    /// The click is drawn from random before the rattle, and its 0.08 s buffer sets the length of
    /// the result; Mix drops what runs past it.
    /// </summary>
    private static float[] Latch(Random random) =>
        Mix(MetalClick(random), Percussive(BandPass(Noise(0.1f, random), 900f, 3f), 0.001f, 0.02f), 0.015f, 1.5f);

    private static float[] MetalClick(Random random) =>
        Percussive(BandPass(Noise(0.08f, random), 3200f, 6f), 0.0005f, 0.008f);
}
