using System.Collections;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Timing;
using Grimwick.Game.Core;

namespace Grimwick.Game.Level;

/// <summary>Lowers the house's ambient sound while the teacher is near and brings it back after.</summary>
public sealed partial class HUD
{
    public const string AmbienceObjectName = "Ambience Sound";
    private const float AmbienceStep = 0.1f;
    private const float QuietestAmbience = 0.5f;

    public void LowerTheBgSound()
    {
        if (EpisodeHasAmbience) StartRoutine(FadeAmbience(QuietestAmbience, lowering: true));
    }

    public void EnhanceBgSound()
    {
        if (EpisodeHasAmbience) StartRoutine(FadeAmbience(1f, lowering: false));
    }

    /// <summary>An episode whose document names no ambience has none to fade.</summary>
    private bool EpisodeHasAmbience => CurrentPlay.Of(World).Episode is not { ambience.Length: 0 };

    /// <summary>Steps the ambient volume towards <paramref name="target"/> every 0.1 s, stopping on it; a volume already past it is left alone.</summary>
    private IEnumerator FadeAmbience(float target, bool lowering)
    {
        yield return new WaitForSeconds(AmbienceStep);
        var source = World.Find(AmbienceObjectName)?.GetComponent<AudioSource>();
        if (source == null) yield break;
        while (lowering ? source.volume > target : source.volume < target)
        {
            source.volume = lowering ? Math.Max(source.volume - AmbienceStep, target) : Math.Min(source.volume + AmbienceStep, target);
            yield return new WaitForSeconds(AmbienceStep);
        }
    }
}
