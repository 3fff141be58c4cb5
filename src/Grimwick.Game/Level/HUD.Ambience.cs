using System.Collections;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Timing;

namespace Grimwick.Game.Level;

/// <summary>
/// The house's ambient loop: started with the episode's sound when the level is built, lowered
/// while the teacher is near and brought back after. A new fade takes over from one still running.
/// </summary>
public sealed partial class HUD
{
    private const float AmbienceStep = 0.1f;
    private const float QuietestAmbience = 0.5f;

    /// <summary>The looping source of the ambient sound (the scene's "Ambience Sound").</summary>
    public AudioSource? ambienceSound;

    private Routine? _ambienceFade;

    /// <summary>Loops <paramref name="clipName"/> at full volume; an episode without ambience (an empty name) leaves the source silent.</summary>
    public void PlayAmbience(string clipName)
    {
        if (ambienceSound == null || clipName.Length == 0) return;
        ambienceSound.clip = AudioClipCatalog.For(World).Get(clipName);
        ambienceSound.loop = true;
        ambienceSound.volume = 1f;
        ambienceSound.Play();
    }

    public void LowerTheBgSound() => Fade(QuietestAmbience, lowering: true);

    public void EnhanceBgSound() => Fade(1f, lowering: false);

    private void Fade(float target, bool lowering)
    {
        if (ambienceSound == null || !EpisodeHasAmbience) return;
        StopRoutine(_ambienceFade);
        _ambienceFade = StartRoutine(FadeAmbience(ambienceSound, target, lowering));
    }

    /// <summary>An episode whose document names no ambience has none to fade.</summary>
    private bool EpisodeHasAmbience => CurrentPlay.Of(World).Episode is not { ambience.Length: 0 };

    /// <summary>Steps the ambient volume towards <paramref name="target"/> every 0.1 s, stopping on it; a volume already past it is left alone.</summary>
    private static IEnumerator FadeAmbience(AudioSource source, float target, bool lowering)
    {
        yield return new WaitForSeconds(AmbienceStep);
        while (lowering ? source.volume > target : source.volume < target)
        {
            source.volume = lowering ? Math.Max(source.volume - AmbienceStep, target) : Math.Min(source.volume + AmbienceStep, target);
            yield return new WaitForSeconds(AmbienceStep);
        }
    }
}
