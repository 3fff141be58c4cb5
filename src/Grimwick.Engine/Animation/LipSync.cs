using System.Numerics;
using Grimwick.Engine.Audio;
using Grimwick.Engine.Scene;

namespace Grimwick.Engine.Animation;

/// <summary>
/// Speaks a voice clip on an audio source and opens the mouth by the clip's loudness while it plays:
/// the mouth object is stretched in height up to <see cref="openScale"/> times, following the level
/// at <see cref="response"/> per second, and closes again in pauses and when the line ends.
/// Without a mouth set, it uses the mouth of a <see cref="Rigs.HumanoidRig"/> on the same object.
/// </summary>
public sealed class LipSync : Component
{
    /// <summary>The source that plays the voice; one is added to this object when none is set.</summary>
    public AudioSource? source;
    public Transform? mouth;
    public float openScale = 3.5f;
    public float response = 20f;
    /// <summary>Levels below this fraction of the line's loudest moment leave the mouth shut.</summary>
    public float threshold = 0.12f;

    private Vector3 _closedScale = Vector3.One;

    /// <summary>How open the mouth is now, 0 (shut) to 1.</summary>
    public float Openness { get; private set; }

    public AudioClip? Clip => source?.clip;
    public bool IsPlaying => source?.IsPlaying == true;

    protected override void Awake()
    {
        EnsureSource();
        mouth ??= GetComponent<Rigs.HumanoidRig>()?.Mouth;
        if (mouth != null) _closedScale = mouth.LocalScale;
    }

    /// <summary>Gives the clip to the source and plays it, replacing any line in progress.</summary>
    public void Play(AudioClip clip, bool loop = false)
    {
        var player = EnsureSource();
        player.clip = clip;
        player.loop = loop;
        player.Play();
    }

    public void Stop() => source?.Stop();

    private AudioSource EnsureSource() => source ??= GetComponent<AudioSource>() ?? Object.AddComponent<AudioSource>();

    internal void UseMouth(Transform newMouth)
    {
        mouth = newMouth;
        _closedScale = newMouth.LocalScale;
    }

    protected override void LateUpdate()
    {
        var target = 0f;
        if (source is { IsPlaying: true, clip: { } clip })
        {
            var level = LoudnessEnvelope.Of(clip).At(source.Time);
            target = Math.Clamp((level - threshold) / (1f - threshold) * 1.4f, 0f, 1f);
        }
        Openness += (target - Openness) * MathF.Min(1f, response * Clock.DeltaTime);
        if (mouth != null) mouth.LocalScale = _closedScale with { Y = _closedScale.Y * (1f + (openScale - 1f) * Openness) };
    }
}
