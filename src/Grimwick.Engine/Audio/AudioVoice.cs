using System.Numerics;

namespace Grimwick.Engine.Audio;

/// <summary>
/// One sound being played: what the engine asks of the audio device. The engine owns the play
/// position and the mix (gain after volume, mute and distance; pan); a backend only follows it.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioClip clip) => Clip = clip;

    public AudioClip Clip { get; }
    /// <summary>Seconds into the clip.</summary>
    public double Time { get; internal set; }
    public bool Loop { get; internal set; }
    public float Pitch { get; internal set; } = 1f;
    public float Volume { get; internal set; } = 1f;
    public bool Muted { get; internal set; }
    public bool Spatial { get; internal set; }
    public bool IsMusic { get; internal set; }
    public Vector3 Position { get; internal set; }
    public float MinDistance { get; internal set; } = 1f;
    public float MaxDistance { get; internal set; } = 50f;

    /// <summary>The level the device should play at, 0..1.</summary>
    public float Gain { get; internal set; }
    /// <summary>-1 is fully left, 1 fully right.</summary>
    public float Pan { get; internal set; }

    /// <summary>Paused by its own source; the global pause is kept apart.</summary>
    public bool PausedBySource { get; internal set; }
    public bool PausedOnDevice { get; internal set; }
    public bool Finished { get; internal set; }
}
